namespace Millhaven.Game;

/// <summary>The airship's sign, which shows the energy or the price that is still missing.</summary>
[ZkGenerateAuthoring]
public struct Airship
{
    public SceneObject airshipSignObject;
    public Animator airshipSignAnimator;
    public SceneObject airshipSignCanvas;
    public Image airshipSignResourceImage;
    public Image airshipSignEnergyImage;
    public Label airshipSignResourceCounter;
}

/// <summary>A platform that carries a character between the floors of two stages.</summary>
[ZkGenerateAuthoring]
public struct Elevator
{
    public Transform elevatorGraphic;
    public int downElevatorLevel;
    public int upElevatorLevel;
    public Transform startPos;
    public Transform endPos;
    public float elevatorPlatformOffset;
    public NavigationObstacle elevatorLockObstacle;
    public int currentElevatorLevel;

    /// <summary>The way along the ground from the platform at the top onto the upper floor, and back at the foot.</summary>
    public Vector3 wayOff;

    /// <summary>The rider.</summary>
    public PackedEntity movedCharacterPackedEntity;
}

/// <summary>
/// Walks a player who has just ridden off the platform, for as long as nobody steers: seen from above, a platform at
/// the top of its shaft looks to stand halfway up the cliff, and one at its foot stands still among the posts, so
/// stepping off onto the floor shows the arrival.
/// </summary>
public struct SteppingOff
{
    public Vector3 way;
    public float secondsLeft;
}

/// <summary>The zone in which standing starts an elevator's ride.</summary>
[ZkGenerateAuthoring]
public struct ElevatorMoving
{
    public SceneObject elevatorObject;
}

/// <summary>Marks an elevator whose platform has been placed for the saved stage.</summary>
public struct IsElevatorLoaded : IZkPoolRemove;

/// <summary>Marks an elevator's zone from the start of a ride until the zone has been empty.</summary>
public struct LockedMoving : IZkPoolRemove;
