/*
 * Lets the player buy axe and pickaxe levels. PostInit ties both buttons to BuyNextLevel, which
 * reads the tool's level and price from PlayerService, compares the price with the money in
 * CraftResourcesService, and then changes both. A click that fails a check returns without any
 * feedback.
 */
namespace Millhaven.Game;

/// <summary>A bare panel that buys tool levels without a sound or a task event; its backpack button is idle.</summary>
public sealed class TempUpgradeParametersView : ZkView
{
    public Label? backpackParameterName;
    public Button? backpackUpgradeButton;
    public Label? backpackUpgradeButtonText;
    public Label? axeParameterName;
    public Button axeUpgradeButton = null!;
    public Label? axeUpgradeButtonText;
    public Label? pickaxeParameterName;
    public Button pickaxeUpgradeButton = null!;
    public Label? pickaxeUpgradeButtonText;

    [ZkInject] private PlayerService _playerService = null!;
    [ZkInject] private CraftResourcesService _craftResourcesService = null!;
    [ZkInject] private SaveService _saveService = null!;

    protected override void PostInit()
    {
        axeUpgradeButton.Clicked += () => BuyNextLevel(ZkTags.CraftTool__Axe);
        pickaxeUpgradeButton.Clicked += () => BuyNextLevel(ZkTags.CraftTool__Pickaxe);
    }

    private void BuyNextLevel(ZkTag tool)
    {
        var level = _playerService.GetCraftToolLevel(tool) + 1;
        // Levels index the upgrade array, so with 5 entries the highest is 4, and a tool at 4 has
        // nothing left to buy. Without this check the price lookup would clamp to the last entry.
        if (level >= _playerService.GetCraftToolLevelsCount(tool))
            return;

        var price = _playerService.GetCraftToolUpgradeData(tool, level).Price;
        if (_craftResourcesService.GetResourceCount(ZkTags.Resource__Money) < price)
            return;

        // The scope lasts until the method returns, so it spans both the payment and the new
        // level.
        using var purchase = _saveService.Together();
        _craftResourcesService.AddResource(ZkTags.Resource__Money, -price);
        _playerService.SetCraftToolLevel(tool, level);
    }
}
