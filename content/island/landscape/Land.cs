namespace Millhaven.Content;

/// <summary>A colour that the ground has within a region.</summary>
public sealed record Cover(Region Where, Color Color);

/// <summary>A prop that is strewn over the free ground, one to about so many square units.</summary>
public sealed record Growth(Action<MeshBuilder, RandomSource> Prop, float AreaEach)
{
    /// <summary>Where it grows, if not everywhere.</summary>
    public Region? Where { get; init; }

    /// <summary>The radius by which it stands in the way, if it does.</summary>
    public float Bulk { get; init; }
}

/// <summary>A prop that stands at a chosen place.</summary>
public sealed record Ornament(Action<MeshBuilder, RandomSource> Prop, Vector2 At, float Yaw = 0, float Bulk = 0);

/// <summary>The lie and the look of one terrace.</summary>
public sealed class Land
{
    public required float Height { get; init; }

    /// <summary>A rectangle that holds all of it, with a margin.</summary>
    public required Area Extent { get; init; }

    /// <summary>The terrace as it would be with no river and nothing on top of it.</summary>
    public required Region Shape { get; init; }

    public required Color Ground { get; init; }

    public required Region Paths { get; init; }

    public required Color PathColor { get; init; }

    /// <summary>Other colours of the ground; an earlier one lies over a later.</summary>
    public Cover[] Covers { get; init; } = [];

    /// <summary>Where the footbridge, which runs along x, crosses the river.</summary>
    public required Vector2 BridgeAt { get; init; }

    public Growth[] Growths { get; init; } = [];

    public Ornament[] Ornaments { get; init; } = [];

    public Vector2[][] Fences { get; init; } = [];

    /// <summary>Paths through the given corners, rounded and a little uneven.</summary>
    public static Region Trails(params Vector2[][] lines) =>
        Region.Along(2.7f, [.. lines.Select(line => line.Rounded())]).Ragged(0.25f, 2.1f);
}
