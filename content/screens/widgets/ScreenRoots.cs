namespace Millhaven.Content;

/// <summary>The screens from the back to the front.</summary>
public enum ScreenLayer
{
    Game,
    Popup,

    /// <summary>Over the popups, since that is where many tasks are finished.</summary>
    Task,

    Loading,
}

/// <summary>Makes the canvases that screens stand on.</summary>
public static class ScreenRoots
{
    public static UiRect Canvas(string name, ScreenLayer layer)
    {
        var root = UiRect.Create(name);
        root.Owner.Add(new Canvas { Order = (int)layer });
        return root;
    }

    /// <summary>A canvas that is hidden until its screen is shown.</summary>
    public static UiRect Hidden(string name, ScreenLayer layer)
    {
        var root = Canvas(name, layer);
        root.Owner.Add(new PanelGroup { Alpha = 0, Interactable = false, BlocksInput = false });
        return root;
    }

    /// <summary>Adds a child that covers as much of the screen as no notch does.</summary>
    public static UiRect SafeArea(this UiRect root)
    {
        var area = root.Child("Safe area").Stretch();
        area.Owner.Add<SafeAreaView>();
        return area;
    }
}
