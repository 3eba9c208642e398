namespace Millhaven.Game;

/// <summary>The button that sells one resource.</summary>
public sealed class SellResourceButtonView : ButtonView
{
    public Button GetButton() => Owner.Get<Button>();
}

/// <summary>The button that sells every resource.</summary>
public sealed class SellAllResourcesButtonView : ButtonView
{
    public Button GetButton() => Owner.Get<Button>();
}
