namespace Millhaven.Engine;

/// <summary>Integers, reals and texts by key. Changes show at once, and outlast the run once they are saved.</summary>
public interface IPreferenceStore
{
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

    /// <summary>Keeps a copy of what is stored, for repair by hand, and tells where; null if that failed.</summary>
    string? SetCopyAside();
}
