/*
 * Looks up the link under a tap and hands it to the browser; a tap elsewhere does nothing.
 */
using System.Numerics;
using Engine.Text;
using Engine.Widgets;

namespace Art.Widgets;

/// <summary>Marked-up text whose links open in the browser.</summary>
public class HyperlinkUI : Label
{
    public HyperlinkUI(string text, TextStyle style)
        : base(text, style) => (ReadsMarkup, TakesPresses) = (true, true);

    protected override void OnTap(Vector2 localPoint)
    {
        if (LinkAt(localPoint) is { } link)
        {
            // An address that WebAddress.Parse rejects raises Failed instead.
            Host.Platform.Browser.Open(link);
        }
    }
}
