/*
 * Resolves every type registered in the root scene, then opens each scene named by a public field
 * of SceneNames and does the same there, so a registration that cannot be built fails here.
 */
using Engine.Scenes;
using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Journeys;

public sealed class ScopeTests
{
    [Fact]
    public async Task Every_scope_resolves_all_that_it_registers()
    {
        await using var app = await TestApp.Start();
        ResolveAll(app.Host.Scenes.Root);

        foreach (var name in typeof(SceneNames).GetFields().Select(field => (string)field.GetValue(null)!))
        {
            await app.Open(name);
            ResolveAll(app.Host.Scenes.Current);
        }

        void ResolveAll(Scene scene)
        {
            // Assert.All passes on an empty list, so a scene without registrations has to be
            // caught first.
            Assert.NotEmpty(scene.RegisteredTypes);
            app.Do(() => Assert.All(scene.RegisteredTypes, type => scene.Scope.Resolve(type)));
        }
    }
}
