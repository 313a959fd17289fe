using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Finds the file of a face through fontconfig, so that the face can be read from it a glyph at a time. Skia maps a
/// whole font file into memory, and each glyph drawn from it brings in the pages around it too: the bold Japanese
/// face, which sets most text and whose glyphs lie all over its 20 MB, kept over 3 MB resident that way.
/// </summary>
internal static class FontFiles
{
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;
    private const int Regular = 80;
    private const int Bold = 200;

    private static readonly byte[] Family = "family\0"u8.ToArray();
    private static readonly byte[] Weight = "weight\0"u8.ToArray();
    private static readonly byte[] File = "file\0"u8.ToArray();
    private static readonly byte[] Index = "index\0"u8.ToArray();

    /// <summary>The file and the index in it of the family's face, or none where fontconfig offers another family.</summary>
    public static (string File, int Index)? Find(string family, bool bold)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var pattern = PatternCreate();
            try
            {
                PatternAddString(pattern, Family, Encoding.UTF8.GetBytes(family + "\0"));
                PatternAddInteger(pattern, Weight, bold ? Bold : Regular);
                ConfigSubstitute(0, pattern, MatchPattern);
                DefaultSubstitute(pattern);
                var match = FontMatch(0, pattern, out _);
                if (match == 0)
                {
                    return null;
                }

                try
                {
                    return IsOf(match, family) && PatternGetString(match, File, 0, out var file) == ResultMatch
                        && PatternGetInteger(match, Index, 0, out var index) == ResultMatch
                        && Marshal.PtrToStringUTF8(file) is { } path
                            ? (path, index)
                            : null;
                }
                finally
                {
                    PatternDestroy(match);
                }
            }
            finally
            {
                PatternDestroy(pattern);
            }
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether a face found is of the family asked for, and not one that fontconfig offers in its place.</summary>
    private static bool IsOf(nint match, string family)
    {
        for (var i = 0; PatternGetString(match, Family, i, out var name) == ResultMatch; i++)
        {
            if (Marshal.PtrToStringUTF8(name) == family)
            {
                return true;
            }
        }

        return false;
    }

    // Plain values, pointers and byte arrays only, so that the calls need no marshalling code.
    [DllImport("libfontconfig.so.1", EntryPoint = "FcPatternCreate")]
    private static extern nint PatternCreate();

    [DllImport("libfontconfig.so.1", EntryPoint = "FcPatternDestroy")]
    private static extern void PatternDestroy(nint pattern);

    [DllImport("libfontconfig.so.1", EntryPoint = "FcPatternAddString")]
    private static extern int PatternAddString(nint pattern, byte[] name, byte[] value);

    [DllImport("libfontconfig.so.1", EntryPoint = "FcPatternAddInteger")]
    private static extern int PatternAddInteger(nint pattern, byte[] name, int value);

    [DllImport("libfontconfig.so.1", EntryPoint = "FcConfigSubstitute")]
    private static extern int ConfigSubstitute(nint config, nint pattern, int kind);

    [DllImport("libfontconfig.so.1", EntryPoint = "FcDefaultSubstitute")]
    private static extern void DefaultSubstitute(nint pattern);

    [DllImport("libfontconfig.so.1", EntryPoint = "FcFontMatch")]
    private static extern nint FontMatch(nint config, nint pattern, out int result);

    [DllImport("libfontconfig.so.1", EntryPoint = "FcPatternGetString")]
    private static extern int PatternGetString(nint pattern, byte[] name, int n, out nint value);

    [DllImport("libfontconfig.so.1", EntryPoint = "FcPatternGetInteger")]
    private static extern int PatternGetInteger(nint pattern, byte[] name, int n, out int value);
}
