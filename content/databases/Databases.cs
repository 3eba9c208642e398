/*
 * Gathers the result of each sheet into one list; only ScenesSheet takes an argument, because its
 * record copies the level's name and path.
 */
namespace Millhaven.Content;

/// <summary>Every database that the game binds.</summary>
public static class Databases
{
    public static List<ZkDatabase> For(SceneDefinition level) =>
    [
        TagsSheet.Create(),
        EventsSheet.Create(),
        ScreensSheet.Create(),
        ScenesSheet.Create(level),
        PoolsSheet.Create(),
        AudioSheet.Create(),
        ResourcesSheet.Create(),
        ToolsSheet.Create(),
        ParametersSheet.Create(),
        LevelSheet.Create(),
    ];
}
