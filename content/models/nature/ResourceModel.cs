namespace Millhaven.Content;

/// <summary>A tree or rock that shakes when it is hit, dwindles band by band and springs back.</summary>
public sealed class ResourceModel
{
    private const float ThrowHeight = 1.1f;
    private const float ShakeSeconds = 0.45f;
    private const float ChipSeconds = 0.3f;
    private const float SwaySeconds = 3.2f;
    private const float RiseSeconds = 0.7f;

    /// <summary>Below this height a point's shape is solid to walkers; above it a crown may hang over them.</summary>
    private const float SolidHeight = 1;

    // Items are thrown from a band's position, which is therefore off the ground.
    private static readonly Vector3 Lift = new(0, ThrowHeight, 0);

    private readonly ResourceLook _look;
    private readonly Transform _body;
    private readonly SceneObject _chips;

    internal ResourceModel(SceneObject owner, ResourceLook look, Action onRisen)
    {
        _look = look;
        var graphic = owner.Child("Graphic");
        var body = graphic.Child("Body");
        (Graphic, _body) = (graphic.Transform, body.Transform);

        Stump = graphic.Piece($"{look.Name} stump", look.Stump).Transform;
        Stump.Owner.SetActive(false);
        Bands = [.. Enumerable.Range(0, look.BandCount).Select(band => AddBand(body, look, band))];
        Height = Bands[^1].Owner.Get<MeshRenderer>().Mesh.Bounds.Max.Y + ThrowHeight;
        Radius = SolidRadius(look);
        Spread = Whole(look).Max(Across);

        _chips = graphic.Piece($"{look.Name} chips", mesh => ScatterChips(mesh, look), new Vector3(0, Height / 2, 0));
        _chips.SetActive(false);

        Renderers = [.. graphic.FindBelow<Renderer>(includeInactive: true)];
        Animator = owner.Add(new Animator(States(look.GiveDegrees, onRisen)));
    }

    public Animator Animator { get; }

    /// <summary>Holds all that is seen and is never animated, so that the game may turn and scale it.</summary>
    public Transform Graphic { get; }

    public Transform Stump { get; }

    /// <summary>The whole look at each band of health, the lowest first.</summary>
    public Transform[] Bands { get; }

    public Renderer[] Renderers { get; }

    /// <summary>The radius of the part that nobody can walk through.</summary>
    public float Radius { get; }

    /// <summary>How far from its middle it is drawn at full health, its crown included.</summary>
    public float Spread { get; }

    public float Height { get; }

    /// <summary>
    /// How far beyond its middle, along the ground, it hides the ground at full health when seen from above at a
    /// pitch; a tall crown is drawn over the ground behind it.
    /// </summary>
    public float Overhang(float pitchDegrees)
    {
        var slope = 1 / MathF.Tan(float.DegreesToRadians(pitchDegrees));
        return Whole(_look).Max(place => Across(place) + (place.Y * slope));
    }

    /// <summary>The radius of the part of a look that nobody can walk through, before it is scaled.</summary>
    internal static float SolidRadius(ResourceLook look) =>
        Math.Max(look.Radius, Whole(look).Where(place => place.Y < SolidHeight).Max(Across));

    /// <summary>The corners of a look's shape at full health, in the space of its graphic.</summary>
    private static IEnumerable<Vector3> Whole(ResourceLook look) =>
        BandMesh(look, look.BandCount - 1).Positions.ToArray().Select(corner => corner + Lift);

    // Every point of a look shares the mesh of each band, which is made only once.
    private static Mesh BandMesh(ResourceLook look, int band) =>
        Modelling.MeshNamed($"{look.Name} band {band}", mesh => look.Band(mesh.At(-Lift), band));

    private static float Across(Vector3 place) => place.InPlan().Length();

    private static Transform AddBand(SceneObject body, ResourceLook look, int band)
    {
        var piece = body.Child($"{look.Name} band {band}", Lift);
        piece.Add(new MeshRenderer(BandMesh(look, band)));
        piece.Get<MeshRenderer>().Material = look.Material;
        piece.SetActive(band == look.BandCount - 1);
        return piece.Transform;
    }

    private static void ScatterChips(MeshBuilder mesh, ResourceLook look)
    {
        const int Count = 9;
        var random = new RandomSource(Count);
        for (var chip = 0; chip < Count; chip++)
        {
            mesh.Around(360f * chip / Count, look.Reach + random.Range(0f, 0.8f), random.Range(-0.3f, 1.1f))
                .Turned(random.Rotation()).Scaled(1, 0.6f, 1.2f).Bead(random.Range(0.17f, 0.28f), look.Chips);
        }
    }

    private AnimationState States(float giveDegrees, Action onRisen)
    {
        var still = new AnimationState("Still");
        var shaking = new AnimationState("Shaking", Shake(giveDegrees));
        var swaying = new AnimationState("Swaying", Sway(giveDegrees * 0.4f));
        var rising = new AnimationState("Rising", Rise().Event(RiseSeconds, onRisen));

        // Nothing cuts the rise short, since the point stays empty until its end has been reported.
        foreach (var state in new[] { still, shaking, swaying })
        {
            state.OnTrigger(AnimatorHashStrings.Rise_t, rising, blendSeconds: 0);
            state.OnTrigger(AnimatorHashStrings.Hit_t, shaking, blendSeconds: 0);
        }

        shaking.AtEnd(still);
        swaying.AtEnd(still);
        rising.AtEnd(still);
        return still.OnTrigger(AnimatorHashStrings.Wind_t, swaying);
    }

    private AnimationClip Shake(float degrees)
    {
        var squash = new Vector3(0.06f, -0.09f, 0.06f) / Math.Max(1, Radius);
        return new AnimationClip(ShakeSeconds)
            .Rotate(_body, Wobble(ShakeSeconds, new Vector3(degrees / 2, 0, degrees)))
            .Scale(
                _body, new(0, 1), new(0.05f, Vector3.One + squash),
                new(0.16f, Vector3.One - (squash / 2)), new(0.3f, 1))
            .Scale(_chips.Transform, new(0, 0.6f), new(ChipSeconds, 1.1f, Ease.Out))
            .Move(_chips.Transform, new(0, 0), new(0.1f, 0, 0.25f, 0, Ease.Out), new(ChipSeconds, 0, -0.7f, 0, Ease.In))
            .Event(float.Epsilon, () => _chips.SetActive(true))
            .Event(ChipSeconds, () => _chips.SetActive(false));
    }

    private AnimationClip Sway(float degrees) =>
        new AnimationClip(SwaySeconds).Rotate(_body, Wobble(SwaySeconds, new Vector3(degrees / 3, 0, degrees)));

    private AnimationClip Rise() => new AnimationClip(RiseSeconds)
        .Scale(
            _body, new(0, 0.01f), new(0.3f, 0.85f, 1.22f, 0.85f, Ease.Out), new(0.45f, 1.1f, 0.9f, 1.1f),
            new(0.58f, 0.97f, 1.04f, 0.97f), new(RiseSeconds, 1))
        .Event(float.Epsilon, () => _chips.SetActive(false));

    private static Key[] Wobble(float seconds, Vector3 tilt) =>
    [
        new(0, 0), new(seconds * 0.16f, tilt), new(seconds * 0.42f, tilt * -0.6f),
        new(seconds * 0.7f, tilt * 0.3f), new(seconds, 0),
    ];
}
