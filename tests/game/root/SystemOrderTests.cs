/*
 * Pins the run order of the game's systems for the three groups that SystemOrder hands out: in
 * each physics step, in each frame, and late in each frame. The test holds the expected order as
 * plain text; AssertOrder turns that text into type names and compares them in sequence with the
 * systems of the group. A system added, removed or moved in SystemOrder therefore needs the same
 * change here.
 */
namespace Millhaven.Tests;

public sealed class SystemOrderTests
{
    // Systems meet only through components, so one that is moved or dropped changes the game without any error.
    [Fact]
    public void All_the_systems_run_in_their_order()
    {
        AssertOrder(SystemOrder.EachPhysicsStep(), """
            InteractionZoneTimer InteractionZone CheckLockedInteractionZone ZkPhysics3DClean
            """);
        AssertOrder(SystemOrder.EachFrame(), """
            GenerateID InitElevator InitSpawnPoint LoadGameTaskContainer GameTasks InteractionZoneGraphic
            UpdatePlayerSpeed PlayerMovement LoadAirshipResourcePoint EnableAirship Airship MarkCrafting
            UnmarkCrafting CraftingAnimation CraftHit CraftResourcePointHit UpdateCraftResourcePoint
            RespawnCraftResourcePoint DropCraftResource PickCraftResource UpdateCraftResourceGraphic
            GeneratorStartCraft GeneratorCraft Portal CraftPointRandomization InteractionZoneSendEvent
            UpgradableBuildingMarkCharacterDropResource CharacterDropResource ResourceDropping Cable
            UpdateUpgradableBuildingInteractionZoneGraphic UpdateEnergyLimitZone UpdateUpgradableBuildingGraphic
            CheckUpgradeUpgradableBuilding UpgradeStation UpgradeUpgradableBuilding StationWheelAnimation
            LoadUpgradableBuildings UpdateStationCurrentEnergyCount UpdateEnergyCounterGraphic
            HouseMoneyGeneration SpawnMoney SpawnNPC ChangeNPCAction NPCAction CleanResourceStack
            ResourcesStackSort PickFromResourceStack ResourcesStackMaxLabel ResourceLabel Elevator
            DestroyCraftResource Destroy SaveUpgradableBuildings
            """);
        AssertOrder(SystemOrder.LateInEachFrame(), """
            VisibilityBoundsUpdate VisibilityCheck CheckRendererVisible NavigationArrow RotateGraphic
            AnimateWind BuildingAnimation UpdatePlayerStuffGraphic InteractiveCameraTarget EnableCameraTarget
            DisableCameraTarget Camera WaterSoundControl PlaySoundRequest LevelProgressCalculate
            """);
    }

    /// <summary>
    /// Splits the text at spaces and line ends, so the wrapping carries no meaning, and adds
    /// "System" to each word: "Portal" stands for PortalSystem. Whole sequences are compared, so a
    /// missing, extra or repeated system fails just as a swapped one does.
    /// </summary>
    private static void AssertOrder(ISystem[] group, string names) => Assert.Equal(
        names.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(name => $"{name}System"),
        group.Select(system => system.GetType().Name));
}
