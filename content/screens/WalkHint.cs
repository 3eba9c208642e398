namespace Millhaven.Content;

/// <summary>A hand that shows how to walk, until the player has done so.</summary>
public sealed class WalkHint : ZkView, IFrameStep
{
    private const float SecondsToLearn = 0.6f;
    private const float SecondsToFade = 0.3f;

    [ZkInject] private IInputService _input = null!;
    private float _secondsWalked;

    public static void AddTo(UiRect screen)
    {
        var hint = screen.Child("Walk hint").Pin(new(0.5f, 0), new(0, 30), new(340, 190));
        hint.Owner.Add<PanelGroup>();
        hint.Owner.Add<WalkHint>();

        var knob = hint.Icon(Symbols.JoystickBase, 0, 40, 112).Rect.Icon(Symbols.JoystickKnob, 0, 0, 50).Rect;
        knob.Icon(Symbols.Hand, 9, -28, 72);
        knob.EveryFrame(seconds =>
            knob.AnchoredPosition = new Vector2(42 * MathF.Sin(2.2f * seconds), 20 * MathF.Sin(4.4f * seconds)));

        var caption = hint.Child("Caption").Place(0, -70, 340, 48).Show(Panels.Pill, Widgets.Smoke).Rect;
        caption.Child("Text").Stretch(4).Print("Drag anywhere to walk", 26, color: Color.White);
    }

    public void OnFrame()
    {
        if (_input.Direction != Vector2.Zero || _secondsWalked > SecondsToLearn)
            _secondsWalked += Engine.Clock.Delta;

        var alpha = Math.Clamp(1 - ((_secondsWalked - SecondsToLearn) / SecondsToFade), 0, 1);
        Owner.Get<PanelGroup>().Alpha = alpha;
        Owner.SetActive(alpha > 0);
    }
}
