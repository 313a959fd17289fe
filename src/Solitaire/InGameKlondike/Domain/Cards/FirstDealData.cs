namespace Solitaire.InGameKlondike.Domain.Cards;

/// <summary>A game's first position: seven lanes of one to seven cards and the stock, each bottom first.</summary>
public sealed class FirstDealData
{
    public const int LaneCount = 7;

    public IReadOnlyList<Lane> Lanes { get; } = [.. Enumerable.Range(1, LaneCount).Select(size => new Lane(size))];

    public Lane Lane1 => Lanes[0];

    public Lane Lane2 => Lanes[1];

    public Lane Lane3 => Lanes[2];

    public Lane Lane4 => Lanes[3];

    public Lane Lane5 => Lanes[4];

    public Lane Lane6 => Lanes[5];

    public Lane Lane7 => Lanes[6];

    public IReadOnlyList<PlayingCardModel> DrawPile { get; private set; } = [];

    public void SetDrawPile(IEnumerable<PlayingCardModel> cards) => DrawPile = [.. cards];

    public Lane? GetLaneAt(int idx) => Lanes.ElementAtOrDefault(idx);

    /// <summary>A random lane or, when that one is full, the first that is not.</summary>
    public Lane? PickUpLaneAtRandom(Random random) => PickUpLane(0, random);

    public Lane? PickUpLaneAtRandomWithoutFirst(Random random) => PickUpLane(1, random);

    public string GetLaneCardIds(int laneIndex) => JoinIds(Lanes[laneIndex].Cards);

    public string GetDrawPileCardIds() => JoinIds(DrawPile);

    /// <summary>Whether the lanes are full and each of the 52 cards is dealt exactly once.</summary>
    public bool IsWholeDeck() =>
        Lanes.All(lane => lane.IsFull)
        && PlayingCardStrings.IsWholeDeck(
            Lanes.SelectMany(lane => lane.Cards).Concat(DrawPile).Select(card => card.CardId));

    private static string JoinIds(IEnumerable<PlayingCardModel> cards) =>
        string.Join(',', cards.Select(card => card.CardId));

    private Lane? PickUpLane(int firstIndex, Random random) =>
        Lanes.Skip(firstIndex).Prepend(Lanes[random.Next(firstIndex, LaneCount)]).FirstOrDefault(lane => !lane.IsFull);

    /// <summary>One lane of a deal. A card added to a full lane is dropped.</summary>
    public sealed class Lane(int capacity)
    {
        private readonly List<PlayingCardModel> _cards = [];

        public int Capacity => capacity;

        public IReadOnlyList<PlayingCardModel> Cards => _cards;

        public bool IsFull => _cards.Count >= capacity;

        public void Add(PlayingCardModel card)
        {
            if (!IsFull)
            {
                _cards.Add(card);
            }
        }
    }
}
