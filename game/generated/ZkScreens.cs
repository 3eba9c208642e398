/*
 * Gives each screen an id and a path, with the path's slash written as two underscores in the
 * field name.
 */
namespace Zorvik.Generated;

/// <summary>The game's screens and popups.</summary>
public static class ZkScreens
{
    public static readonly ZkScreen Screens__Loading =
        new("884d6a89-f9a3-4547-adaa-fab5b701c52c", "Screens/Loading");

    public static readonly ZkScreen Screens__Game =
        new("53d001ee-b006-4211-88b3-ea130d5a82c9", "Screens/Game");

    /// <summary>
    /// The paths from here on also begin the paths in ZkButtons, as in
    /// Screens/ResourceConversion/Close; Loading and Game have no buttons there.
    /// </summary>
    public static readonly ZkScreen Screens__ResourceConversion =
        new("3ea91b79-31b4-412c-b23a-966dfeb1ddd4", "Screens/ResourceConversion");

    public static readonly ZkScreen Screens__UpgradePlayer =
        new("6653bfb7-d040-4e14-b7d7-8d6bc9d7a5fb", "Screens/UpgradePlayer");

    public static readonly ZkScreen Screens__Task =
        new("00880fe4-12db-4533-b282-552ca3f70bad", "Screens/Task");

    public static readonly ZkScreen Screens__Settings =
        new("b56599b8-4c76-447c-b1d9-5de60b35bb0f", "Screens/Settings");
}
