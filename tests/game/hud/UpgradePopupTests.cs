/*
 * Checks buying upgrades in the popup and in a bare two-button panel. The popup tests put up
 * houses that unlock rows, open the screen, add or seed money and click Buy. They then compare the
 * row's text with the player's level, the balance and the store. Prices and powers come from the
 * game's data or the label itself, so balance changes need no edits here.
 */
namespace Millhaven.Tests;

public sealed class UpgradePopupTests
{
    private static readonly ZkTag Money = ZkTags.Resource__Money;
    private static readonly ZkTag Axe = ZkTags.CraftTool__Axe;
    private static readonly ZkTag Backpack = ZkTags.PlayerParameter__Backpack;
    private static readonly ZkTag Speed = ZkTags.PlayerParameter__Speed;

    /// <summary>
    /// The axe starts at level 1 and the player parameters at 0, so the first purchase reaches 2
    /// and 1. Speed has no task event, so nothing must be heard for it.
    /// </summary>
    [Theory]
    [InlineData("Axe", "CraftTool_CraftTool/Axe", 2, "CraftTool/Axe 2")]
    [InlineData("Backpack", "PlayerParameter_PlayerParameter/Backpack", 1, "backpack 1")]
    [InlineData("Speed", "PlayerParameter_PlayerParameter/Speed", 1, "")]
    public void The_exact_price_buys_a_level_in_one_commit(string row, string key, long level, string taskEvent)
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var heard = "";
        var events = game.Get<IZkEventsService>();
        events.AddListener<int>(ZkEvents.GameTask__UpdateUpgradeBackpackTask, (_, to) => heard += $"backpack {to}");
        events.AddListener<ZkTag, int>(
            ZkEvents.GameTask__UpdateUpgradeCraftToolTask, (_, tool, to) => heard += $"{tool} {to}");
        OpenWith(game, (1, [Axe, Backpack, Speed]));
        var price = game.Widget($"Upgrades/{row}/Price").Owner.Get<Label>();

        // One coin short: the click must leave the committed level as it was, and the price must
        // not be white.
        game.Resources.AddResource(Money, int.Parse(price.Text) - 1);
        game.Click($"Upgrades/{row}/Buy");
        Assert.Equal(level - 1, game.Store.Committed[key]);
        Assert.NotEqual(Color.White, price.Color);

        // Money that comes in while the popup is open shows on the row at once.
        game.Resources.AddResource(Money, 1);
        Assert.Equal(Color.White, price.Color);
        // Starts after the last coin is added, because that gain makes a commit of its own. The
        // purchase must then store level and money together, or a stop between two commits could
        // keep one without the other.
        var commits = game.WatchCommits();
        game.Click($"Upgrades/{row}/Buy");

        Assert.Equal([[key, SaveKeys.Resource(Money)]], commits);
        Assert.Equal((level, 0), (game.Store.Committed[key], game.Resources.GetResourceCount(Money)));
        Assert.Equal(taskEvent, heard);
        Assert.Equal($"lvl {level}", game.Read($"Upgrades/{row}/Level"));
    }

    [Fact]
    public void Only_built_houses_open_rows_and_buying_ends_at_the_top_level()
    {
        using var game = new TestGame(TestGame.EmptyLevel, TestGame.Saved((SaveKeys.Resource(Money), 99_999)));
        // The list is indexed by level, so levels[1] is what the player has at the start and
        // levels[2] the first purchase.
        var levels = game.Player.GetCraftToolData(Axe).UpgradesData;
        OpenWith(game, (1, [Axe]), (0, [Speed]));
        Assert.Equal(
            $"Axe|Power|lvl 1|{levels[1].HitPower}|{levels[2].HitPower}|{levels[2].Price}", game.Read("Upgrades/Axe"));
        Assert.Equal("Speed|Build more to unlock", game.Read("Upgrades/Speed"));

        // The house at level 0 is not built, so this click must cost nothing; the balance below
        // would show it.
        game.Click("Upgrades/Speed/Buy");
        // Clicks once per entry, which is more than can be bought: four entries would allow two
        // purchases, from level 1 to 3. The surplus clicks must not charge at the top level.
        foreach (var _ in levels)
            game.Click("Upgrades/Axe/Buy");

        Assert.Equal($"Axe|Power|{levels[^1].HitPower}|MAX", game.Read("Upgrades/Axe"));
        // Skips levels 0 and 1, which were not paid for.
        Assert.Equal(99_999 - levels.Skip(2).Sum(level => level.Price), game.Resources.GetResourceCount(Money));

        game.Click("Upgrades/Close");
        Assert.Equal("", game.Read("Upgrades"));
    }

    [Fact]
    public void The_bare_panel_buys_what_the_money_covers_in_one_commit()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var panel = new SceneObject("Panel");
        var view = panel.Add(new TempUpgradeParametersView
        {
            axeUpgradeButton = panel.Add<Button>(),
            pickaxeUpgradeButton = panel.Add<Button>(),
        });
        // Covers the axe exactly, so the pickaxe click finds an empty purse and must add no
        // commit.
        game.Resources.AddResource(Money, game.Player.GetCraftToolUpgradeData(Axe, 2).Price);
        game.Run.Frames(2);
        var commits = game.WatchCommits();

        view.axeUpgradeButton.Click();
        view.pickaxeUpgradeButton.Click();

        Assert.Equal([[SaveKeys.CraftTool(Axe), SaveKeys.Resource(Money)]], commits);
        Assert.Equal((2, 0), (game.Player.GetCraftToolLevel(Axe), game.Resources.GetResourceCount(Money)));
    }

    /// <summary>The houses stand only while the popup opens, since they lack what the building systems need.</summary>
    private static void OpenWith(TestGame game, params (int Level, ZkTag[] Unlocks)[] houses)
    {
        var entities = new List<int>();
        foreach (var (level, unlocks) in houses)
        {
            entities.Add(game.World.NewEntity());
            game.World.Pool<UpgradableBuilding>().Add(entities[^1]).currentLevel = level;
            game.World.Pool<UpgradePlayerHouse>().Add(entities[^1]).unlockUpgrades = unlocks;
        }

        game.Get<IZkUIService>().ShowScreen(ZkScreens.Screens__UpgradePlayer);
        // Must follow ShowScreen, which needs the houses to decide the rows, and precede the first
        // frame, when the building systems would meet them. The rows keep their state afterwards.
        entities.ForEach(game.World.DeleteEntity);
        game.Run.Seconds(0.4f);
    }
}
