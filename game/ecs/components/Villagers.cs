namespace Millhaven.Game;

/// <summary>A villager, and how far it has got with its current action.</summary>
[ZkGenerateAuthoring]
public struct NPC
{
    public Transform? currentMoveTarget;

    /// <summary>Whether an action has been handed out.</summary>
    public bool actionActive;

    /// <summary>Whether the action's place has been reached.</summary>
    public bool actionStarted;

    public bool actionFinished;
    public float currentActionTimer;
    public float currentEndActionTimer;
    public NPCActionData currentActionData;
}

/// <summary>Gives a building a villager, and hands it its actions in turn.</summary>
[ZkGenerateAuthoring]
public struct NPCController
{
    public ZkPrefab npcPrefab;
    public Transform npcSpawnPoint;
    public NPCActionData[] npcActionsData;
    public int currentActionIndex;
    public PackedEntity currentNPCPackedEntity;
}
