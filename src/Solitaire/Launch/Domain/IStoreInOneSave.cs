namespace Solitaire.Launch.Domain;

/// <summary>Stores several records in one save, so that a quit finds all of them or none.</summary>
public interface IStoreInOneSave
{
    /// <param name="writes">Writes through the repositories; they are made durable when it has completed.</param>
    Task Drive(Func<Task> writes);
}
