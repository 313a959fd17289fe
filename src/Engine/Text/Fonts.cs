using SkiaSharp;

namespace Engine.Text;

/// <summary>The Japanese typeface that all text is set in.</summary>
public static class Fonts
{
    // Asking the system for any font with kana can give a monospaced one, so these are tried first.
    private static readonly string[] PreferredFamilies = ["Noto Sans CJK JP", "Hiragino Sans", "Yu Gothic"];

    private static readonly Lazy<SKTypeface?> RegularFace = new(() => Find(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface?> BoldFace = new(() => Find(SKFontStyle.Bold));

    public static bool IsAvailable => RegularFace.Value is not null;

    /// <summary>A new font for the caller to dispose. Unhinted, so that text measures the same at any scale.</summary>
    public static SKFont Create(float size, bool bold = false) =>
        new((bold ? BoldFace : RegularFace).Value ?? SKTypeface.Default, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    private static SKTypeface? Find(SKFontStyle style)
    {
        var manager = SKFontManager.Default;
        return PreferredFamilies
            .Select(family => manager.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && PreferredFamilies.Contains(face.FamilyName))
            ?? manager.MatchCharacter(null, style, ["ja"], 'あ');
    }
}
