using System.Buffers.Binary;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Audio;
using Engine.Hosting;

namespace Solitaire.Desktop;

/// <summary>What the speaker wants heard. The clip's number changes whenever a clip is set, which rewinds it.</summary>
internal readonly record struct Sound(AudioClip? Clip, int ClipNumber, float Volume, bool IsOn);

/// <summary>
/// Plays mono samples through the desktop's sound server, speaking its native protocol over its unix socket, at the
/// server's own rate. A thread of its own sleeps on the socket and answers the server's requests for more, so the frame
/// loop need not wake for the music. The server's replies are outside input: every wait is bounded, and a reply that
/// is odd, an error or a closed socket ends the connection, never the game.
/// </summary>
internal sealed partial class SoundServer : IDisposable
{
    public enum Status
    {
        Connecting,

        /// <summary>Has played, and goes on doing so; a dropped connection is tried again at the next change.</summary>
        Open,

        /// <summary>The first connection failed: another way to play is needed.</summary>
        Failed,
    }

    /// <summary>The protocol version that the fields written here follow.</summary>
    private const uint Version = 32;

    /// <summary>Proplists in the client's name and the stream's come in at this version.</summary>
    private const uint LowestVersion = 13;

    private const int HeaderSize = 20;
    private const uint CommandChannel = uint.MaxValue;

    /// <summary>The server's commands and replies to a player are short; a longer packet is not theirs.</summary>
    private const int MaxPacket = 64 * 1024;

    private const int MemblockSize = 32 * 1024;

    /// <summary>Packets that go out in one send: two seconds at up to 48 kHz, half what the server asks for.</summary>
    private const int MemblocksAtOnce = 6;

    private const int CookieSize = 256;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The stream holds about eight seconds and asks for about four at a time, so the thread wakes every four seconds.
    /// Every change of sound flushes the stream, so the length is never heard.
    /// </summary>
    private static readonly TimeSpan Buffered = TimeSpan.FromSeconds(8);

    private static readonly TimeSpan AskedAtATime = TimeSpan.FromSeconds(4);

    private readonly string _path;
    private readonly Func<byte[]> _cookie;
    private readonly Thread _thread;
    private readonly Wakeup? _wakeup;
    private readonly byte[] _feed = new byte[MemblocksAtOnce * (HeaderSize + MemblockSize)];
    private readonly Lock _lock = new();
    private Sound _wanted;
    private volatile Status _status;
    private volatile bool _isDisposed;
    private Socket? _socket;

    // What the socket gave and the thread has not yet taken: whole packets, then perhaps the start of one. The buffer
    // grows only for a packet longer than it, and so never past the longest that a packet may be.
    private byte[] _received = new byte[1024];
    private int _receivedStart;
    private int _receivedEnd;

    // The connection's state, which only the thread touches.
    private uint _version;
    private uint _tag;
    private uint _channel;
    private int _rate;
    private long _owed;
    private long _sent;
    private Sound? _playing;
    private bool _isCorked;
    private LoopReader? _reader;
    private int _readerClip;

    /// <param name="path">The server's unix socket.</param>
    /// <param name="cookie">Read on the thread, since the file may be slow to open.</param>
    public SoundServer(string path, Func<byte[]> cookie)
    {
        (_path, _cookie) = (path, cookie);
        _wakeup = Wakeup.Open();
        _thread = new Thread(Run, maxStackSize: 256 * 1024) { IsBackground = true, Name = "sound server" };
        if (_wakeup is not null)
        {
            _thread.Start();
        }
        else
        {
            _status = Status.Failed;
        }
    }

    public Status State => _status;

    /// <summary>A clock that the system's changes of time leave alone, for the waits.</summary>
    private static TimeSpan Now => TimeSpan.FromMilliseconds(Environment.TickCount64);

    /// <summary>Whether a connection is open now; a dropped one is not, until the next change tries again.</summary>
    internal bool IsConnected => Volatile.Read(ref _socket) is not null;

    /// <summary>The cookie that the user's sound server gave its clients; zeros for one that asks the kernel.</summary>
    public static byte[] ReadCookie()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string?[] places =
        [
            Environment.GetEnvironmentVariable("PULSE_COOKIE"),
            Path.Combine(home, ".config", "pulse", "cookie"),
            Path.Combine(home, ".pulse-cookie"),
        ];
        var cookie = new byte[CookieSize];
        foreach (var place in places.OfType<string>().Where(Path.IsPathRooted))
        {
            try
            {
                using var file = File.OpenRead(place);
                if (file.ReadAtLeast(cookie, CookieSize, throwOnEndOfStream: false) == CookieSize)
                {
                    return cookie;
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The next place, or none.
            }
        }

        Array.Clear(cookie);
        return cookie;
    }

    /// <summary>Hands the thread what is wanted now; it stops the old sound at once. Call it from one thread.</summary>
    public void Hand(Sound sound)
    {
        lock (_lock)
        {
            if (sound == _wanted || _isDisposed)
            {
                return;
            }

            _wanted = sound;
        }

        Wake();
    }

    public void Dispose()
    {
        lock (_lock)
        {
            if (_isDisposed)
            {
                return;
            }

            _isDisposed = true;
            try
            {
                // Wakes the thread where it waits for a reply.
                _socket?.Shutdown(SocketShutdown.Both);
            }
            catch (SocketException)
            {
                // Not connected yet: the connect gives up by itself.
            }
        }

        _wakeup?.Wake();
        if (_wakeup is not null && (!_thread.IsAlive || _thread.Join(TimeSpan.FromSeconds(1))))
        {
            _wakeup.Dispose();
        }
    }

    private void Run()
    {
        var mayConnect = true;
        while (!_isDisposed)
        {
            Sound wanted;
            lock (_lock)
            {
                wanted = _wanted;
            }

            try
            {
                if (_socket is null)
                {
                    if (!wanted.IsOn || !mayConnect)
                    {
                        WaitForChange();
                        mayConnect = true;
                        continue;
                    }

                    Connect();
                    _status = Status.Open;
                }

                Follow(wanted);
                WaitForServerOrChange();
            }
            catch (Exception failure) when (failure is SocketException or IOException or ObjectDisposedException
                or ArgumentException)
            {
                Disconnect();
                if (_isDisposed)
                {
                    return;
                }

                if (_status == Status.Connecting)
                {
                    Log.Debug($"No sound server to play on: {failure.Message}");
                    _status = Status.Failed;
                    return;
                }

                Log.Debug($"The sound server went away, and the music with it: {failure.Message}");
                mayConnect = false;
            }
        }

        Disconnect();
    }

    /// <summary>Says who is playing and opens a stream at the server's rate.</summary>
    private void Connect()
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
        {
            // A server too busy to take the call makes the connect wait as long as a send.
            SendTimeout = (int)Patience.TotalMilliseconds,
        };
        lock (_lock)
        {
            if (_isDisposed)
            {
                socket.Dispose();
                throw new ObjectDisposedException(nameof(SoundServer));
            }

            _socket = socket;
        }

        // The kernel then tells the server who calls with everything sent, so a server of the same user takes the call
        // without a cookie, even where it asks only after the first packet has left.
        socket.SetRawSocketOption(SocketLevel, PassCredentials, BitConverter.GetBytes(1));
        var deadline = Now + Patience;
        socket.Connect(new UnixDomainSocketEndPoint(_path));

        (_version, _tag, _owed, _sent, _playing, _isCorked) = (Version, 0, 0, 0, null, false);
        (_receivedStart, _receivedEnd) = (0, 0);
        var authorised = Call(Command.Auth, tags => tags.U32(Version).Arbitrary(_cookie()), deadline);
        _version = Math.Min(Version, authorised.U32() & 0xFFFF);
        if (_version < LowestVersion)
        {
            throw new IOException($"The sound server speaks version {_version}, older than {LowestVersion}.");
        }

        Call(Command.SetClientName, tags => tags.Properties(("application.name", "ソリティア")), deadline);

        var server = Call(Command.GetServerInfo, _ => { }, deadline);
        server.SkipString();
        server.SkipString();
        server.SkipString();
        server.SkipString();
        _rate = server.SampleRate();
        if (_rate is < 8000 or > 384000)
        {
            throw new IOException($"The sound server plays at {_rate} Hz.");
        }

        var frameBytes = sizeof(short);
        var buffered = (uint)(_rate * Buffered.TotalSeconds) * (uint)frameBytes;
        var asked = (uint)(_rate * AskedAtATime.TotalSeconds) * (uint)frameBytes;
        var stream = Call(Command.CreatePlaybackStream, tags =>
        {
            tags.Mono(_rate).U32(uint.MaxValue).NoString();
            // Longest, corked, target, before start (the server's choice), asked at a time, sync group.
            tags.U32(uint.MaxValue).Bool(false).U32(buffered).U32(uint.MaxValue).U32(asked).U32(0);
            tags.FullVolume();
            // No remap, remix, fixed format, rate or channels, pinned sink, variable rate.
            tags.Bool(false).Bool(false).Bool(false).Bool(false).Bool(false).Bool(false).Bool(false);
            // Muted, adjusted latency; then the stream's properties.
            tags.Bool(false).Bool(false).Properties(("media.name", "BGM"), ("media.role", "game"));
            // Volume set, early requests, mute set, keep idle sinks suspended, fail when suspended.
            tags.Bool(false).Bool(false).Bool(false).Bool(false).Bool(false);
            if (_version >= 17)
            {
                tags.Bool(false);
            }

            if (_version >= 18)
            {
                tags.Bool(false);
            }

            if (_version >= 21)
            {
                tags.U8(0);
            }
        }, deadline);
        _channel = stream.U32();
        stream.U32();
        _owed = Math.Min(stream.U32(), buffered);
        Log.Debug($"Playing through the sound server at {_rate} Hz");
    }

    /// <summary>Stops the sound that is not wanted any more, then starts or feeds the one that is.</summary>
    private void Follow(Sound wanted)
    {
        if (_playing is { } playing && playing != wanted)
        {
            Stop();
        }

        if (_playing is null && wanted is { IsOn: true, Clip: { } clip })
        {
            if (_reader is null || _readerClip != wanted.ClipNumber || _reader.Rate != _rate)
            {
                var samples = clip.Samples;
                _reader = samples.Length > 0 ? new LoopReader(samples, _rate) : null;
                _readerClip = wanted.ClipNumber;
            }

            if (_reader is null)
            {
                return;
            }

            _playing = wanted;
            _sent = 0;
            Feed();
            if (_isCorked)
            {
                Call(Command.CorkPlaybackStream, tags => tags.U32(_channel).Bool(false));
                _isCorked = false;
            }
        }
        else if (_playing is not null)
        {
            Feed();
        }
    }

    /// <summary>Silences the stream at once and goes back by what the server was given and never played.</summary>
    private void Stop()
    {
        _playing = null;
        _isCorked = true;
        Call(Command.CorkPlaybackStream, tags => tags.U32(_channel).Bool(true));
        var now = DateTimeOffset.UtcNow;
        var latency = Call(Command.GetPlaybackLatency,
            tags => tags.U32(_channel).Time((uint)now.ToUnixTimeSeconds(), (uint)(now.Millisecond * 1000)));
        latency.Skip('U');
        latency.Skip('U');
        latency.Bool();
        latency.Skip('T');
        latency.Skip('T');
        var (written, read) = (latency.S64(), latency.S64());
        Call(Command.FlushPlaybackStream, tags => tags.U32(_channel));
        _reader?.GoBack(Math.Clamp(written - read, 0, _sent) / sizeof(short));
    }

    /// <summary>Sends as much as the server asked for, several packets back to back in each send.</summary>
    private void Feed()
    {
        while (_reader is not null && _playing is { } playing && _owed >= sizeof(short))
        {
            var (filled, owed) = (0, _owed);
            for (var block = 0; block < MemblocksAtOnce && owed >= sizeof(short); block++)
            {
                var length = (int)Math.Min(owed, MemblockSize) & ~1;
                var packet = _feed.AsSpan(filled, HeaderSize + length);
                _reader.Read(MemoryMarshal.Cast<byte, short>(packet[HeaderSize..]), playing.Volume);
                WriteHeader(packet, length, _channel);
                (filled, owed) = (filled + packet.Length, owed - length);
            }

            Send(_feed.AsSpan(0, filled));
            (_sent, _owed) = (_sent + _owed - owed, owed);
        }
    }

    /// <summary>
    /// Sends a command and waits for its reply, meanwhile taking what else the server says. The reply reads from the
    /// buffer of what was received, so it holds until the next call.
    /// </summary>
    private Tags.Reader Call(Command command, Action<Tags> write, TimeSpan? deadline = null)
    {
        var tag = _tag++;
        var tags = new Tags().U32((uint)command).U32(tag);
        write(tags);
        WriteHeader(tags.Buffer, tags.Length - HeaderSize, CommandChannel);
        Send(tags.Buffer.AsSpan(0, tags.Length));
        var giveUpAt = deadline ?? Now + Patience;
        while (true)
        {
            if (Receive(giveUpAt) is { } reply && reply.Tag == tag)
            {
                return reply.Command == Command.Reply ? reply
                    : throw new IOException($"The sound server refused {command}: error {reply.Error()}.");
            }
        }
    }

    /// <summary>
    /// Sleeps until the server says something or the wanted sound changes, then takes every whole packet that came.
    /// The start of a packet is waited out at once, as a reply would be.
    /// </summary>
    private void WaitForServerOrChange()
    {
        if (_receivedEnd == _receivedStart && !Poll(_socket!.Handle))
        {
            return;
        }

        do
        {
            Receive(Now + Patience);
        }
        while (HasWholePacket());
    }

    private void WaitForChange() => Poll(socket: -1);

    /// <summary>Takes the next packet, reading for it as needed; gives it back where it is a reply.</summary>
    private Tags.Reader? Receive(TimeSpan deadline)
    {
        while (!HasWholePacket())
        {
            ReadMore(deadline);
        }

        var header = _received.AsSpan(_receivedStart, HeaderSize);
        var length = BinaryPrimitives.ReadInt32BigEndian(header);
        var channel = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        var body = _receivedStart + HeaderSize;
        _receivedStart = body + length;
        if (channel != CommandChannel)
        {
            // A player records nothing, so no samples come its way.
            return null;
        }

        var reader = new Tags.Reader(_received, body, body + length);
        switch (reader.Command)
        {
            case Command.Reply or Command.Error:
                return reader;
            case Command.Request when reader.U32() == _channel:
                // A server that asks for more than the stream holds asks for what it holds.
                _owed = Math.Min(_owed + reader.U32(), (long)(_rate * Buffered.TotalSeconds) * sizeof(short));
                return null;
            case Command.PlaybackStreamKilled when reader.U32() == _channel:
                throw new IOException("The sound server ended the stream.");
            default:
                return null;
        }
    }

    /// <summary>Whether a whole packet waits; a descriptor that says more than a packet may hold is odd.</summary>
    private bool HasWholePacket()
    {
        var waiting = _receivedEnd - _receivedStart;
        if (waiting < HeaderSize)
        {
            return false;
        }

        var length = BinaryPrimitives.ReadUInt32BigEndian(_received.AsSpan(_receivedStart));
        if (length > MaxPacket)
        {
            throw new IOException($"The sound server sent a packet of {length} bytes.");
        }

        return waiting >= HeaderSize + (int)length;
    }

    /// <summary>Reads what the socket holds, waiting for it until the deadline.</summary>
    private unsafe void ReadMore(TimeSpan deadline)
    {
        // Keeps the packet begun at the buffer's start, with room after it for the whole of it.
        var waiting = _receivedEnd - _receivedStart;
        var needed = waiting < HeaderSize ? HeaderSize
            : HeaderSize + (int)BinaryPrimitives.ReadUInt32BigEndian(_received.AsSpan(_receivedStart));
        if (needed > _received.Length)
        {
            var larger = new byte[needed];
            _received.AsSpan(_receivedStart, waiting).CopyTo(larger);
            _received = larger;
        }
        else
        {
            _received.AsSpan(_receivedStart, waiting).CopyTo(_received);
        }

        (_receivedStart, _receivedEnd) = (0, waiting);
        var socket = (_socket ?? throw new ObjectDisposedException(nameof(SoundServer))).Handle;
        while (true)
        {
            nint read;
            fixed (byte* room = _received.AsSpan(_receivedEnd))
            {
                read = ReceiveFrom((int)socket, room, (nuint)(_received.Length - _receivedEnd), DontWait);
            }

            if (read > 0)
            {
                _receivedEnd += (int)read;
                return;
            }

            if (read == 0)
            {
                throw new IOException("The sound server closed the connection.");
            }

            var error = Marshal.GetLastPInvokeError();
            if (error == WouldBlock)
            {
                var left = deadline - Now;
                if (left <= TimeSpan.Zero)
                {
                    throw new IOException("The sound server did not answer in time.");
                }

                WaitToRead(socket, left);
            }
            else if (error != Interrupted)
            {
                throw new IOException($"Reading from the sound server failed: error {error}.");
            }
        }
    }

    /// <summary>Sets the packet's descriptor in the room before its payload.</summary>
    private static void WriteHeader(Span<byte> packet, int length, uint channel)
    {
        var header = packet[..HeaderSize];
        header.Clear();
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)length);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], channel);
    }

    private void Send(ReadOnlySpan<byte> packets)
    {
        var socket = _socket ?? throw new ObjectDisposedException(nameof(SoundServer));
        while (packets.Length > 0)
        {
            packets = packets[socket.Send(packets)..];
        }
    }

    private void Disconnect()
    {
        Socket? socket;
        lock (_lock)
        {
            (socket, _socket) = (_socket, null);
        }

        socket?.Dispose();
        (_playing, _owed) = (null, 0);
    }

    /// <summary>Sleeps until the socket, if any, has something to read or <see cref="Wake"/> is called.</summary>
    /// <returns>Whether the socket has.</returns>
    private bool Poll(nint socket) => _wakeup!.Sleep((int)socket, milliseconds: -1) ?? NothingIfInterrupted();

    /// <summary>Sleeps until the socket has something to read or the time is up.</summary>
    private static void WaitToRead(nint socket, TimeSpan longest)
    {
        var timeout = (int)Math.Min(Math.Ceiling(longest.TotalMilliseconds), int.MaxValue);
        _ = Wakeup.WaitToRead((int)socket, timeout) ?? NothingIfInterrupted();
    }

    /// <summary>A wait that a signal cut short is over, with nothing to read; any other failure ends the connection.</summary>
    private static bool NothingIfInterrupted() => Marshal.GetLastPInvokeError() == Interrupted ? false
        : throw new IOException($"Waiting for the sound server failed: error {Marshal.GetLastPInvokeError()}.");

    private void Wake() => _wakeup?.Wake();

    /// <summary>The commands that a player sends and hears, by their numbers in the protocol.</summary>
    internal enum Command : uint
    {
        Error = 0,
        Reply = 2,
        CreatePlaybackStream = 3,
        Auth = 8,
        SetClientName = 9,
        GetPlaybackLatency = 14,
        GetServerInfo = 20,
        CorkPlaybackStream = 41,
        FlushPlaybackStream = 42,
        Request = 61,
        PlaybackStreamKilled = 64,
    }

    /// <summary>
    /// A command's fields, each after a byte that names its type, in network order, written after the room for the
    /// packet's descriptor.
    /// </summary>
    internal sealed class Tags
    {
        public byte[] Buffer { get; private set; } = new byte[256];

        public int Length { get; private set; } = HeaderSize;

        public Tags U32(uint value) => Put('L', 4, span => BinaryPrimitives.WriteUInt32BigEndian(span, value));

        public Tags U8(byte value) => Put('B', 1, span => span[0] = value);

        public Tags Bool(bool value) => Put(value ? '1' : '0', 0, _ => { });

        public Tags String(string value)
        {
            var length = Encoding.UTF8.GetByteCount(value);
            return Put('t', length + 1, span =>
            {
                Encoding.UTF8.GetBytes(value, span);
                span[length] = 0;
            });
        }

        public Tags NoString() => Put('N', 0, _ => { });

        public Tags Arbitrary(ReadOnlySpan<byte> value)
        {
            var bytes = value.ToArray();
            return Put('x', 4 + bytes.Length, span =>
            {
                BinaryPrimitives.WriteUInt32BigEndian(span, (uint)bytes.Length);
                bytes.CopyTo(span[4..]);
            });
        }

        /// <summary>Signed 16-bit samples in this machine's order, one channel, its map and a full volume.</summary>
        public Tags Mono(int rate)
        {
            const byte Little = 3, Big = 4, Mono = 0;
            Put('a', 6, span =>
            {
                (span[0], span[1]) = (BitConverter.IsLittleEndian ? Little : Big, 1);
                BinaryPrimitives.WriteUInt32BigEndian(span[2..], (uint)rate);
            });
            return Put('m', 2, span => (span[0], span[1]) = (1, Mono));
        }

        public Tags FullVolume()
        {
            const uint Norm = 0x10000;
            return Put('v', 5, span =>
            {
                span[0] = 1;
                BinaryPrimitives.WriteUInt32BigEndian(span[1..], Norm);
            });
        }

        public Tags Time(uint seconds, uint microseconds) => Put('T', 8, span =>
        {
            BinaryPrimitives.WriteUInt32BigEndian(span, seconds);
            BinaryPrimitives.WriteUInt32BigEndian(span[4..], microseconds);
        });

        /// <summary>Text properties, each value with the zero that ends it.</summary>
        public Tags Properties(params (string Key, string Value)[] properties)
        {
            Put('P', 0, _ => { });
            foreach (var (key, value) in properties)
            {
                var text = Encoding.UTF8.GetBytes(value + "\0");
                String(key).U32((uint)text.Length).Arbitrary(text);
            }

            return NoString();
        }

        private Tags Put(char type, int length, SpanAction write)
        {
            if (Length + 1 + length > Buffer.Length)
            {
                var larger = Buffer;
                Array.Resize(ref larger, Math.Max(Buffer.Length * 2, Length + 1 + length));
                Buffer = larger;
            }

            Buffer[Length] = (byte)type;
            write(Buffer.AsSpan(Length + 1, length));
            Length += 1 + length;
            return this;
        }

        private delegate void SpanAction(Span<byte> span);

        /// <summary>Reads a command's fields in order; a field missing or of another type makes it odd.</summary>
        internal struct Reader
        {
            private readonly byte[] _body;
            private readonly int _end;
            private int _position;

            public Reader(byte[] body)
                : this(body, 0, body.Length)
            {
            }

            /// <summary>Reads the body that lies between these two places of a buffer, which must hold still.</summary>
            public Reader(byte[] buffer, int start, int end)
            {
                (_body, _position, _end) = (buffer, start, end);
                (Command, Tag) = ((Command)U32(), U32());
            }

            public Command Command { get; }

            public uint Tag { get; }

            public readonly bool IsAtEnd => _position == _end;

            public uint U32() => BinaryPrimitives.ReadUInt32BigEndian(Take('L', 4));

            public long S64() => BinaryPrimitives.ReadInt64BigEndian(Take('r', 8));

            public bool Bool() => Next() switch
            {
                (byte)'1' => true,
                (byte)'0' => false,
                _ => throw Odd(),
            };

            /// <summary>The frames a second of a sample format: its encoding, its channels, then its rate.</summary>
            public int SampleRate()
            {
                var format = Take('a', 6);
                return (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(format[2..]), int.MaxValue);
            }

            public void SkipString()
            {
                switch (Next())
                {
                    case (byte)'N':
                        return;
                    case (byte)'t':
                        var end = Array.IndexOf(_body, (byte)0, _position, _end - _position);
                        _position = end >= 0 ? end + 1 : throw Odd();
                        return;
                    default:
                        throw Odd();
                }
            }

            /// <summary>Skips a field of eight bytes, such as a span of time ('U') or a time of day ('T').</summary>
            public void Skip(char type) => Take(type, 8);

            /// <summary>The error's number, where the reply is one.</summary>
            public uint Error() => _end - _position >= 5 ? U32() : 0;

            private ReadOnlySpan<byte> Take(char type, int length)
            {
                if (Next() != type || _end - _position < length)
                {
                    throw Odd();
                }

                _position += length;
                return _body.AsSpan(_position - length, length);
            }

            private byte Next() => _position < _end ? _body[_position++] : throw Odd();

            private static IOException Odd() => new("The sound server sent an odd reply.");
        }
    }

    // Linux's SOL_SOCKET and SO_PASSCRED, MSG_DONTWAIT, EINTR and EAGAIN: the same on every architecture that the game
    // is built for.
    private const int SocketLevel = 1;
    private const int PassCredentials = 16;
    private const int DontWait = 0x40;
    private const int Interrupted = Wakeup.Interrupted;
    private const int WouldBlock = 11;
    [LibraryImport("libc", EntryPoint = "recv", SetLastError = true)]
    private static unsafe partial nint ReceiveFrom(int socket, byte* buffer, nuint length, int flags);
}
