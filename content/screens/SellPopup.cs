/*
 * Lays out a popup with a row for each of three resources, a note and a footer button, and passes
 * their views to the card in one ResourceConversionPopupView. Row builds a row and returns its
 * view. Build keeps the three views in one list, which the note, the footer button and the popup
 * view share, so a resource added to that list reaches them all.
 */
namespace Millhaven.Content;

/// <summary>The look of the market: a row for each resource, and a button that sells them all.</summary>
public static class SellPopup
{
    public static void Build()
    {
        var card = new PopupCard("Market", Icons.Market, Palette.Autumn, ZkButtons.Screens__ResourceConversion__Close);
        List<ResourceConversionView> rows =
        [
            Row(card, "Wood", ZkTags.Resource__Wood, Icons.Wood),
            Row(card, "Rock", ZkTags.Resource__Rock, Icons.Rock),
            Row(card, "Crystal", ZkTags.Resource__Crystal, Icons.Crystal),
        ];

        var note = card.Row("Note", 96).Print("Nothing to sell yet", 26, color: Widgets.FaintInk);
        // The check hangs on the card's root and not on the note, which it switches off itself.
        // One active row is enough to hide the note.
        card.Root.EveryFrame(_ => note.Owner.SetActive(!rows.Exists(row => row.Owner.IsActive)));

        var sellAll = new SellAllResourcesButtonView { button = ZkButtons.Screens__ResourceConversion__SellAll };
        // The same sellAll object goes to the button here and to the popup view below, so both act
        // on one view.
        var face = card.Row("Footer", 82).Child("Sell all").Place(0, -4, 260, 70)
            .PushButton(sellAll, Palette.Gold, isWorthPressing: () => rows.Exists(row => row.HasAnyToSell));
        face.Icon(Icons.Money, -66, 0, 46);
        face.Child("Caption").Place(24, 0, 130, 50).Caption("Sell all", 32);

        GameScreen.AddWallet(card.Root);
        card.Finish(new ResourceConversionPopupView
        {
            _screen = ZkScreens.Screens__ResourceConversion,
            sellAllResourcesButtonView = sellAll,
            resourceConversionViews = [.. rows],
        });
    }

    private static ResourceConversionView Row(PopupCard card, string name, ZkTag resource, Sprite icon)
    {
        var row = card.InsetRow(name, 92);
        row.Icon(icon, -188, 0, 60);
        row.Icon(Symbols.Arrow, -58, 0, 26, Widgets.FaintInk);
        row.Icon(Icons.Money, -16, 0, 40);
        // The view sits on the row's own object, so row.Owner.IsActive in Build tells whether this
        // row shows.
        var view = row.Owner.Add(new ResourceConversionView
        {
            resourceTag = resource,
            fromResourceCountLabel = row.Child("Count").Place(-115, 0, 78, 44).Print("0", 30),
            toResourceCountLabel = row.Child("Proceeds").Place(50, 0, 82, 44).Print("0", 30, TextAlignment.Left),
            sellResourcesButtonView = new() { button = ZkButtons.Screens__ResourceConversion__Sell },
        });

        // This has to follow the view, whose initializer creates the button view that is used
        // here.
        row.Child("Sell").Place(160, 0, 104, 60)
            .PushButton(view.sellResourcesButtonView, Widgets.Go, isWorthPressing: () => view.HasAnyToSell)
            .Child("Caption").Stretch(4).Caption("Sell", 28);
        return view;
    }
}
