/*
 * Sets up the user at start, through one port with two implementations. CreateUser registers with
 * the points server, waits for the reply and copies the id and points into the shared user entity;
 * CreateUserForLocal fills the same entity without a server. Both record the first launch time in
 * the analytics entity, the first judging by the client token and the second by a stored flag.
 */
using System.Globalization;
using Engine.Storage;
using Engine.Tasks;
using OV.PointSystem;
using Solitaire.Analytics.Domain;
using Solitaire.Common;
using Solitaire.Common.Push;

namespace Solitaire.Launch.Domain;

public interface ICreateUserInputPort
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Registers the user with the points server, as every start does, and takes the id and the balance.</summary>
public sealed class CreateUser(
    UserEntity user,
    IOneSignalWrapper push,
    IOVPointSystemRequest request,
    IOVPointSystem pointSystem,
    AnalyticsEntity analytics,
    TimeProvider clock) : ICreateUserInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        // Asked first, because the registration itself makes the token.
        var isFirstLaunch = !pointSystem.HasUserClientToken();
        // Turns the callback into an awaited reply. If the wait throws, nothing below runs, so the
        // user and analytics stay unchanged.
        var reply = await Reply.To<UserRegisterResult>(
            done => request.SendUserRegister(push.GetExternalUserId(), done), cancelToken);
        // The invariant culture keeps the id's text the same whatever the device's language.
        user.Initialize(reply.UserId.ToString(CultureInfo.InvariantCulture));
        user.SetPoint(reply.Point);
        analytics.IsFirstLaunch = isFirstLaunch;
        // Later starts leave the recorded launch time alone.
        if (isFirstLaunch)
        {
            (analytics.FirstLaunchDateTime, analytics.DlVersion.CanSendEvent) = (clock.LocalNow(), true);
        }
    }
}

/// <summary>The same without a server. No scope registers it.</summary>
public sealed class CreateUserForLocal(
    UserEntity user, AnalyticsEntity analytics, IPreferences preferences, TimeProvider clock) : ICreateUserInputPort
{
    private const string FirstLaunchKey = "FirstLaunchForLocal";

    public Task Drive(CancellationToken cancelToken)
    {
        user.Initialize("");
        user.SetPoint(0);
        // A missing key reads as 1, so the first run passes; the 0 written below makes later runs
        // fail the test.
        if (preferences.GetInt(FirstLaunchKey, 1) == 1)
        {
            (analytics.FirstLaunchDateTime, analytics.DlVersion.CanSendEvent) = (clock.LocalNow(), true);
        }

        preferences.SetInt(FirstLaunchKey, 0);
        preferences.Save();
        return Task.CompletedTask;
    }
}
