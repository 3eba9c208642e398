/*
 * Gives each button an id and a path, so that code can name it through a field. The field name is
 * the path with each slash turned into two underscores: Screens/Task/Navigate becomes
 * Screens__Task__Navigate. The fields are filled once, when the class is initialised, and cannot
 * be reassigned afterwards.
 */
namespace Zorvik.Generated;

/// <summary>The game's buttons, each named after its screen.</summary>
public static class ZkButtons
{
    public static readonly ZkButton Screens__ResourceConversion__Close =
        new("f992bbbb-feb8-4c19-9e3e-0ec07f453827", "Screens/ResourceConversion/Close");

    public static readonly ZkButton Screens__ResourceConversion__Sell =
        new("e92237b2-afb2-43c1-a8ac-f03550518479", "Screens/ResourceConversion/Sell");

    public static readonly ZkButton Screens__ResourceConversion__SellAll =
        new("3e2902eb-15a3-434d-a9ce-4f2929c18034", "Screens/ResourceConversion/SellAll");

    /// <summary>
    /// Three screens have a button called Close; the screen part of the path and the id tell them
    /// apart.
    /// </summary>
    public static readonly ZkButton Screens__UpgradePlayer__Close =
        new("a6cf3aeb-c831-4b36-8620-7a86d1dfc9e7", "Screens/UpgradePlayer/Close");

    public static readonly ZkButton Screens__UpgradePlayer__Upgrade =
        new("b282bdb1-1bc7-45b6-a8a1-464b2b47a23a", "Screens/UpgradePlayer/Upgrade");

    public static readonly ZkButton Screens__Task__Navigate =
        new("51245d9d-f2f2-4693-be74-c875648e82bd", "Screens/Task/Navigate");

    public static readonly ZkButton Screens__Settings__ChangeSettings =
        new("fd309858-1909-492e-9084-7a91be3dbdf2", "Screens/Settings/ChangeSettings");

    public static readonly ZkButton Screens__Settings__Close =
        new("7c1b7591-025d-4819-a368-d148f9eb9725", "Screens/Settings/Close");

    public static readonly ZkButton Screens__Settings__Open =
        new("28076dd5-07dc-4ef6-ba0f-25541f81c01f", "Screens/Settings/Open");
}
