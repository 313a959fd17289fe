using Solitaire.Harness;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Tests.Journeys;

/// <summary>A screen that nobody touches lets the loop sleep, but never past the next thing that time brings.</summary>
public sealed class StillScreenTests
{
    [Fact]
    public async Task The_title_under_its_popups_rests_until_the_next_look_at_the_connection()
    {
        await using var app = TestApp.Launch();
        await app.Until(() => app.SceneName == SceneNames.Title || app.Sees("consent-agree"), "the title");
        if (app.SceneName != SceneNames.Title)
        {
            await app.Tap("consent-agree");
        }

        await app.UntilSeen("information-picture");
        Assert.InRange(await IdleAfterSettling(app), 0.01, 3);
    }

    [Fact]
    public async Task A_still_board_rests_until_its_clock_shows_the_next_second_and_counts_the_time_slept()
    {
        await using var app = await TestApp.Start();
        await app.OpenGame();
        var idle = await IdleAfterSettling(app);
        Assert.InRange(idle, 0.01, 1);
        var shown = app.Texts;

        // As the desktop does after sleeping: the time slept comes as one frame.
        app.Host.Step((float)idle + 0.001f);
        app.Draw();
        Assert.NotEqual(shown, app.Texts);
        Assert.Equal(0, app.Host.IdleSeconds());
    }

    private static async Task<double> IdleAfterSettling(TestApp app)
    {
        await app.Pass(1.5f);
        app.Draw();
        await app.Step();
        app.Draw();
        return app.Host.IdleSeconds();
    }
}
