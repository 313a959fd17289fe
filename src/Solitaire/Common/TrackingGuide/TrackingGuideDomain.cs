/*
 * Shows the tracking guide through an output port and remembers in the preferences that it was
 * shown. Show skips the guide while the app is in review or once the flag is stored; otherwise it
 * waits for the popup to call back, then stores the flag.
 */
using Engine.Storage;
using Engine.Tasks;
using Solitaire.Launch.Domain;

namespace Solitaire.Common.TrackingGuide;

public interface ITrackingGuideDomainInput
{
    Task Show(CancellationToken cancelToken);
}

public interface ITrackingGuideDomainOutput
{
    void ShowPopup(Action closeCallback);
}

public readonly record struct TrackingGuideDto(bool IsAlreadyShowTrackingGuide);

/// <summary>Explains tracking to the player, once. Nothing calls it.</summary>
public sealed class TrackingGuideDomain(
    ExternalAppSettings settings, ITrackingGuideDomainOutput output, TrackingGuideRepository repository)
    : ITrackingGuideDomainInput
{
    public async Task Show(CancellationToken cancelToken)
    {
        if (!settings.IsInReview && !repository.Load().IsAlreadyShowTrackingGuide)
        {
            // The flag is saved only after this wait, so if the wait throws, the guide can be
            // shown again.
            await Reply.To(output.ShowPopup, cancelToken);
            repository.Save(new TrackingGuideDto(IsAlreadyShowTrackingGuide: true));
        }
    }
}

public sealed class TrackingGuideRepository(IPreferences preferences)
{
    private const string PrefsKey = "IsAlreadyShowTrackingGuide";

    /// <summary>
    /// Only a stored 1 counts as shown.
    /// </summary>
    public TrackingGuideDto Load() => new(preferences.GetInt(PrefsKey) == 1);

    public void Save(TrackingGuideDto guide) => preferences.SetInt(PrefsKey, guide.IsAlreadyShowTrackingGuide ? 1 : 0);
}
