using System.Text;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>The values that a read of saved preferences found, and whether it read the whole of them.</summary>
/// <param name="IsWhole">Whether the form held together to its end; a damaged value alone does not break it.</param>
internal sealed record SavedValues(Dictionary<string, object> Values, bool IsWhole)
{
    /// <summary>Far beyond any value that the app writes: a longer one is damage, and only its start is kept.</summary>
    public const int ValueCap = 4 << 20;

    /// <summary>What a read takes of a file at most; what lies beyond is lost as if the file were cut there.</summary>
    public const long FileCap = 64 << 20;

    /// <summary>How much of a damaged value's text is kept beside the preferences.</summary>
    private const int KeptCap = 64 << 10;

    private const int KeyCap = 4 << 10;

    /// <summary>
    /// Reads a flat JSON object of numbers and texts one value at a time, so that a damaged value costs that value
    /// alone, and a damaged form only what follows the damage. A value that is not a number or a text, or that does
    /// not read, is <see cref="Unreadable"/> and goes to <paramref name="keepDamaged"/> as its raw text. No more than a
    /// value's cap is held at once.
    /// </summary>
    public static SavedValues Read(Stream saved, Action<string, string>? keepDamaged)
    {
        var values = new Dictionary<string, object>();
        var scanner = new Scanner(saved);
        scanner.SkipPreamble();
        if (scanner.SkipSpace() != '{')
        {
            return new(values, IsWhole: false);
        }

        scanner.Next();
        for (var isFirst = true; ; isFirst = false)
        {
            var next = scanner.SkipSpace();
            if (next == '}')
            {
                scanner.Next();
                return new(values, scanner.SkipSpace() < 0);
            }

            if (!isFirst)
            {
                if (next != ',')
                {
                    return new(values, IsWhole: false);
                }

                scanner.Next();
                next = scanner.SkipSpace();
            }

            if (next != '"' || scanner.Capture(KeyCap) is not { IsComplete: true, IsCut: false } key
                || scanner.SkipSpace() != ':')
            {
                return new(values, IsWhole: false);
            }

            scanner.Next();
            scanner.SkipSpace();
            var value = scanner.Capture(ValueCap);
            if (!value.IsComplete)
            {
                return new(values, IsWhole: false);
            }

            var name = Decode(key.Bytes) as string ?? Encoding.UTF8.GetString(key.Bytes);
            if (!value.IsCut && Decode(value.Bytes) is { } read)
            {
                values[name] = read;
            }
            else
            {
                var text = Describe(value);
                values[name] = new Unreadable(text);
                keepDamaged?.Invoke(name, text);
            }
        }
    }

    /// <summary>A number or a text in JSON; none for anything else, or for what does not read.</summary>
    private static object? Decode(ReadOnlySpan<byte> raw)
    {
        try
        {
            var reader = new Utf8JsonReader(raw, new JsonReaderOptions { MaxDepth = 1 });
            if (!reader.Read())
            {
                return null;
            }

            object? value = reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString()!,
                JsonTokenType.Number when reader.TryGetInt32(out var whole) => whole,
                JsonTokenType.Number when reader.TryGetSingle(out var number) && float.IsFinite(number) => number,
                _ => null,
            };
            return reader.Read() ? null : value;
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string Describe(Captured value)
    {
        var text = Encoding.UTF8.GetString(value.Bytes[..Math.Min(value.Bytes.Length, KeptCap)]);
        return value.Length > KeptCap ? $"{text}… ({value.Length} bytes in all)" : text;
    }

    /// <param name="Bytes">The value's text as far as its cap.</param>
    /// <param name="IsComplete">Whether the value ended before the file did.</param>
    private readonly record struct Captured(byte[] Bytes, long Length, bool IsComplete)
    {
        public bool IsCut => Bytes.Length < Length;
    }

    /// <summary>Walks the bytes of a saved form through a buffer of its own, as far as the file's cap.</summary>
    private sealed class Scanner(Stream saved)
    {
        private readonly byte[] _buffer = new byte[64 << 10];
        private readonly MemoryStream _captured = new();
        private int _at;
        private int _end;
        private long _total;

        public void SkipPreamble()
        {
            foreach (var expected in Encoding.UTF8.Preamble)
            {
                if (Peek() != expected)
                {
                    return;
                }

                Next();
            }
        }

        /// <summary>Skips white space, and tells the byte after it, or -1 at the end.</summary>
        public int SkipSpace()
        {
            while (Peek() is ' ' or '\t' or '\r' or '\n')
            {
                Next();
            }

            return Peek();
        }

        public int Peek()
        {
            if (_at == _end)
            {
                if (_total >= FileCap)
                {
                    return -1;
                }

                _end = saved.Read(_buffer, 0, (int)Math.Min(_buffer.Length, FileCap - _total));
                (_at, _total) = (0, _total + _end);
                if (_end == 0)
                {
                    return -1;
                }
            }

            return _buffer[_at];
        }

        public int Next()
        {
            var next = Peek();
            if (next >= 0)
            {
                _at++;
            }

            return next;
        }

        /// <summary>
        /// Takes one value: a text to its closing quote, an array or object to its closing bracket whatever its depth,
        /// anything else to the next delimiter. A value that the file's end cuts short is incomplete.
        /// </summary>
        public Captured Capture(int cap)
        {
            _captured.SetLength(0);
            var length = 0L;
            var (depth, isInText, isEscaped) = (0, false, false);
            for (var next = Peek(); isInText || depth > 0 || !IsDelimiter(next); next = Peek())
            {
                if (next < 0)
                {
                    return new(_captured.ToArray(), length, IsComplete: false);
                }

                if (isInText && !isEscaped && TakeText(cap, ref length))
                {
                    continue;
                }

                Next();
                if (length++ < cap)
                {
                    _captured.WriteByte((byte)next);
                }

                if (isInText)
                {
                    (isInText, isEscaped) = (isEscaped || next != '"', !isEscaped && next == '\\');
                }
                else
                {
                    isInText = next == '"';
                    depth += next is '{' or '[' ? 1 : next is '}' or ']' ? -1 : 0;
                }

                if (!isInText && depth == 0 && next is '"' or '}' or ']')
                {
                    break;
                }
            }

            return new(_captured.ToArray(), length, IsComplete: true);
        }

        /// <summary>Takes the plain run of a text up to its next quote or escape, from the buffer at once.</summary>
        /// <returns>Whether there was any.</returns>
        private bool TakeText(int cap, ref long length)
        {
            var rest = _buffer.AsSpan(_at, _end - _at);
            var run = rest.IndexOfAny((byte)'"', (byte)'\\') is var stop and >= 0 ? stop : rest.Length;
            if (run == 0)
            {
                return false;
            }

            _captured.Write(rest[..(int)Math.Clamp(cap - length, 0, run)]);
            (_at, length) = (_at + run, length + run);
            return true;
        }

        private static bool IsDelimiter(int next) => next is ',' or '}' or ']' or ' ' or '\t' or '\r' or '\n';
    }
}
