namespace Millhaven.Content;

/// <summary>The ring on the ground that marks where to stand. Its colour tells what happens there.</summary>
public static class ZoneRing
{
    public const float Radius = 1.7f;

    /// <summary>The width of the dark bands that edge the dashes on both sides.</summary>
    public const float Rim = 0.1f;

    /// <summary>Where the drawing ends: the ring takes the hero as soon as a boot stands within this.</summary>
    public const float OuterEdge = Radius + Rim;

    /// <summary>Where the dashes begin, inside which the ring is only a pale disc.</summary>
    public const float InnerEdge = Radius - DashWidth;

    private const int Dashes = 10;
    private const float DashWidth = 0.34f;
    private const float Lift = 0.07f;

    /// <summary>A dark ground for the dashes, without which they are lost on sand and snow.</summary>
    private static readonly Color Backing = new(0.16f, 0.2f, 0.3f, 0.45f);

    private static readonly Mesh Shape = MeshBuilder.Make(Draw);

    public static Material Pay { get; } = Paint(Color.White);

    public static Material Visit { get; } = Paint(Color.Hex(0xFFD83D));

    public static Material Sight { get; } = Paint(Color.Hex(0xBDF1FF));

    public static Material Unpowered { get; } = Paint(Palette.Stone);

    /// <summary>
    /// Lays a ring on the ground. Words that look for room keep off it, since the player reads where to go by it;
    /// its own sign may still stand over its edge.
    /// </summary>
    public static SceneObject Add(SceneObject parent, Material paint)
    {
        var ring = parent.Overlay("Ring", Shape, paint);
        var extent = new Vector3(OuterEdge, Lift, OuterEdge);
        ring.Add(new KeptClear { Box = new Box(Vector3.Zero, extent), FadesSigns = false });
        return ring;
    }

    /// <summary>
    /// How much farther a ring reaches on the camera's side. There the hero, who is tall, is drawn over the ring well
    /// before his boots are on it, and a player who sees the top of his figure over the ring's near dashes sees him
    /// standing in it. His middle then stands his own radius and all that his figure hides behind him in front of them.
    /// </summary>
    public static float InFrontReach => Radius + Hero.HidesBehind - ReachRadius();

    /// <summary>
    /// How far within the reach of other rings a ring that opens a window waits for the hero at its sides. The
    /// village's paths run past such rings, and a window that opens unasked, where the hero only passed or stopped on
    /// his way, costs more than the step further in that this asks for: it takes him with a boot inside its drawn edge,
    /// not with his figure over its rim from the side.
    /// </summary>
    public const float VisitInset = 0.15f;

    /// <summary>
    /// A trigger that the hero touches while a boot stands within a ring on the ground, or while, in front of the ring,
    /// the top of his figure lies over its near dashes. It reaches toward the camera as its owner stands turned now.
    /// </summary>
    public static CapsuleCollider Reach(SceneObject owner, Vector3 center) =>
        Reach(owner, center, ReachRadius(), InFrontReach);

    /// <summary>A trigger that reaches so far all round a spot, and so much farther toward the camera.</summary>
    public static CapsuleCollider Reach(SceneObject owner, Vector3 center, float radius, float inFront)
    {
        var towardCamera = Vector3.Transform(Hero.TowardCamera, Quaternion.Conjugate(owner.Transform.Rotation));
        var reach = new CapsuleCollider { Axis = towardCamera, Radius = radius };
        ReachInFront(reach, center, inFront);
        return reach;
    }

    /// <summary>Lets a ring's trigger reach so far toward the camera beyond the ring's edge.</summary>
    public static void ReachInFront(CapsuleCollider reach, Vector3 center, float inFront)
    {
        reach.Height = inFront + (2 * reach.Radius);
        reach.Center = center + Vector3.UnitY + (Vector3.Normalize(reach.Axis) * inFront / 2);
    }

    /// <summary>
    /// How far a trigger round the middle of a ring, at the height of the hero's waist, reaches out: the hero's
    /// body adds its own radius, so the two touch just as the hero's boots cross the drawn edge. A player reads
    /// the hero as standing on the ring when a boot is on it, not only once the hero's middle is.
    /// </summary>
    public static float ReachRadius(float scale = 1) => (OuterEdge * scale) + Hero.FootReach - Hero.Radius;

    private static Material Paint(Color color) => new() { Tint = color, Unlit = true, Transparent = true };

    private static void Draw(MeshBuilder mesh)
    {
        const int Slices = Dashes * 4;
        for (var slice = 0; slice < Slices; slice++)
        {
            var (from, to) = (Spoke(slice), Spoke(slice + 1));
            var flat = mesh.At(0, Lift, 0);
            flat.Triangle(Vector3.Zero, from * InnerEdge, to * InnerEdge, Color.White with { A = 0.25f });
            Band(InnerEdge, InnerEdge + Rim, Backing);
            Band(InnerEdge + Rim, Radius, slice % 4 == 0 ? Backing : Color.White);
            Band(Radius, Radius + Rim, Backing);

            void Band(float inner, float outer, Color color) =>
                flat.Face(color, from * inner, from * outer, to * outer, to * inner);
        }

        static Vector3 Spoke(int slice) => Vector3.Transform(Vector3.UnitZ, Turn.Yaw(360f * slice / Slices));
    }
}
