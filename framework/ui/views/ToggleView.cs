namespace Zorvik.UI.Runtime;

/// <summary>Reports every change of its object's toggle under an identifier.</summary>
public class ToggleView : ZkView
{
    public ZkToggle toggle = new("", ZkConstants.NONE);

    protected Toggle _toggle = null!;

    [ZkInject]
    protected IZkUIService uiService { get; private set; } = null!;

    [ZkInject]
    protected IZkUIService uiCallbacks { get; private set; } = null!;

    protected override void PreInit() => _toggle = Owner.Get<Toggle>();

    protected override void Init()
    {
        // A view that is injected again must still report each change once.
        _toggle.Changed -= OnToggleClick;
        _toggle.Changed += OnToggleClick;
    }

    /// <summary>Runs after a change has been reported.</summary>
    protected virtual void ToggleClick(bool value)
    {
    }

    protected override void OnDestroy() => _toggle?.Changed -= OnToggleClick;

    private void OnToggleClick(bool value)
    {
        uiCallbacks.ToggleClickCallback(toggle, value);
        ToggleClick(value);
    }
}
