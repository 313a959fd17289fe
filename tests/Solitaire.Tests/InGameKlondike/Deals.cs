/*
 * Builds the settings and shuffled deals that deal tests start from, so that a test names just the
 * values it depends on.
 */
using Engine.Hosting;
using Solitaire.InGameKlondike.Domain.Cards;
using Solitaire.Launch.Domain;

namespace Solitaire.Tests.InGameKlondike;

internal static class Deals
{
    public static ExternalAppSettings Settings(int stockPart = 0, int aces = 0, bool isRandom = false) =>
        new(new AppEnvironment("1.0.0", "Japanese", DataDir: ""))
        {
            NumOfCardsFromPickupToPile = stockPart,
            NumOfAcesOnTheSpaceFromBeginning = aces,
            IsRandomInPickup = isRandom,
        };

    public static FirstDealData Shuffled(int seed, bool isEasy, ExternalAppSettings settings)
    {
        // The same service shuffles and then deals, so one Random runs through both steps and the
        // seed settles the whole deal; equal seeds and settings give equal deals.
        var service = new PlayingCardService(new Random(seed));
        var cards = PlayingCardService.CreateCardsFromString(service.Shuffle(PlayingCardStrings.AllCardStringArray));
        return service.Deal(cards, settings, isEasy);
    }
}
