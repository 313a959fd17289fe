namespace Solitaire.Launch.Domain;

/// <summary>Loads and saves one stored record. The store answers at once, so both complete within the frame.</summary>
public interface IRepository<T>
{
    Task SaveAsync(T value, CancellationToken cancelToken);

    Task<T> LoadAsync(CancellationToken cancelToken);
}
