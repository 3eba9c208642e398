namespace Millhaven.Engine;

/// <summary>A component that shows something in the world while it runs.</summary>
public abstract class Renderer : Component
{
    /// <summary>The material, shared with everything else that uses it.</summary>
    public Material Material { get; set; } = Material.Plain;

    protected override void OnEnable() => Engine.Stage.Renderers.Add(this);

    protected override void OnDisable() => Engine.Stage.Renderers.Remove(this);
}

/// <summary>Shows a mesh at its object's pose.</summary>
public sealed class MeshRenderer(Mesh mesh) : Renderer
{
    public Mesh Mesh => mesh;

    /// <summary>Whether the mesh throws a shadow. Solid scenery that throws none is taken for the ground.</summary>
    public bool CastsShadow { get; init; } = true;

    /// <summary>Promises that the mesh never moves or hides, so that it and its shadow can be prepared once.</summary>
    public bool IsScenery { get; init; }

    /// <summary>Whether the mesh shows as a silhouette wherever something stands in front of it.</summary>
    public bool ShowsThrough { get; init; }
}

/// <summary>Shows a cord through some points in its object's space.</summary>
public sealed class LineRenderer : Renderer
{
    public float Width { get; init; } = 0.1f;

    public List<Vector3> Points { get; } = [];
}
