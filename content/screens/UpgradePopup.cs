/*
 * Builds the upgrade popup with four rows, which differ in icon, wording and the kind of view
 * behind them. Row takes a new view, fills in its fields and adds it to the row's object. On the
 * way it calls AddNextLevel and AddTopLevel, which lay two states of an unlocked row over each
 * other. A third layer holds the locked look. Nothing is hidden here, so choosing what shows is
 * left to the view, which holds each container.
 */
namespace Millhaven.Content;

/// <summary>The look of the upgrades: a row each for the tools, the backpack and the speed.</summary>
public static class UpgradePopup
{
    private const float RowHeight = 106;

    public static void Build()
    {
        var card = new PopupCard("Upgrades", Icons.Upgrade, Palette.Teal, ZkButtons.Screens__UpgradePlayer__Close);
        GameScreen.AddWallet(card.Root);
        card.Finish(new UpgradePlayerPopupView
        {
            _screen = ZkScreens.Screens__UpgradePlayer,
            playerParameterViews =
            [
                Row(card.InsetRow("Axe", RowHeight), Icons.Axe, "Power", Tool(ZkTags.CraftTool__Axe)),
                Row(card.InsetRow("Pickaxe", RowHeight), Icons.Pickaxe, "Power", Tool(ZkTags.CraftTool__Pickaxe)),
                Row(card.InsetRow("Backpack", RowHeight), Icons.Backpack, "Holds", new BackpackPlayerParameterView()),
                Row(card.InsetRow("Speed", RowHeight), Icons.Speed, "Pace", new PlayerSpeedParameterView()),
            ],
        });
    }

    /// <summary>
    /// Axe and pickaxe share one view type and differ just by this tag.
    /// </summary>
    private static CraftToolPlayerParameterView Tool(ZkTag tool) => new() { craftToolTag = tool };

    private static PlayerParameterView Row(UiRect row, Sprite icon, string measure, PlayerParameterView view)
    {
        // The screen and button ids come first, since AddNextLevel copies view.button into the
        // button that it makes.
        view.screen = ZkScreens.Screens__UpgradePlayer;
        view.button = ZkButtons.Screens__UpgradePlayer__Upgrade;
        view.parameterNameLabelText = row.Child("Name").Place(-26, 20, 190, 40).Print("", 30, TextAlignment.Left);

        var open = row.Child("Open").Stretch();
        view.mainContainerObject = open.Owner;
        open.Icon(icon, -176, 8, 74);
        open.Child("Measure").Place(-91, -21, 60, 30).Print(measure, 19, TextAlignment.Left, Widgets.FaintInk);
        AddNextLevel(open, view);
        AddTopLevel(open, view);

        // This layer covers the same area as the open one, so the two are meant to show one at a
        // time.
        var locked = row.Child("Locked").Stretch();
        view.lockContainerObject = locked.Owner;
        locked.Icon(icon, -176, 0, 78, Color.Black.Faded(0.25f));
        locked.Child("Hint").Place(-1, -21, 240, 30)
            .Print("Build more to unlock", 19, TextAlignment.Left, Widgets.FaintInk);
        locked.Icon(Icons.Lock, 148, 0, 58);
        // The view joins the row last, when its labels and containers are all in place.
        return row.Owner.Add(view);
    }

    /// <summary>
    /// Lays the parts for a row that can still be upgraded: level badge, present and next value,
    /// and the price button. It needs view.button to be set already.
    /// </summary>
    private static void AddNextLevel(UiRect open, PlayerParameterView view)
    {
        var badge = open.Child("Level").Place(-176, -34, 70, 26).Show(Panels.Pill, Palette.Ink).Rect;
        view.currentLevelContainer = badge.Owner;
        view.currentLevelLabelText = badge.Child("Number").Stretch().Print("", 19, color: Color.White);

        var values = open.Child("Values").Place(4, -21, 128, 32);
        view.valuesContainer = values.Owner;
        view.prevValueLabelText = values.Child("Now").Place(-40, 0, 48, 32).Print("", 24);
        values.Icon(Symbols.Arrow, -2, 0, 20, Widgets.FaintInk);
        view.nextValueLabelText = values.Child("Next").Place(36, 0, 48, 32).Print("", 24, color: Palette.Pine);

        var buy = open.Child("Buy").Place(148, 0, 132, 64);
        // IsAffordable reads the price label, which is made a few lines below, so it must not be
        // called before this method has set it.
        var face = buy.PushButton(new ButtonView { button = view.button }, Widgets.Go, IsAffordable);
        face.Icon(Icons.Money, -41, 0, 36);
        // The view gets the outer rectangle, so switching it off takes the face, the icon and the
        // price with it.
        view.upgradeParameterButtonObject = buy.Owner;
        view.upgradeParameterButtonText = face.Child("Price").Place(19, 0, 80, 44).Caption("", 28);

        // A rim of ink would swallow the grey of a price that is too dear.
        buy.EveryFrame(_ => view.upgradeParameterButtonText.Outline = IsAffordable() ? Palette.Ink : Color.Clear);

        // The colour of the price is the only sign of whether the player can pay. Exactly white
        // means yes, and any other colour, even one close to white, greys the rim away and counts
        // as too dear.
        bool IsAffordable() => view.upgradeParameterButtonText.Color == Color.White;
    }

    /// <summary>
    /// Lays the parts for a row at its highest level. The star and caption take the very place of
    /// the price button, 132 by 64 at (148, 0), so the two must not show together.
    /// </summary>
    private static void AddTopLevel(UiRect open, PlayerParameterView view)
    {
        view.maxValueLabelText = open.Child("Top value").Place(-14, -21, 76, 32).Print("", 24, TextAlignment.Left);

        var top = open.Child("Top level").Place(148, 0, 132, 64);
        top.Icon(Symbols.Star, -42, 2, 48);
        top.Child("Caption").Place(24, 0, 80, 44).Caption("MAX", 30, Palette.Gold);
        view.maxIndicator = top.Owner;
    }
}
