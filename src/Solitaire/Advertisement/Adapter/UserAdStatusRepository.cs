/*
 * Binds the generic repository to the store's read and write methods for the ad counters.
 */
using Solitaire.Launch.Adapter.Repository;
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Adapter;

public sealed class UserAdStatusRepository(IUserAdStatusDataStore store)
    : Repository<UserAdStatusDto>(store.ReadUserAdStatusAsync, store.WriteUserAdStatusAsync);
