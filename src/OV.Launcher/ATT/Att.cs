namespace OV.Launcher.ATT;

/// <summary>The system's App Tracking Transparency prompt.</summary>
public interface IAtt
{
    Task<bool> ShowAtt();
}

/// <summary>The prompt of a platform that has none.</summary>
public sealed class OriginalAtt : IAtt
{
    public Task<bool> ShowAtt() => Task.FromResult(false);
}

/// <summary>This platform never requires the prompt.</summary>
public static class AttRequiredChecker
{
    public static bool AttRequired() => false;
}

/// <summary>Without a prompt there is no approval.</summary>
public static class AttStatusChecker
{
    public static bool AttApproved() => false;
}
