namespace Millhaven.Content;

/// <summary>A way of walking: two steps, how far the limbs swing in them and how high the body hops.</summary>
internal sealed record Gait(float Seconds, float SwingDegrees, float Hop, float LeanDegrees)
{
    /// <summary>The share of the swing that is left to the arm that carries something.</summary>
    private const float ToolArmShare = 0.5f;

    public AnimationClip Clip() => new(Seconds, loops: true);

    public AnimationClip MoveLegs(AnimationClip clip, Puppet puppet)
    {
        var (step, top) = (Seconds / 2, new Vector3(0, Hop, 0));
        return clip
            .Rotate(puppet.LeftLeg, ToAndFro(new(SwingDegrees, 0, 0)))
            .Rotate(puppet.RightLeg, ToAndFro(new(-SwingDegrees, 0, 0)))
            .Move(
                puppet.Body, new(0, top), new(step / 2, 0, Ease.In), new(step, top, Ease.Out),
                new(step * 1.5f, 0, Ease.In), new(Seconds, top, Ease.Out));
    }

    public AnimationClip MoveArms(AnimationClip clip, Puppet puppet) => clip
        .Rotate(puppet.LeftArm, ToAndFro(new(-SwingDegrees, 0, 0), about: new(0, 0, -12)))
        .Rotate(puppet.RightArm, ToAndFro(new(SwingDegrees * ToolArmShare, 0, 0), about: new(-12, 24, 12)))
        .Rotate(puppet.Torso, ToAndFro(new(0, SwingDegrees / 6, 2), about: new(LeanDegrees, 0, 0)))
        .Rotate(puppet.Head, ToAndFro(new(0, -SwingDegrees / 8, 2), about: new(-LeanDegrees, 0, 0)));

    private Key[] ToAndFro(Vector3 reach, Vector3 about = default) =>
        Motion.Between(about + reach, about - reach, Seconds);
}
