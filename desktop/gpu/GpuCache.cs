/*
 * Uploads an asset when it is first asked for, and disposes of copies whose assets have been
 * collected on a later upload or count.
 */
using System.Runtime.CompilerServices;

namespace Millhaven.Desktop;

/// <summary>Keeps one copy of each shared asset on the graphics card, for as long as the asset itself lives.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload)
    where TAsset : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TCopy> _copies = [];
    /// <summary>
    /// The weak table would drop a copy without disposing of it, so this list holds on to it. A
    /// copy must not refer to its asset, or the asset would never die.
    /// </summary>
    private readonly List<(WeakReference Asset, TCopy Copy)> _uploaded = [];

    public int Count
    {
        get
        {
            FreeOrphans();
            return _uploaded.Count;
        }
    }

    public TCopy this[TAsset asset]
    {
        get
        {
            if (_copies.TryGetValue(asset, out var copy))
                return copy;

            FreeOrphans();
            copy = upload(asset);
            _copies.Add(asset, copy);
            _uploaded.Add((new WeakReference(asset), copy));
            return copy;
        }
    }

    private void FreeOrphans()
    {
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = _uploaded.Count - 1; i >= 0; i--)
        {
            if (_uploaded[i].Asset.IsAlive)
                continue;

            _uploaded[i].Copy.Dispose();
            _uploaded.RemoveAt(i);
        }
    }
}
