namespace Millhaven.Game;

/// <summary>The camera that follows the best target.</summary>
[ZkGenerateAuthoring]
public struct CameraRef
{
    public Camera cameraComponent;
    public float defaultOrthographicSize;
    public float defaultFOV;
    public Vector3 characterOffset;
    public PackedEntity target;
    public bool targetFocused;
}

/// <summary>Asks the camera to follow an object; the highest priority above 0 wins.</summary>
[ZkGenerateAuthoring]
public struct CameraTarget
{
    public int priority;
    public bool disableByTime;
    public float disableTime;
    public float activationDelay;
}

/// <summary>The camera target that an object becomes while its zone is occupied.</summary>
[ZkGenerateAuthoring]
public struct InteractiveCameraTarget
{
    public int priority;
    public bool disableByTime;
    public float disableTime;
    public float activationDelay;
}

/// <summary>The box by which an object is judged to be in view.</summary>
[ZkGenerateAuthoring]
public struct VisibilityBounds : IEcsInit<VisibilityBounds>
{
    public Vector3 offset;

    /// <summary>Half the size of the box.</summary>
    public Vector3 size;

    public Box bounds;

    public readonly void Init(ref VisibilityBounds c) => c.bounds = new Box(c.offset, c.size);
}

/// <summary>Marks an object while its box is in view.</summary>
public struct IsVisible;

/// <summary>The renderers that are switched off while an object is out of view.</summary>
[ZkGenerateAuthoring]
public struct DeactivateInvisible
{
    public Renderer[] renderers;
}
