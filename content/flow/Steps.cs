namespace Millhaven.Content;

/// <summary>Short names for the tasks that the graphs use again and again.</summary>
internal static class Steps
{
    public static ActionTask Show(ZkScreen screen) => new ShowScreenActionTask { _screen = screen };

    public static ActionTask Close(ZkScreen screen) => new CloseScreenActionTask { _screen = screen };

    public static ConditionTask Received(ZkEvent zkEvent) => new EventReceivedConditionTask { Event = zkEvent };

    public static ConditionTask Clicked(ZkButton button) => new ButtonClickedScreenConditionTask { Button = button };
}
