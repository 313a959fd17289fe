namespace Engine.Storage;

/// <summary>A record of the app's own could not be read or written; the cause says why.</summary>
public sealed class StoredDataException(Exception cause)
    : Exception($"A stored record could not be read or written: {cause.Message}", cause);
