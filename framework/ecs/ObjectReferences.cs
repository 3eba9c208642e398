namespace Zorvik.Ecs.Runtime;

/// <summary>The scene object that an entity stands for.</summary>
public struct SceneObjectRef
{
    public SceneObject instance;
}

/// <summary>An entity's transform, with the world pose and local scale that it was created or spawned with.</summary>
public struct TransformRef
{
    public Transform instance;
    public Vector3 InitialPosition;
    public Quaternion InitialRotation;
    public Vector3 InitialScale;
}
