namespace Millhaven.Content;

/// <summary>The scene of the screens and of the graphs that drive them, which outlasts every level.</summary>
public static class InterfaceScene
{
    public static SceneDefinition Definition { get; } = new("Interface", () =>
    {
        GameScreen.Build();
        TaskCard.Build();
        SellPopup.Build();
        UpgradePopup.Build();
        SettingsPopup.Build();
        LoadingScreen.BuildCurtain();

        // The graphs start in the same frame as the views, and first run after that frame's post-initialisations.
        // So the task card is listening by the time the level announces its task, which it does only once.
        var flow = new SceneObject("Flow");
        flow.Add(LevelFlow.Graph());
        flow.Add(PopupFlow.Graph());
        flow.Add<ZkGraphOwnerView>();
        flow.Add<GlanceAfterWindow>();
    });
}
