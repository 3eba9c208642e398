namespace Millhaven.Engine;

/// <summary>A store that answers from memory and hands only the keys that changed to its storage.</summary>
public abstract class BufferedStore : IPreferenceStore
{
    private readonly HashSet<string> _changedKeys = [];
    private Dictionary<string, object> _asFound = [];
    private bool _isCopyWanted;
    private string? _copy;

    public bool IsFailing { get; protected set; }

    protected Dictionary<string, object> Values { get; } = [];

    /// <summary>The values as the store found them, before this run changed any.</summary>
    protected IReadOnlyDictionary<string, object> AsFound => _asFound;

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
        if (_changedKeys.Count == 0)
            return;

        IsFailing = !(IsCopyKept() && TryCommit(_changedKeys));
        if (!IsFailing)
            _changedKeys.Clear();
    }

    public virtual void Checkpoint() => Save();

    /// <remarks>One copy serves the whole run, since every unusable value was there when the run began.</remarks>
    public string? SetCopyAside()
    {
        _isCopyWanted = true;
        return IsCopyKept() ? _copy : null;
    }

    /// <summary>Takes the values as they are now as those that the store found.</summary>
    protected void TakeAsFound() => _asFound = new Dictionary<string, object>(Values);

    /// <summary>Keeps <see cref="AsFound"/> in a place of its own and tells where; null if that failed.</summary>
    protected abstract string? KeepCopy();

    /// <summary>Writes all of the keys or none. A key that has no value has been deleted.</summary>
    protected abstract bool TryCommit(IReadOnlyCollection<string> keys);

    private bool IsCopyKept() => !_isCopyWanted || (_copy ??= KeepCopy()) is not null;

    private void Put(string key, object value)
    {
        if (value.Equals(Get(key)))
            return;

        Values[key] = value;
        _changedKeys.Add(key);
    }
}
