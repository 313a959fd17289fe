using System.Numerics;
using Art.Pictures;
using Engine.World;

namespace Solitaire.InGameKlondike.Board;

/// <summary>Where the piles lie, in world units, between the game screen's top bar and its buttons.</summary>
public static class BoardLayout
{
    public const float Bottom = -6.94f;

    private const float ColumnPitch = 1.32f;
    private const float TopRow = 7.1f;
    private const float LaneRow = 4.85f;

    public static Vector2 CardSize { get; } = new Vector2(CardArt.Width, CardArt.Height) / Camera.PixelsPerUnit;

    public static Vector3 Stock { get; } = new(Column(6), TopRow, 0);

    /// <summary>From the stock to the newest card of the fan.</summary>
    public static Vector3 StockToFan { get; } = new(-1.48f, 0, 0);

    public static Vector3 StockToBadge { get; } = new(0, -0.84f, 0);

    public static Vector3 Foundation(int index) => new(Column(index), TopRow, 0);

    public static Vector3 Lane(int index) => new(Column(index), LaneRow, 0);

    private static float Column(int index) => (index - 3) * ColumnPitch;
}

/// <summary>The tags by which touch input knows what lies under the pointer.</summary>
public static class GameStageTagNames
{
    public const string GameStage = "GameStage";
    public const string TrumpCard = "TrumpCard";
    public const string Deck = "Deck";
    public const string CorrectSpace = "CorrectSpace";
    public const string TicketLane = "TicketLane";
}

/// <summary>The depths, in front of every pile, of a carried and of a flying card.</summary>
public static class ZPositions
{
    public const float Drag = -5;
    public const float Top = -5;
}
