/*
 * Checks the rules that the player's status keeps: how saved values are merged and cleaned, when
 * the login reward and the offer wall appear, and when counters fire. Each test gets a fresh
 * entity on a fake clock, so time moves only when a test advances it. PlayerStatusService.Transfer
 * works both ways, from a saved record into the entity and from the entity into a record.
 */
using Harness;
using Solitaire.Common;
using Solitaire.Launch.Domain;

namespace Solitaire.Tests.Launch;

public sealed class PlayerStatusTests
{
    private readonly Machine _machine = new();
    private readonly PlayerStatusEntity _player;

    public PlayerStatusTests() => _player = new PlayerStatusEntity(_machine.Clock);

    [Fact]
    public void Only_a_better_time_or_a_later_reward_replaces_the_one_held()
    {
        var now = _machine.Clock.LocalNow();
        (_player.BestTime, _player.LoginRewardAt) = (95, now);

        // For the time, smaller is better: 120 does not replace 95, while 80 below does. For the
        // reward, only the later date is taken.
        PlayerStatusService.Transfer(new PlayerStatusDto { BestTime = 120, LoginRewardAt = now.AddDays(-1) }, _player);
        Assert.Equal((95, now), (_player.BestTime, _player.LoginRewardAt));

        PlayerStatusService.Transfer(new PlayerStatusDto { BestTime = 80, LoginRewardAt = now.AddDays(1) }, _player);
        Assert.Equal((80, now.AddDays(1)), (_player.BestTime, _player.LoginRewardAt));
    }

    /// <summary>
    /// Index 2 is still valid for the two background and card themes but beyond the music and the
    /// card numbers, which fall back to -1 and 0. At 3 the themes fall back to 0 as well. A value
    /// of -1 is saved as it is.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -1, -1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, -1, 0, 2)]
    [InlineData(3, -1, 0, 0)]
    public void A_choice_beyond_its_list_is_saved_as_the_fallback(int index, int music, int face, int theme)
    {
        _player.BgmIndex = _player.CardNumberThemeIndex = _player.CardThemeIndex = _player.BgThemeIndex = index;

        var saved = PlayerStatusService.Transfer(_player);

        Assert.Equal(
            (music, face, theme, theme),
            (saved.BgmIndex, saved.CardNumberThemeIndex, saved.CardThemeIndex, saved.BgThemeIndex));
    }

    [Fact]
    public void The_login_reward_returns_strictly_a_day_after_both_of_its_dates()
    {
        Assert.True(_player.CanShowLoginReward);
        _player.LoginRewardAt = _machine.Clock.LocalNow();
        _player.NoMoreLoginRewardDisplayAt = _player.LoginRewardAt.AddHours(1);

        // 25 hours on, exactly 24 have passed since the later date, which is not yet enough; one
        // more second is.
        _machine.Clock.Advance(TimeSpan.FromHours(25));
        Assert.False(_player.CanShowLoginReward);

        _machine.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(_player.CanShowLoginReward);
    }

    [Theory]
    [InlineData(3, "..!..!")]
    [InlineData(1, "!!!!!!")]
    [InlineData(-1, "!!!!!!")]
    public void A_counter_fires_at_its_threshold_and_starts_again(int threshold, string fired)
    {
        var ads = new ExternalAdSettings(_machine.Random) { IvThresholdAtUndo = threshold };

        // The expected text also sets the number of calls, one for each character. A threshold of
        // 3 fires on calls 3 and 6, and -1 fires on each call, just as 1 does.
        Assert.Equal(fired, string.Concat(fired.Select(_ => _player.CountUpIvCountAtUndo(ads) ? '!' : '.')));
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(49, 2)]
    [InlineData(50, 3)]
    public void Easy_deals_grow_rarer_with_the_wins(int wins, int interval)
    {
        // Both limits belong to the range above them: 9 wins use the plain interval, 10 to 49 the
        // Min one, and 50 the Max one.
        _player.WinCount = wins;
        var app = new ExternalAppSettings(new("1.0.0", "", ""))
        {
            WinCountMin = 10,
            WinCountMax = 50,
            EasyGameInterval = 1,
            EasyGameIntervalMin = 2,
            EasyGameIntervalMax = 3,
        };

        Assert.Equal(interval, _player.GetEasyGameInterval(app));
    }

    [Fact]
    public void The_offer_wall_opens_at_the_third_count_where_the_counter_stops()
    {
        // Each round counts first and then asks, so the counter reads 1, 2, 3 and, on the fourth
        // round, still 3.
        Assert.Equal([false, false, true, true], Enumerable.Range(0, 4).Select(_ =>
        {
            _player.CountUpForOW();
            return _player.CanShowOW();
        }));
        Assert.Equal(3, _player.CountForOW);
    }
}
