namespace Millhaven.Game;

/// <summary>The systems of the three groups. The order matters: each sees what those above it have done.</summary>
public static class SystemOrder
{
    public static ISystem[] EachPhysicsStep() =>
    [
        new ZkPhysics3DCleanSystem(),
    ];

    public static ISystem[] EachFrame() =>
    [
    ];

    public static ISystem[] LateInEachFrame() =>
    [
    ];
}
