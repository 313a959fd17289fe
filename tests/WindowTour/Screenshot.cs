/*
 * Captures a window by running xwd, decoding its dump in memory and encoding the result as PNG.
 * Decode reads sizes and offsets from the header, then copies the pixels one by one.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace WindowTour;

/// <summary>Keeps what a window shows as a PNG, read from the display's own dump of the window.</summary>
internal static class Screenshot
{
    public static void Save(string windowId, string path)
    {
        using var xwd = Process.Start(
            new ProcessStartInfo("xwd", ["-silent", "-id", windowId]) { RedirectStandardOutput = true })!;
        using var dump = new MemoryStream();
        // Reads to the end before waiting, since xwd would block on a full pipe and never exit.
        xwd.StandardOutput.BaseStream.CopyTo(dump);
        xwd.WaitForExit();
        using var picture = Decode(dump.ToArray());
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>A dump of 32-bit pixels, as a true-colour display of 24 bits gives.</summary>
    private static SKBitmap Decode(byte[] dump)
    {
        // Header fields are big-endian 32-bit words, so index 11 starts at byte 44.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(index * 4));
        var (headerSize, width, height, bitsPerPixel) = ((int)Field(0), (int)Field(4), (int)Field(5), Field(11));
        var (bytesPerLine, colours) = ((int)Field(12), (int)Field(19));
        if (bitsPerPixel != 32)
        {
            throw new InvalidOperationException($"A window dump has {bitsPerPixel} bits a pixel.");
        }

        // The colour table lies between header and pixels with 12 bytes an entry: 256 entries take
        // 3072 bytes.
        var pixels = headerSize + (colours * 12);
        var picture = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows advance by the dump's own line length, which may include padding beyond
                // width times 4.
                var at = pixels + (y * bytesPerLine) + (x * 4);
                picture.SetPixel(x, y, new SKColor(dump[at + 2], dump[at + 1], dump[at]));
            }
        }

        return picture;
    }
}
