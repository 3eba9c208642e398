namespace Millhaven.Desktop;

/// <summary>A mesh at a pose: all of a mesh renderer, or one stretch of a cord.</summary>
internal sealed class Prop
{
    public Mesh Mesh { get; set; } = null!;

    public Cluster[] Clusters { get; set; } = [];

    public Material Material { get; set; } = null!;

    public Matrix4x4 Pose { get; set; }

    public Matrix4x4 InversePose { get; set; }

    /// <summary>The pose for which the shadow was last declared out of date.</summary>
    public Matrix4x4 ShadowPose { get; set; }

    /// <summary>The box around the prop in the world.</summary>
    public Box Bounds { get; set; }

    public bool CastsShadow { get; set; }

    public bool IsScenery { get; set; }

    /// <summary>Whether the prop is the ground or the water that shadows fall on.</summary>
    public bool IsGround => IsScenery && !CastsShadow && !Material.Transparent;

    public bool ShowsThrough { get; set; }

    /// <summary>The number of the last survey that found the prop on the stage.</summary>
    public long LastSeen { get; set; }

    /// <summary>Where the triangles of the prop that are to be drawn lie, once posed: in which share, and which.</summary>
    public (int Share, int Start, int Count) Posed { get; set; }

    /// <summary>How far in front of the camera the prop lies.</summary>
    public float Depth { get; set; }
}
