using Art;
using Art.Widgets;
using Engine.Nodes;
using Engine.Widgets;
using R3;
using Solitaire.InGameKlondike.Adapter;

namespace Solitaire.InGameKlondike.Presentation;

/// <summary>A debug panel that is always hidden and whose button has no handler.</summary>
public sealed class InGameDebugView : Canvas, IInGameDebugView
{
    private readonly Label _text = new("", TypeScale.Caption.OnDark());

    public InGameDebugView() => this.With(Ui.PlainButton("デバッグ").Inactive(), _text.Inactive());

    public Observable<Unit> OnDebug => Observable.Never<Unit>();

    public void SetDebugText(string text) => _text.Text = text;

    public void AddDebugText(string text) => _text.Text += $"\n{text}";
}
