namespace Zorvik.Scenes.Runtime;

/// <summary>Identifies a scene of the scenes database.</summary>
public sealed class ZkScene : ZkType
{
    public ZkScene()
    {
    }

    public ZkScene(string id, string name)
        : base(id, name)
    {
    }
}

/// <summary>Identifies a group of scenes.</summary>
public sealed class ZkScenesGroup : ZkType
{
    public ZkScenesGroup()
    {
    }

    public ZkScenesGroup(string id, string name)
        : base(id, name)
    {
    }
}
