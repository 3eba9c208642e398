namespace Millhaven.Content;

/// <summary>What the animators of all people are put together from.</summary>
internal static class Motion
{
    private const float BreathSeconds = 2.2f;

    /// <summary>Keys that go from one value to another and back, some times over.</summary>
    public static Key[] Between(Vector3 first, Vector3 second, float seconds, int times = 1) =>
    [
        .. Enumerable.Range(0, (times * 2) + 1)
            .Select(turn => new Key(seconds * turn / (times * 2), turn % 2 == 0 ? first : second)),
    ];

    public static Key[] Hold(float x, float y, float z) => [new(0, x, y, z)];

    public static AnimationClip Breathing(Puppet puppet) => new AnimationClip(BreathSeconds, loops: true)
        .Move(puppet.Torso, Between(default, new(0, -0.04f, 0), BreathSeconds))
        .Rotate(puppet.Head, Between(new(-3, 0, -2), new(2, 0, 2), BreathSeconds))
        .Rotate(puppet.LeftArm, Between(new(0, 0, -8), default, BreathSeconds))
        .Rotate(puppet.RightArm, Between(new(0, 35, 8), new(0, 35, 0), BreathSeconds));

    /// <summary>An animator that is always in the state that a rule picks, starting in the first.</summary>
    public static Animator Choosing(Func<AnimationState> pick, float blendSeconds, params AnimationState[] states)
    {
        foreach (var state in states)
        {
            foreach (var other in states.Where(other => other != state))
                state.When(_ => pick() == other, other, blendSeconds);
        }

        return new Animator(states[0]);
    }
}
