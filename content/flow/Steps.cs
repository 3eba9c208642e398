namespace Millhaven.Content;

/// <summary>Short names for the tasks that the graphs use again and again.</summary>
internal static class Steps
{
    public static ActionTask Show(ZkScreen screen) => new ShowScreenActionTask { _screen = screen };

    public static ActionTask Close(ZkScreen screen) => new CloseScreenActionTask { _screen = screen };

    /// <summary>Lets go of the joystick, which would otherwise steer on behind a screen that covers it.</summary>
    public static ActionTask CancelGesture() => new CallTask(() => GameEngine.Current.Ui.CancelGesture());

    public static ConditionTask Received(ZkEvent zkEvent) => new EventReceivedConditionTask { Event = zkEvent };

    public static ConditionTask Clicked(ZkButton button) => new ButtonClickedScreenConditionTask { Button = button };
}
