namespace Zorvik.UI.Runtime;

/// <summary>An action that makes one call to the screen service and succeeds, without waiting for its effect.</summary>
public abstract class UIActionTask : ZkActionTask
{
    private IZkUIService _uiService = null!;

    protected override void Init(IZkContainer container) => _uiService = container.Resolve<IZkUIService>()!;

    protected override void OnExecute()
    {
        Call(_uiService);
        Finish();
    }

    private protected abstract void Call(IZkUIService service);
}

/// <summary>Asks a screen to show.</summary>
[ListedAs("Zorvik/UI", "Show Screen")]
public sealed class ShowScreenActionTask : UIActionTask
{
    public GraphParameter<ZkScreen> _screen;

    public override string Caption => $"<color=green>Show</color> <color=yellow>{_screen}</color> Screen";

    private protected override void Call(IZkUIService service) => service.ShowScreen(_screen.Value);
}

/// <summary>Asks a screen to close.</summary>
[ListedAs("Zorvik/UI", "Close Screen")]
public sealed class CloseScreenActionTask : UIActionTask
{
    public GraphParameter<ZkScreen> _screen;

    public override string Caption => $"<color=red>Close</color> <color=yellow>{_screen}</color> Screen";

    private protected override void Call(IZkUIService service) => service.CloseScreen(_screen.Value);
}

/// <summary>Reports a click as if the button had been pressed.</summary>
[ListedAs("Zorvik/UI", "Button Click")]
public sealed class ButtonClickActionTask : UIActionTask
{
    public GraphParameter<ZkButton> Button;

    public override string Caption => $"<color=green>Click</color> <color=yellow>{Button}</color> Button";

    private protected override void Call(IZkUIService service) => service.ButtonClickCallback(Button.Value);
}

/// <summary>Reports a value as if the toggle had been switched to it.</summary>
[ListedAs("Zorvik/UI", "Toggle Click")]
public sealed class ToggleClickActionTask : UIActionTask
{
    public GraphParameter<ZkToggle> Toggle;
    public bool Value;

    public override string Caption => $"<color=green>Click</color> <color=yellow>{Toggle}</color> Toggle";

    private protected override void Call(IZkUIService service) => service.ToggleClickCallback(Toggle.Value, Value);
}
