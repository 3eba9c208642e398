/*
 * Assembles the player's figure in its constructor: a puppet, a wrist that carries the tools, the
 * swing's trail, the backpack and two animators. One animator moves torso, head, arms, wrist and
 * trail, the other the legs and the body's hop; they share no joint, so the hero can swing while
 * walking. Both choose their states by the parameters on Animator. Tools, and backpack pieces
 * after the first, start switched off. The order in the constructor matters, because the clips
 * take hold of puppet, wrist and trail as they are built.
 */
namespace Millhaven.Content;

/// <summary>The player's figure, with the tools of every level and a backpack that grows.</summary>
public sealed class HeroModel
{
    /// <summary>
    /// The times within one swing, in seconds, must keep rising in this order, because wind-up,
    /// impact and follow-through become successive keys. The impact falls while the trail is
    /// showing.
    /// </summary>
    private const float SwingSeconds = 0.55f;
    private const float WoundUpAt = 0.14f;
    private const float TrailShowsAt = 0.19f;
    private const float ImpactAt = 0.23f;
    private const float FollowedThroughAt = 0.33f;
    private const float BlendSeconds = 0.11f;
    private const float WalksFromSpeed = 0.12f;
    private const float RunsFromSpeed = 0.5f;

    /// <summary>
    /// Arms and legs build separate clips from the same gait, so its Seconds keeps them in step.
    /// Two steps fill that time, 0.28 seconds each in a walk.
    /// </summary>
    private static readonly Gait Walk = new(Seconds: 0.56f, SwingDegrees: 30, Hop: 0.07f, LeanDegrees: 3);
    private static readonly Gait Run = new(Seconds: 0.46f, SwingDegrees: 58, Hop: 0.2f, LeanDegrees: 12);
    private static readonly Material Airy = new() { Unlit = true, Transparent = true };

    private readonly Puppet _puppet;
    private readonly Transform _wrist;
    private readonly Transform _trail;

    /// <param name="onHit">Called at the moment of each swing's impact.</param>
    public HeroModel(SceneObject owner, Action onHit)
    {
        _puppet = new Puppet(owner, Outfits.Hero, showsThrough: true);
        _wrist = _puppet.RightArm.Owner.Child("Wrist", Puppet.Hand).Transform;
        _trail = AddTrail();
        (AxeHolder, Axes) = AddTools("Axe", Tools.Axe);
        (PickaxeHolder, Pickaxes) = AddTools("Pickaxe", Tools.Pickaxe);

        Backpack = _puppet.Torso.Owner.Child("Backpack", new Vector3(0, 0.35f, -0.36f));
        BackpackPieces = [.. BackpackShapes.Pieces.Select(AddBackpackPiece)];
        // Hangs from the owner and not from the puppet, so the hop of the body does not move it.
        DropPoint = owner.Child("Drop point", new Vector3(0, 1.4f, -0.4f)).Transform;

        // The rule for the legs reads Animator, so this must be set before the legs are first
        // updated.
        Animator = owner.Add(UpperBody(onHit));
        _puppet.Body.Owner.Add(Legs());
    }

    /// <summary>Takes the parameters and moves all above the hips; the legs' own animator follows it.</summary>
    public Animator Animator { get; }

    public SceneObject AxeHolder { get; }

    public SceneObject PickaxeHolder { get; }

    /// <summary>The axe of each level.</summary>
    public SceneObject[] Axes { get; }

    /// <summary>The pickaxe of each level.</summary>
    public SceneObject[] Pickaxes { get; }

    public SceneObject Backpack { get; }

    /// <summary>What each level adds to the backpack.</summary>
    public SceneObject[] BackpackPieces { get; }

    /// <summary>Where items leave the hero.</summary>
    public Transform DropPoint { get; }

    private bool IsCrafting => Animator.GetBool(AnimatorHashStrings.IsCrafting);

    /// <summary>
    /// Makes the tools of all levels at once and leaves each switched off. The holder tips them by
    /// the puppet's grip angle, and the level in the name keeps their meshes apart.
    /// </summary>
    private (SceneObject Holder, SceneObject[] Tools) AddTools(string name, Action<MeshBuilder, int> shape)
    {
        var holder = _wrist.Owner.Child($"{name} holder");
        holder.Transform.LocalRotation = Turn.Euler(Puppet.GripPitchDegrees, 0, 0);
        return (holder, [.. Enumerable.Range(0, Tools.Levels).Select(AddTool)]);

        SceneObject AddTool(int level)
        {
            var tool = _puppet.Attach(holder.Transform, $"{name} {level}", mesh => shape(mesh, level)).Owner;
            tool.SetActive(false);
            return tool;
        }
    }

    private SceneObject AddBackpackPiece(Action<MeshBuilder> shape, int level)
    {
        var piece = _puppet.Attach(Backpack.Transform, $"backpack {level}", shape).Owner;
        piece.SetActive(level == 0);
        return piece;
    }

    private Transform AddTrail()
    {
        // As a child of the body the trail hops along, but the twist of torso and arm does not
        // reach it.
        var trail = _puppet.Body.Owner.Child("Trail", new Vector3(0, 1.25f, 0));
        trail.Transform.LocalRotation = Turn.Euler(0, 0, 22);
        var mesh = Modelling.MeshNamed("Swing trail", Tools.Trail);
        trail.Add(new MeshRenderer(mesh) { Material = Airy, CastsShadow = false });
        trail.SetActive(false);
        return trail.Transform;
    }

    /// <summary>
    /// Tests the higher threshold first: a speed of 0.5 or more runs, one from 0.12 up to 0.5
    /// walks, and anything less stands.
    /// </summary>
    private T ByPace<T>(T standing, T walking, T running) => Animator.GetFloat(AnimatorHashStrings.MoveSpeed) switch
    {
        >= RunsFromSpeed => running,
        >= WalksFromSpeed => walking,
        _ => standing,
    };

    /// <summary>
    /// Crafting overrides the pace here, while in Legs the pace still picks the stride. The swing
    /// loops, so onHit is called in each round for as long as crafting lasts.
    /// </summary>
    private Animator UpperBody(Action onHit)
    {
        var idle = AtEase("Idle", Motion.Breathing(_puppet));
        var walking = AtEase("Walking", Walk.MoveArms(Walk.Clip(), _puppet));
        var running = AtEase("Running", Run.MoveArms(Run.Clip(), _puppet));
        var swinging = new AnimationState("Swinging", WithTrail(Swing()).Event(ImpactAt, onHit));
        return Motion.Choosing(
            () => IsCrafting ? swinging : ByPace(idle, walking, running),
            BlendSeconds, idle, walking, running, swinging);
    }

    // A swing may be broken off at any moment, and must not leave its trail in the air.
    private AnimationState AtEase(string name, AnimationClip clip) =>
        new(name, clip.Event(float.Epsilon, () => _trail.Owner.SetActive(false)));

    private Animator Legs()
    {
        var standing = new AnimationState("Standing");
        var braced = new AnimationState("Braced", new AnimationClip(0)
            .Rotate(_puppet.LeftLeg, Motion.Hold(-16, 0, -10))
            .Rotate(_puppet.RightLeg, Motion.Hold(14, 0, 10)));

        // The strides under a swing are states of their own, so that legs and arms set off in step when it ends.
        var (walking, running) = (Striding("Walking", Walk), Striding("Running", Run));
        var (advancing, charging) = (Striding("Advancing", Walk), Striding("Charging", Run));
        return Motion.Choosing(
            () => IsCrafting ? ByPace(braced, advancing, charging) : ByPace(standing, walking, running),
            BlendSeconds, standing, walking, running, braced, advancing, charging);

        AnimationState Striding(string name, Gait gait) => new(name, gait.MoveLegs(gait.Clip(), _puppet));
    }

    private AnimationClip Swing() => new AnimationClip(SwingSeconds, loops: true)
        .Rotate(_puppet.Torso, Blow(new(0, 25, 0), new(-10, 62, 6), new(12, -12, 0), new(16, -48, -5)))
        .Rotate(_puppet.Head, Blow(new(0, -15, 0), new(4, -40, 0), new(-8, 8, 0), new(-12, 30, 0)))
        .Rotate(_puppet.RightArm, Blow(new(-95, 35, 0), new(-125, 55, 0), new(-94, -8, 0), new(-84, -30, 0)))
        .Rotate(_wrist, Blow(new(62, 50, 0), new(67, 60, 0), new(112, 65, 0), new(118, 65, 0)))
        .Rotate(_puppet.LeftArm, Blow(new(-30, 0, -20), new(-65, 20, -10), new(10, 0, -35), new(35, 0, -45)))
        .Move(_puppet.Torso, Blow(default, new(0, 0.05f, -0.05f), new(0, -0.07f, 0.1f), new(0, -0.05f, 0.08f)));

    /// <summary>
    /// Shows the trail only from 0.19 to 0.33 seconds. Its turn starts at 0.14, so it is already
    /// sweeping when it appears.
    /// </summary>
    private AnimationClip WithTrail(AnimationClip swing) => swing
        .Rotate(
            _trail, new(WoundUpAt, 0, 95, 0), new(ImpactAt, 0, -12, 0, Ease.In),
            new(FollowedThroughAt, 0, -70, 0, Ease.Out))
        .Event(TrailShowsAt, () => _trail.Owner.SetActive(true))
        .Event(FollowedThroughAt, () => _trail.Owner.SetActive(false));

    /// <summary>
    /// Gives every joint the same beats, so that all reach the impact when onHit is called. The
    /// ready pose returns at the end, which lets the loop close without a jump.
    /// </summary>
    private static Key[] Blow(Vector3 ready, Vector3 woundUp, Vector3 impact, Vector3 followedThrough) =>
    [
        new(0, ready), new(WoundUpAt, woundUp, Ease.Out), new(ImpactAt, impact, Ease.In),
        new(FollowedThroughAt, followedThrough, Ease.Out), new(SwingSeconds, ready, Ease.In),
    ];
}
