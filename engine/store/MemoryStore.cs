namespace Millhaven.Engine;

/// <summary>A store without a file, which knows what a crash would leave of it.</summary>
public sealed class MemoryStore : BufferedStore
{
    private readonly Dictionary<string, object> _committed = [];

    /// <summary>Raised after each commit, with the keys that were in it.</summary>
    public event Action<IReadOnlyCollection<string>>? Saved;

    public IReadOnlyDictionary<string, object> Committed => _committed;

    /// <summary>What was committed when a copy was first asked for.</summary>
    public IReadOnlyDictionary<string, object>? CopySetAside { get; private set; }

    /// <summary>A new store with what has been committed to this one, as the next run would find it.</summary>
    public MemoryStore Reopen()
    {
        var reopened = new MemoryStore();
        foreach (var (key, value) in _committed)
            reopened.Values[key] = reopened._committed[key] = value;
        return reopened;
    }

    public override string SetCopyAside()
    {
        CopySetAside ??= new Dictionary<string, object>(_committed);
        return "memory";
    }

    protected override bool TryCommit(IReadOnlyCollection<string> keys)
    {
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
