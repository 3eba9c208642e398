namespace Millhaven.Engine;

/// <summary>
/// A set that keeps the order of joining and may change while it is walked: a member that leaves is
/// passed over, one that joins waits for the next walk. Walking allocates nothing.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _places.Count;

    /// <summary>The longest-standing member, if there is any.</summary>
    public T? First => _slots.Find(static member => member is not null);

    public void Add(T member)
    {
        // A roster that nobody walks, such as the renderers of a run without a window, must not grow for ever.
        if (_slots.Count > 2 * _places.Count)
            CloseGaps();
        if (_places.TryAdd(member, _slots.Count))
            _slots.Add(member);
    }

    public void Remove(T member)
    {
        if (_places.Remove(member, out var place))
            _slots[place] = null;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Enumerator(this);
    }

    private void CloseGaps()
    {
        if (_walks > 0 || _slots.Count == _places.Count)
            return;

        var firstGap = _slots.IndexOf(null);
        _slots.RemoveAll(static member => member is null);
        for (var place = firstGap; place < _slots.Count; place++)
            _places[_slots[place]!] = place;
    }

    public struct Enumerator(Roster<T> roster) : IDisposable
    {
        private readonly int _end = roster._slots.Count;
        private int _place = -1;

        public readonly T Current => roster._slots[_place]!;

        public bool MoveNext()
        {
            while (++_place < _end)
            {
                if (roster._slots[_place] is not null)
                    return true;
            }

            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
