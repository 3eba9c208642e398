namespace Millhaven.Engine;

/// <summary>Finds out at every physics step which colliders touch, and tells their objects.</summary>
public sealed class ContactSpace
{
    private const float CellSize = 4;

    private readonly Log _log;
    private readonly Roster<Collider> _colliders = new();
    private readonly PlanGrid<Collider> _carried = new(CellSize);
    private HashSet<Contact> _contacts = [];
    private HashSet<Contact> _lastContacts = [];
    private long _lastTicket;

    internal ContactSpace(Log log) => _log = log;

    /// <summary>
    /// Fills a buffer, as far as it goes, with the colliders that a shape overlaps; returns how many.
    /// </summary>
    public int Overlap(in ContactShape shape, LayerMask layers, Span<Collider> found)
    {
        var count = 0;
        foreach (var collider in _colliders)
        {
            if (count < found.Length && layers.Contains(collider.Owner.Layer) && shape.Overlaps(collider.Shape))
                found[count++] = collider;
        }

        return count;
    }

    internal long Admit(Collider collider)
    {
        _colliders.Add(collider);
        return ++_lastTicket;
    }

    internal void Dismiss(Collider collider) => _colliders.Remove(collider);

    internal void Step()
    {
        (_lastContacts, _contacts) = (_contacts, _lastContacts);
        FindContacts();

        foreach (var contact in _lastContacts)
        {
            if (!_contacts.Contains(contact))
                Report(contact, ContactPhase.Exit);
        }

        foreach (var contact in _contacts)
            Report(contact, _lastContacts.Contains(contact) ? ContactPhase.Stay : ContactPhase.Enter);
        _lastContacts.Clear();
    }

    private void FindContacts()
    {
        if (SortCarriedIntoGrid() is not { } reach)
            return;

        foreach (var collider in _colliders)
        {
            // Most of a level is far from everything that moves, and is ruled out sooner this way than by the grid.
            ref readonly var shape = ref collider.Shape;
            if (!shape.Bounds.Overlaps(reach))
                continue;

            foreach (var other in _carried.Near(shape.Bounds.Center.InPlan(), shape.Bounds.Extents.InPlan()))
            {
                // Two carried colliders find each other; the pair is left to the older.
                var leftToOther = collider.Body is not null && other.Ticket < collider.Ticket;
                if (other.Body != collider.Body && !leftToOther && shape.Overlaps(other.Shape))
                    _contacts.Add(Contact.Between(collider, other));
            }
        }
    }

    /// <summary>Returns a box around all the carried colliders, if there are any.</summary>
    private Box? SortCarriedIntoGrid()
    {
        Box? reach = null;
        _carried.Clear();
        foreach (var collider in _colliders)
        {
            collider.CatchUp();
            if (collider.Body is null)
                continue;

            var bounds = collider.Shape.Bounds;
            _carried.Add(collider, bounds.Center.InPlan(), bounds.Extents.InPlan());
            reach = reach?.Including(bounds) ?? bounds;
        }

        return reach;
    }

    private void Report(Contact contact, ContactPhase phase)
    {
        Tell(contact.Older, contact.Newer.Collider, contact.IsTrigger, phase);
        Tell(contact.Newer, contact.Older.Collider, contact.IsTrigger, phase);
    }

    private void Tell(Side side, Collider other, bool isTrigger, ContactPhase phase)
    {
        var components = side.Collider.Owner.Components;
        for (var i = 0; i < components.Count && side.IsPresent; i++)
        {
            try
            {
                if (isTrigger)
                    (components[i] as ITriggerListener)?.OnTrigger(phase, other);
                else
                    (components[i] as ICollisionListener)?.OnCollision(phase, new Collision(side.Collider, other));
            }
            catch (Exception exception)
            {
                _log.Exception(exception, components[i]);
            }
        }
    }

    /// <summary>A collider during one unbroken spell of running, so that one that comes back starts afresh.</summary>
    private readonly record struct Side(Collider Collider, long Ticket)
    {
        public bool IsPresent => Collider.Ticket == Ticket;
    }

    private readonly record struct Contact(Side Older, Side Newer, bool IsTrigger)
    {
        public static Contact Between(Collider one, Collider other) => one.Ticket < other.Ticket
            ? new(new Side(one, one.Ticket), new Side(other, other.Ticket), one.IsTrigger || other.IsTrigger)
            : Between(other, one);
    }
}
