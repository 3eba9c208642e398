/*
 * Shows the player's energy as a number that rolls from the last count to the new one while its
 * container swells and shrinks back. Each update first ends the zoom and roll still under way,
 * then starts new ones and remembers the count as the next starting point. A shortage ends them
 * too, and then shakes the whole counter.
 */
namespace Millhaven.Game;

/// <summary>Rolls up to the stations' energy when that rises, and shakes when a building needs more.</summary>
public sealed class EnergyCounterView : ZkView
{
    public UiRect counterContainer = null!;
    public Label counterLabel = null!;

    private const float ZoomScale = 1.2f;
    private const float ZoomSeconds = 0.2f;
    private const float ZoomHoldSeconds = 0.7f;
    private const float RollSeconds = 0.4f;

    [ZkInject] private PlayerService _playerService = null!;
    private int _prevCount;
    private Tween? _zoomTween;
    private Tween? _counterTween;
    private Tween? _energyShakeTween;

    protected override void Init()
    {
        // Set before the first UpdateView, so that the opening roll starts and ends on the same
        // number.
        _prevCount = _playerService.GetCurrentEnergyCount();
        UpdateView(_prevCount);
        _playerService.OnEnergyCountUpdated += UpdateView;
        _playerService.OnLowEnergyLevel += EnergyNotEnoughAction;
    }

    protected override void OnDestroy()
    {
        _playerService?.OnEnergyCountUpdated -= UpdateView;
        _playerService?.OnLowEnergyLevel -= EnergyNotEnoughAction;
    }

    private void UpdateView(int count)
    {
        CompleteChange();
        _zoomTween = new TweenSequence(this)
            .Add(counterContainer.ScaleTo(ZoomScale, ZoomSeconds))
            .Wait(ZoomHoldSeconds)
            .Add(counterContainer.ScaleTo(1, ZoomSeconds));
        _counterTween = counterLabel
            .RollNumber(_prevCount, count, RollSeconds)
            .Then(() => counterLabel.ShowNumber(count));
        // The roll above has already taken the old value as its start, so this has to come after
        // it.
        _prevCount = count;
    }

    private void EnergyNotEnoughAction()
    {
        if (_energyShakeTween is { IsActive: true })
            return;

        CompleteChange();
        _energyShakeTween = Transform.ShakeForShortage();
    }

    private void CompleteChange()
    {
        _zoomTween?.Kill(complete: true);
        _counterTween?.Kill(complete: true);
    }
}
