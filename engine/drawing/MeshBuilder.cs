namespace Millhaven.Engine;

/// <summary>Puts a flat-shaded, vertex-coloured mesh together from simple solids.</summary>
public sealed class MeshBuilder
{
    private readonly VertexPile _vertices;
    private readonly Matrix4x4 _frame;

    public MeshBuilder()
        : this(new VertexPile(), Matrix4x4.Identity)
    {
    }

    private MeshBuilder(VertexPile vertices, Matrix4x4 frame)
    {
        _vertices = vertices;
        _frame = frame;
    }

    public static Mesh Make(Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        return builder.ToMesh();
    }

    public Mesh ToMesh() => new(_vertices.ToArray());

    /// <summary>A builder for the same mesh whose origin has moved.</summary>
    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshBuilder At(Vector3 origin) => Within(Matrix4x4.CreateTranslation(origin));

    /// <summary>A builder for the same mesh whose axes have turned, by degrees.</summary>
    public MeshBuilder Turned(float yaw = 0, float pitch = 0, float roll = 0) => Turned(Turn.Euler(pitch, yaw, roll));

    public MeshBuilder Turned(Quaternion rotation) => Within(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>A builder for the same mesh whose axes are stretched; a negative factor mirrors.</summary>
    public MeshBuilder Scaled(float x, float y, float z) => Within(Matrix4x4.CreateScale(x, y, z));

    public MeshBuilder Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>A triangle whose corners run clockwise as seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var pixel = color.ToPixel();
        return Triangle(new Vertex(a, default, pixel), new Vertex(b, default, pixel), new Vertex(c, default, pixel));
    }

    /// <summary>
    /// A triangle with a colour and a texture place for each corner; the normals are worked out here.
    /// </summary>
    public MeshBuilder Triangle(Vertex a, Vertex b, Vertex c)
    {
        if (_frame.GetDeterminant() < 0)
            (b, c) = (c, b);

        var (p, q, r) = (Place(a.Position), Place(b.Position), Place(c.Position));
        var normal = Vector3.Cross(q - p, r - p);
        if (normal.LengthSquared() < 1e-14f)
            return this;

        normal = Vector3.Normalize(normal);
        _vertices.Add(a with { Position = p, Normal = normal });
        _vertices.Add(b with { Position = q, Normal = normal });
        _vertices.Add(c with { Position = r, Normal = normal });
        return this;
    }

    /// <summary>A convex face whose corners run clockwise as seen from its front.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        for (var i = 2; i < corners.Length; i++)
            Triangle(corners[0], corners[i - 1], corners[i], color);
        return this;
    }

    /// <summary>A block that stands on the origin: x wide, y high and z deep, its top narrowed by a factor.</summary>
    public MeshBuilder Block(float x, float y, float z, Color color, float taper = 1)
    {
        var diagonal = MathF.Sqrt(0.5f);
        Scaled(x, y, z).Turned(45).Lathe(4, color, (0, 0), (diagonal, 0), (diagonal * taper, 1), (0, 1));
        return this;
    }

    /// <summary>A cylinder or, with another top radius, a cone, standing on the origin.</summary>
    public MeshBuilder Cylinder(float radius, float height, Color color, int sides = 8, float? topRadius = null) =>
        Lathe(sides, color, (0, 0), (radius, 0), (topRadius ?? radius, height), (0, height));

    /// <summary>A ball around the origin.</summary>
    public MeshBuilder Ball(float radius, Color color, int sides = 8, int rings = 5)
    {
        Span<(float, float)> profile = stackalloc (float, float)[rings + 1];
        for (var ring = 0; ring <= rings; ring++)
        {
            var (sin, cos) = float.SinCosPi((float)ring / rings);
            profile[ring] = (radius * sin, -radius * cos);
        }

        return Lathe(sides, color, profile);
    }

    /// <summary>A rod from one point to another.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 4)
    {
        At(from).Turned(Turn.Toward(to - from)).Turned(pitch: 90).Turned(180f / sides)
            .Cylinder(radius, Vector3.Distance(from, to), color, sides);
        return this;
    }

    /// <summary>
    /// A profile, from the bottom up, spun about the y axis. Run inward, it makes a face that looks up.
    /// </summary>
    public MeshBuilder Lathe(int sides, Color color, params ReadOnlySpan<(float Radius, float Y)> profile)
    {
        for (var side = 0; side < sides; side++)
        {
            var (from, to) = (Spoke(side, sides), Spoke(side + 1, sides));
            for (var i = 1; i < profile.Length; i++)
            {
                var (low, high) = (profile[i - 1], profile[i]);
                Face(color, On(from, low), On(to, low), On(to, high), On(from, high));
            }
        }

        return this;

        static Vector3 On(Vector3 spoke, (float Radius, float Y) point) => (spoke * point.Radius) with { Y = point.Y };
    }

    /// <summary>A convex outline in x and y, clockwise with x to the right, drawn out to both sides along z.</summary>
    public MeshBuilder Prism(float depth, Color color, params ReadOnlySpan<(float X, float Y)> outline)
    {
        var near = new Vector3[outline.Length];
        var far = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            near[i] = new Vector3(outline[i].X, outline[i].Y, -depth / 2);
            far[i] = near[i] with { Z = depth / 2 };
        }

        for (int i = 0, before = outline.Length - 1; i < outline.Length; before = i++)
            Face(color, near[before], far[before], far[i], near[i]);

        Array.Reverse(far);
        return Face(color, near).Face(color, far);
    }

    /// <summary>Copies a finished mesh in at the origin.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        for (var i = 0; i + 2 < mesh.VertexCount; i += 3)
            Triangle(mesh.VertexAt(i), mesh.VertexAt(i + 1), mesh.VertexAt(i + 2));
        return this;
    }

    private static Vector3 Spoke(int side, int sides)
    {
        var (sin, cos) = float.SinCosPi(2f * (side % sides) / sides);
        return new Vector3(sin, 0, cos);
    }

    private MeshBuilder Within(Matrix4x4 local) => new(_vertices, local * _frame);

    private Vector3 Place(Vector3 point) => Vector3.Transform(point, _frame);
}
