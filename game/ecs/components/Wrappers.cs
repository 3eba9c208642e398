/*
 * Gives scene objects a concrete, non-generic class for each authored component struct, named
 * after the struct with a leading underscore. Most are empty and take their behaviour from
 * ZkComponent<T>; CraftResource and ResourceLabel, whose structs are marked for pool reset, go
 * through ZkPoolResetComponent<T> instead. A few also pass the inherited Value through as
 * TargetValue, so that other code can read and replace the authored struct. Structs without an
 * authoring attribute, such as IsMoving, have no wrapper here.
 */
using Millhaven.Game;

namespace Zorvik.Generated;

// Each wrapper puts one authored component value on a scene object, from where it is copied into the entity.

public sealed class _Airship : ZkComponent<Airship>;

public sealed class _AirshipResourcePoint : ZkComponent<AirshipResourcePoint>;

/// <summary>
/// Init draws currentTimer between the two authored wind times, so a timer authored here is
/// overwritten by it.
/// </summary>
public sealed class _AnimateWind : ZkComponent<AnimateWind>;

public sealed class _AnimatorRef : ZkComponent<AnimatorRef>;

public sealed class _AnimatorsRef : ZkComponent<AnimatorsRef>;

public sealed class _AudioListenerRef : ZkComponent<AudioListenerRef>;

public sealed class _BackpackGraphic : ZkComponent<BackpackGraphic>;

public sealed class _BoundsRef : ZkComponent<BoundsRef>
{
    /// <summary>
    /// The getter hands out a copy of the struct, so a change takes three steps: read it, alter the
    /// copy, assign it back.
    /// </summary>
    public BoundsRef TargetValue { get => Value; set => Value = value; }
}

public sealed class _BuildingAnimation : ZkComponent<BuildingAnimation>;

public sealed class _Cable : ZkComponent<Cable>
{
    /// <summary>
    /// A copied struct still refers to the same cablePoints array, so a changed element needs no
    /// assignment back, but a new array does.
    /// </summary>
    public Cable TargetValue { get => Value; set => Value = value; }
}

public sealed class _CameraRef : ZkComponent<CameraRef>;

public sealed class _CameraTarget : ZkComponent<CameraTarget>;

public sealed class _CanControl : ZkComponent<CanControl>;

public sealed class _CanCraft : ZkComponent<CanCraft>;

public sealed class _CanDropResource : ZkComponent<CanDropResource>;

public sealed class _ColliderRef : ZkComponent<ColliderRef>;

public sealed class _CraftPointRandomization : ZkComponent<CraftPointRandomization>;

public sealed class _CraftResource : ZkPoolResetComponent<CraftResource>;

public sealed class _CraftResourcePoint : ZkComponent<CraftResourcePoint>
{
    /// <summary>
    /// Init fills currentHP and previousHP from maxHP, and spawnZoneBounds from the offset and
    /// size; this setter only passes the struct on. After Init, raising maxHP alone from 30 to 50
    /// leaves currentHP at 30.
    /// </summary>
    public CraftResourcePoint TargetValue { get => Value; set => Value = value; }
}

public sealed class _CraftTool : ZkComponent<CraftTool>;

public sealed class _DeactivateInvisible : ZkComponent<DeactivateInvisible>;

public sealed class _Elevator : ZkComponent<Elevator>;

public sealed class _ElevatorMoving : ZkComponent<ElevatorMoving>;

public sealed class _EnergyCounterGraphic : ZkComponent<EnergyCounterGraphic>;

public sealed class _EnergyLimit : ZkComponent<EnergyLimit>;

public sealed class _EnergyLimitCounterGraphic : ZkComponent<EnergyLimitCounterGraphic>;

public sealed class _GameTasksContainer : ZkComponent<GameTasksContainer>;

public sealed class _GenerateID : ZkComponent<GenerateID>;

public sealed class _Generator : ZkComponent<Generator>;

public sealed class _GeneratorSpawnActionZone : ZkComponent<GeneratorSpawnActionZone>;

public sealed class _GeneratorZoneGraphic : ZkComponent<GeneratorZoneGraphic>;

public sealed class _HealthRef : ZkComponent<HealthRef>;

/// <summary>
/// Init reads upgradesData[1], so the authored array needs at least two entries; with one, the
/// index is out of range and throws.
/// </summary>
public sealed class _House : ZkComponent<House>;

public sealed class _IKRigRef : ZkComponent<IKRigRef>;

public sealed class _InteractionZone : ZkComponent<InteractionZone>;

public sealed class _InteractionZoneGraphic : ZkComponent<InteractionZoneGraphic>;

public sealed class _InteractionZoneGraphicObject : ZkComponent<InteractionZoneGraphicObject>;

public sealed class _InteractionZoneSendEvent : ZkComponent<InteractionZoneSendEvent>;

public sealed class _InteractiveCameraTarget : ZkComponent<InteractiveCameraTarget>;

public sealed class _LevelLink : ZkComponent<LevelLink>;

public sealed class _NavigationArrow : ZkComponent<NavigationArrow>;

public sealed class _NavMeshAgentRef : ZkComponent<NavMeshAgentRef>;

public sealed class _NavMeshObstacleRef : ZkComponent<NavMeshObstacleRef>;

public sealed class _NeedCraftPointRandomize : ZkComponent<NeedCraftPointRandomize>;

public sealed class _NPC : ZkComponent<NPC>;

public sealed class _NPCController : ZkComponent<NPCController>;

public sealed class _Player : ZkComponent<Player>;

public sealed class _Portal : ZkComponent<Portal>;

public sealed class _ResourceConverter : ZkComponent<ResourceConverter>;

public sealed class _ResourceLabel : ZkPoolResetComponent<ResourceLabel>;

/// <summary>
/// Init replaces resourcesList with a new empty list, so each pile starts with a list of its own.
/// </summary>
public sealed class _ResourcesStack : ZkComponent<ResourcesStack>;

public sealed class _ResourcesStackMaxLabel : ZkComponent<ResourcesStackMaxLabel>;

public sealed class _ResourcesStackSort : ZkComponent<ResourcesStackSort>
{
    public ResourcesStackSort TargetValue { get => Value; set => Value = value; }
}

public sealed class _RotateGraphic : ZkComponent<RotateGraphic>;

public sealed class _Spawned : ZkComponent<Spawned>;

public sealed class _SpawnPoint : ZkComponent<SpawnPoint>;

public sealed class _SpawnResourceLabel : ZkComponent<SpawnResourceLabel>;

public sealed class _SpeedRef : ZkComponent<SpeedRef>;

public sealed class _Station : ZkComponent<Station>;

public sealed class _StationWheel : ZkComponent<StationWheel>;

/// <summary>
/// The animators start at level 1 but the wheelUpgrades of StationWheel at level 0, so level 3 is
/// animators[2] and wheelUpgrades[3].
/// </summary>
public sealed class _StationWheelAnimation : ZkComponent<StationWheelAnimation>;

public sealed class _TaskTargetID : ZkComponent<TaskTargetID>;

public sealed class _UpdateLevel : ZkComponent<UpdateLevel>;

public sealed class _UpgradableBuilding : ZkComponent<UpgradableBuilding>;

public sealed class _UpgradePlayerHouse : ZkComponent<UpgradePlayerHouse>;

public sealed class _VisibilityBounds : ZkComponent<VisibilityBounds>
{
    /// <summary>
    /// Init builds bounds from offset and size, so changing either afterwards leaves the old box in
    /// place until bounds is renewed too.
    /// </summary>
    public VisibilityBounds TargetValue { get => Value; set => Value = value; }
}

public sealed class _WaterSoundController : ZkComponent<WaterSoundController>;
