namespace Millhaven.Game;

/// <summary>The seconds until an object returns to its pool or, without one, is destroyed.</summary>
public struct Destroy : IZkPoolRemove
{
    public float DelayTimer;
}

/// <summary>Marks an object that is in play: out of its pool, or placed in the scene.</summary>
[ZkGenerateAuthoring]
public struct Spawned : IZkPoolRemove;
