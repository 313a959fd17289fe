namespace Solitaire.InGameKlondike.Domain;

/// <summary>Event names reserved for the game. Its screen reports through the analytics port instead.</summary>
public static class SolitaireAnalyticsEventNames
{
    public const string GameStart = "game_start";
    public const string GameClear = "game_clear";
    public const string GameOver = "game_over";
    public const string ViewRewardSuccess = "view_reward_success";
    public const string PlayRewardSuccess = "play_reward_success";
    public const string ViewRewardFailure = "view_reward_failure";
    public const string PlayRewardFailure = "play_reward_failure";
}

public static class SolitaireAnalyticsParamKeys
{
    public const string Times = "times";
}
