namespace Millhaven.Engine;

/// <summary>A store that answers from memory and hands only the keys that changed to its storage.</summary>
public abstract class BufferedStore : IPreferenceStore
{
    private readonly HashSet<string> _changedKeys = [];

    protected Dictionary<string, object> Values { get; } = [];

    public bool Has(string key) => Values.ContainsKey(key);

    public object? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, long value) => Put(key, value);

    // Storage would refuse such a value, and with it everything that is committed alongside, for good.
    public void Set(string key, double value) =>
        Put(key, double.IsNaN(value) ? throw new ArgumentException($"{key} is not a number.", nameof(value)) : value);

    public void Set(string key, string value) => Put(key, value);

    public void Delete(string key)
    {
        if (Values.Remove(key))
            _changedKeys.Add(key);
    }

    public void Save()
    {
        if (_changedKeys.Count > 0 && TryCommit(_changedKeys))
            _changedKeys.Clear();
    }

    public virtual void Checkpoint() => Save();

    public abstract string? SetCopyAside();

    /// <summary>Writes all of the keys or none. A key that has no value has been deleted.</summary>
    protected abstract bool TryCommit(IReadOnlyCollection<string> keys);

    private void Put(string key, object value)
    {
        if (value.Equals(Get(key)))
            return;

        Values[key] = value;
        _changedKeys.Add(key);
    }
}
