/*
 * Builds the screens database from three identifier tables: ZkScreens gives the groups and the
 * screens, while ZkButtons and ZkToggles are searched for each screen's controls.
 */
namespace Millhaven.Content;

/// <summary>The screens, each with its buttons and toggles.</summary>
public static class ScreensSheet
{
    public static ZkUIDatabase Create()
    {
        var groups = IdentifierRecords.In(typeof(ZkScreens)).GroupBy(screen => screen.GroupName());
        return new ZkUIDatabase { screenGroupsContainers = [.. groups.Select(Group)] };
    }

    private static ZkScreenGroupContainer Group(IGrouping<string, ZkType> screens) =>
        new() { _name = screens.Key, screenContainers = [.. screens.Select(Screen)] };

    /// <summary>
    /// A control belongs to a screen when its name up to the last slash equals the screen's full
    /// name: A/B/C goes to A/B.
    /// </summary>
    private static ZkScreenContainer Screen(ZkType screen) => new ZkScreenContainer
    {
        buttonContainers = IdentifierRecords.Of<ZkButtonContainer>(typeof(ZkButtons), screen._Name),
        toggleContainers = IdentifierRecords.Of<ZkToggleContainer>(typeof(ZkToggles), screen._Name),
    }.For(screen);
}
