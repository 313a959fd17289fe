/*
 * Copies the player's profile to and from its stored form and advances the counters kept in it. A
 * count-up with a threshold stores what Next returns and reports true when that is 0, so asking
 * the question already changes the profile. Thresholds are read from the settings on each call.
 */
using Riok.Mapperly.Abstractions;
using static Solitaire.Launch.Domain.Occasions;

namespace Solitaire.Launch.Domain;

/// <summary>
/// The profile's copies and counter rules. A count-up adds one and tells whether that reached the threshold, in which
/// case the counter starts again; the caller saves the profile.
/// </summary>
[Mapper]
public static partial class PlayerStatusService
{
    /// <summary>
    /// The build reports a stored property that the entity cannot fill; entity members that are not
    /// stored are passed over.
    /// </summary>
    [MapperRequiredMapping(RequiredMappingStrategy.Target)]
    public static partial PlayerStatusDto Transfer(PlayerStatusEntity from);

    /// <summary>
    /// Checked the other way round: the build reports a stored property that the entity does not
    /// take, and other entity members keep their values.
    /// </summary>
    [MapperRequiredMapping(RequiredMappingStrategy.Source)]
    public static partial void Transfer(PlayerStatusDto from, PlayerStatusEntity to);

    public static bool CountUpIvCountAtGameStart(this PlayerStatusEntity player, ExternalAdSettings ads) =>
        (player.IvCountAtGameStart = Next(player.IvCountAtGameStart, ads.IvThresholdAtGameStart)) == 0;

    public static bool CountUpIvCountAtUndo(this PlayerStatusEntity player, ExternalAdSettings ads) =>
        (player.IvCountAtUndo = Next(player.IvCountAtUndo, ads.IvThresholdAtUndo)) == 0;

    public static bool CountUpIvCountAtExchange(this PlayerStatusEntity player, ExternalAdSettings ads) =>
        (player.IvCountAtExchange = Next(player.IvCountAtExchange, ads.IvThresholdAtExchange)) == 0;

    public static bool CountUpReviewCountAtGameClear(this PlayerStatusEntity player, ExternalAdSettings ads) =>
        (player.ReviewCountAtGameClear = Next(player.ReviewCountAtGameClear, ads.ReviewThresholdAtGameClear)) == 0;

    public static bool CountUpForFullRandomInterval(this PlayerStatusEntity player, ExternalAppSettings app) =>
        (player.CountForFullRandom = Next(player.CountForFullRandom, app.FullRandomInterval)) == 0;

    public static bool CountUpForEasyGameInterval(this PlayerStatusEntity player, ExternalAppSettings app) =>
        (player.CountForEasyGame = Next(player.CountForEasyGame, player.GetEasyGameInterval(app))) == 0;

    /// <summary>
    /// Picks the interval by wins, with inclusive lower bounds: for limits 10 and 30, 9 wins give
    /// EasyGameInterval, 10 to 29 give EasyGameIntervalMin, and 30 or more give
    /// EasyGameIntervalMax.
    /// </summary>
    public static int GetEasyGameInterval(this PlayerStatusEntity player, ExternalAppSettings app) =>
        player.WinCount < app.WinCountMin ? app.EasyGameInterval
        : player.WinCount < app.WinCountMax ? app.EasyGameIntervalMin
        : app.EasyGameIntervalMax;

    /// <summary>Counts a clear towards the first game-start interstitial. This counter never starts again.</summary>
    public static void CountUpIvCountFromFirst(this PlayerStatusEntity player) => player.IvCountFromFirst++;

    /// <summary>
    /// Inclusive: with a threshold of 3, the third counted clear already makes this true.
    /// </summary>
    public static bool IsOverFirstThreshold(this PlayerStatusEntity player, ExternalAdSettings ads) =>
        player.IvCountFromFirst >= ads.IvThresholdFromFirst;
}
