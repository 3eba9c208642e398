namespace Millhaven.Game;

/// <summary>A place that characters interact with once they have stayed in it for a while.</summary>
[ZkGenerateAuthoring]
public struct InteractionZone
{
    public ZkTag[] canInteractTags;
    public float delayToCanInteract;

    /// <summary>Whether a character may start and keep interacting while it walks.</summary>
    public bool movingInteraction;
}

/// <summary>A candidate's wait in a zone. Each timer is an entity of its own.</summary>
public struct InteractionZoneTimer
{
    public float Timer;
    public PackedEntity InteractionZonePackedEntity;
    public PackedEntity InteractingPackedEntity;
}

/// <summary>Who interacts with a zone now; present exactly while somebody does.</summary>
public struct CanInteract : IZkPoolRemove
{
    public HashSet<PackedEntity> InteractingPackedEntity;

    /// <summary>The delivery step of the current visit.</summary>
    public int InteractionValue;
}

/// <summary>Marks a building's zone from an upgrade until the zone has been empty.</summary>
public struct LockedInteractionZone : IZkPoolRemove;

/// <summary>A zone's ring and price panel.</summary>
[ZkGenerateAuthoring]
public struct InteractionZoneGraphic
{
    public SceneObject interactionZoneObject;
    public InteractionZoneResourceCounterData[] resourceCounters;
    public Image[] resourceProgressBarImage;

    /// <summary>The ring's scale while somebody waits in the zone.</summary>
    public float targetScale;

    public float animTime;

    /// <summary>Whether the counters show the prices of the coming level.</summary>
    public bool resourceIconsLoaded;
}

/// <summary>A price panel that is not tied to a zone's ring.</summary>
[ZkGenerateAuthoring]
public struct InteractionZoneGraphicObject
{
    public InteractionZoneResourceCounterData[] resourceCounters;
    public Image[] resourceProgressBarImage;
    public float targetScale;
    public float animTime;
    public bool resourceIconsLoaded;
}

/// <summary>Makes a zone broadcast an event once a visit.</summary>
[ZkGenerateAuthoring]
public struct InteractionZoneSendEvent
{
    public ZkEvent zkEvent;

    /// <summary>What shows in place of the ring once the building stands.</summary>
    public SceneObject eventInteractionZoneGraphic;

    public bool eventSent;
}
