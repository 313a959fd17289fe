using Engine.Text;

namespace Harness;

/// <summary>
/// Text is measured in the face that the layout is drawn for, or the test fails saying so: in any other face, lines
/// break and rows fit differently.
/// </summary>
public static class LayoutFace
{
    public static void Require()
    {
        foreach (var bold in (bool[])[false, true])
        {
            var family = Fonts.FamilyOf(bold);
            if (family != Fonts.PreferredFamily)
            {
                throw new InvalidOperationException(
                    $"Text is measured in {Fonts.PreferredFamily}{(bold ? " Bold" : "")}, which this machine lacks: it "
                    + $"sets text in {family}. Install the face (Debian and Ubuntu: fonts-noto-cjk); the scripts at "
                    + "the repository's root do so.");
            }
        }
    }
}
