using static Millhaven.Content.Steps;

namespace Millhaven.Content;

/// <summary>The graph that opens and closes the popups, and passes a click on the task to the task chain.</summary>
public static class PopupFlow
{
    private static readonly ZkScreen Selling = ZkScreens.Screens__ResourceConversion;
    private static readonly ZkScreen Upgrades = ZkScreens.Screens__UpgradePlayer;
    private static readonly ZkScreen Settings = ZkScreens.Screens__Settings;

    public static StateMachine Graph()
    {
        var graph = new StateMachine();
        var listening = graph.State("Listening");

        On(Received(ZkEvents.UI__ShowResourceConversionPopup), Open(Selling));
        On(Received(ZkEvents.UI__ShowUpgradePlayerPopup), Open(Upgrades));
        On(Clicked(ZkButtons.Screens__Settings__Open), Open(Settings));
        On(Clicked(ZkButtons.Screens__ResourceConversion__Close), Close(Selling));
        On(Clicked(ZkButtons.Screens__UpgradePlayer__Close), Close(Upgrades));
        On(Clicked(ZkButtons.Screens__Settings__Close), Close(Settings));
        On(
            Clicked(ZkButtons.Screens__Task__Navigate),
            new BroadcastEventActionTask { Event = ZkEvents.UI__ClickTaskPopup });
        return graph;

        void On(ConditionTask signal, ActionTask answer) =>
            listening.When(signal, graph.State(answer.Name, answer).Then(listening));
    }

    internal static ActionTask[] CloseAll() => [Close(Selling), Close(Upgrades), Close(Settings)];

    /// <summary>One popup at a time: a zone's wait can run out just after the settings have been opened.</summary>
    private static SequenceTask Open(ZkScreen popup) => new([CancelGesture(), .. CloseAll(), Show(popup)]);
}
