using System.Net.Sockets;
using System.Runtime.InteropServices;
using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Solitaire.Desktop;

/// <summary>Another copy holds the data folder.</summary>
internal sealed class AlreadyRunningException(string folder)
    : Exception($"The game is already running on {folder}.")
{
    public string Folder => folder;
}

/// <summary>
/// The channel through which a second start asks the copy that holds the data folder to come forward: a socket in
/// that folder, which only the owner can open and which answers only the owner's account.
/// </summary>
internal sealed partial class RunningCopy : IDisposable
{
    public const string ChannelName = "running";

    private const byte ComeForward = 1;
    // Linux's SOL_SOCKET and SO_PEERCRED.
    private const int SocketLevel = 1;
    private const int PeerCredentials = 17;

    /// <summary>The running copy opens its channel a moment after it takes the folder.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly string _path;
    private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    /// <param name="account">The only account whose calls are answered.</param>
    internal RunningCopy(string folder, Action comeForward, uint account)
    {
        _path = Path.Combine(folder, ChannelName);
        try
        {
            // Only the copy that holds the folder gets here, so a channel found there is left by one that has crashed.
            File.Delete(_path);
            _listener.Bind(new UnixDomainSocketEndPoint(_path));
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(_path, PrivateFiles.FileMode);
            }

            _listener.Listen();
        }
        catch
        {
            _listener.Dispose();
            throw;
        }

        new Thread(() => Answer(comeForward, account)) { IsBackground = true, Name = "running copy" }.Start();
    }

    /// <summary>Opens the channel; without one the game runs all the same, and a second start cannot reach it.</summary>
    /// <param name="comeForward">Called on the channel's own thread.</param>
    /// <returns>None where the folder cannot hold it, as when its path is too long for a socket's name.</returns>
    public static RunningCopy? Open(string folder, Action comeForward, ILogger logger)
    {
        try
        {
            return new RunningCopy(folder, comeForward, ThisAccount);
        }
        catch (Exception failure) when (failure is SocketException or IOException or UnauthorizedAccessException
            or ArgumentException)
        {
            logger.LogWarning("A second start cannot reach this copy: {Reason}", failure.Message);
            return null;
        }
    }

    /// <summary>Asks the copy that runs on <paramref name="folder"/> to come forward.</summary>
    /// <returns>Whether it said that it would.</returns>
    public static bool BringForward(string folder)
    {
        UnixDomainSocketEndPoint address;
        try
        {
            address = new UnixDomainSocketEndPoint(Path.Combine(folder, ChannelName));
        }
        catch (ArgumentException)
        {
            return false;
        }

        var giveUpAt = DateTime.UtcNow + Patience;
        while (true)
        {
            using var channel = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            {
                ReceiveTimeout = (int)Patience.TotalMilliseconds,
                SendTimeout = (int)Patience.TotalMilliseconds,
            };
            try
            {
                channel.Connect(address);
            }
            catch (SocketException) when (DateTime.UtcNow < giveUpAt)
            {
                Thread.Sleep(100);
                continue;
            }
            catch (SocketException)
            {
                return false;
            }

            try
            {
                channel.Send([ComeForward]);
                var answer = new byte[1];
                return channel.Receive(answer) == 1 && answer[0] == ComeForward;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        File.Delete(_path);
    }

    /// <summary>The user id that this process runs as.</summary>
    internal static uint ThisAccount => OperatingSystem.IsWindows() ? 0 : GetEffectiveUserId();

    private void Answer(Action comeForward, uint account)
    {
        while (true)
        {
            Socket caller;
            try
            {
                caller = _listener.Accept();
            }
            catch (Exception ended) when (ended is SocketException or ObjectDisposedException)
            {
                return;
            }

            using (caller)
            {
                try
                {
                    caller.ReceiveTimeout = caller.SendTimeout = (int)Patience.TotalMilliseconds;
                    var request = new byte[1];
                    if (IsFrom(account, caller) && caller.Receive(request) == 1 && request[0] == ComeForward)
                    {
                        comeForward();
                        caller.Send(request);
                    }
                }
                catch (SocketException)
                {
                    // A caller that goes away or says nothing gets no answer.
                }
            }
        }
    }

    /// <summary>
    /// Whether the caller runs as the account. Where the system tells no peer's account, the folder that only the owner
    /// can open is the guard.
    /// </summary>
    private static bool IsFrom(uint account, Socket caller)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        // The kernel's record of the peer: process, user and group ids.
        Span<byte> peer = stackalloc byte[12];
        return caller.GetRawSocketOption(SocketLevel, PeerCredentials, peer) == peer.Length
            && MemoryMarshal.Read<uint>(peer[4..]) == account;
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUserId();
}
