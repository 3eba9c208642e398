namespace Millhaven.Content;

/// <summary>Things of one material that never move, merged into one mesh for each square of the map.</summary>
public sealed class Scenery(string name, Material material, bool castsShadow)
{
    private const float SquareSize = 14;

    private Dictionary<(int, int), MeshBuilder> _squares = [];
    private Mesh[] _meshes = [];

    /// <summary>The builder for things around a place; its origin is the world's.</summary>
    public MeshBuilder Near(Vector2 place)
    {
        var square = ((int)MathF.Floor(place.X / SquareSize), (int)MathF.Floor(place.Y / SquareSize));
        if (!_squares.TryGetValue(square, out var builder))
            _squares[square] = builder = new MeshBuilder();
        return builder;
    }

    /// <summary>A builder whose origin is at a place, turned by some degrees.</summary>
    public MeshBuilder At(Vector3 place, float yaw = 0) => Near(place.InPlan()).At(place).Turned(yaw);

    /// <summary>A level face, clockwise.</summary>
    public void Tile(Vector2[] corners, float height, Func<Vector2, Color> color, float textureSize = 1)
    {
        var vertices = Array.ConvertAll(
            corners,
            corner => new Vertex(corner.AtHeight(height), default, color(corner).ToPixel(), corner / textureSize));
        for (var i = 2; i < vertices.Length; i++)
            Near(corners[0]).Triangle(vertices[0], vertices[i - 1], vertices[i]);
    }

    public void Quad(Vertex a, Vertex b, Vertex c, Vertex d) =>
        Near(a.Position.InPlan()).Triangle(a, b, c).Triangle(a, c, d);

    public void Finish()
    {
        _meshes = [.. _squares.Values.Select(builder => builder.ToMesh())];
        _squares = [];
    }

    /// <summary>Shows the finished meshes in the scene being built; a flow scrolls their texture.</summary>
    public void Show(Vector2? flow = null)
    {
        // A material that scrolls belongs to its run.
        var shown = flow is null
            ? material
            : new Material { Texture = material.Texture, Unlit = material.Unlit, Transparent = material.Transparent };

        var root = new SceneObject(name);
        foreach (var mesh in _meshes)
            root.Add(new MeshRenderer(mesh) { Material = shown, CastsShadow = castsShadow, IsScenery = true });
        if (flow is { } speed)
        {
            root.Add(new MoveTextureOffsetView
            {
                moveTexturesData = [new MoveTextureData { name = Material.TextureProperty, moveSpeed = speed }],
            });
        }
    }
}
