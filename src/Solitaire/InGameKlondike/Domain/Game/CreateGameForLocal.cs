/*
 * Lays out a game from stored records and keeps the shared game entity and player profile in step
 * with it. Drive first loads the stored game into the entity, then tries to continue: a pending
 * start over replays the first deal, and a game in progress resumes from its saved piles. Only
 * when neither gives a whole deck does it shuffle and deal anew. Replays and new deals both pass
 * through Begin, which stores the fresh state before the output port receives the deal.
 */
using Engine.Hosting;
using Solitaire.Analytics.Domain;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

public interface ICreateGameInputPort
{
    Task Drive(CancellationToken cancelToken);
}

public interface ICreateGameOutputPort
{
    void Create(FirstDealData dealData, int cardTheme, int cardNumberTheme, int bgTheme);

    void Create(InGameDto inGameDto, int cardTheme, int cardNumberTheme, int bgTheme);
}

/// <summary>Decides which game the board lays out: the first deal again, the saved game or a new deal.</summary>
public sealed class CreateGameForLocal(
    ICreateGameOutputPort output,
    IRepository<InGameDto> games,
    IRepository<FirstDealDto> firstDeals,
    ISavePlayerStatusInput savePlayer,
    InGameEntity game,
    PlayerStatusEntity player,
    AnalyticsEntity analytics,
    CpeEntity cpe,
    ExternalAppSettings settings,
    UserMissionList missions,
    Random random) : ICreateGameInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        await Load(cancelToken);
        if (!await TryContinue(cancelToken))
        {
            await Deal(cancelToken);
        }
    }

    internal async Task Load(CancellationToken cancelToken)
    {
        Log.Debug("create game drive");
        InGameService.Transfer(await games.LoadAsync(cancelToken), game);
        game.IsSuccess = false;
        missions.ShouldShowMissionComplete = false;
    }

    /// <summary>False when there is nothing to go on with, or nothing sound.</summary>
    internal async Task<bool> TryContinue(CancellationToken cancelToken) =>
        player.OnStartOver ? await StartOver(cancelToken) : game.PlayFlag == 1 && await Resume(cancelToken);

    internal async Task Deal(CancellationToken cancelToken)
    {
        cpe.CanSendStart = true;
        player.ShouldSyncData = true;
        var dealer = new PlayingCardService(random);
        var cards = PlayingCardService.CreateCardsFromString(dealer.Shuffle(PlayingCardStrings.AllCardStringArray));
        var deal = dealer.Deal(cards, settings, isEasyGame: player.CountUpForEasyGameInterval(settings));
        // Stored before Begin writes a game without piles: Resume answers such a game by replaying
        // this record, and would otherwise lay out the deal of the game before.
        await firstDeals.SaveAsync(PlayingCardService.Transfer(deal), cancelToken);

        // Count and flags change before Begin, which stores them. TakeBoard keeps GameCount and
        // ors the entity's IsAlreadyUseAuto with the board's, so a mark left set here would carry
        // into the new game.
        game.GameCount++;
        (game.IsAuto, game.IsAlreadyUseAuto) = (false, false);
        await Begin(deal, cancelToken);

        player.PlayCount++;
        await savePlayer.Drive(cancelToken);
        analytics.LevelStart.CanSendEvent = true;
    }

    private async Task<bool> StartOver(CancellationToken cancelToken)
    {
        // Cleared and stored before the replay, so one mark gives one start over. If the first
        // deal is unsound, the false result sends Drive on to a new deal.
        player.OnStartOver = false;
        await savePlayer.Drive(cancelToken);
        return await ReplayFirstDeal(cancelToken);
    }

    private async Task<bool> Resume(CancellationToken cancelToken)
    {
        var saved = InGameService.Transfer(game);
        // Between Begin and the board's first save the record has no piles, so it names 0 of the
        // 52 cards and the first deal is laid out instead.
        if (!saved.ToViewModel().IsWholeDeck())
        {
            return await ReplayFirstDeal(cancelToken);
        }

        output.Create(saved, player.CardThemeIndex, player.CardNumberThemeIndex, player.BgThemeIndex);
        return true;
    }

    private async Task<bool> ReplayFirstDeal(CancellationToken cancelToken)
    {
        var deal = PlayingCardService.Transfer(await firstDeals.LoadAsync(cancelToken));
        if (!deal.IsWholeDeck())
        {
            return false;
        }

        await Begin(deal, cancelToken);
        return true;
    }

    private async Task Begin(FirstDealData deal, CancellationToken cancelToken)
    {
        // No piles until the board's first save: a restart before that must not find those of the last game.
        game.TakeBoard(new InGameDto { PlayFlag = 1, IsAuto = game.IsAuto });
        await games.SaveAsync(InGameService.Transfer(game), cancelToken);
        output.Create(deal, player.CardThemeIndex, player.CardNumberThemeIndex, player.BgThemeIndex);
    }
}
