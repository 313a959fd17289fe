/*
 * Runs RunningCopy over a real Unix socket in a temporary folder that each test gets afresh, since
 * xUnit builds a new instance per test. Open or the constructor provides the listening side, and
 * BringForward plays the second start. Two tests first call LeaveChannelAsACrashWould, so that one
 * side or the other meets a dead socket file.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;
using Harness;

namespace Solitaire.Desktop.Tests;

/// <summary>A second start reaches the running copy through its channel; one left by a crash is no copy.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class RunningCopyTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("solitaire-test-");
    private readonly FakeDevices _log = new();

    private string ChannelPath => Path.Combine(_folder.FullName, RunningCopy.ChannelName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_second_start_brings_the_running_copy_forward_through_a_channel_for_its_owner_alone()
    {
        // Must come before Open, which then finds the channel's name already taken.
        LeaveChannelAsACrashWould();
        var asked = 0;
        using (RunningCopy.Open(_folder.FullName, () => Interlocked.Increment(ref asked), _log))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ChannelPath));
            Assert.True(RunningCopy.BringForward(_folder.FullName));
            Assert.True(RunningCopy.BringForward(_folder.FullName));
            // Read without waiting, so the callback must have run by the time BringForward
            // returns.
            Assert.Equal(2, asked);
        }

        Assert.False(File.Exists(ChannelPath));
    }

    [Fact]
    public void A_caller_of_another_account_is_not_answered()
    {
        var asked = false;
        // Expecting the next account number makes this very process the stranger.
        using var running = new RunningCopy(_folder.FullName, () => asked = true, RunningCopy.ThisAccount + 1);

        Assert.False(RunningCopy.BringForward(_folder.FullName));
        Assert.False(asked);
    }

    [Fact]
    public void A_folder_too_deep_for_a_socket_s_name_runs_without_the_channel()
    {
        // The 120 characters alone exceed the roughly 108 bytes a Unix socket path may hold,
        // wherever the temporary folder lies.
        var deep = Directory.CreateDirectory(Path.Combine(_folder.FullName, new string('d', 120))).FullName;

        Assert.Null(RunningCopy.Open(deep, () => { }, _log));
        Assert.Contains("cannot reach", Assert.Single(_log.LogLines));
        Assert.False(RunningCopy.BringForward(deep));
    }

    [Fact]
    public void A_channel_that_nobody_answers_is_reported_after_a_while()
    {
        LeaveChannelAsACrashWould();
        var started = DateTime.UtcNow;

        Assert.False(RunningCopy.BringForward(_folder.FullName));
        // The lower bound catches a caller that gives up at the first refusal.
        Assert.InRange(DateTime.UtcNow - started, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// A copy that was killed leaves its socket behind, with no one listening. A closed socket takes its name away, so
    /// the name is moved first.
    /// </summary>
    private void LeaveChannelAsACrashWould()
    {
        var bound = Path.Combine(_folder.FullName, "crashed");
        using (var crashed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            crashed.Bind(new UnixDomainSocketEndPoint(bound));
            crashed.Listen();
            File.Move(bound, ChannelPath);
        }

        // Had disposal removed the moved name too, the tests would run without a dead channel.
        Assert.True(File.Exists(ChannelPath));
    }
}
