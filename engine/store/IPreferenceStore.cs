namespace Millhaven.Engine;

/// <summary>Integers, reals and texts by key. Changes show at once, and outlast the run once they are saved.</summary>
public interface IPreferenceStore
{
    /// <summary>Whether changes are kept in memory only, since the last commit failed or none may be made.</summary>
    bool IsFailing { get; }

    bool Has(string key);

    /// <summary>A long, a double or a string, unless another program stored something else; null if absent.</summary>
    object? Get(string key);

    void Set(string key, long value);

    void Set(string key, double value);

    void Set(string key, string value);

    void Delete(string key);

    /// <summary>Commits every pending change as one. What cannot be written stays pending for the next call.</summary>
    void Save();

    /// <summary>Saves, and makes what is saved safe from a power cut too.</summary>
    void Checkpoint();

    /// <summary>
    /// Keeps a copy of what was stored when the store was found, for repair by hand, and tells where. When that
    /// fails it tells null, and nothing is committed until the copy has been kept, so that no value that is
    /// missing from the copy can be overwritten or deleted.
    /// </summary>
    string? SetCopyAside();
}
