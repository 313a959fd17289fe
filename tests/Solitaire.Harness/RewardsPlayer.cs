using System.Text.Json.Nodes;
using Engine.Tasks;
using LocalServer.Site;
using OV.PointSystem;
using Solitaire.Mission.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.Harness;

/// <summary>What a player does to earn and spend points, and what the points server makes of it.</summary>
public static class RewardsPlayer
{
    /// <summary>Replaces the mission sheet. Call it before the start.</summary>
    public static void SetMissions(this TestMachine machine, params MasterMission[] missions) => machine.Storage.Edit(
        Storage.Missions,
        file => file["missions"] = new JsonArray([.. missions.Select(mission => new JsonObject
        {
            ["id"] = mission.Id,
            ["mission_id"] = mission.MissionId,
            ["description"] = mission.Description,
            ["tag"] = mission.Tag,
            ["required_value"] = mission.RequiredValue,
            ["days_since_first_play"] = mission.DaysSinceFirstPlay,
            ["is_auto_correct"] = mission.IsAutoCorrect ? 1 : 0,
            ["next_id"] = mission.NextId,
            ["is_first_step"] = mission.IsFirstStep ? 1 : 0,
        })]));

    public static IReadOnlyList<UserMission> Missions(this TestApp app) => app.Get<UserMissionList>().Missions;

    public static void Progress(this TestApp app, int missionId) =>
        app.Do(() => app.Get<IProgressMissionInput>().Drive(missionId));

    /// <summary>Opens the mission screen and closes the how-to of a first visit.</summary>
    public static async Task OpenMissions(this TestApp app)
    {
        await app.Open(SceneNames.MissionList);
        await app.UntilSeen("how-to");
        if (app.Sees("close"))
        {
            await app.Tap("close");
        }
    }

    /// <summary>On the exchange screen, opens a brand's popup and asks for so many gifts.</summary>
    public static async Task ChooseGifts(this TestApp app, string brand, int count)
    {
        await app.Tap(brand);
        for (var i = 0; i < count; i++)
        {
            await app.Tap("plus");
        }
    }

    /// <summary>Exchanges, waits for the outcome's message and closes it.</summary>
    public static async Task Exchange(this TestApp app, string brand, int count, string expectedMessage = "交換が完了しました")
    {
        await app.ChooseGifts(brand, count);
        await app.Tap("exchange");
        await app.UntilSeen(expectedMessage);
        await app.Tap("ok");
        await app.Until(SceneNames.Exchange);
    }

    public static async Task<int> BalanceOnServer(this TestApp app) =>
        (await app.Ask<UserInfoResult>((server, done) => server.SendUserInfo(done))).Point;

    /// <summary>Sends a request to the points server as the player, past the app's use cases.</summary>
    public static Task<T> Ask<T>(this TestApp app, Action<IOVPointSystemRequest, Action<T>> send) =>
        app.Run(cancelToken => Reply.To<T>(done => send(app.Get<IOVPointSystemRequest>(), done), cancelToken));

    /// <summary>Has an endpoint of the points server succeed with this JSON as its data.</summary>
    public static void AnswerPoints(this TestApp app, string path, string data) =>
        app.Http.Answer(path, $$"""{"error_code":0,"data":{{data}}}""");
}
