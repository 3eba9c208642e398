namespace Millhaven.Content;

/// <summary>Lets a card spring up, and the veil behind it darken, each time their screen appears.</summary>
public sealed class Entrance(UiRect card, Image? veil = null) : Component, ILateFrameStep
{
    private const float Seconds = 0.25f;
    private const float StartScale = 0.7f;

    private readonly Color _veilColor = veil?.Color ?? Color.Clear;
    private float _progress;

    public void OnLateFrame()
    {
        var isShown = Owner.Get<PanelGroup>().Alpha > 0;
        _progress = isShown ? Math.Min(1, _progress + (Engine.Clock.UnscaledDelta / Seconds)) : 0;
        card.LocalScale = new Vector3(float.Lerp(StartScale, 1, Ease.BackOut.At(_progress)));
        veil?.Color = _veilColor.Faded(_veilColor.A * Ease.Out.At(_progress));
    }
}
