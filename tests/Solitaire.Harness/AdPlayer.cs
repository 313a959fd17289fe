using Harness;
using Sdks.Ads.Samples;

namespace Solitaire.Harness;

/// <summary>What a player does about the sample ads.</summary>
public static class AdPlayer
{
    /// <summary>Waits for an interstitial or a video and closes it; a video then gives no reward.</summary>
    public static Task CloseAd(this Player player) => player.Tap(SampleAdNames.Close);

    /// <summary>Waits for a rewarded video and watches it to its end.</summary>
    public static async Task WatchVideo(this Player player)
    {
        await player.UntilSeen(SampleAdNames.Video);
        await player.Until(() => !player.Sees(SampleAdNames.Video), "the video to end");
    }
}
