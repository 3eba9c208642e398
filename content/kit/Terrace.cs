namespace Millhaven.Content;

/// <summary>A round patch of ground that something stands on, and that scenery must leave free.</summary>
public readonly record struct Clearing(Vector2 Center, float Radius);

/// <summary>
/// The flat ground of one stage, on which things are placed by their x and z. It may know how far each place lies
/// beyond its edge, negative inside, and how far it lies off the paths; without those, it reaches everywhere and
/// has no paths.
/// </summary>
public sealed class Terrace(
    int stage, float height, Func<Vector2, float>? beyondEdge = null, Func<Vector2, float>? offPaths = null)
{
    private readonly List<Clearing> _clearings = [];

    public int Stage => stage;

    public float Height => height;

    public IReadOnlyList<Clearing> Clearings => _clearings;

    /// <summary>
    /// The room that each point planted in a grove needs, however large it grows, so that a grove planted later
    /// leaves the hero a way between its points and those already standing.
    /// </summary>
    public List<Clearing> GrovePoints { get; } = [];

    public Vector3 At(Vector2 place) => new(place.X, height, place.Y);

    /// <summary>How far the place lies inside the edge of the ground.</summary>
    public float InsideEdge(Vector2 place) => beyondEdge is null ? float.PositiveInfinity : -beyondEdge(place);

    /// <summary>How far the place lies off the paths, negative on one.</summary>
    public float OffPaths(Vector2 place) => offPaths is null ? float.PositiveInfinity : offPaths(place);

    /// <summary>Makes a root object that stands on the terrace.</summary>
    public SceneObject Place(string name, Vector2 at)
    {
        var placed = new SceneObject(name);
        placed.Transform.Position = At(at);
        return placed;
    }

    public void KeepClear(Vector3 center, float radius) => _clearings.Add(new Clearing(center.InPlan(), radius));

    public void Floor(Vector2[] outline, params Vector2[][] holes) =>
        Place("Floor", Vector2.Zero).Add(new NavigationFloor(outline, holes));

    public void Floor(Area area) =>
        Floor([area.Min, new Vector2(area.X, area.Max.Y), area.Max, new Vector2(area.Max.X, area.Y)]);

    /// <summary>Marks where the hero starts once this stage has been reached.</summary>
    public void SpawnPoint(Vector2 at)
    {
        var point = Place("Spawn Point", at).AsEntity();
        point.Transform.Rotation = Turn.Yaw(160);
        point.Add(new _SpawnPoint { Value = new() { level = stage } });
        KeepClear(point.Transform.Position, 1.5f);
    }
}
