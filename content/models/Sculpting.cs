namespace Millhaven.Content;

/// <summary>Solids for things that grew or broke, and so are neither straight nor of one colour.</summary>
public static class Sculpting
{
    private const float FacetShadeSpread = 0.035f;

    /// <summary>How much darker an upright facet is painted than a level one, so that shapes look solid.</summary>
    private const float SteepShade = 0.16f;

    private static readonly Color Sunlight = Color.Hex(0xFFF7B8);
    private static readonly Color Dusk = Color.Hex(0x24486B);

    /// <summary>The colour as it looks at the top of a thing: lighter and warmer.</summary>
    public static Color Sunlit(this Color color, float share = 0.2f) => color.Mix(Sunlight, share);

    /// <summary>The colour as it looks at the foot of a thing: darker and cooler.</summary>
    public static Color Shadowed(this Color color, float share = 0.25f) => color.Mix(Dusk, share);

    /// <summary>A builder for the same mesh, turned by a yaw and then moved forward: a place on a circle.</summary>
    public static MeshBuilder Around(this MeshBuilder mesh, float yaw, float distance, float y = 0) =>
        mesh.Turned(yaw).At(0, y, distance);

    /// <summary>A triangle whose colour runs from that of its first two corners to that of the third.</summary>
    public static MeshBuilder Fade(this MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 tip, Color from, Color to) =>
        mesh.Triangle(Corner(a, from), Corner(b, from), Corner(tip, to));

    /// <summary>A pointed blade that stands on the origin: three triangles.</summary>
    public static MeshBuilder Spike(this MeshBuilder mesh, float radius, float height, Color foot, Color tip)
    {
        Vector3 front = new(0, 0, radius), right = new(radius, 0, -radius / 2), left = right with { X = -radius };
        var top = new Vector3(0, height, 0);
        return mesh
            .Fade(front, right, top, foot, tip)
            .Fade(right, left, top, foot, tip)
            .Fade(left, front, top, foot, tip);
    }

    /// <summary>An uneven ball of leaves or wool around the origin: two triangles a side and ring.</summary>
    public static MeshBuilder Puff(
        this MeshBuilder mesh, float radius, Color low, Color high, RandomSource random, int sides = 6, int rings = 3)
    {
        Span<(float, float)> profile = stackalloc (float, float)[rings + 2];
        for (var ring = 0; ring <= rings + 1; ring++)
        {
            var (sin, cos) = float.SinCosPi(ring / (rings + 1f));
            profile[ring] = (radius * sin, -radius * cos * 0.86f);
        }

        return mesh.Facets(sides, low, high, random, roughness: 0.06f, profile);
    }

    /// <summary>A stone with a flat, slanting top that stands on the origin, of five triangles for each side.</summary>
    public static MeshBuilder Stone(
        this MeshBuilder mesh, float radius, float height, Color color, RandomSource random, int sides = 6)
    {
        var (foot, top) = (color.Shadowed(0.3f), color.Sunlit(0.08f).Shade(1.06f));
        mesh.Turned(random.Range(0f, 360f)).Scaled(radius, height, radius).Turned(pitch: 7).Facets(
            sides, foot, top, random, roughness: 0.1f, (0.98f, -0.22f), (1.02f, 0.6f), (0.66f, 0.98f), (0, 0.98f));
        return mesh;
    }

    /// <summary>A profile spun about the y axis in staggered, uneven rings, coloured from foot to top.</summary>
    public static MeshBuilder Facets(
        this MeshBuilder mesh, int sides, Color low, Color high, RandomSource random, float roughness,
        params ReadOnlySpan<(float Radius, float Y)> profile)
    {
        var (bottom, top) = (profile[0].Y, profile[^1].Y);
        var below = Ring(0, profile[0]);
        for (var ring = 1; ring < profile.Length; ring++)
        {
            var above = Ring(ring, profile[ring]);
            for (var side = 0; side < sides; side++)
            {
                var next = (side + 1) % sides;
                Facet(below[side], below[next], above[side]);
                Facet(below[next], above[next], above[side]);
            }

            below = above;
        }

        return mesh;

        Vector3[] Ring(int ring, (float Radius, float Y) level)
        {
            var points = new Vector3[sides];
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = float.SinCosPi(((2f * side) + ring) / sides);
                var point = new Vector3(sin + Stray(), Stray() * 0.7f, cos + Stray()) * level.Radius;
                points[side] = point + new Vector3(0, level.Y, 0);
            }

            return points;
        }

        float Stray() => random.Range(-roughness, roughness);

        void Facet(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a);
            var steepness = normal == Vector3.Zero ? 0 : 1 - Math.Max(0, Vector3.Normalize(normal).Y);
            var shade = 1.03f - (steepness * SteepShade) + random.Range(-FacetShadeSpread, FacetShadeSpread);
            mesh.Triangle(Painted(a, shade), Painted(b, shade), Painted(c, shade));
        }

        Vertex Painted(Vector3 point, float shade) =>
            Corner(point, low.Mix(high, Math.Clamp((point.Y - bottom) / (top - bottom), 0, 1)).Shade(shade));
    }

    /// <summary>A pointed crystal that stands on the origin and pales toward its tip: three triangles a side.</summary>
    public static MeshBuilder Shard(this MeshBuilder mesh, float radius, float height, Color color, int sides = 5)
    {
        var tip = new Vector3(0, height, 0);
        for (var side = 0; side < sides; side++)
        {
            var glint = color.Mix(Color.White, side % 2 * 0.16f);
            var (deep, bright) = (glint * color.Mix(Color.White, 0.35f), glint);
            var (from, to) = (Shoulder(side), Shoulder(side + 1));
            mesh.Fade(Foot(from), Foot(to), to, deep, bright).Fade(to, from, Foot(from), bright, deep);
            mesh.Fade(from, to, tip, glint.Mix(Color.White, 0.22f), glint.Mix(Color.White, 0.6f));
        }

        return mesh;

        Vector3 Shoulder(int side)
        {
            var (sin, cos) = float.SinCosPi(2f * side / sides);
            return new Vector3(sin * radius, height - (radius * 1.3f), cos * radius);
        }

        static Vector3 Foot(Vector3 shoulder) => shoulder * new Vector3(0.65f, 0, 0.65f);
    }

    /// <summary>A block around the origin with its edges cut off, as a toy's are.</summary>
    public static MeshBuilder Cushion(this MeshBuilder mesh, float x, float y, float z, Color color)
    {
        mesh.Scaled(x, y, z).Turned(22.5f).Lathe(
            8, color, (0, -0.5f), (0.42f, -0.5f), (0.56f, -0.3f), (0.56f, 0.3f), (0.42f, 0.5f), (0, 0.5f));
        return mesh;
    }

    /// <summary>A log along z around the origin, with pale cut ends.</summary>
    public static MeshBuilder Log(this MeshBuilder mesh, float radius, float length, Color bark, int sides = 6)
    {
        var (end, core) = (length / 2, radius * 0.76f);
        foreach (var pitch in (ReadOnlySpan<float>)[90, -90])
        {
            mesh.Turned(pitch: pitch).Turned(180f / sides)
                .Lathe(sides, bark.Sunlit(), (radius, end - 0.03f), (core, end))
                .Lathe(sides, Palette.CutWood.Mix(Palette.Gold, 0.25f).Shade(1.12f), (core, end), (0, end + 0.02f));
        }

        mesh.Turned(pitch: 90).Patterned(
            sides, (side, _) => bark.Shade(side % 2 == 0 ? 1 : 0.85f), (radius, 0.03f - end), (radius, end - 0.03f));
        return mesh;
    }

    public static Vertex Corner(Vector3 point, Color color) => new(point, default, color.ToPixel());
}
