using System.Numerics;
using Engine.Nodes;
using Engine.World;
using Solitaire.InGameKlondike.Board.Cards;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Board.States;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.InGameKlondike.Board.Input;

/// <summary>
/// Turns the pointer into taps and drags. Carried cards belong to their pile until the drop. The later presses of a
/// double click on a card belong to its first tap, so that they do not send on the card that the tap uncovered; those
/// on the stock each draw.
/// </summary>
public sealed class UserGestureController(GameStage gameStage) : Node
{
    private const float ClickBorderTime = 0.25f;
    private const float ClickBorderDistance = 0.5f;

    private Gesture? _gesture;
    private bool _hasTappedCard;

    /// <summary>Switching input off also sends carried cards back.</summary>
    public bool Available
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Cancel();
            }
        }
    }

    public bool IsHintShowing { get; set; }

    /// <summary>The state that applies the moves.</summary>
    public PlayState? PlayState { get; set; }

    public bool IsListening => Available && gameStage.AcceptsActions;

    public bool IsCarrying => _gesture?.Card is not null;

    /// <summary>Whether the press belongs to a widget.</summary>
    public bool IsReceivedEventSystem() => Host.Ui.Selected is not null;

    /// <summary>Ends the press in progress and sends carried cards back; the release will do nothing.</summary>
    public void Cancel()
    {
        if (TakeGesture() is { } gesture)
        {
            SendBack(gesture);
        }
    }

    /// <summary>Only a held pointer moves the cards, and the loop does not sleep while one is held.</summary>
    protected override float IdleSeconds => float.PositiveInfinity;

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsListening)
        {
            return;
        }

        var pointer = Host.Pointer;
        var point = Host.Camera.ScreenToWorld(pointer.Position);
        if (pointer.WentDown)
        {
            if (pointer.ClickCount == 1 || !_hasTappedCard)
            {
                PointDown(point);
            }
        }
        else if (pointer.IsHeld)
        {
            PointMove(point, deltaTime);
        }
        else if (pointer.WentUp)
        {
            PointUp();
        }
    }

    private static bool CanPickUp(PlayingCard card) =>
        card is { IsOpen: true, IsMoving: false, IsGestureLock: false }
        && (card.State != PlayingCardStates.Deck || card.IsTopInUpcard);

    /// <summary>The pile of the nearest thing that lies under a carried card.</summary>
    private static ITicketHolder? FindDropTarget(PlayingCard card)
    {
        var nearest = card.Collider.Overlaps()
            .Where(collider => collider.WorldPosition.Z > card.WorldPosition.Z)
            .Select(collider => collider.Owner)
            .MinBy(owner => (owner.WorldPosition - card.WorldPosition).AsVector2().LengthSquared());
        return nearest?.Tag switch
        {
            GameStageTagNames.TrumpCard => ((PlayingCard)nearest).ParentHolder,
            GameStageTagNames.CorrectSpace or GameStageTagNames.TicketLane => (ITicketHolder)nearest,
            _ => null,
        };
    }

    private static void SendBack(Gesture gesture)
    {
        if (gesture.Card?.ParentHolder is TicketLane lane)
        {
            lane.Return(gesture.Run);
        }
        else
        {
            gesture.Card?.Move(gesture.Origin, CardMoveTypes.Transition);
        }
    }

    private void PointDown(Vector2 point)
    {
        _hasTappedCard = false;
        if (IsReceivedEventSystem())
        {
            return;
        }

        gameStage.HideHint();
        if (BoxCollider.OverlapPoint(point).MinBy(collider => collider.WorldPosition.Z)?.Owner is { } hit)
        {
            _gesture = new Gesture(hit, hit is PlayingCard card && CanPickUp(card) ? card : null) { Point = point };
        }
    }

    private void PointMove(Vector2 point, float deltaTime)
    {
        _gesture?.Seconds += deltaTime;
        if (_gesture is { Card: { } card } gesture)
        {
            var step = point - gesture.Point;
            gesture.Distance += step.Length();
            gesture.Point = point;
            if (gesture.Distance > 0)
            {
                card.Lift(gesture.RunLength);
            }

            card.Move(new Vector3(card.TargetPosition.AsVector2() + step, ZPositions.Drag), CardMoveTypes.Immediately);
        }
    }

    private void PointUp()
    {
        if (TakeGesture() is not { } gesture)
        {
            return;
        }

        if (gesture is { Seconds: < ClickBorderTime, Distance: < ClickBorderDistance })
        {
            Click(gesture);
        }
        else if (!Drop(gesture))
        {
            SendBack(gesture);
        }
    }

    private void Click(Gesture gesture)
    {
        gesture.Card?.Move(gesture.Origin, CardMoveTypes.Immediately);
        gesture.Card?.Settle();
        if (IsReceivedEventSystem())
        {
            return;
        }

        if (gesture.Hit.Tag == GameStageTagNames.Deck)
        {
            gameStage.Deck.Progress();
        }
        else
        {
            _hasTappedCard = gesture.Hit is PlayingCard;
            gesture.Card?.Progress();
        }
    }

    private bool Drop(Gesture gesture) =>
        gesture.Card is { } card && PlayState is { } play && FindDropTarget(card) is { } to && card.ParentHolder switch
        {
            TicketLane lane => play.ProgressCardsFromTicketLane(gesture.Run, lane, to),
            CorrectSpace foundation => play.ProgressCardFromCorrect(card, foundation, to),
            _ => play.ProgressCardFromDeck(card, to),
        };

    private Gesture? TakeGesture()
    {
        var gesture = _gesture;
        _gesture = null;
        return gesture;
    }

    /// <summary>One press: what it hit and, if that can be picked up, the card that it carries.</summary>
    private sealed class Gesture(Node hit, PlayingCard? card)
    {
        public Node Hit => hit;

        public PlayingCard? Card { get; } = card;

        public PlayingCard[] Run { get; } = card?.ParentHolder?.GetOverlappingCardsAbove(card) ?? [];

        public Vector3 Origin { get; } = card?.TargetPosition ?? default;

        /// <summary>From the carried card down to the last card that it carries, in world units.</summary>
        public float RunLength => Run.Length > 1 ? Origin.Y - Run[^1].TargetPosition.Y : 0;

        public Vector2 Point { get; set; }

        public float Seconds { get; set; }

        public float Distance { get; set; }
    }
}
