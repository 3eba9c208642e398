namespace Millhaven.Engine;

/// <summary>One thing that an animator can be doing, and the ways out of it.</summary>
public sealed class AnimationState(string name, AnimationClip? clip = null)
{
    public const float DefaultBlendSeconds = 0.12f;

    public string Name => name;

    /// <summary>The clip; without one, everything rests as it was built.</summary>
    public AnimationClip Clip { get; } = clip ?? new AnimationClip(0);

    /// <summary>How many seconds of the clip pass in a second, if not one.</summary>
    public Func<Animator, float>? Speed { get; init; }

    /// <summary>A float parameter that gives the moment of the clip to play toward, and to stay at.</summary>
    public int? FollowsParameter { get; init; }

    /// <summary>Whether the state begins at the followed moment, without the events before it.</summary>
    public bool StartsCaughtUp { get; init; }

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Leaves for another state as soon as a condition holds.</summary>
    public AnimationState When(
        Func<Animator, bool> condition, AnimationState next, float blendSeconds = DefaultBlendSeconds)
    {
        Transitions.Add(new Transition(condition, next, blendSeconds));
        return this;
    }

    /// <summary>
    /// Leaves for another state, or starts this one again, when a trigger has been fired, and uses it up.
    /// </summary>
    public AnimationState OnTrigger(int trigger, AnimationState next, float blendSeconds = DefaultBlendSeconds) =>
        When(animator => animator.TakeTrigger(trigger), next, blendSeconds);

    public AnimationState AtEnd(AnimationState next, float blendSeconds = DefaultBlendSeconds) =>
        When(static animator => animator.HasReachedEnd, next, blendSeconds);

    internal sealed record Transition(Func<Animator, bool> Condition, AnimationState Next, float BlendSeconds);
}
