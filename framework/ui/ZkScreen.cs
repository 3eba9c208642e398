namespace Zorvik.UI.Runtime;

/// <summary>Identifies a screen.</summary>
public sealed class ZkScreen : ZkType
{
    public ZkScreen()
    {
    }

    public ZkScreen(string id, string name)
        : base(id, name)
    {
    }
}

/// <summary>Identifies a button of a screen.</summary>
public sealed class ZkButton : ZkType
{
    public ZkButton()
    {
    }

    public ZkButton(string id, string name)
        : base(id, name)
    {
    }
}

/// <summary>Identifies a toggle of a screen.</summary>
public sealed class ZkToggle : ZkType
{
    public ZkToggle()
    {
    }

    public ZkToggle(string id, string name)
        : base(id, name)
    {
    }
}
