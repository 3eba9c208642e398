namespace Millhaven.Content;

/// <summary>Shows an object while a condition holds, and lets it spring up each time it appears.</summary>
public sealed class Reveal(SceneObject subject, Func<bool> when) : Component, ILateFrameStep
{
    private const float SpringSeconds = 0.45f;

    public void OnLateFrame()
    {
        var shown = when();
        if (shown == subject.IsActive)
            return;

        subject.SetActive(shown);
        if (!shown)
            return;

        subject.Transform.LocalScale = new Vector3(0.6f);
        subject.Transform.ScaleTo(1, SpringSeconds).Eased(Ease.BackOut);
    }

    protected override void OnEnable() => subject.SetActive(false);
}
