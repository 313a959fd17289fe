/*
 * Builds two labels and hands them to the output port: the test group from the ad settings and the
 * band from the win count. The group also goes to the points server. Both sources are read at the
 * call, so they must be loaded first.
 */
using Engine.Tasks;
using OV.PointSystem;
using Solitaire.Launch.Domain;

namespace Solitaire.Analytics.Domain;

public interface ISetCustomDimensionInputPort
{
    Task DriveForAbTestVersion(CancellationToken cancelToken);

    void DriveForWinDimension();
}

public interface ICustomDimensionOutputPort
{
    void SendDimension01(string dimensionName);

    void SendDimension02(string dimensionName);
}

/// <summary>The texts of the two custom dimensions.</summary>
public static class CustomDimensionService
{
    /// <summary>
    /// Must stay in ascending order, because the lookup takes the last band reached.
    /// </summary>
    private static readonly int[] WinBands = [20, 50, 100, 200, 300, 500, 700, 1000, 1500, 2000, 2500, 3000];

    public static string GetCurrentDimensionForAbTestVersion(int tenjinSubversion) => $"test_{tenjinSubversion}";

    /// <summary>
    /// 250 wins give "Win_200"; below 20 no band matches and the default gives "Win_0".
    /// </summary>
    public static string GetCurrentWinDimension(int winCnt) => $"Win_{WinBands.LastOrDefault(band => winCnt >= band)}";
}

/// <summary>Labels the player's events with their A/B test group and with their band of games won.</summary>
public sealed class SetCustomDimension(
    ICustomDimensionOutputPort output,
    ExternalAdSettings adSettings,
    PlayerStatusEntity playerStatus,
    IOVPointSystemRequest request) : ISetCustomDimensionInputPort
{
    public Task DriveForAbTestVersion(CancellationToken cancelToken)
    {
        var group = CustomDimensionService.GetCurrentDimensionForAbTestVersion(adSettings.TenjinSubversion);
        output.SendDimension01(group);
        // The request's callback completes the reply, and its argument is ignored.
        return Reply.To(done => request.SendUserUpdateInfo(group, _ => done()), cancelToken);
    }

    /// <summary>
    /// Has to be called again after a win for the label to follow the count.
    /// </summary>
    public void DriveForWinDimension() =>
        output.SendDimension02(CustomDimensionService.GetCurrentWinDimension(playerStatus.WinCount));
}
