using Engine.Tasks;

namespace Sdks.Ads.Samples;

/// <summary>How the sample ad SDKs misbehave. Tests set it through the settings, or while the app runs.</summary>
public sealed class AdScript
{
    public const string Section = "SampleAds";

    /// <summary>Every load fails. An ad that has already loaded can still be shown.</summary>
    public bool NoFill { get; set; }

    public bool FailsToDisplay { get; set; }

    public float StartSeconds { get; set; }

    public float LoadSeconds { get; set; }

    /// <summary>At once unless told to be slow: the app looks for an SDK's start only every 100 ms.</summary>
    internal void AfterStart(Action answer)
    {
        if (StartSeconds > 0)
        {
            Later(answer, StartSeconds);
        }
        else
        {
            answer();
        }
    }

    internal void AfterLoad(Action<bool> answer) => Later(() => answer(!NoFill), LoadSeconds);

    /// <summary>No answer comes in the frame of its question, so asking again at once cannot spin.</summary>
    internal static void Later(Action answer, float seconds = 0) => Answer(answer, seconds).Forget();

    private static async Task Answer(Action answer, float seconds)
    {
        await Wait.Seconds(seconds, CancellationToken.None);
        answer();
    }
}
