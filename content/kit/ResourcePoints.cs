namespace Millhaven.Content;

/// <summary>What is worked with which tool, what comes out of it, and how that sounds.</summary>
public sealed record Harvest(ZkTag Tool, ZkPrefab Item, ZkTag HitSound)
{
    public static Harvest Wood { get; } =
        new(ZkTags.CraftTool__Axe, ZkPrefabs.Craft_Resource__Wood, ZkTags.Sound__HitWood);

    public static Harvest Rock { get; } =
        new(ZkTags.CraftTool__Pickaxe, ZkPrefabs.Craft_Resource__Rock, ZkTags.Sound__HitRock);

    public static Harvest Crystal { get; } = Rock with { Item = ZkPrefabs.Craft_Resource__Crystal };
}

/// <summary>A kind of tree, rock or crystal. One whose regrowth is negative never comes back.</summary>
public sealed record PointKind(
    string Name,
    ResourceFamily Model,
    Harvest Harvest,
    int ToolLevel,
    float HealthPerBand,
    int ItemsPerBand,
    float RegrowSeconds);

/// <summary>Wires up the things that are harvested.</summary>
public static class ResourcePoints
{
    /// <summary>How far beyond a point's drawn edge the hero's body may stand and still be seen at the point.</summary>
    private const float ToolReach = 0.6f;

    /// <summary>The largest a point that comes back may grow each time it rises.</summary>
    private const float MaxScale = 1.1f;

    /// <summary>The gap between two points of a grove that the hero walks through without brushing either.</summary>
    private const float WalkingRoom = (2 * Hero.Radius) + 0.5f;

    /// <summary>
    /// How far a grove's points stand off a path, so that a hero who walks along its edge never runs into one and
    /// stops to harvest it on his way.
    /// </summary>
    private const float PathRoom = Hero.Radius;

    public static SceneObject Point(this Terrace terrace, PointKind kind, Vector2 at)
    {
        var point = terrace.Place(kind.Name, at).AsEntity();
        var risen = point.Add<RiseEndAnimAuthoring>();
        var variant = (int)Math.Abs((at.X * 7) + (at.Y * 13));
        var model = kind.Model.Make(point, variant, () => risen.SendEvent(nameof(RiseEndEvent)));

        var scale = LargestScale(kind);
        point.WithZone(Reach(model, scale), delaySeconds: 0.12f, whileMoving: true);
        point.Add(new _CraftResourcePoint { Value = Describe(kind, model) });
        point.Add(new _AnimatorRef { Value = new() { instance = model.Animator } });
        point.Add(new _NavMeshObstacleRef
        {
            Value = new() { instance = point.Add(new NavigationObstacle { Radius = model.Radius * scale }) },
        });

        CullOutOfView(point, model);
        if (kind.RegrowSeconds >= 0)
            Vary(point, model);
        if (kind.Harvest == Harvest.Wood)
            point.Add(new _AnimateWind { Value = new() { minWindTime = 3, maxWindTime = 11 } });

        terrace.KeepClear(point.Transform.Position, model.Radius + 0.5f);
        return point;
    }

    /// <summary>
    /// Plants points of the given kinds in turn, in a loose spiral whose turns lie about <paramref name="spacing"/>
    /// apart. A point that would come too near one planted before it moves out along the spiral's arm until the
    /// hero can walk round it, however large its kind has grown; where the arm runs to the edge of the ground first,
    /// it stands at the nearest place that has that room. Points of groves planted before count as neighbours too,
    /// so that two groves side by side never stand closer than the hero can walk between, and no point stands on a
    /// path or at its edge.
    /// </summary>
    public static void Grove(this Terrace terrace, Vector2 at, int count, float spacing, params PointKind[] kinds) =>
        terrace.Grove(at, count, spacing, kinds, nudges: []);

    /// <summary>
    /// Plants a grove, and then moves some of its points by a little from where they came to stand: where the ground
    /// that the hero walks on ends short of the terrace's edge, as at the foot of a cliff, a point may stand off it
    /// by a gap that he cannot pass and that draws him in. A nudge must leave the point the room to walk round it.
    /// </summary>
    public static void Grove(
        this Terrace terrace,
        Vector2 at,
        int count,
        float spacing,
        PointKind[] kinds,
        params (int Point, Vector2 By)[] nudges)
    {
        const float GoldenAngle = 2.39996f;
        var planted = terrace.GrovePoints;
        for (var i = 0; i < count; i++)
        {
            var kind = kinds[i % kinds.Length];
            var (sin, cos) = MathF.SinCos((i * GoldenAngle) + at.X);
            var arm = new Vector2(sin * 1.15f, cos * 0.9f);
            var wanted = new Clearing(at + (arm * spacing * 0.6f * MathF.Sqrt(i + 0.5f)), LargestObstacle(kind));
            var footing = RoomNear(terrace, wanted, Vector2.Normalize(arm), planted);
            foreach (var (_, by) in nudges.Where(nudge => nudge.Point == i))
            {
                footing = footing with { Center = footing.Center + by };
                if (!HasWalkingRoom(terrace, footing, planted))
                    throw new InvalidOperationException($"A nudge leaves no room round a point at {footing.Center}.");
            }

            terrace.Point(kind, footing.Center);
            planted.Add(footing);
        }
    }

    private static Clearing RoomNear(Terrace terrace, Clearing wanted, Vector2 outwards, List<Clearing> neighbours)
    {
        const float Step = 0.1f;
        const float FarthestShift = 10;
        var placesOut = Shifts().Select(shift => wanted.Center + (outwards * shift));
        var placesRound = Shifts().SelectMany(shift =>
            Enumerable.Range(0, 1 + (int)(MathF.Tau * shift / Step)).Select(attempt =>
            {
                var (sin, cos) = MathF.SinCos(Step * attempt / Math.Max(shift, Step));
                return wanted.Center + (new Vector2(cos, sin) * shift);
            }));

        foreach (var place in placesOut.Concat(placesRound))
        {
            if (HasWalkingRoom(terrace, wanted with { Center = place }, neighbours))
                return wanted with { Center = place };
        }

        throw new InvalidOperationException($"A grove has no room near {wanted.Center} for a point.");

        static IEnumerable<float> Shifts() =>
            Enumerable.Range(0, (int)(FarthestShift / Step) + 1).Select(step => step * Step);
    }

    private static bool HasWalkingRoom(Terrace terrace, Clearing place, List<Clearing> neighbours) =>
        terrace.InsideEdge(place.Center) >= place.Radius + WalkingRoom
        && terrace.OffPaths(place.Center) >= place.Radius + PathRoom
        && neighbours.TrueForAll(other =>
            Vector2.Distance(other.Center, place.Center) >= other.Radius + place.Radius + WalkingRoom);

    /// <summary>The widest that the solid part of a point of this kind may be, in any of its looks and sizes.</summary>
    private static float LargestObstacle(PointKind kind) => kind.Model.WidestRadius * LargestScale(kind);

    private static float LargestScale(PointKind kind) => kind.RegrowSeconds >= 0 ? MaxScale : 1;

    /// <summary>
    /// Takes the hero wherever it is seen to stand at the point: just beyond its drawn edge all round, and behind it
    /// as far beyond the ground that it hides, since the camera looks from the south and a tall crown is drawn over
    /// the ground beyond it: a hero whose boots just peek out over a crown stands at the tree as much as one beside it.
    /// In front of it the hero is drawn over the point's foot, and so touching it, for as far as his figure hides the
    /// ground behind him.
    /// </summary>
    private static CapsuleCollider Reach(ResourceModel model, float scale)
    {
        var radius = (model.Spread * scale) + ToolReach;
        var behind = Math.Max(0, (model.Overhang(Hero.CameraPitch) * scale) + ToolReach - radius);
        var inFront = Math.Max(0, Hero.HidesBehind - ToolReach);
        return new CapsuleCollider
        {
            Axis = Vector3.UnitZ,
            Radius = radius,
            Height = behind + inFront + (2 * radius),
            Center = new Vector3(0, 1, (behind - inFront) / 2),
        };
    }

    private static CraftResourcePoint Describe(PointKind kind, ResourceModel model) => new()
    {
        craftToolTag = kind.Harvest.Tool,
        minToolLevel = kind.ToolLevel,
        minRespawnTime = kind.RegrowSeconds,
        maxRespawnTime = kind.RegrowSeconds * 1.3f,
        maxHP = kind.HealthPerBand * model.Bands.Length,
        resourcesByPartCount = kind.ItemsPerBand,
        hitSound = kind.Harvest.HitSound,
        resourcePrefab = kind.Harvest.Item,

        // Items land in front of the point, where it does not hide them.
        spawnZoneOffset = new Vector3(0, 0, -model.Radius - 0.4f),
        spawnZoneSize = new Vector3(model.Radius + 2.6f, 0, 1.8f),
        resourcePointBaseGraphic = model.Stump,
        resourcePointGraphicParts = model.Bands,
    };

    private static void CullOutOfView(SceneObject point, ResourceModel model)
    {
        // The box takes in the shadow too, which may reach into view before its caster does.
        var halfSize = new Vector3(model.Radius + model.Height);
        point.Add(new _VisibilityBounds
        {
            Value = new() { offset = Vector3.UnitY, size = halfSize with { Y = model.Height } },
        });
        point.Add(new _DeactivateInvisible { Value = new() { renderers = model.Renderers } });
    }

    private static void Vary(SceneObject point, ResourceModel model)
    {
        point.Add<_NeedCraftPointRandomize>();
        point.Add(new _CraftPointRandomization
        {
            Value = new() { graphicTransform = model.Graphic, minScale = 0.9f, maxScale = 1.1f },
        });
    }
}
