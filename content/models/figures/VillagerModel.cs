/*
 * Dresses and scales a puppet, builds its animation clips, and offers an Animator that chooses
 * between them. The constructor pairs each bool parameter with one state; Pick reads those bools
 * from the Animator and returns the state to play, with idle as the fallback. The private clip
 * methods each set keys on the puppet's limbs. Doze and GetUp share the sitting poses, so getting
 * up starts close to where dozing leaves off.
 */
namespace Millhaven.Content;

/// <summary>A villager's figure, who strolls, waves, works and dozes on a bench.</summary>
public sealed class VillagerModel
{
    public const int Looks = 5;

    private const float SizeBesideHero = 0.82f;
    private const float BlendSeconds = 0.3f;

    private static readonly Gait Stroll = new(Seconds: 0.7f, SwingDegrees: 34, Hop: 0.08f, LeanDegrees: 2);
    /// <summary>Legs that reach forward off the seat, with the feet a little lower than the knees would be.</summary>
    private static readonly Vector3 SittingLegs = new(-72, 0, 0);

    /// <summary>Leaning back against the bench.</summary>
    private static readonly Vector3 SittingLean = new(-7, 0, 0);

    /// <summary>Hands resting in the lap.</summary>
    private static readonly Vector3 HandsInLap = new(-38, 0, 0);

    private readonly Puppet _puppet;

    /// <param name="look">Any number; the looks repeat.</param>
    public VillagerModel(SceneObject owner, int look)
    {
        // The cast to uint keeps the index from going negative: -1 becomes 4294967295, whose
        // remainder by 5 is 0. Outfits.Villagers needs at least Looks entries.
        _puppet = new Puppet(owner, Outfits.Villagers[(uint)look % Looks]);
        _puppet.Body.LocalScale = new Vector3(SizeBesideHero);

        var idle = new AnimationState("Idle", Motion.Breathing(_puppet));
        (int Parameter, AnimationState State)[] activities =
        [
            (AnimatorHashStrings.Walking_b, new("Walking", Walk())),
            (AnimatorHashStrings.Stand_b, new("Greeting", Greet())),
            (AnimatorHashStrings.Work_b, new("Working", Work())),
            (AnimatorHashStrings.WorkEnd_b, new("Stretching", Stretch())),
            (AnimatorHashStrings.Lie_b, new("Dozing on the bench", Doze())),
            (AnimatorHashStrings.LieEnd_b, new("Getting up", GetUp())),
        ];

        Animator = Motion.Choosing(Pick, BlendSeconds, [idle, .. activities.Select(activity => activity.State)]);
        owner.Add(Animator);

        // Reads the Animator property when it is called, not when it is created, so it must not
        // run before the constructor has assigned that property.
        AnimationState Pick()
        {
            // The first parameter that is set wins, in list order, so walking overrides the other
            // activities and Lie_b hides LieEnd_b while both are set.
            foreach (var (parameter, state) in activities)
            {
                if (Animator!.GetBool(parameter))
                    return state;
            }

            return idle;
        }
    }

    public Animator Animator { get; }

    private AnimationClip Walk() => Stroll.MoveArms(Stroll.MoveLegs(Stroll.Clip(), _puppet), _puppet);

    /// <summary>
    /// Looks to one side and then the other, and waves between 2.6 and 4.6 seconds. Head and torso
    /// begin and end at rest, so the loop closes without a jump.
    /// </summary>
    private AnimationClip Greet()
    {
        Vector3 raised = new(0, 20, -118), flapped = new(0, 20, -72);
        return new AnimationClip(5, loops: true)
            .Rotate(
                _puppet.Head, new(0, 0), new(0.5f, 0, 40, 0), new(1.1f, 0, 40, 0), new(1.7f, 0, -40, 0),
                new(2.3f, 0, -40, 0), new(2.8f, -6, 0, -14), new(4.3f, -6, 0, -14), new(5, 0))
            .Rotate(_puppet.Torso, new(0, 0), new(0.8f, 0, 12, 0), new(2, 0, -12, 0), new(3, 0, 0, -6), new(5, 0))
            .Rotate(
                _puppet.LeftArm, new(2.6f, 0), new(2.9f, raised), new(3.1f, flapped), new(3.3f, raised),
                new(3.5f, flapped), new(3.7f, raised), new(3.9f, flapped), new(4.1f, raised), new(4.6f, 0));
    }

    private AnimationClip Work()
    {
        const float Seconds = 1;
        return new AnimationClip(Seconds, loops: true)
            .Rotate(_puppet.Torso, Stroke(new(-8, 12, 0), new(26, -8, 0)))
            .Rotate(_puppet.Head, Stroke(default, new(-10, 0, 0)))
            .Rotate(_puppet.RightArm, Stroke(new(-85, 40, 0), new(0, -15, 0)))
            .Rotate(_puppet.LeftArm, Stroke(new(-50, 20, 0), new(-25, 20, 0)));

        // Rises for 0.6 seconds, strikes in 0.18 and stays struck for 0.22. The last key repeats
        // the first, which makes the loop seamless, and the shared times make body and arms strike
        // together.
        static Key[] Stroke(Vector3 raised, Vector3 struck) =>
            [new(0, struck), new(0.6f, raised), new(0.78f, struck, Ease.In), new(Seconds, struck)];
    }

    private AnimationClip Stretch() => new AnimationClip(1)
        .Rotate(_puppet.Torso, new(0.1f, 0), new(0.5f, -14, 0, 0), new(1, 0))
        .Rotate(_puppet.LeftArm, new(0, 0), new(0.5f, 0, 0, -100), new(1, 0))
        .Rotate(_puppet.RightArm, new(0, 0), new(0.5f, 0, 60, 75), new(1, 0));

    /// <summary>
    /// The holds keep the seat pose still while three slow movements show life: the chest swells,
    /// the head nods, and the right leg swings between -68 and -78 degrees.
    /// </summary>
    private AnimationClip Doze()
    {
        const float Seconds = 3;
        return new AnimationClip(Seconds, loops: true)
            .Rotate(_puppet.Torso, Motion.Hold(SittingLean.X, 0, 0))
            .Scale(_puppet.Torso, Motion.Between(Vector3.One, new(1.03f, 1, 1.06f), Seconds))
            .Rotate(_puppet.Head, Motion.Between(new(14, 0, 0), new(22, 4, 0), Seconds))
            .Rotate(_puppet.LeftArm, Motion.Hold(HandsInLap.X, 0, 10))
            .Rotate(_puppet.RightArm, Motion.Hold(HandsInLap.X, 0, -10))
            .Rotate(_puppet.LeftLeg, Motion.Hold(SittingLegs.X, 4, 0))
            .Rotate(_puppet.RightLeg, Motion.Between(new(-68, -4, 0), new(-78, -4, 0), Seconds, times: 2));
    }

    /// <summary>
    /// The first keys repeat the pose of Doze without its small sideways angles. The head's 14 is
    /// written out in both methods, so change them together. The torso tips forward until 0.35
    /// seconds, the legs are straight by 0.5, and the torso is upright at 0.8.
    /// </summary>
    private AnimationClip GetUp() => new AnimationClip(0.8f)
        .Rotate(_puppet.Torso, new(0, SittingLean), new(0.35f, 18, 0, 0), new(0.8f, 0))
        .Rotate(_puppet.Head, new(0, 14, 0, 0), new(0.5f, 0))
        .Rotate(_puppet.LeftArm, new(0, HandsInLap), new(0.35f, -60, 0, 0), new(0.8f, 0))
        .Rotate(_puppet.RightArm, new(0, HandsInLap), new(0.35f, -60, 0, 0), new(0.8f, 0))
        .Rotate(_puppet.LeftLeg, new(0, SittingLegs), new(0.5f, 0))
        .Rotate(_puppet.RightLeg, new(0, SittingLegs), new(0.5f, 0));
}
