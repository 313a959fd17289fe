/*
 * Gives stored records a typed repository over their data store interfaces. The abstract base
 * holds one read and one write function, and each sealed class only picks the pair for its record,
 * so a load or save goes straight through to the store. Nothing is cached or checked on the way:
 * the store's own task goes back to the caller, with its result, failure or cancellation.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Adapter.Repository;

public interface IInGameDataStore
{
    Task<InGameDto> ReadInGameAsync(CancellationToken cancelToken);

    Task WriteInGameAsync(InGameDto content, CancellationToken cancelToken);
}

public interface IPlayerStatusDataStore
{
    Task<PlayerStatusDto> ReadPlayerStatusAsync(CancellationToken cancelToken);

    Task WritePlayerStatusAsync(PlayerStatusDto content, CancellationToken cancelToken);
}

public interface IUserDataStore
{
    Task<UserDto> ReadUserAsync(CancellationToken cancelToken);

    Task WriteUserAsync(UserDto content, CancellationToken cancelToken);
}

public interface IUserAdStatusDataStore
{
    Task<UserAdStatusDto> ReadUserAdStatusAsync(CancellationToken cancelToken);

    Task WriteUserAdStatusAsync(UserAdStatusDto content, CancellationToken cancelToken);
}

public interface IFirstDealDataStore
{
    Task<FirstDealDto> ReadFirstDealAsync(CancellationToken cancelToken);

    Task WriteFiestDealAsync(FirstDealDto content, CancellationToken cancelToken);
}

/// <summary>A repository that hands its record to and from a data store unchanged.</summary>
public abstract class Repository<T>(Func<CancellationToken, Task<T>> read, Func<T, CancellationToken, Task> write)
    : IRepository<T>
{
    public Task SaveAsync(T value, CancellationToken cancelToken) => write(value, cancelToken);

    public Task<T> LoadAsync(CancellationToken cancelToken) => read(cancelToken);
}

/// <summary>
/// The two methods are bound to this store when the repository is built, so later loads and saves
/// go to that same instance.
/// </summary>
public sealed class InGameRepository(IInGameDataStore store)
    : Repository<InGameDto>(store.ReadInGameAsync, store.WriteInGameAsync);

public sealed class PlayerStatusRepository(IPlayerStatusDataStore store)
    : Repository<PlayerStatusDto>(store.ReadPlayerStatusAsync, store.WritePlayerStatusAsync);

public sealed class UserRepository(IUserDataStore store)
    : Repository<UserDto>(store.ReadUserAsync, store.WriteUserAsync);

/// <summary>
/// Read and write must agree on the record type, otherwise the base constructor call does not
/// compile.
/// </summary>
public sealed class FirstDealRepository(IFirstDealDataStore store)
    : Repository<FirstDealDto>(store.ReadFirstDealAsync, store.WriteFiestDealAsync);
