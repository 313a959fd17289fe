/*
 * Copies the live profile into its stored form and hands that to the repository; code that changes
 * the profile decides when to call it.
 */
namespace Solitaire.Launch.Domain;

public interface ISavePlayerStatusInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Stores the live profile, whole.</summary>
public sealed class SavePlayerStatus(IRepository<PlayerStatusDto> repository, PlayerStatusEntity player)
    : ISavePlayerStatusInput
{
    public Task Drive(CancellationToken cancelToken) =>
        repository.SaveAsync(PlayerStatusService.Transfer(player), cancelToken);
}
