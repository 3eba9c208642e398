namespace Millhaven.Game;

/// <summary>Raises a building, which then shows the model of its new level and no other.</summary>
public sealed class UpgradeUpgradableBuildingSystem : ApplyUpgradeSystem
{
    protected override FilterMask Select(World world) => world.With<UpgradableBuilding>();

    protected override void ShowLevel(in UpgradableBuilding building)
    {
        for (var level = 0; level <= building.TopLevel; level++)
            building.upgradesData[level].buildingObject?.SetActive(level == building.currentLevel);
    }
}
