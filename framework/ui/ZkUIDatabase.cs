namespace Zorvik.UI.Runtime;

/// <summary>The game's screens, in groups, each with its buttons and toggles.</summary>
public sealed class ZkUIDatabase : ZkDatabase
{
    public ZkScreenGroupContainer[] screenGroupsContainers = [];

    public override string Title => "UI";

    public ZkScreenGroupContainer[] ScreenGroupsContainers => screenGroupsContainers;

    internal IEnumerable<(ZkScreenContainer Record, string Path)> Screens => screenGroupsContainers.SelectMany(
        group => group.ScreenContainers, (group, screen) => (screen, group.PathTo(screen)));

    protected override void Generate(out ZkGenerationData[] generationData) => generationData =
    [
        ZkGenerationData.Of<ZkScreen>("ZkScreens", Screens.Select(screen => (screen.Record._Id, screen.Path))),
        ZkGenerationData.Of<ZkButton>("ZkButtons", Controls(screen => screen.ButtonContainers)),
        ZkGenerationData.Of<ZkToggle>("ZkToggles", Controls(screen => screen.ToggleContainers)),
    ];

    private IEnumerable<(string Id, string Name)> Controls(Func<ZkScreenContainer, ZkTypeContainer[]> controlsOf) =>
        from screen in Screens
        from control in controlsOf(screen.Record)
        select (control._Id, $"{screen.Path}/{control._Name}");
}

/// <summary>The record of a group of screens.</summary>
public sealed class ZkScreenGroupContainer : ZkTypeContainer
{
    public ZkScreenContainer[] screenContainers = [];

    public ZkScreenContainer[] ScreenContainers => screenContainers;
}

/// <summary>The record of a screen.</summary>
public sealed class ZkScreenContainer : ZkTypeContainer
{
    public ZkButtonContainer[] buttonContainers = [];
    public ZkToggleContainer[] toggleContainers = [];

    public ZkButtonContainer[] ButtonContainers => buttonContainers;

    public ZkToggleContainer[] ToggleContainers => toggleContainers;
}

/// <summary>The record of a button.</summary>
public sealed class ZkButtonContainer : ZkTypeContainer
{
    public ZkButtonData? buttonData;

    public ZkButtonData? ButtonData => buttonData;
}

/// <summary>The record of a toggle.</summary>
public sealed class ZkToggleContainer : ZkTypeContainer;

/// <summary>A base for whatever a game wants to keep with a button's record.</summary>
public abstract class ZkButtonData;
