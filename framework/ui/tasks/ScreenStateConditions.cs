namespace Zorvik.UI.Runtime;

/// <summary>True while a screen is in one state.</summary>
public abstract class ScreenStateConditionTask(ZkScreenState state) : ZkConditionTask
{
    public GraphParameter<ZkScreen> _screen;

    private IZkUIService _uiListener = null!;

    protected override void Init(IZkContainer container) => _uiListener = container.Resolve<IZkUIService>()!;

    protected override bool OnCheck() => _uiListener.GetScreenState(_screen.Value) == state;
}

/// <summary>True while a screen is on its way to being shown.</summary>
[ListedAs("Zorvik/UI", "Show Screen")]
public sealed class ShowScreenConditionTask() : ScreenStateConditionTask(ZkScreenState.Showing)
{
    public override string Caption => $"<color=green>Show </color><color=yellow>{_screen}</color> Screen";
}

/// <summary>True while a screen is on its way to being closed.</summary>
[ListedAs("Zorvik/UI", "Close Screen")]
public sealed class CloseScreenConditionTask() : ScreenStateConditionTask(ZkScreenState.Closing)
{
    public override string Caption => $"<color=green>Close </color><color=yellow>{_screen}</color> Screen";
}

/// <summary>True while a screen is shown.</summary>
[ListedAs("Zorvik/UI", "Screen Shown")]
public sealed class ScreenShownConditionTask() : ScreenStateConditionTask(ZkScreenState.Shown)
{
    public override string Caption => $"<color=green>Screen </color><color=yellow>{_screen}</color> Shown";
}

/// <summary>True while a screen is closed or not registered.</summary>
[ListedAs("Zorvik/UI", "Screen Closed")]
public sealed class ScreenClosedConditionTask() : ScreenStateConditionTask(ZkScreenState.Closed)
{
    public override string Caption => $"<color=green>Screen </color><color=yellow>{_screen}</color> Closed";
}
