/*
 * Builds the popup that explains tracking and reports its closing through the callback given to
 * ShowPopup, which lets the waiting domain code go on.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.Common.TrackingGuide;

public sealed class TrackingGuidePopup : PopupBase, ITrackingGuideDomainOutput
{
    /// <summary>
    /// Replaced by each ShowPopup and null before the first, hence the null-conditional call.
    /// </summary>
    private Action? _onClosed;

    public TrackingGuidePopup()
        : base(Engine.Graphics.Layer.RootPopups)
    {
        var close = Ui.SecondaryButton("次へ", Icons.Next).Named("close");
        Panel.With(
            Ui.Badge(Icons.Shield, Palette.Teal),
            Ui.Title("トラッキングについて"),
            Ui.Message("トラッキングを許可すると、\nあなたに合った広告が表示されます。"),
            close);
        close.OnClick.Runs(() =>
        {
            // Hidden first, so the popup has already been told to close when the callback runs.
            Hide();
            _onClosed?.Invoke();
        });
    }

    public void ShowPopup(Action closeCallback)
    {
        Show();
        _onClosed = closeCallback;
    }
}
