using System.Text;

namespace Engine.Text;

/// <summary>Where Japanese and Latin text may be wrapped.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．・：；？！ー～〜…‥々ゝゞヽヾ」』）］｝〉》】〕”’％"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ｡､｣ｧｨｩｪｫｯｬｭｮｰﾞﾟ,.:;?!)]}%";

    private const string NeverLast = "「『（［｛〈《【〔“‘｢([{￥¥ ";

    /// <summary>At a space the break comes before it, so that the space is dropped and belongs to no line.</summary>
    public static bool AllowedBetween(Rune before, Rune after) =>
        after.Value == ' '
        || (!IsAmong(after, NeverFirst) && !IsAmong(before, NeverLast) && !(IsInWord(before) && IsInWord(after)));

    private static bool IsAmong(Rune rune, string set) => rune.IsBmp && set.Contains((char)rune.Value);

    private static bool IsInWord(Rune rune) => rune.Value is > ' ' and < 0x250;
}
