using SkiaSharp;

namespace Engine.Text;

/// <summary>The Japanese typeface that all text is set in first, with the system's faces for what it lacks.</summary>
public static class Fonts
{
    /// <summary>The family that the layout is drawn for.</summary>
    public const string PreferredFamily = "Noto Sans CJK JP";

    /// <summary>The characters that the app cannot do without: kana, kanji, digits and Latin letters.</summary>
    private const string Needed = "あアー漢字0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    // Asking the system for any font with kana can give a monospaced one, so these are tried first.
    private static readonly string[] PreferredFamilies = [PreferredFamily, "Hiragino Sans", "Yu Gothic"];

    private static readonly Lazy<(Typefaces Faces, bool HasKana)> Shared = new(Load);

    /// <summary>Whether some face has kana, and each character needed is in it or in a face that the system offers.</summary>
    public static bool IsAvailable =>
        Shared.Value.HasKana && Faces.Lacking(Needed, isBold: false).Count == 0
        && Faces.Lacking(Needed, isBold: true).Count == 0;

    /// <summary>The family of the face that text of a weight is set in first.</summary>
    public static string FamilyOf(bool bold) => (bold ? Faces.Bold : Faces.Regular).FamilyName;

    internal static Typefaces Faces => Shared.Value.Faces;

    private static (Typefaces, bool) Load()
    {
        var (regular, bold) = (Find(SKFontStyle.Normal), Find(SKFontStyle.Bold));
        return (new Typefaces(regular ?? SKTypeface.Default, bold ?? regular ?? SKTypeface.Default), regular is not null);
    }

    private static SKTypeface? Find(SKFontStyle style)
    {
        if (style == SKFontStyle.Bold && FontFiles.Find(PreferredFamily, bold: true) is var (file, index)
            && SKTypeface.FromStream(new SKFileStream(file), index) is { FamilyName: PreferredFamily } read)
        {
            return read;
        }

        var manager = SKFontManager.Default;
        return PreferredFamilies
            .Select(family => manager.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && PreferredFamilies.Contains(face.FamilyName))
            ?? manager.MatchCharacter(null, style, ["ja"], 'あ');
    }
}
