/*
 * Holds the remote ad rules and answers two kinds of question from them. The count checks compare
 * a caller's counter with a threshold, and the type checks draw an ad network at random by its
 * ratio. Both draws go through Pick, whose result is cast to an enum, so the order of the enum
 * members and of the ratios must match. The class keeps no counters of its own.
 */
namespace Solitaire.Launch.Domain;

public enum RectangleTypes
{
    None,
    Admob,
    Adgen,
    Five,
    Max,
}

/// <summary>
/// Cast from Pick's result: None must stay 0 and the others must follow the order of the ratios in
/// CheckTrapType.
/// </summary>
public enum TrapTypes
{
    None,
    Admob,
    Adgen,
    Five,
    Max,
}

/// <summary>The ad rules from the remote parameter sheet. Only the start-up writes them.</summary>
public sealed class ExternalAdSettings(Random random)
{
    /// <summary>Seconds before a trap ad shows.</summary>
    public int TrapTime { get; set; }

    public int TrapCountForGameClear { get; set; }

    public int TrapCountForGiveUp { get; set; }

    public bool MaxDebugModeOn { get; set; }

    public bool AdmobTestAdOn { get; set; }

    public bool IPadBannerOn { get; set; }

    public int AdmobRatio { get; set; }

    public int AdgRatio { get; set; }

    public int FiveRatio { get; set; }

    public int MaxRatio { get; set; }

    public int TrapAdmobRatio { get; set; }

    public int TrapAdgRatio { get; set; }

    public int TrapFiveRatio { get; set; }

    public int TrapMaxRatio { get; set; }

    public int IvThresholdAtGameStart { get; set; }

    public int IvThresholdAtUndo { get; set; }

    public int IvThresholdAtExchange { get; set; }

    public int IvThresholdFromFirst { get; set; }

    public bool IsHideBannerAtInGame { get; set; }

    public int ReviewThresholdAtGameClear { get; set; }

    public int AoaThresholdAtLaunch { get; set; }

    public int AoaThresholdAtRestartApp { get; set; }

    public string InformationImageUrl { get; set; } = "";

    public bool OnInformation { get; set; }

    public int TenjinSubversion { get; set; }

    /// <summary>
    /// The threshold itself counts: with 3, a count of 2 gives false and 3 gives true. A threshold
    /// of 0 lets every count from 0 up pass.
    /// </summary>
    public bool CanShowGameClearTrapAt(int currentCount) => currentCount >= TrapCountForGameClear;

    public bool CanShowGiveUpTrapAt(int currentCount) => currentCount >= TrapCountForGiveUp;

    /// <summary>
    /// Draws anew on each call, so a caller that needs one steady answer must keep it.
    /// </summary>
    public RectangleTypes CheckRectangleType() => (RectangleTypes)Pick(AdmobRatio, AdgRatio, FiveRatio, MaxRatio);

    public TrapTypes CheckTrapType() => (TrapTypes)Pick(TrapAdmobRatio, TrapAdgRatio, TrapFiveRatio, TrapMaxRatio);

    /// <summary>Draws a position, from 1, by weights out of 100; what they leave uncovered gives 0.</summary>
    private int Pick(params ReadOnlySpan<int> weights)
    {
        // From 1 to 100, both included.
        var draw = random.Next(100) + 1;
        // Each step takes off the weight just passed, so the draw is measured within the next
        // band. With weights 50, 30, 0, 10, a draw of 65 becomes 15 and gives 2; a draw of 95 ends
        // up beyond the last band and gives 0. A weight of 0 is never picked, and bands beyond a
        // total of 100 are never reached.
        for (var i = 0; i < weights.Length; draw -= weights[i++])
        {
            if (draw >= 1 && draw <= weights[i])
            {
                return i + 1;
            }
        }

        return 0;
    }
}
