namespace Millhaven.Engine;

/// <summary>Keeps agents out of a circle or a box on the floor that its object stands on.</summary>
public sealed class NavigationObstacle : Component
{
    /// <summary>How far a walker that merely touches the obstacle may seem to overlap it, through rounding.</summary>
    private const float TouchSlack = 0.01f;

    private int _poseVersion;

    public Vector3 Center { get; init; }

    /// <summary>The radius of a round obstacle.</summary>
    public float Radius { get; init; } = 0.5f;

    /// <summary>When set, the obstacle is a box that turns with its object. The box's height plays no part.</summary>
    public Vector3? Size { get; init; }

    /// <summary>
    /// Whether a walker stands where the obstacle would be, so that turning it on now would shove the walker aside.
    /// </summary>
    public bool IsStoodOn()
    {
        var footprint = Footprint();
        foreach (var agent in Engine.Navigation.Agents)
        {
            var place = agent.Transform.Position;
            if (MathF.Abs(place.Y - Transform.Position.Y) <= NavigationMap.StandingRange
                && footprint.ClearanceOf(place.InPlan()).Distance < agent.Radius - TouchSlack)
                return true;
        }

        return false;
    }

    internal bool HasMoved => _poseVersion != Transform.Version;

    protected override void OnEnable() => Engine.Navigation.Add(this);

    protected override void OnDisable() => Engine.Navigation.Remove(this);

    internal void NotePose() => _poseVersion = Transform.Version;

    internal Barrier Footprint()
    {
        var center = Transform.ToWorld(Center).InPlan();
        var scale = Vector2.Abs(Transform.Scale.InPlan());
        if (Size is not { } size)
            return Barrier.Circle(center, Radius * MathF.Max(scale.X, scale.Y));

        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation).InPlan();
        return new Barrier(center, right.DirectionOr(Vector2.UnitX), size.InPlan() * scale / 2, 0);
    }
}
