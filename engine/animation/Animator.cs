/*
 * Steps through a machine of AnimationState objects and poses transforms by their clips.
 * Parameters and triggers are only stored when they are set; Update then takes at most one
 * transition, moves the clip's time on, raises the events it passes, and hands time and blend to
 * the Pose, which writes the transforms. Disabling leaves state and time as they are, to go on
 * from later.
 */
namespace Millhaven.Engine;

/// <summary>Poses transforms by a machine of states, which the game steers through parameters.</summary>
public sealed class Animator(AnimationState firstState) : Component
{
    private readonly Dictionary<int, float> _values = [];
    private readonly HashSet<int> _triggers = [];
    private readonly Pose _pose = new();
    private bool _begun;
    private float _time;
    private float _posedTime;
    private float _blend;
    private float _blendSeconds;

    public AnimationState State { get; private set; } = firstState;

    internal bool HasReachedEnd => _time >= State.Clip.Seconds;

    /// <summary>The id of a parameter: the CRC-32 of its name.</summary>
    public static int ParameterId(string name)
    {
        const uint Polynomial = 0xEDB88320;
        var crc = uint.MaxValue;
        foreach (var letter in name)
        {
            // Takes the low byte of a letter, which is the whole letter in plain ASCII names.
            crc ^= (byte)letter;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * Polynomial);
        }

        return (int)~crc;
    }

    public float GetFloat(int parameter) => _values.GetValueOrDefault(parameter);

    public bool GetBool(int parameter) => GetFloat(parameter) != 0;

    public void SetFloat(int parameter, float value) => _values[parameter] = value;

    public void SetBool(int parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public void SetBool(string parameter, bool value) => SetBool(ParameterId(parameter), value);

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void Fire(int trigger) => _triggers.Add(trigger);

    protected override void OnEnable() => Engine.Animators.Add(this);

    protected override void OnDisable() => Engine.Animators.Remove(this);

    internal bool TakeTrigger(int trigger) => _triggers.Remove(trigger);

    internal void Update()
    {
        // Waits for the first update, so that a followed parameter set before then counts, and the
        // pose takes its rest from the transforms as they stand now.
        if (!_begun)
            Enter(State, blendSeconds: 0);
        TakeTransition();

        var delta = Engine.Clock.Delta;
        Play(delta * (State.Speed?.Invoke(this) ?? 1));

        // Most of the island stands still most of the time, and then costs nothing here.
        if (_time == _posedTime && _blend == 1)
            return;

        // Runs on plain time, whatever the state's speed: with 0.12 seconds to blend and updates
        // of 0.03, the share goes 0.25, 0.5, 0.75, 1.
        _blend = _blendSeconds > 0 ? Math.Min(1, _blend + (delta / _blendSeconds)) : 1;
        _pose.Apply(_posedTime = _time, _blend);
    }

    private void TakeTransition()
    {
        foreach (var transition in State.Transitions)
        {
            // A condition may use up a trigger, so those after the first that holds are not asked
            // and their triggers stay set.
            if (transition.Condition(this))
            {
                Enter(transition.Next, transition.BlendSeconds);
                return;
            }
        }
    }

    private void Enter(AnimationState state, float blendSeconds)
    {
        // Comes before LastMoment, which reads the new state.
        State = state;
        _begun = true;
        _time = state.StartsCaughtUp ? LastMoment() : 0;
        _blend = 0;
        _blendSeconds = blendSeconds;
        _pose.Follow(state.Clip);
    }

    private void Play(float seconds)
    {
        var clip = State.Clip;
        var from = _time;
        // If the followed parameter falls below the current time, the time drops to it at once,
        // and no events are raised on the way back.
        _time = clip.Loops ? from + seconds : Math.Min(from + seconds, LastMoment());
        RaiseEvents(from, _time);

        // In a loop of 1 second, 0.9 + 0.3 gives 1.2: events up to 1.2 are raised first, then the
        // time wraps to 0.2 and those up to 0.2 follow.
        while (clip.Loops && _time >= clip.Seconds)
        {
            _time -= clip.Seconds;
            RaiseEvents(0, _time);
        }
    }

    private float LastMoment() =>
        State.FollowsParameter is { } parameter
            ? Math.Min(GetFloat(parameter), State.Clip.Seconds)
            : State.Clip.Seconds;

    private void RaiseEvents(float after, float until)
    {
        foreach (var (time, raise) in State.Clip.Events)
        {
            // Leaves out the start and includes the end, so an event on the border of two updates
            // is raised once.
            if (time > after && time <= until)
                raise();
        }
    }
}
