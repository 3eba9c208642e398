namespace Millhaven.Game;

/// <summary>What the player's present levels amount to.</summary>
public static class PlayerAbilities
{
    extension(PlayerService player)
    {
        public float WalkingSpeed => player.GetPlayerParameterValue(ZkTags.PlayerParameter__Speed);

        public float HitPowerOf(ZkTag tool) =>
            player.GetCraftToolUpgradeData(tool, player.GetCraftToolLevel(tool)).HitPower;

        /// <summary>How much more of a resource can be carried; without end for one that needs no backpack.</summary>
        public float RoomFor(ZkTag resource) => player.HasTagInBackpack(resource)
            ? player.GetPlayerParameterValue(ZkTags.PlayerParameter__Backpack) - player.GetCurrentBackpackItemsCount()
            : float.PositiveInfinity;
    }
}
