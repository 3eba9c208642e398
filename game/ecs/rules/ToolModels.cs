namespace Millhaven.Game;

/// <summary>Chooses which model a character's tool holder shows.</summary>
public static class ToolModels
{
    /// <summary>Shows the model of a level, or the nearest one that the holder has.</summary>
    public static void ShowLevel(this in CraftTool holder, int level)
    {
        var models = holder.toolGraphics ?? [];
        var shown = Math.Min(Math.Max(level, 0), models.Length - 1);
        for (var i = 0; i < models.Length; i++)
            models[i].SetActive(i == shown);
    }

    public static void Hide(this in CraftTool holder)
    {
        foreach (var model in holder.toolGraphics ?? [])
            model.SetActive(false);
    }
}
