/*
 * Starts the same exception by different routes in a headless app and checks that each reaches the
 * app's failures and its log exactly once. The theory passes just a name, which is looked up in
 * Sources and run on a fresh node.
 */
using Engine.Nodes;
using Engine.Tasks;
using Engine.Tweens;
using Harness;
using R3;

namespace Engine.Tests.Tasks;

public sealed class FailureTests
{
    /// <summary>
    /// The "async void" lambda becomes one because the delegate returns nothing, so no task holds
    /// its exception.
    /// </summary>
    private static readonly Dictionary<string, Action<Node>> Sources = new()
    {
        ["routine"] = node => node.Run(FailLater),
        ["condition"] = node => node.Run(async token =>
        {
            var looks = 0;
            // The first look returns false and the second throws, so the failure comes from a
            // repeated look.
            await Wait.Until(() => looks++ > 0 ? throw Broken : false, token);
        }),
        ["flow"] = _ => Observable.ReturnUnit().Starts(() => FailLater(CancellationToken.None)),
        ["subscriber"] = _ => Observable.ReturnUnit().Runs(() => throw Broken),
        ["async void"] = async node => await FailLater(node.Lifetime),
        ["start"] = node => node.Add(new FailsToStart()),
        ["tween"] = node => node.Tween(1, _ => throw Broken),
    };

    public static TheoryData<string> SourceNames => [.. Sources.Keys];

    private static InvalidOperationException Broken => new("broken");

    [Theory]
    [MemberData(nameof(SourceNames))]
    public async Task A_failure_that_nobody_catches_is_reported_and_logged_once_and_the_app_goes_on(string source)
    {
        using var app = new HeadlessHost { ExpectsFailures = true };
        var node = app.Add(new Node());

        app.Do(() => Sources[source](node));
        // Completing this wait shows that frames still run after the failure.
        await app.Run(token => Wait.Seconds(0.2f, token));

        Assert.Equal("broken", Assert.Single(app.Failures).Message);
        Assert.Contains("broken", Assert.Single(app.Devices.LogLines));
    }

    private static async Task FailLater(CancellationToken cancelToken)
    {
        // Lets the starter return first, so the throw happens in a continuation.
        await Wait.NextFrame(cancelToken);
        throw Broken;
    }

    private sealed class FailsToStart : Node
    {
        protected override void OnStart() => throw Broken;
    }
}
