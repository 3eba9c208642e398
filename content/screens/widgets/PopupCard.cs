namespace Millhaven.Content;

/// <summary>A card with a title and a close button over the dimmed world, as long as the rows that it shows.</summary>
public sealed class PopupCard
{
    private const float Width = 492;
    private const float RowWidth = 456;
    private const float BannerRise = 34;

    private readonly UiRect _card;
    private readonly List<UiRect> _rows = [];

    public PopupCard(string title, Sprite icon, Color color, ZkButton close)
    {
        Root = ScreenRoots.Hidden(title, ScreenLayer.Popup);
        var veil = Root.Child("Veil").Stretch().Solid(Color.Hex(0x14204A).Faded(0.62f));
        _card = Root.Child("Card").Place(0, 0, Width, 0).Shadowed(drop: 12, strength: 0.5f);
        _card.Plate(Widgets.Paper);
        Root.Owner.Add(new Entrance(_card, veil.Owner.Get<Image>()));

        var banner = _card.Child("Banner").Pin(new(0.5f, 1), new(0, BannerRise), new(300, 72)).Plate(color).Face.Rect;
        banner.Icon(icon, -104, 0, 52);
        banner.Child("Title").Place(28, 0, 200, 56).Caption(title, 38);

        _card.Child("Close").Pin(Vector2.One, new(12, 22), new(54, 58))
            .PushButton(new ButtonView { button = close }, Palette.Red)
            .Icon(Symbols.Cross, 0, 0, 32);
    }

    public UiRect Root { get; }

    public UiRect Row(string name, float height)
    {
        _rows.Add(_card.Child(name).Place(0, 0, RowWidth, height));
        return _rows[^1];
    }

    /// <summary>A row with a darker ground of its own.</summary>
    public UiRect InsetRow(string name, float height) => Row(name, height).Show(Panels.Rounded, Widgets.Inset).Rect;

    /// <summary>Stacks the rows, and puts the view in charge of the popup.</summary>
    public void Finish(PopUpView view)
    {
        _card.Owner.Add(new StackLayout([.. _rows]) { Spacing = 10, Padding = (56, 24) });
        _card.EveryFrame(_ => KeepBelowTaskCard());
        Root.Owner.Add(view);
    }

    private void KeepBelowTaskCard()
    {
        var headroom = ((Root.Size.Y - _card.Size.Y) / 2) - BannerRise - TaskCard.Reach;
        _card.AnchoredPosition = new Vector2(0, Math.Min(-BannerRise / 2, headroom));
    }
}
