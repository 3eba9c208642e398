namespace Millhaven.Game;

/// <summary>What a building's table of levels and its deliveries say about its next step.</summary>
public static class BuildingLevels
{
    extension(UpgradableBuilding building)
    {
        public int TopLevel => building.upgradesData.Length - 1;

        public bool IsBuilt => building.currentLevel > 0;

        public bool IsAtTopLevel => building.currentLevel >= building.TopLevel;

        /// <summary>What the next level costs; nothing at the top.</summary>
        public UpgradePriceData[] NextPrices =>
            building.IsAtTopLevel ? [] : building.PricesOf(building.currentLevel + 1);

        public UpgradePriceData[] PricesOf(int level) => building.upgradesData[level].upgradePricesData ?? [];

        /// <summary>How much of a resource the next level costs, if it asks for that resource.</summary>
        public int? NextPriceIn(ZkTag resource)
        {
            foreach (var price in building.NextPrices)
            {
                if (ZkExtensions.HasTag(price.resourceTag, resource))
                    return price.price;
            }

            return null;
        }

        /// <summary>How much of a price has yet to be delivered; a surplus leaves nothing due.</summary>
        public int StillDue(ZkTag resource, int price) =>
            Math.Max(0, price - building.GetCurrentResourceCount(resource));

        public int StillDue(UpgradePriceData price) => building.StillDue(price.resourceTag, price.price);
    }
}
