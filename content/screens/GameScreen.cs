namespace Millhaven.Content;

/// <summary>What lies over the world during play: the joystick, and a column of counters down each side.</summary>
public static class GameScreen
{
    public const float Margin = 18;

    /// <summary>On a narrower screen the columns start below the task card, rather than beside it.</summary>
    private const float WideScreenUnits = 900;

    private static readonly Vector2 CounterSize = new(156, 52);

    public static void Build()
    {
        var root = ScreenRoots.Hidden("Game", ScreenLayer.Game);
        root.Owner.Add(new ScreenView { _screen = ZkScreens.Screens__Game });
        AddJoystick(root.Child("Joystick").Stretch().Solid());

        var area = root.SafeArea();
        WalkHint.AddTo(area);
        var left = Column(area, "Resources", side: 0);
        Stack(
            left,
            Resource(left, "Money", ZkTags.Resource__Money, Icons.Money, alwaysShown: true),
            Resource(left, "Wood", ZkTags.Resource__Wood, Icons.Wood),
            Resource(left, "Rock", ZkTags.Resource__Rock, Icons.Rock),
            Resource(left, "Crystal", ZkTags.Resource__Crystal, Icons.Crystal));

        var right = Column(area, "Limits", side: 1);
        Stack(right, Backpack(right), Energy(right));

        var settings = area.Child("Settings").Pin(new(1, 0), new(-Margin, Margin), new(60, 64));
        settings.Owner.Add<KeptClear>();
        settings.Shadowed()
            .PushButton(new ButtonView { button = ZkButtons.Screens__Settings__Open }, Palette.Blue)
            .Icon(Symbols.Gear, 0, 0, 44);
    }

    /// <summary>Repeats the money counter over a popup's veil, to keep it bright while the player trades.</summary>
    public static void AddWallet(UiRect popup)
    {
        var column = Column(popup.SafeArea(), "Wallet", side: 0);
        Resource(column, "Money", ZkTags.Resource__Money, Icons.Money, alwaysShown: true);
    }

    private static void AddJoystick(UiRect pad)
    {
        var background = pad.Icon(Symbols.JoystickBase, 0, 0, 150).Rect;
        pad.Owner.Add(new FloatingJoystickView
        {
            background = background,
            handle = background.Icon(Symbols.JoystickKnob, 0, 0, 68).Rect,
            handleRange = 0.75f,
            deadZone = 0.1f,
        });
    }

    private static UiRect Column(UiRect area, string name, int side)
    {
        var x = side == 0 ? Margin : -Margin;
        var column = area.Child(name).Pin(new(side, 1), default, CounterSize);
        column.EveryFrame(_ => column.AnchoredPosition =
            new Vector2(x, area.Size.X >= WideScreenUnits ? -Margin : -TaskCard.Reach));
        return column;
    }

    private static void Stack(UiRect column, params UiRect[] slots) =>
        column.Owner.Add(new StackLayout(slots) { Spacing = 8 });

    private static UiRect Resource(UiRect column, string name, ZkTag resource, Sprite icon, bool alwaysShown = false)
    {
        var (slot, counter, _, label) = Counter(column, name, icon);
        counter.Owner.Add(new CraftResourceCounterView
        {
            craftResourceTag = resource,
            counterLabel = label,
            containerObject = alwaysShown ? null : slot.Owner,
        });
        return slot;
    }

    private static UiRect Backpack(UiRect column)
    {
        var (slot, counter, pill, label) = Counter(column, "Backpack", Icons.Backpack);
        var view = counter.Owner.Add(new BackpackCapacityCounterView
        {
            craftResourceTags = [ZkTags.Resource__Wood, ZkTags.Resource__Rock, ZkTags.Resource__Crystal],
            counterLabel = label,
        });
        counter.EveryFrame(_ => pill.Color = view.IsFull ? Palette.Red : Widgets.Smoke);
        return slot;
    }

    private static UiRect Energy(UiRect column)
    {
        var (slot, counter, _, label) = Counter(column, "Energy", Icons.Energy);
        var body = (UiRect)label.Rect.Parent!;
        counter.Owner.Add(new EnergyCounterView { counterContainer = body, counterLabel = label });
        return slot;
    }

    /// <summary>The slot keeps the place in the column, while the counter within it shakes about its middle.</summary>
    private static (UiRect Slot, UiRect Counter, Image Pill, Label Label) Counter(
        UiRect column, string name, Sprite icon)
    {
        var slot = column.Child(name).Place(0, 0, CounterSize.X, CounterSize.Y);
        slot.Owner.Add<KeptClear>();
        var counter = slot.Child("Counter").Stretch();
        var body = counter.Child("Body").Stretch();
        var pill = body.Child("Pill").Place(8, 0, 140, 42).Show(Panels.Pill, Widgets.Smoke);
        body.Icon(icon, -52, 0, 54);
        return (slot, counter, pill, body.Child("Count").Place(22, 0, 90, 40).Print("0", 28, color: Color.White));
    }
}
