namespace Zorvik.UI.Runtime;

/// <summary>The ways in which screen views switch their panel group.</summary>
internal static class PanelSwitches
{
    public static void SetOpen(this PanelGroup group, bool open)
    {
        group.Alpha = open ? 1 : 0;
        group.SetTakesInput(open);
    }

    public static void SetTakesInput(this PanelGroup group, bool takesInput) =>
        group.Interactable = group.BlocksInput = takesInput;
}
