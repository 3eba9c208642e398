/*
 * Fills in the abstract parts of an upgrade row for two kinds of subject: the player's own
 * parameters, found by tag, and craft tools. The base row decides when an upgrade may happen and
 * takes the money; the classes here only raise the level, look up names, level counts and level
 * data, and broadcast to tasks where those follow the upgrade.
 */
namespace Millhaven.Game;

/// <summary>The row of something that the player is, rather than of a tool that the player holds.</summary>
public abstract class OwnParameterView : PlayerParameterView
{
    /// <summary>
    /// Raises the level by exactly one and checks no upper limit; the base row's click handler has
    /// ruled out the last level before it calls this.
    /// </summary>
    protected override void UpgradeParameter() =>
        _playerService.SetPlayerParameterLevel(GetParameterTag(), GetCurrentParameterLevel() + 1);

    protected override int GetCurrentParameterLevel() => _playerService.GetPlayerParameterLevel(GetParameterTag());

    protected override string GetParameterName() =>
        _playerService.GetPlayerParameterData(GetParameterTag()).ParameterName;

    protected override int GetLevelsCount() => _playerService.GetPlayerParameterLevelsCount(GetParameterTag());

    protected override (int Price, float Value) GetLevelData(int level)
    {
        var data = _playerService.GetPlayerParameterUpgradeData(GetParameterTag(), level);
        return (data.Price, data.Value);
    }
}

/// <summary>The row of the walking speed.</summary>
public sealed class PlayerSpeedParameterView : OwnParameterView
{
    public override ZkTag GetParameterTag() => ZkTags.PlayerParameter__Speed;
}

/// <summary>The row of the backpack, whose upgrades count toward tasks.</summary>
public sealed class BackpackPlayerParameterView : OwnParameterView
{
    public override ZkTag GetParameterTag() => ZkTags.PlayerParameter__Backpack;

    protected override void UpgradeParameter()
    {
        // The level is raised first, so the broadcast reads the new one: an upgrade from 2 to 3
        // reports 3.
        base.UpgradeParameter();
        _eventsService.Broadcast(ZkEvents.GameTask__UpdateUpgradeBackpackTask, GetCurrentParameterLevel());
    }
}

/// <summary>The row of one tool, whose upgrades count toward tasks.</summary>
public sealed class CraftToolPlayerParameterView : PlayerParameterView
{
    /// <summary>
    /// Every lookup in this row goes through this tag, so it must be set before the row is first
    /// drawn.
    /// </summary>
    public ZkTag craftToolTag = null!;

    public override ZkTag GetParameterTag() => craftToolTag;

    protected override void UpgradeParameter()
    {
        _playerService.SetCraftToolLevel(craftToolTag, GetCurrentParameterLevel() + 1);
        _eventsService.Broadcast(
            ZkEvents.GameTask__UpdateUpgradeCraftToolTask, craftToolTag, GetCurrentParameterLevel());
    }

    protected override int GetCurrentParameterLevel() => _playerService.GetCraftToolLevel(craftToolTag);

    protected override string GetParameterName() => _playerService.GetCraftToolData(craftToolTag).ToolName;

    protected override int GetLevelsCount() => _playerService.GetCraftToolLevelsCount(craftToolTag);

    protected override (int Price, float Value) GetLevelData(int level)
    {
        var data = _playerService.GetCraftToolUpgradeData(craftToolTag, level);
        // For a tool, the value that the row shows before and after an upgrade is its hit power.
        return (data.Price, data.HitPower);
    }
}
