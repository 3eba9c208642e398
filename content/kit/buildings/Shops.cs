/*
 * Builds the two shops, whose rings each send an event that opens a popup. Market assembles its
 * own level and adds a converter for wood, rock and crystal, while Workshop starts from the
 * standard building and passes on its unlocks. Both end in Opens, which needs a root that already
 * carries a capsule trigger and an AimedReach.
 */
namespace Millhaven.Content;

/// <summary>Wires up the buildings whose ring opens a popup.</summary>
public static class Shops
{
    /// <summary>
    /// A market buys everything, so that a full backpack is never a dead end. It stands from the start.
    /// </summary>
    public static Building Market(this Terrace terrace, Lot lot)
    {
        var market = Building.On(terrace, lot).Solid();
        var levels = LevelLooks.Build(market.Root, lot.Model, topLevel: 1);
        // The pieces are drawn into one mesh, cached under the model's name, so no other shape may
        // use that name.
        levels[1].Piece(lot.Model.Name, mesh => Array.ForEach(lot.Model.Pieces, piece => piece(mesh)));

        market.Root.Add(new _ResourceConverter
        {
            Value = new()
            {
                availableResources = [ZkTags.Resource__Wood, ZkTags.Resource__Rock, ZkTags.Resource__Crystal],
            },
        });
        return market.WithLevels(levels, [Price.Free])
            .Opens(ZkEvents.UI__ShowResourceConversionPopup, Icons.Money, "Sell");
    }

    public static Building Workshop(this Terrace terrace, Lot lot, Price price, params ZkTag[] unlocks)
    {
        var workshop = terrace.Standard(lot, [price]);
        workshop.Root.Add(new _UpgradePlayerHouse { Value = new() { unlockUpgrades = unlocks } });
        return workshop.Opens(ZkEvents.UI__ShowUpgradePlayerPopup, Icons.Upgrade, "Upgrade");
    }

    private static Building Opens(this Building shop, ZkEvent popup, Sprite icon, string caption)
    {
        // AimedReach later derives the trigger's height and centre from this radius.
        shop.Root.Get<CapsuleCollider>().Radius = ZoneRing.ReachRadius() - ZoneRing.VisitInset;
        var counter = shop.AtRing("Counter").Hidden();
        // A delegate, because the counter starts hidden: its state must be read when asked, not
        // now.
        shop.Root.Get<AimedReach>().OnlyOpensWindow = () => counter.IsActive;
        ZoneRing.Add(counter, ZoneRing.Visit);
        Sign.Simple(counter, Sign.BelowRing, icon, caption, Palette.Autumn);

        shop.Root.Add(new _InteractionZoneSendEvent
        {
            Value = new() { zkEvent = popup, eventInteractionZoneGraphic = counter },
        });
        return shop;
    }
}
