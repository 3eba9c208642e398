/*
 * Keeps one joint for each pair of transform and channel that a clip has used, and writes blended
 * values to the transforms. Follow switches clips and must come before the Apply calls that play
 * them. Values are offsets from the rest that a joint reads when it is made. Joints are never
 * dropped, so a channel that the new clip lacks eases back to rest.
 */
namespace Millhaven.Engine;

/// <summary>The channels that one animator has moved so far, and where each of them stands.</summary>
internal sealed class Pose
{
    private readonly List<Joint> _joints = [];

    /// <summary>Hands the channels to a clip, which will blend in from where they are now.</summary>
    public void Follow(AnimationClip clip)
    {
        foreach (var joint in _joints)
        {
            // Starts from the value last set, so a blend cut off halfway goes on from there
            // without a jump.
            joint.BlendFrom = joint.Value;
            joint.Track = null;
        }

        foreach (var track in clip.Tracks)
            JointFor(track).Track = track;
    }

    public void Apply(float time, float blend)
    {
        // Rotations are mixed as angles, and become quaternions only in Set.
        foreach (var joint in _joints)
            joint.Set(Vector3.Lerp(joint.BlendFrom, joint.Track?.Sample(time) ?? joint.Neutral, blend));
    }

    private Joint JointFor(Track track)
    {
        foreach (var joint in _joints)
        {
            if (joint.Target == track.Target && joint.Channel == track.Channel)
                return joint;
        }

        // Made before this pose first moves the channel, so the rest it reads is not yet animated.
        _joints.Add(new Joint(track.Target, track.Channel));
        return _joints[^1];
    }

    private sealed class Joint
    {
        private readonly Vector3 _restPosition;
        private readonly Quaternion _restRotation;
        private readonly Vector3 _restScale;

        public Joint(Transform target, Channel channel)
        {
            (Target, Channel) = (target, channel);
            (_restPosition, _restRotation, _restScale) =
                (target.LocalPosition, target.LocalRotation, target.LocalScale);
            BlendFrom = Value = Neutral;
        }

        public Transform Target { get; }

        public Channel Channel { get; }

        public Vector3 Neutral => Channel == Channel.Scale ? Vector3.One : Vector3.Zero;

        public Track? Track { get; set; }

        public Vector3 BlendFrom { get; set; }

        public Vector3 Value { get; private set; }

        public void Set(Vector3 value)
        {
            // Spares the transform a write while the value stands still.
            if (value == Value)
                return;

            Value = value;
            if (Channel == Channel.Position)
                Target.LocalPosition = _restPosition + value;
            else if (Channel == Channel.Rotation)
                Target.LocalRotation = _restRotation * Turn.Euler(value);
            else
                Target.LocalScale = _restScale * value;
        }
    }
}
