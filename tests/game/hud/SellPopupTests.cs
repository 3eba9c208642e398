/*
 * Drives the market popup from a buyer entity through to the saved result of a sale. A test seeds
 * what the player carries, places a buyer and raises the popup event, then clicks rows by their
 * widget path. Results are read from the widgets, the task events and the store's commits, so both
 * the display and the persistence of a sale are covered.
 */
namespace Millhaven.Tests;

public sealed class SellPopupTests
{
    private static readonly ZkTag Money = ZkTags.Resource__Money;
    private static readonly ZkTag Wood = ZkTags.Resource__Wood;
    private static readonly ZkTag Rock = ZkTags.Resource__Rock;

    [Fact]
    public void A_sale_is_one_commit_and_counts_toward_tasks()
    {
        using var game = CarryingWoodAndRock();
        var proceeds = 6 * game.Resources.GetPrice(Wood);
        var heard = new List<(ZkTag, int)>();
        var events = game.Get<IZkEventsService>();
        events.AddListener<ZkTag, int>(ZkEvents.GameTask__UpdateSellResourceTask, Hear);
        events.AddListener<ZkTag, int>(ZkEvents.GameTask__UpdateCollectResourceTask, Hear);
        VisitBuyerOf(game, Wood, Rock);
        Assert.Equal($"6|{proceeds}|Sell", game.Read("Market/Wood"));
        // Watching starts after the popup is open, so the list holds what the clicks commit and
        // nothing earlier.
        var commits = game.WatchCommits();

        game.Click("Market/Wood/Sell");
        // The second click finds no wood left and must cause neither a commit nor an event.
        game.Click("Market/Wood/Sell");

        Assert.Equal([[SaveKeys.Resource(Money), SaveKeys.Resource(Wood)]], commits);
        // Both listeners share one handler, so the order counts too: the 6 wood sold are announced
        // before the money collected.
        Assert.Equal([(Wood, 6), (Money, proceeds)], heard);
        Assert.Equal("0|0|Sell", game.Read("Market/Wood"));
        Assert.Equal($"{proceeds}|0|3", game.Read("Game/Resources"));

        void Hear(ZkEvent zkEvent, ZkTag resource, int count) => heard.Add((resource, count));
    }

    [Fact]
    public void An_open_panel_offers_what_is_carried_now_and_a_closed_one_is_left_alone()
    {
        using var game = CarryingWoodAndRock();
        var price = game.Resources.GetPrice(Wood);
        VisitBuyerOf(game, Wood, Rock);

        game.Resources.AddResource(Wood, 4);
        Assert.Equal($"10|{10 * price}|Sell", game.Read("Market/Wood"));

        game.Click("Market/Close");
        // The popup must stay empty: a change to the stock may redraw an open panel but not bring
        // back a closed one.
        game.Resources.AddResource(Wood, 2);
        Assert.Equal("", game.Read("Market"));
    }

    [Fact]
    public void Only_known_resources_that_the_buyer_takes_are_listed_yet_sell_all_sells_everything()
    {
        using var game = CarryingWoodAndRock();
        game.Raise(ZkEvents.UI__ShowResourceConversionPopup);
        Assert.Equal("Market|Nothing to sell yet|Sell all", game.Read("Market/Card"));

        // Crystal is accepted but the player has never had any, and rock is carried but not
        // accepted, which leaves wood as the one row. Sell all still takes the 3 rock.
        VisitBuyerOf(game, Wood, ZkTags.Resource__Crystal);
        var rows = game.Widget("Market").Owner.FindBelow<ResourceConversionView>();
        Assert.Equal([Wood], rows.Select(row => row.ResourceTag));

        game.Click("Market/Sell all");
        game.Click("Market/Close");

        var proceeds = (6 * game.Resources.GetPrice(Wood)) + (3 * game.Resources.GetPrice(Rock));
        Assert.Equal($"{proceeds}|0|0", game.Read("Game/Resources"));
        Assert.Equal("", game.Read("Market"));
    }

    [Fact]
    public void A_sale_too_large_to_count_fills_the_purse_and_finishes_its_task()
    {
        // Selling int.MaxValue rock on top of progress 1 would wrap a plain int sum to a negative
        // number and leave the target of 5 unmet. The purse must likewise stay at its limit when
        // the reward of 1 is added.
        var store = TestGame.Saved((SaveKeys.Resource(Rock), int.MaxValue), (SaveKeys.CurrentTaskProgress, 1));
        var level = TestGame.Level(() => TaskChain.Create(new SellResourceGameTask
        {
            resourceTag = Rock,
            targetCount = 5,
            rewardData = new() { rewardResourceTag = Money, rewardValue = 1 },
        }));
        using var game = new TestGame(level, store);
        VisitBuyerOf(game, Rock);

        game.Click("Market/Rock/Sell");

        Assert.Equal(int.MaxValue, game.Resources.GetResourceCount(Money));
        Assert.Equal(1L, game.Store.Committed[SaveKeys.CurrentTaskIndex]);
    }

    /// <summary>
    /// No money is saved, so the balance after a sale equals its proceeds.
    /// </summary>
    private static TestGame CarryingWoodAndRock() =>
        new(TestGame.EmptyLevel, TestGame.Saved((SaveKeys.Resource(Wood), 6), (SaveKeys.Resource(Rock), 3)));

    /// <summary>
    /// The buyer's components must be in place before the event is raised; with no buyer the popup
    /// opens with nothing to sell.
    /// </summary>
    private static void VisitBuyerOf(TestGame game, params ZkTag[] resources)
    {
        var buyer = game.World.NewEntity();
        game.World.Pool<ResourceConverter>().Add(buyer).availableResources = resources;
        game.World.Pool<CanInteract>().Add(buyer).InteractingPackedEntity = [];
        game.Raise(ZkEvents.UI__ShowResourceConversionPopup);
    }
}
