namespace Millhaven.Content;

/// <summary>
/// A hand that shows how to walk, until the player has done so. It keeps to the lower left corner, where a left
/// thumb would drag: the middle of the screen below the hero is where the rings, signs and landings about him
/// show, and where the words of a notice rise. It makes way while a notice shows.
/// </summary>
public sealed class WalkHint : ZkView, IFrameStep
{
    private const float SecondsToLearn = 0.6f;
    private const float SecondsToFade = 0.3f;
    private const float Bottom = 30;

    private static readonly Vector2 Size = new(340, 190);

    [ZkInject] private IInputService _input = null!;
    private NotEnoughNotificateView? _notice;
    private float _secondsWalked;
    private float _share = 1;

    public static void AddTo(UiRect safeArea)
    {
        var hint = safeArea.Child("Walk hint").Pin(Vector2.Zero, new(GameScreen.Margin, Bottom), Size);
        hint.Owner.Add<PanelGroup>();
        hint.Owner.Add<WalkHint>();

        var knob = hint.Icon(Symbols.JoystickBase, 0, 40, 112).Rect.Icon(Symbols.JoystickKnob, 0, 0, 50).Rect;
        knob.Icon(Symbols.Hand, 9, -28, 72);
        knob.EveryFrame(seconds =>
            knob.AnchoredPosition = new Vector2(42 * MathF.Sin(2.2f * seconds), 20 * MathF.Sin(4.4f * seconds)));

        var caption = hint.Child("Caption").Place(0, -70, Size.X, 48).Show(Panels.Pill, Widgets.Smoke).Rect;
        caption.Child("Text").Stretch(4).Print("Drag anywhere to walk", 26, color: Color.White);
    }

    public void OnFrame()
    {
        if (_input.Direction != Vector2.Zero || _secondsWalked > SecondsToLearn)
            _secondsWalked += Engine.Clock.Delta;

        if (_notice is not { IsDestroyed: false })
            _notice = Engine.Scenes.FindAll<NotEnoughNotificateView>().FirstOrDefault();
        var step = Engine.Clock.Delta / SecondsToFade;
        _share = Math.Clamp(_notice is { IsShowing: true } ? _share - step : _share + step, 0, 1);

        var alpha = Math.Clamp(1 - ((_secondsWalked - SecondsToLearn) / SecondsToFade), 0, 1);
        Owner.Get<PanelGroup>().Alpha = alpha * _share;
        Owner.SetActive(alpha > 0);
    }
}
