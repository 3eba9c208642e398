namespace Millhaven.Game;

/// <summary>An entity's animator.</summary>
[ZkGenerateAuthoring]
public struct AnimatorRef
{
    public Animator instance;
}

/// <summary>The animators of an entity that has several.</summary>
[ZkGenerateAuthoring]
public struct AnimatorsRef
{
    public Animator[] instances;
}

/// <summary>An entity's navigation agent.</summary>
[ZkGenerateAuthoring]
public struct NavMeshAgentRef
{
    public NavigationAgent instance;
}

/// <summary>An entity's navigation obstacle.</summary>
[ZkGenerateAuthoring]
public struct NavMeshObstacleRef
{
    public NavigationObstacle instance;
}

/// <summary>An entity's sound listener.</summary>
[ZkGenerateAuthoring]
public struct AudioListenerRef
{
    public SoundListener instance;
}

/// <summary>An entity's collider.</summary>
[ZkGenerateAuthoring]
public struct ColliderRef
{
    public Collider instance;
}

/// <summary>The parts of a rig that would aim a character's body and arm.</summary>
[ZkGenerateAuthoring]
public struct IKRigRef
{
    public Component rigBuilder;
    public Component headConstraint;
    public Component spineConstraint;
    public Component rigBody;
    public Component rigArm;
    public Transform bodyTarget;
    public Transform armTarget;
    public Tween? tweener;
}
