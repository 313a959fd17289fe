/*
 * Builds the bytes of a font in memory and loads them through Skia. With makes the glyphs and
 * tables, Sfnt puts a directory with offsets and checksums before them, and Words and Longs write
 * the big-endian numbers used throughout. The tables must agree on glyph order: glyph 0 is the
 * missing-glyph mark, and the sorted characters follow from 1.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Engine.Tests.Text;

/// <summary>
/// A TrueType face written on the spot, with a square for each character given and a hollow box as its missing-glyph
/// mark: the smallest face that lacks what a test needs it to lack.
/// </summary>
internal static class FixtureFace
{
    private const int Em = 1000;

    public static SKTypeface With(string family, params char[] characters)
    {
        // The character map needs ascending codes. An array passed in by the caller is itself
        // reordered.
        Array.Sort(characters);
        var glyphs = new List<byte[]> { Outline((100, 0, 900, 800), (200, 100, 800, 700)), };
        glyphs.AddRange(characters.Select(_ => Outline((100, 0, 900, 800))));
        // The directory must list tags in ordinal order, which the sorted dictionary provides. The
        // loca table holds glyph offsets divided by two, with one more entry than there are
        // glyphs: 0, 28 and 46 for the mark of 56 bytes and one square of 36.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = Cmap(characters),
            ["glyf"] = [.. glyphs.SelectMany(glyph => glyph)],
            ["head"] = Head(),
            ["hhea"] = Hhea(glyphs.Count),
            ["hmtx"] = [.. glyphs.SelectMany(_ => Words(Em, 100))],
            ["loca"] = Words([.. glyphs.Select((_, i) => glyphs.Take(i + 1).Sum(glyph => glyph.Length) / 2).Prepend(0)]),
            ["maxp"] = [.. Longs(0x00010000), .. Words(glyphs.Count, 8, 2, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0)],
            ["name"] = Name(family),
            ["post"] = [.. Longs(0x00030000, 0), .. Words(-100, 50), .. Longs(0, 0, 0, 0, 0)],
        };
        return SKTypeface.FromData(SKData.CreateCopy(Sfnt(tables)))
            ?? throw new InvalidOperationException("The fixture face did not load.");
    }

    /// <summary>A glyph of rectangles, the later ones cut out of the first.</summary>
    private static byte[] Outline(params (short Left, short Bottom, short Right, short Top)[] boxes)
    {
        var (xs, ys) = (new List<int>(), new List<int>());
        // Points are stored as steps from the previous one, and the position carries over from one
        // box to the next.
        var (x, y) = (0, 0);
        for (var i = 0; i < boxes.Length; i++)
        {
            // The outer box runs clockwise and a hole the other way.
            var (left, bottom, right, top) = boxes[i];
            (int, int)[] corners = i == 0
                ? [(left, bottom), (left, top), (right, top), (right, bottom)]
                : [(left, bottom), (right, bottom), (right, top), (left, top)];
            foreach (var (cornerX, cornerY) in corners)
            {
                xs.Add(cornerX - x);
                ys.Add(cornerY - y);
                (x, y) = (cornerX, cornerY);
            }
        }

        var box = boxes[0];
        // The index of each contour's last point: 3 for the first box, 7 for the second.
        var ends = Enumerable.Range(1, boxes.Length).Select(i => (4 * i) - 1).ToArray();
        // A flag of 1 marks a point on the curve whose steps take 16 bits each. The zero before
        // the flags says that there are no instructions.
        byte[] glyph =
        [
            .. Words(boxes.Length, box.Left, box.Bottom, box.Right, box.Top), .. Words(ends), .. Words(0),
            .. Enumerable.Repeat((byte)1, xs.Count), .. Words([.. xs]), .. Words([.. ys]),
        ];
        // Pads to a multiple of four, which keeps the halved offsets in loca exact. A square is 34
        // bytes and becomes 36.
        return [.. glyph, .. new byte[glyph.Length % 4 == 0 ? 0 : 4 - (glyph.Length % 4)]];
    }

    /// <summary>Maps each character, in order, to the glyph after the missing-glyph mark.</summary>
    private static byte[] Cmap(char[] characters)
    {
        // Each character is a segment of its own, so its start and end are equal. The format
        // requires a last segment at 0xFFFF.
        var ends = characters.Select(c => (int)c).Append(0xFFFF).ToArray();
        // Glyph is code plus delta, modulo 65536. For あ, 12354 in first place, the delta is 53183
        // and the sum 65537, so glyph 1. The last segment wraps to glyph 0.
        var deltas = characters.Select((c, i) => (i + 1 - c) & 0xFFFF).Append(1).ToArray();
        var count = ends.Length;
        // The largest power of two not above the count, for the search fields: three segments give
        // 2, hence 4, 1 and 2.
        var power = 1 << (int)Math.Log2(count);
        byte[] subtable =
        [
            .. Words(4, 16 + (8 * count), 0, 2 * count, 2 * power, (int)Math.Log2(power), 2 * (count - power)),
            .. Words(ends), .. Words(0), .. Words(ends), .. Words(deltas), .. Words(new int[count]),
        ];
        return [.. Words(0, 1, 3, 1), .. Longs(12), .. subtable];
    }

    /// <summary>
    /// The next to last value, 0, selects the halved 16-bit offsets that loca uses.
    /// </summary>
    private static byte[] Head() =>
    [
        .. Longs(0x00010000, 0x00010000, 0, 0x5F0F3CF5), .. Words(3, Em), .. Longs(0, 0, 0, 0),
        .. Words(100, 0, 900, 800, 0, 8, 2, 0, 0),
    ];

    /// <summary>
    /// The last value is the number of advance and bearing pairs in hmtx, one for each glyph.
    /// </summary>
    private static byte[] Hhea(int glyphCount) =>
        [.. Longs(0x00010000), .. Words(880, -120, 0, Em, 100, 100, 900, 1, 0, 0, 0, 0, 0, 0, 0, glyphCount)];

    private static byte[] Name(string family)
    {
        var names = new[] { family, "Regular" }.Select(Encoding.BigEndianUnicode.GetBytes).ToArray();
        // Name id 1 is the family and 2 the style. Offsets count from the start of the text, which
        // follows the records.
        var records = names.SelectMany((text, i) =>
            Words(3, 1, 0x409, i + 1, text.Length, names.Take(i).Sum(earlier => earlier.Length)));
        return [.. Words(0, names.Length, 6 + (12 * names.Length)), .. records, .. names.SelectMany(text => text)];
    }

    private static byte[] Sfnt(SortedDictionary<string, byte[]> tables)
    {
        var power = 1 << (int)Math.Log2(tables.Count);
        var header = new List<byte>(Longs(0x00010000));
        header.AddRange(Words(tables.Count, 16 * power, (int)Math.Log2(power), 16 * (tables.Count - power)));
        var body = new List<byte>();
        // Table data begins after the 12-byte header and 16 bytes for each directory record: 156
        // for nine tables.
        var offset = 12 + (16 * tables.Count);
        foreach (var (tag, table) in tables)
        {
            var padded = table.Concat(new byte[(4 - (table.Length % 4)) % 4]).ToArray();
            header.AddRange(Encoding.ASCII.GetBytes(tag));
            // The checksum covers the padding, but the recorded length does not.
            header.AddRange(Longs(Sum(padded), offset + body.Count, table.Length));
            body.AddRange(padded);
        }

        return [.. header, .. body];
    }

    /// <summary>
    /// The length must be a multiple of four, or the last read throws. The sum wraps at 32 bits as
    /// the format intends, and the cast keeps its bits.
    /// </summary>
    private static int Sum(byte[] padded)
    {
        var sum = 0u;
        for (var i = 0; i < padded.Length; i += 4)
        {
            sum += BinaryPrimitives.ReadUInt32BigEndian(padded.AsSpan(i));
        }

        return (int)sum;
    }

    /// <summary>
    /// Keeps the low 16 bits, which serves signed and unsigned fields alike: -100 becomes FF 9C.
    /// </summary>
    private static byte[] Words(params int[] values) =>
        [.. values.SelectMany(value => new[] { (byte)(value >> 8), (byte)value })];

    private static byte[] Longs(params int[] values) =>
        [.. values.SelectMany(value => new[] { (byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value })];
}
