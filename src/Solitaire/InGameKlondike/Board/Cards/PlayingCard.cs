using System.Numerics;
using Art.Pictures;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Tweens;
using Engine.World;
using Solitaire.InGameKlondike.Board.Piles;
using Solitaire.InGameKlondike.Domain.Cards;

namespace Solitaire.InGameKlondike.Board.Cards;

public enum CardMoveTypes
{
    Immediately,

    /// <summary>Flies in front of everything and takes its depth on landing.</summary>
    Transition,

    /// <summary>Slides, changing its depth on the way.</summary>
    TransitionWithZ,

    /// <summary>Rides on the card beneath it, and is put in its exact place when that one lands.</summary>
    OnlyInterval,
}

/// <summary>One card. In a lane it is the child of the card beneath it, so a run moves as one piece.</summary>
public sealed class PlayingCard : Node
{
    private const float MoveSeconds = 0.2f;
    private const float TurnSeconds = 0.14f;
    private const float LiftSeconds = 0.08f;
    private const float LiftScale = 1.05f;

    /// <summary>Where a lifted card's shadow falls: a little down and to the right, and behind the card.</summary>
    private static readonly Vector3 ShadowDrop = new(0.04f, -0.08f, 0.05f);

    private readonly SpriteRenderer _shadow = new() { Name = "lift-shadow", Opacity = 0 };
    private readonly SpriteRenderer _renderer;
    private readonly PlayingCardModel _model;
    private readonly Sprite? _openSprite;
    private readonly Sprite _backSprite;
    private Tween? _move;
    private Tween? _turn;
    private Tween? _lift;

    /// <summary>A new card lies face down.</summary>
    /// <param name="cardThemeIdx">The back, and the paper of the face.</param>
    /// <param name="cardNumberThemeIdx">The style of the face.</param>
    public PlayingCard(PlayingCardModel model, int cardThemeIdx, int cardNumberThemeIdx)
    {
        (Name, Tag) = (model.CardId, GameStageTagNames.TrumpCard);
        _model = model;
        _model.IsOpen = false;
        _openSprite = PlayingCardSpriteLoader.GetSprite(cardThemeIdx, cardNumberThemeIdx, model.Suit, model.Rank);
        _backSprite = PlayingCardSpriteLoader.GetBackSprite(cardThemeIdx);
        _renderer = Add(new SpriteRenderer(_backSprite));
        Collider = Add(new BoxCollider(BoardLayout.CardSize));
        Add(_shadow);
    }

    /// <summary>Raised by a tap on the card while it is face up.</summary>
    public event Action<PlayingCard>? OnProgress;

    public BoxCollider Collider { get; }

    /// <summary>The lane or foundation that holds the card.</summary>
    public ITicketHolder? ParentHolder { get; private set; }

    /// <summary>Where the last move ends: the card's place, even while it is still on its way there.</summary>
    public Vector3 TargetPosition { get; private set; }

    public bool IsTopInUpcard { get; set; }

    public bool IsGestureLock { get; set; }

    public bool IsMoving => _move is { IsRunning: true };

    /// <summary>In the hand: a little larger, over a shadow. The next move that ends in a place settles it.</summary>
    public bool IsLifted { get; private set; }

    public string CardId => _model.CardId;

    public bool IsOpen => _model.IsOpen;

    public CardColors Color => _model.Color;

    public CardSuits Suit => _model.Suit;

    public PlayingCardStates State => _model.State;

    public int Number => _model.Rank;

    public void SetCardState(PlayingCardStates cardState, ITicketHolder? parentHolder = null) =>
        (_model.State, ParentHolder) = (cardState, parentHolder);

    /// <summary>Replaces any running move, whose callback then never runs. Nor does an immediate move's.</summary>
    public void Move(Vector3 position, CardMoveTypes moveType, Action? callback = null)
    {
        TargetPosition = position;
        _move?.Kill();
        if (moveType == CardMoveTypes.Immediately)
        {
            WorldPosition = position;
            return;
        }

        var (from, to) = (WorldPosition, position);
        if (moveType == CardMoveTypes.Transition)
        {
            from.Z = to.Z = ZPositions.Top;
            WorldPosition = from;
        }

        _move = this.Tween(MoveSeconds, Slide).OnComplete(() =>
        {
            WorldPosition = position;
            Settle();
            callback?.Invoke();
        });

        void Slide(float progress)
        {
            if (moveType != CardMoveTypes.OnlyInterval)
            {
                WorldPosition = Vector3.Lerp(from, to, progress);
            }
        }
    }

    /// <summary>Picks the card up, with the cards that lie on it down to <paramref name="runLength"/> below.</summary>
    public void Lift(float runLength)
    {
        if (!IsLifted)
        {
            IsLifted = true;
            _shadow.Sprite = CardArt.LiftShadow((int)MathF.Round(runLength * Camera.PixelsPerUnit));
            _shadow.Position = ShadowDrop - new Vector3(0, runLength / 2, 0);
            AnimateLift(LiftScale, 1);
        }
    }

    /// <summary>Puts the card down where it is.</summary>
    public void Settle()
    {
        if (IsLifted)
        {
            IsLifted = false;
            AnimateLift(1, 0);
        }
    }

    public void Progress()
    {
        if (IsOpen)
        {
            OnProgress?.Invoke(this);
        }
    }

    public void Open() => SetFace(true);

    public void Close() => SetFace(false);

    /// <summary>Turning a card face up also shows it.</summary>
    public void SetFace(bool isOpen)
    {
        _renderer.Visible |= isOpen;
        if (isOpen == IsOpen)
        {
            return;
        }

        _model.IsOpen = isOpen;
        _renderer.Sprite = isOpen ? _openSprite : _backSprite;
        _turn?.Kill();
        _turn = this.Tween(TurnSeconds, t => _renderer.Scale = new Vector2(float.Lerp(0.2f, 1, t), 1));
    }

    public string GetNextCardId() => _model.GetNextCardId();

    /// <summary>Whether <paramref name="card"/> may lie on this one in a lane.</summary>
    public bool CanPlace(PlayingCard card) => CanPlace(card.Color, card.Number);

    public bool CanPlace(CardColors cardColor, int cardNumber) => _model.CanPlaceInLane(cardColor, cardNumber);

    public Sprite? GetCurrentSprite() => _renderer.Sprite;

    private void AnimateLift(float scale, float shadowOpacity)
    {
        var (fromScale, fromOpacity) = (Scale.X, _shadow.Opacity);
        _lift?.Kill();
        _lift = this.Tween(LiftSeconds, progress =>
        {
            Scale = new Vector2(float.Lerp(fromScale, scale, progress));
            _shadow.Opacity = float.Lerp(fromOpacity, shadowOpacity, progress);
        });
    }

    public void ShowRenderer() => _renderer.Visible = true;

    public void HideRenderer() => _renderer.Visible = false;
}
