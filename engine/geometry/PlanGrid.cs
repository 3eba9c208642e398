using System.Runtime.InteropServices;

namespace Millhaven.Engine;

/// <summary>
/// Finds the things near a place in the plan without looking at the rest. The grid repeats like a tiled
/// floor, so it covers any world; the price is that a search may also return something far away.
/// </summary>
internal sealed class PlanGrid<T>(float cellSize)
{
    private const int Side = 64;

    // Each cell is a chain of links, counted from 1 so that a cleared cell is an empty one.
    private readonly int[] _firstLinks = new int[Side * Side];
    private readonly List<(int Entry, int Next)> _links = [];
    private readonly List<(T Item, long LastSearch)> _entries = [];
    private readonly List<T> _found = [];
    private long _search;

    public void Clear()
    {
        Array.Clear(_firstLinks);
        _links.Clear();
        _entries.Clear();
    }

    public void Add(T item, Vector2 center, Vector2 extents)
    {
        var (left, right) = CellRange(center.X, extents.X);
        var (near, far) = CellRange(center.Y, extents.Y);
        for (var row = near; row <= far; row++)
        {
            for (var column = left; column <= right; column++)
            {
                ref var first = ref FirstLink(column, row);
                _links.Add((_entries.Count, first));
                first = _links.Count;
            }
        }

        _entries.Add((item, _search));
    }

    /// <summary>Everything that may reach into a rectangle, once each. It is valid until the next search.</summary>
    public ReadOnlySpan<T> Near(Vector2 center, Vector2 extents)
    {
        _found.Clear();
        _search++;

        var (left, right) = CellRange(center.X, extents.X);
        var (near, far) = CellRange(center.Y, extents.Y);
        for (var row = near; row <= far; row++)
        {
            for (var column = left; column <= right; column++)
                Gather(FirstLink(column, row));
        }

        return CollectionsMarshal.AsSpan(_found);
    }

    private void Gather(int link)
    {
        for (; link > 0; link = _links[link - 1].Next)
        {
            ref var entry = ref CollectionsMarshal.AsSpan(_entries)[_links[link - 1].Entry];
            if (entry.LastSearch == _search)
                continue;

            entry.LastSearch = _search;
            _found.Add(entry.Item);
        }
    }

    private ref int FirstLink(long column, long row) =>
        ref _firstLinks[((row & (Side - 1)) * Side) + (column & (Side - 1))];

    private (long First, long Last) CellRange(float center, float extent)
    {
        long first = (int)MathF.Floor((center - extent) / cellSize);
        long last = (int)MathF.Floor((center + extent) / cellSize);
        return (first, Math.Min(last, first + Side - 1));
    }
}
