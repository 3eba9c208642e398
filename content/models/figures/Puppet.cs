/*
 * Builds a person as a tree of joints: legs and torso hang from the body, head and arms from the
 * torso. Turning the torso thus carries head, arms and anything held while the legs stay put, and
 * moving the body carries everything. The constructor stores the outfit first and then attaches
 * the pieces, whose shaping methods take colours and extra shapes from it. HeroModel hangs its
 * tools and backpack on these joints, and the animation clips turn them.
 */
namespace Millhaven.Content;

/// <summary>A jointed toy person in six pieces, about two and a half units tall and facing along z.</summary>
internal sealed class Puppet
{
    /// <summary>How far a held tool tips forward from upright while the arm hangs.</summary>
    public const float GripPitchDegrees = 50;

    private const float HipHeight = 0.62f;
    private const float HeadRadius = 0.53f;

    /// <summary>The face is lifted toward the camera, which looks down on everyone.</summary>
    private const float ChinUpDegrees = 20;

    private static readonly Color Boots = Color.Hex(0x8A4F2B);

    private readonly Outfit _outfit;
    private readonly bool _showsThrough;

    public Puppet(SceneObject owner, Outfit outfit, bool showsThrough = false)
    {
        (_outfit, _showsThrough) = (outfit, showsThrough);
        Body = owner.Child("Body").Transform;
        // Both legs share one name because they share one shape. The arms need two, since the left
        // is a mirrored arm with an empty hand and the right may have a held thing moulded onto
        // it.
        LeftLeg = Attach(Body, "leg", ShapeLeg, new Vector3(-0.2f, HipHeight, 0));
        RightLeg = Attach(Body, "leg", ShapeLeg, new Vector3(0.2f, HipHeight, 0));
        Torso = Attach(Body, "torso", ShapeTorso, new Vector3(0, HipHeight, 0));
        Head = Attach(Torso, "head", ShapeHead, new Vector3(0, 0.8f, 0));
        LeftArm = Attach(Torso, "left arm", mesh => ShapeArm(mesh.Scaled(-1, 1, 1)), new Vector3(-0.4f, 0.64f, 0));
        RightArm = Attach(Torso, "right arm", ShapeToolArm, new Vector3(0.4f, 0.64f, 0));
    }

    /// <summary>
    /// Factors for x, left before right, for whatever comes in pairs.
    /// </summary>
    public static ReadOnlySpan<float> Sides => [-1, 1];

    /// <summary>Where the right hand is, seen from its shoulder.</summary>
    public static Vector3 Hand => new(0.2f, -0.54f, 0);

    public Transform Body { get; }

    public Transform Torso { get; }

    public Transform Head { get; }

    public Transform LeftArm { get; }

    public Transform RightArm { get; }

    public Transform LeftLeg { get; }

    public Transform RightLeg { get; }

    /// <summary>Adds a piece that belongs to this outfit alone.</summary>
    public Transform Attach(Transform joint, string name, Action<MeshBuilder> shape, Vector3 at = default)
    {
        var piece = joint.Owner.Child(name, at);
        // The mesh is named after outfit and piece, so two different shapes of one outfit must not
        // share a piece name.
        var mesh = Modelling.SmoothMeshNamed($"{_outfit.Name} {name}", shape);
        piece.Add(new MeshRenderer(mesh) { ShowsThrough = _showsThrough });
        return piece.Transform;
    }

    private void ShapeLeg(MeshBuilder mesh)
    {
        mesh.Lathe(8, _outfit.Trousers, (0, -0.4f), (0.17f, -0.4f), (0.19f, 0), (0, 0.1f));
        // The boot is 0.26 high and placed by its middle, so 0.13 - 0.62 from the hip puts the
        // sole on the ground.
        mesh.At(0, 0.13f - HipHeight, 0.07f).Cushion(0.33f, 0.26f, 0.5f, Boots);
    }

    private void ShapeTorso(MeshBuilder mesh)
    {
        // Flattens the body alone; overclothes are shaped on the unscaled builder. Trousers and
        // shirt meet at (0.45, 0.3), which must stay the same in both profiles.
        mesh.Scaled(1, 1, 0.88f)
            .Lathe(12, _outfit.Trousers, (0, -0.12f), (0.34f, -0.08f), (0.45f, 0.1f), (0.45f, 0.3f))
            .Lathe(12, _outfit.Shirt, (0.45f, 0.3f), (0.4f, 0.6f), (0.28f, 0.8f), (0, 0.85f));
        _outfit.Overclothes?.Invoke(mesh);
    }

    private void ShapeArm(MeshBuilder mesh)
    {
        mesh.Ball(0.17f, _outfit.Shirt, 8, 4).Rod(default, Hand * 0.7f, 0.15f, _outfit.Shirt, sides: 8);
        mesh.At(Hand).Ball(0.17f, _outfit.Skin);
    }

    private void ShapeToolArm(MeshBuilder mesh)
    {
        ShapeArm(mesh);
        _outfit.Held?.Invoke(mesh.At(Hand).Turned(pitch: GripPitchDegrees));
    }

    private void ShapeHead(MeshBuilder mesh)
    {
        // Face, hair and headgear all take this builder, so its tilt and stretch apply to them as
        // well.
        var head = mesh.At(0, 0.45f, 0.04f).Turned(pitch: -ChinUpDegrees).Scaled(1.08f, 0.98f, 1);
        head.Ball(HeadRadius, _outfit.Skin, 16, 10);
        ShapeFace(head);
        ShapeHair(head);
        _outfit.Headgear(head);
    }

    private void ShapeFace(MeshBuilder head)
    {
        var blush = _outfit.Skin.Mix(Palette.Red, 0.4f);
        foreach (var side in Sides)
        {
            var eye = OnFace(head, side * 23, 6);
            eye.Scaled(0.8f, 1.2f, 0.4f).Ball(0.095f, Palette.Ink);
            // The offset is the same for both eyes, so the glints fall on one side. They reach
            // 0.03 + 0.028 forward, past the flattened eye's 0.095 × 0.4 = 0.038.
            eye.At(0.02f, 0.045f, 0.03f).Ball(0.028f, Color.White, 6, 3);
            OnFace(head, side * 40, -10).Scaled(1.15f, 0.8f, 0.25f).Ball(0.09f, blush);
            OnFace(head, side * 88, -6).Scaled(0.7f, 1, 0.9f).Ball(0.12f, _outfit.Skin, 6, 4);
        }

        OnFace(head, 0, -5).Ball(0.06f, _outfit.Skin.Mix(blush, 0.5f), 8, 4);
        OnFace(head, 0, -18).Prism(
            0.05f, Color.Hex(0x9C3A3A),
            (-0.12f, 0.03f), (0.12f, 0.03f), (0.08f, -0.04f), (0, -0.07f), (-0.08f, -0.04f));
    }

    private void ShapeHair(MeshBuilder head)
    {
        head.Turned(pitch: -52).Lathe(
            14, _outfit.Hair,
            (0.5f, -0.1f), (0.575f, -0.06f), (0.54f, 0.22f), (0.41f, 0.43f), (0.22f, 0.55f), (0, 0.59f));
        for (var curl = -2; curl <= 2; curl++)
        {
            // The square bends the fringe into an arch: 43 degrees up in the middle, 39.5 at 27
            // degrees aside and 29 at 54.
            OnFace(head, curl * 27, 43 - (curl * curl * 3.5f)).Turned(roll: 25).Scaled(1.25f, 0.85f, 0.55f)
                .Ball(0.15f, _outfit.Hair, 7, 4);
        }
    }

    /// <summary>A builder on the skin, by degrees to the side and upward from the tip of the nose.</summary>
    private static MeshBuilder OnFace(MeshBuilder head, float aside, float up) =>
        head.Turned(aside, -up).At(0, 0, HeadRadius - 0.012f);
}
