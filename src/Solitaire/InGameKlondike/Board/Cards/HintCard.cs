using System.Numerics;
using Art.Pictures;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Tweens;
using Engine.World;

namespace Solitaire.InGameKlondike.Board.Cards;

/// <summary>A suggested move: the card's face, where it lies and where it can go.</summary>
public sealed record HintCardModel(Vector3 From, Vector3 To, Sprite? Sprite);

/// <summary>A glowing copy of a card that slides to its destination over and over.</summary>
public sealed class HintCard : Node
{
    private const float Speed = 0.7f;
    private const float Interval = 0.1f;

    private readonly SpriteRenderer _renderer = new();
    private HintCardModel _model = new(default, default, null);
    private Tween? _move;

    public HintCard() => this.With(new SpriteRenderer(CardArt.HintGlow), _renderer).Named("hint-card").Inactive();

    public void SetModel(HintCardModel model) => _model = model;

    public void Appear()
    {
        var (from, to) = (_model.From with { Z = ZPositions.Top }, _model.To with { Z = ZPositions.Top });
        _renderer.Sprite = _model.Sprite;
        WorldPosition = from;
        Active = true;
        _move?.Kill();
        _move = this.Tween(Speed, t => WorldPosition = Vector3.Lerp(from, to, t))
            .Then(Interval, _ => { })
            .Loop(LoopType.Restart);
    }

    public void Disappear()
    {
        _move?.Kill();
        Active = false;
    }
}
