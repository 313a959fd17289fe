namespace Engine.Hosting;

/// <summary>The app cannot run here. The message is one line that tells the user what to put right.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>What the player is shown, in words that the machine's fonts can draw; else the message.</summary>
    public string? Notice { get; init; }
}
