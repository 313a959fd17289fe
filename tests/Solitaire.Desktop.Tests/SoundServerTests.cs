using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Engine.Audio;
using Command = Solitaire.Desktop.SoundServer.Command;

namespace Solitaire.Desktop.Tests;

/// <summary>The music reaches a sound server of our own making, and survives one that misbehaves.</summary>
[SupportedOSPlatform("linux")]
public sealed partial class SoundServerTests : IDisposable
{
    private const int Rate = AudioClip.SampleRate;
    private const uint Channel = 7;

    /// <summary>What the stream holds, in seconds; it asks for half at a time.</summary>
    private const int Seconds = 8;

    /// <summary>The stream's length in bytes of one channel of 16-bit samples.</summary>
    private const int Buffered = Rate * Seconds * sizeof(short);

    private static readonly short[] Samples =
        [.. Enumerable.Range(0, (Seconds + 1) * Rate).Select(i => (short)(i % 1000 * 20 - 10000))];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("solitaire-sound-");
    private readonly FakeServer _server;
    private readonly AudioClip _clip = new("test", () => Samples);
    private readonly byte[] _cookie = [.. Enumerable.Range(0, 256).Select(i => (byte)(255 - i))];

    public SoundServerTests() => _server = new FakeServer(Path.Combine(_folder.FullName, "native"));

    public void Dispose()
    {
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void The_stream_is_mono_at_the_server_s_rate_and_gets_just_what_the_server_asks_for()
    {
        using var speaker = new SoundServer(_server.Path, () => _cookie);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using var peer = _server.Accept();

        // A version with no flags for shared memory, then the cookie.
        var auth = peer.Expect(Command.Auth, out var tag);
        Assert.InRange(auth.U32(), 13u, 0xFFFFu);
        Assert.Equal([(byte)'x', .. BigEndian(256), .. _cookie], peer.Fields(tag)[5..].ToArray());
        peer.Reply(tag, tags => tags.U32(35));
        var fields = peer.Handshake(missing: Buffered, isAuthorised: true);

        // Signed 16 bits in this machine's order, one channel at the server's rate; eight seconds held, four asked for.
        Assert.Equal([(byte)'a', 3, 1, .. BigEndian(Rate), (byte)'m', 1, 0], fields[..10].ToArray());
        Assert.Equal(Buffered, BinaryPrimitives.ReadInt32BigEndian(fields[23..]));
        Assert.Equal(Buffered / 2, BinaryPrimitives.ReadInt32BigEndian(fields[33..]));

        Assert.Equal(Samples[..(Rate * Seconds)], peer.ReadSamples(Buffered));
        Assert.Equal(SoundServer.Status.Open, speaker.State);
        peer.Ask(1000);
        Assert.Equal(Samples[(Rate * Seconds)..(Rate * Seconds + 500)], peer.ReadSamples(1000));
        Assert.True(peer.IsQuiet());
    }

    /// <summary>At a high rate, what the stream holds takes more packets than go out in one send.</summary>
    [Fact]
    public void A_fast_server_gets_every_sample_it_asks_for_in_order()
    {
        const int Fast = 48000;
        using var speaker = new SoundServer(_server.Path, () => _cookie);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using var peer = _server.Accept();
        peer.Handshake(missing: Fast * 4 * sizeof(short), rate: Fast);

        var expected = new short[Fast * 5];
        new LoopReader(Samples, Fast).Read(expected, 1);
        Assert.Equal(expected[..(Fast * 4)], peer.ReadSamples(Fast * 4 * sizeof(short)));
        peer.Ask(Fast * sizeof(short));
        Assert.Equal(expected[(Fast * 4)..], peer.ReadSamples(Fast * sizeof(short)));
    }

    public static TheoryData<string> Cuts =>
        ["two requests in one read", "a request in pieces", "a longest packet in pieces"];

    /// <summary>The socket may hold several packets, or part of one; each is taken once it is whole.</summary>
    [Theory]
    [MemberData(nameof(Cuts))]
    public void Packets_are_taken_however_the_socket_cuts_them(string cut)
    {
        using var speaker = new SoundServer(_server.Path, () => _cookie);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using var peer = _server.Accept();
        peer.Handshake(missing: 200);
        peer.ReadSamples(200);

        // Forty bytes each.
        var first = peer.Packet(Command.Request, tags => tags.U32(Channel).U32(400));
        var second = peer.Packet(Command.Request, tags => tags.U32(Channel).U32(600));
        byte[][] pieces = cut switch
        {
            "two requests in one read" => [[.. first, .. second]],
            "a request in pieces" => [first[..7], first[7..30], [.. first[30..], .. second[..10]], second[10..]],
            _ => LongestPacketInPieces(),
        };
        foreach (var piece in pieces)
        {
            peer.Write(piece);
            Thread.Sleep(50);
        }

        Assert.Equal(Samples[100..600], peer.ReadSamples(1000));

        byte[][] LongestPacketInPieces()
        {
            // As long as a packet may be, cut within its descriptor.
            var notice = peer.Packet(Notice, tags => tags.U32(0));
            BinaryPrimitives.WriteInt32BigEndian(notice, 64 * 1024);
            notice = [.. notice, .. new byte[20 + 64 * 1024 - notice.Length]];
            return [[.. first, .. notice[..10]], notice[10..30_000], [.. notice[30_000..], .. second]];
        }
    }

    /// <summary>
    /// A server that takes the call of its own user without a cookie asks the kernel who calls once it has accepted,
    /// which may be after the first packet has left.
    /// </summary>
    [Fact]
    public void The_kernel_tells_the_server_who_calls_though_it_asks_after_the_first_packet()
    {
        using var accepted = new ManualResetEventSlim();
        using var speaker = new SoundServer(_server.Path, () => accepted.Wait(5000) ? _cookie : []);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using var peer = _server.Accept();
        accepted.Set();

        Assert.Equal(Environment.ProcessId, peer.CallerOfFirstPacket());
    }

    [Fact]
    public void A_pause_or_a_new_volume_silences_the_stream_at_once_and_play_goes_on_from_what_was_not_heard()
    {
        using var speaker = new SoundServer(_server.Path, () => _cookie);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using var peer = _server.Accept();
        peer.Handshake(missing: Buffered);
        peer.ReadSamples(Buffered);

        speaker.Hand(new Sound(_clip, 1, 1, IsOn: false));
        peer.Stop(unheard: 3000);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        peer.Expect(Command.CorkPlaybackStream, out var tag);
        Assert.Equal([(byte)'L', .. BigEndian(Channel), (byte)'0'], peer.Fields(tag).ToArray());
        peer.Reply(tag, _ => { });
        peer.Ask(2000);
        var resumed = (Seconds * Rate) - 1500;
        Assert.Equal(Samples[resumed..(resumed + 1000)], peer.ReadSamples(2000));

        speaker.Hand(new Sound(_clip, 1, 0.5f, IsOn: true));
        peer.Stop(unheard: 1000);
        peer.Expect(Command.CorkPlaybackStream, out tag);
        peer.Reply(tag, _ => { });
        peer.Ask(200);
        var halved = Samples[(resumed + 500)..(resumed + 600)].Select(sample => (short)(sample >> 1));
        Assert.Equal(halved, peer.ReadSamples(200));
    }

    public static TheoryData<string> FirstConnectionFaults =>
    [
        "no server", "refuses the cookie", "closes after the cookie", "sends a huge packet", "never answers",
        "sends a short reply", "refuses the stream",
    ];

    /// <summary>
    /// Each fault but silence is taken at once, well before the wait for a reply would end. A server that never
    /// answers is given up on within the handshake's two seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstConnectionFaults))]
    public void A_first_connection_that_fails_hands_the_music_on_within_seconds(string fault)
    {
        var path = fault == "no server" ? Path.Combine(_folder.FullName, "none") : _server.Path;
        using var speaker = new SoundServer(path, () => _cookie);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using var peer = fault == "no server" ? null : _server.Accept();
        var tag = 0u;
        peer?.Expect(Command.Auth, out tag);
        var clock = Stopwatch.StartNew();
        switch (fault)
        {
            case "refuses the cookie":
                peer!.Refuse(tag);
                break;
            case "closes after the cookie":
                peer!.Close();
                break;
            case "sends a huge packet":
                peer!.SendHeader(length: HugePacket);
                break;
            case "sends a short reply":
                peer!.Reply(tag, _ => { });
                break;
            case "refuses the stream":
                peer!.Reply(tag, tags => tags.U32(35));
                peer.Expect(Command.SetClientName, out tag);
                peer.Reply(tag, tags => tags.U32(1));
                peer.Expect(Command.GetServerInfo, out tag);
                peer.ServerInfo(tag);
                peer.Expect(Command.CreatePlaybackStream, out tag);
                clock.Restart();
                peer.Refuse(tag);
                break;
        }

        WaitFor(() => speaker.State == SoundServer.Status.Failed, TimeSpan.FromSeconds(4));
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(fault == "never answers" ? 3 : 1.5));
    }

    /// <summary>A server that stops midway through a packet is given up on like one that leaves a call.</summary>
    [Theory]
    [InlineData("closes")]
    [InlineData("sends a huge packet")]
    [InlineData("sends a packet too long, in pieces")]
    [InlineData("stops midway through a packet")]
    [InlineData("ends the stream")]
    public void A_server_that_goes_away_leaves_silence_and_is_called_again_at_the_next_change(string fault)
    {
        using var speaker = new SoundServer(_server.Path, () => _cookie);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using (var peer = _server.Accept())
        {
            peer.Handshake(missing: 200);
            peer.ReadSamples(200);
            switch (fault)
            {
                case "closes":
                    peer.Close();
                    break;
                case "sends a huge packet":
                    peer.SendHeader(length: HugePacket);
                    break;
                case "sends a packet too long, in pieces":
                    var header = peer.Packet(Command.Request, tags => tags.U32(Channel).U32(200))[..20];
                    BinaryPrimitives.WriteInt32BigEndian(header, 64 * 1024 + 1);
                    peer.Write(header[..10]);
                    Thread.Sleep(50);
                    peer.Write(header[10..]);
                    break;
                case "stops midway through a packet":
                    // Behind a whole notice, so that the speaker has read it all before it would sleep again.
                    var notice = peer.Packet(Notice, tags => tags.U32(0));
                    peer.Write([.. notice, .. peer.Packet(Command.Request, tags => tags.U32(Channel).U32(200))[..30]]);
                    break;
                case "ends the stream":
                    peer.Send(Command.PlaybackStreamKilled, tags => tags.U32(Channel));
                    break;
            }

            // Sooner than a reply's wait would end, but for the server that stopped answering.
            var patience = fault == "stops midway through a packet" ? 3 : 1.5;
            WaitFor(() => !speaker.IsConnected, TimeSpan.FromSeconds(patience));
        }

        Assert.Equal(SoundServer.Status.Open, speaker.State);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: false));
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using var again = _server.Accept();
        again.Handshake(missing: 200);
        Assert.Equal(Samples[100..200], again.ReadSamples(200));
    }

    [Fact]
    public void Ending_does_not_wait_for_a_server_that_stopped_answering()
    {
        var speaker = new SoundServer(_server.Path, () => _cookie);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: true));
        using var peer = _server.Accept();
        peer.Handshake(missing: 200);
        peer.ReadSamples(200);
        speaker.Hand(new Sound(_clip, 1, 1, IsOn: false));
        peer.Expect(Command.CorkPlaybackStream, out _);

        var clock = Stopwatch.StartNew();
        speaker.Dispose();
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(0.5));
        Assert.True(peer.IsClosed());
    }

    /// <summary>A notice that a player does not follow: an event of the server's that it never subscribed to.</summary>
    private const Command Notice = (Command)66;

    /// <summary>A length that no reader could take in.</summary>
    private const uint HugePacket = uint.MaxValue - 100;

    private static byte[] BigEndian(uint value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    private static byte[] BigEndian(int value) => BigEndian((uint)value);

    private static void WaitFor(Func<bool> condition, TimeSpan longest)
    {
        var giveUpAt = DateTime.UtcNow + longest;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < giveUpAt, "Waited too long");
            Thread.Sleep(10);
        }
    }

    // Linux's SOL_SOCKET, SO_PASSCRED and SCM_CREDENTIALS.
    private const int SocketLevel = 1;
    private const int PassCredentials = 16;
    private const int Credentials = 2;

    [LibraryImport("libc", EntryPoint = "recvmsg")]
    private static unsafe partial nint ReceiveMessage(int socket, MessageHeader* message, int flags);

    private unsafe struct IoVector(byte* start, nuint length)
    {
        public byte* Start = start;
        public nuint Length = length;
    }

    private unsafe struct MessageHeader
    {
        public void* Name;
        public uint NameLength;
        public IoVector* Io;
        public nuint IoCount;
        public void* Control;
        public nuint ControlLength;
        public int Flags;
    }

    /// <summary>A listening socket where the speaker calls.</summary>
    private sealed class FakeServer : IDisposable
    {
        private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

        public FakeServer(string path)
        {
            Path = path;
            _listener.Bind(new UnixDomainSocketEndPoint(path));
            _listener.Listen();
        }

        public string Path { get; }

        public Peer Accept()
        {
            Assert.True(_listener.Poll(TimeSpan.FromSeconds(5), SelectMode.SelectRead), "Nobody called");
            return new Peer(_listener.Accept());
        }

        public void Dispose() => _listener.Dispose();
    }

    /// <summary>The server's end of one connection, which says what a sound server would.</summary>
    private sealed class Peer(Socket socket) : IDisposable
    {
        private readonly Dictionary<uint, byte[]> _bodies = [];

        /// <summary>Waits for the next command, which must be this one.</summary>
        public SoundServer.Tags.Reader Expect(Command command, out uint tag)
        {
            var (channel, body) = Next();
            Assert.Equal(uint.MaxValue, channel);
            var reader = new SoundServer.Tags.Reader(body);
            Assert.Equal(command, reader.Command);
            tag = reader.Tag;
            _bodies[tag] = body;
            return reader;
        }

        /// <summary>The fields of the command with this tag, after its number and tag.</summary>
        public ReadOnlySpan<byte> Fields(uint tag) => _bodies[tag].AsSpan(10);

        /// <summary>Answers the calls up to and with the stream's; gives the fields of that call.</summary>
        public ReadOnlySpan<byte> Handshake(int missing, bool isAuthorised = false, int rate = Rate)
        {
            uint tag;
            if (!isAuthorised)
            {
                Expect(Command.Auth, out tag);
                Reply(tag, tags => tags.U32(35));
            }

            Expect(Command.SetClientName, out tag);
            Reply(tag, tags => tags.U32(1));
            Expect(Command.GetServerInfo, out tag);
            ServerInfo(tag, rate);
            Expect(Command.CreatePlaybackStream, out tag);
            Reply(tag, tags => tags.U32(Channel).U32(3).U32((uint)missing));
            return Fields(tag);
        }

        public void ServerInfo(uint tag, int rate = Rate) => Reply(tag, tags =>
        {
            tags.String("fake").String("1").String("me").String("here").Mono(rate).NoString().NoString().U32(1);
        });

        /// <summary>Answers a cork, a question for latency and a flush, as a server with this much unheard.</summary>
        public void Stop(int unheard)
        {
            Expect(Command.CorkPlaybackStream, out var tag);
            Assert.Equal([(byte)'L', .. BigEndian(Channel), (byte)'1'], Fields(tag).ToArray());
            Reply(tag, _ => { });
            // The sink's and the source's latency, playing, two times of day, the write and read indexes, two spans.
            Expect(Command.GetPlaybackLatency, out tag);
            byte[] latency =
            [
                (byte)'U', .. new byte[8], (byte)'U', .. new byte[8], (byte)'1', (byte)'T', .. new byte[8],
                (byte)'T', .. new byte[8], (byte)'r', .. BigEndian(0), .. BigEndian(1_000_000),
                (byte)'r', .. BigEndian(0), .. BigEndian(1_000_000 - unheard), (byte)'R', .. new byte[8],
                (byte)'R', .. new byte[8],
            ];
            Reply(tag, latency);
            Expect(Command.FlushPlaybackStream, out tag);
            Reply(tag, _ => { });
        }

        public void Reply(uint tag, Action<SoundServer.Tags> write) => Send(Command.Reply, write, tag);

        /// <summary>Replies with fields written out by hand, of types that a player never sends.</summary>
        public void Reply(uint tag, byte[] fields)
        {
            byte[] body = [(byte)'L', .. BigEndian((uint)Command.Reply), (byte)'L', .. BigEndian(tag), .. fields];
            SendHeader((uint)body.Length);
            socket.Send(body);
        }

        public void Refuse(uint tag) => Send(Command.Error, tags => tags.U32(1), tag);

        public void Ask(int bytes) => Send(Command.Request, tags => tags.U32(Channel).U32((uint)bytes));

        public void Send(Command command, Action<SoundServer.Tags> write, uint tag = uint.MaxValue) =>
            Write(Packet(command, write, tag));

        /// <summary>A command as it goes over the socket, its descriptor first.</summary>
        public byte[] Packet(Command command, Action<SoundServer.Tags> write, uint tag = uint.MaxValue)
        {
            var tags = new SoundServer.Tags().U32((uint)command).U32(tag);
            write(tags);
            var packet = tags.Buffer[..tags.Length];
            BinaryPrimitives.WriteInt32BigEndian(packet, tags.Length - 20);
            BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(4), uint.MaxValue);
            return packet;
        }

        public void Write(byte[] bytes)
        {
            for (var sent = 0; sent < bytes.Length;)
            {
                sent += socket.Send(bytes, sent, bytes.Length - sent, SocketFlags.None);
            }
        }

        public void SendHeader(uint length)
        {
            var header = new byte[20];
            BinaryPrimitives.WriteUInt32BigEndian(header, length);
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), uint.MaxValue);
            socket.Send(header);
        }

        /// <summary>Reads samples sent on the stream's channel until there are this many bytes.</summary>
        public short[] ReadSamples(int bytes)
        {
            var samples = new List<byte>();
            while (samples.Count < bytes)
            {
                var (channel, body) = Next();
                Assert.Equal(Channel, channel);
                samples.AddRange(body);
            }

            Assert.Equal(bytes, samples.Count);
            return MemoryMarshal.Cast<byte, short>(samples.ToArray()).ToArray();
        }

        /// <summary>Whether nothing more comes for a while.</summary>
        public bool IsQuiet() => !socket.Poll(TimeSpan.FromMilliseconds(300), SelectMode.SelectRead);

        public bool IsClosed() => socket.Poll(TimeSpan.FromSeconds(0.5), SelectMode.SelectRead)
            && socket.Receive(new byte[1]) == 0;

        public void Close() => socket.Shutdown(SocketShutdown.Both);

        /// <summary>The process that the kernel says sent the first packet, asked once the packet waits.</summary>
        public unsafe int CallerOfFirstPacket()
        {
            Assert.True(socket.Poll(TimeSpan.FromSeconds(5), SelectMode.SelectRead));
            socket.SetRawSocketOption(SocketLevel, PassCredentials, BitConverter.GetBytes(1));
            Span<byte> data = stackalloc byte[20];
            Span<byte> control = stackalloc byte[64];
            fixed (byte* dataStart = data, controlStart = control)
            {
                var io = new IoVector(dataStart, (nuint)data.Length);
                var message = new MessageHeader { Io = &io, IoCount = 1, Control = controlStart, ControlLength = 64 };
                Assert.Equal(data.Length, (int)ReceiveMessage((int)socket.Handle, &message, 0));
                // One record: its length, level and type, then the process, user and group.
                Assert.True(message.ControlLength >= (nuint)(sizeof(nuint) + 8 + 12));
                Assert.Equal(Credentials, BinaryPrimitives.ReadInt32LittleEndian(control[(sizeof(nuint) + 4)..]));
                return BinaryPrimitives.ReadInt32LittleEndian(control[(sizeof(nuint) + 8)..]);
            }
        }

        public void Dispose() => socket.Dispose();

        private (uint Channel, byte[] Body) Next()
        {
            var header = Read(20);
            var length = BinaryPrimitives.ReadInt32BigEndian(header);
            Assert.Equal(0u, BinaryPrimitives.ReadUInt64BigEndian(header.AsSpan(8)));
            return (BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)), Read(length));
        }

        private byte[] Read(int length)
        {
            socket.ReceiveTimeout = 5000;
            var buffer = new byte[length];
            for (var read = 0; read < length;)
            {
                var got = socket.Receive(buffer, read, length - read, SocketFlags.None);
                Assert.NotEqual(0, got);
                read += got;
            }

            return buffer;
        }
    }
}
