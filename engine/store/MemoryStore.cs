namespace Millhaven.Engine;

/// <summary>A store without a file, which knows what a crash would leave of it.</summary>
public sealed class MemoryStore : BufferedStore
{
    private readonly Dictionary<string, object> _committed = [];

    /// <summary>Raised after each commit, with the keys that were in it.</summary>
    public event Action<IReadOnlyCollection<string>>? Saved;

    public IReadOnlyDictionary<string, object> Committed => _committed;

    /// <summary>What the store held when it was found, once a copy of it has been kept.</summary>
    public IReadOnlyDictionary<string, object>? CopySetAside { get; private set; }

    /// <summary>Refuses every commit and every copy while it is set, as a full disk would.</summary>
    public bool IsFull { get; set; }

    /// <summary>A new store with what has been committed to this one, as the next run would find it.</summary>
    public MemoryStore Reopen()
    {
        var reopened = new MemoryStore();
        foreach (var (key, value) in _committed)
            reopened.Values[key] = reopened._committed[key] = value;
        reopened.TakeAsFound();
        return reopened;
    }

    protected override string? KeepCopy()
    {
        if (IsFull)
            return null;

        CopySetAside = new Dictionary<string, object>(AsFound);
        return "memory";
    }

    protected override bool TryCommit(IReadOnlyCollection<string> keys)
    {
        if (IsFull)
            return false;

        foreach (var key in keys)
        {
            if (Get(key) is { } value)
                _committed[key] = value;
            else
                _committed.Remove(key);
        }

        Saved?.Invoke([.. keys]);
        return true;
    }
}
