namespace Millhaven.Tests;

/// <summary>A component that writes each of its steps into a diary, and can be given something to do in one.</summary>
internal sealed class Witness(List<string> diary, string name = "")
    : Component, IPhysicsStep, IFrameStep, ILateFrameStep, IPauseStep
{
    public Dictionary<string, Action> On { get; } = [];

    public void OnPhysicsStep() => Note("physics");

    public void OnFrame() => Note("frame");

    public void OnLateFrame() => Note("late");

    public void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnCreate() => Note("create");

    protected override void OnStart() => Note("start");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string step)
    {
        diary.Add($"{name} {step}".Trim());
        On.GetValueOrDefault(step)?.Invoke();
    }
}
