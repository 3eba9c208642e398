namespace Millhaven.Game;

/// <summary>Sways an object at random intervals, in seconds.</summary>
[ZkGenerateAuthoring]
public struct AnimateWind : IEcsInit<AnimateWind>
{
    public float minWindTime;
    public float maxWindTime;
    public float currentTimer;

    public readonly void Init(ref AnimateWind c) =>
        c.currentTimer = GameEngine.Current.Random.Range(c.minWindTime, c.maxWindTime);
}

/// <summary>Spins a part of an object.</summary>
[ZkGenerateAuthoring]
public struct RotateGraphic
{
    public Transform graphic;

    /// <summary>Degrees a second.</summary>
    public float rotateSpeed;

    public Vector3 rotateAxis;
}

/// <summary>A place where water is heard.</summary>
[ZkGenerateAuthoring]
public struct WaterSoundController
{
    public Transform soundTransform;
    public bool soundPlayed;
}

/// <summary>Asks for a sound to be played once, where the entity is.</summary>
public struct PlaySoundRequest : IZkPoolRemove
{
    public ZkTag soundTag;
}
