namespace Millhaven.Engine;

/// <summary>
/// Keeps its object on the floor nearest to its height and out of obstacles, and walks it to a destination.
/// Agents pass through each other, and in a world without floors nothing is in their way.
/// </summary>
public sealed class NavigationAgent : Component
{
    /// <summary>How quickly the facing closes in on the direction of travel, per second.</summary>
    private const float TurnRate = 10;

    private readonly List<Vector3> _way = [];
    private int _nextCorner;
    private bool _needsWay;
    private Storey? _storey;
    private Vector3? _placedAt;
    private int _revision;

    public float Radius { get; init => field = MathF.Max(value, NavigationMap.SmallestRadius); } = 0.5f;

    /// <summary>Units per second on the way to a destination.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>
    /// Where it is walking to. Setting the same place again costs nothing; disabling the agent clears it.
    /// </summary>
    public Vector3? Destination
    {
        get;
        set
        {
            _needsWay |= field != value;
            field = value;
        }
    }

    /// <summary>Moves at once, sliding along edges and obstacles. A disabled agent stays where it is.</summary>
    public void Move(Vector3 delta)
    {
        if (!IsRunning)
            return;

        FindFooting();
        var move = delta.InPlan();
        if (move == Vector2.Zero || !float.IsFinite(move.LengthSquared()))
            return;

        var position = Transform.Position.InPlan();
        Place(_storey?.Slide(position, move, Radius) ?? position + move);
        _needsWay = true;
    }

    protected override void OnEnable() => Engine.Navigation.Agents.Add(this);

    protected override void OnDisable()
    {
        Engine.Navigation.Agents.Remove(this);
        Destination = null;
    }

    internal void Update()
    {
        FindFooting();
        if (Destination is not { } destination)
            return;

        if (_needsWay)
            FindWay(destination);
        Walk(Engine.Clock.Delta);
    }

    /// <summary>Catches up with what others have done: put the object elsewhere, or changed the obstacles.</summary>
    private void FindFooting()
    {
        var position = Transform.Position;
        if (position == _placedAt && _revision == Engine.Navigation.Revision)
            return;

        var lastPlace = _placedAt;
        _revision = Engine.Navigation.Revision;
        _storey = Engine.Navigation.StoreyNear(position.Y);
        Place(_storey?.NearestRoom(position.InPlan(), Radius) ?? position.InPlan());
        _needsWay = _needsWay || _placedAt != lastPlace || !WayStillLeadsThere();
    }

    private bool WayStillLeadsThere()
    {
        if (_way.Count == 0 || _way[^1].InPlan() != Destination?.InPlan())
            return false;

        var from = Transform.Position.InPlan();
        for (var corner = _nextCorner; corner < _way.Count; from = _way[corner++].InPlan())
        {
            if (_storey?.IsClear(from, _way[corner].InPlan(), Radius) == false)
                return false;
        }

        return true;
    }

    private void FindWay(Vector3 destination)
    {
        (_needsWay, _nextCorner) = (false, 0);
        Engine.Navigation.FindPath(Transform.Position, destination, Radius, _way);
        if (_storey is null)
            _way.Add(destination);
    }

    private void Walk(float seconds)
    {
        var start = Transform.Position.InPlan();
        var position = start;
        for (var stride = Speed * seconds; _nextCorner < _way.Count; _nextCorner++)
        {
            var corner = _way[_nextCorner].InPlan();
            var distance = Vector2.Distance(position, corner);
            if (distance > stride)
            {
                position = Vector2.Lerp(position, corner, stride / distance);
                break;
            }

            position = corner;
            stride -= distance;
        }

        if (position == start)
            return;

        Place(position);
        var heading = Turn.Toward((position - start).AtHeight(0));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, heading, 1 - MathF.Exp(-TurnRate * seconds));
    }

    private void Place(Vector2 position)
    {
        var place = position.AtHeight(_storey?.Height ?? Transform.Position.Y);
        if (place != Transform.Position)
            Transform.Position = place;
        _placedAt = Transform.Position;
    }
}
