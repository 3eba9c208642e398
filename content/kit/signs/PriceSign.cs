namespace Millhaven.Content;

/// <summary>A building's ring, with a plate for each resource that shows what is still to pay.</summary>
public static class PriceSign
{
    private const float PlateWidth = 92;
    private const float HintWidth = 236;

    public static InteractionZoneGraphic Build(SceneObject zone, IEnumerable<ZkTag> resources)
    {
        ZoneRing.Add(zone, ZoneRing.Pay);
        var sign = Sign.Canvas(zone, Sign.BelowRing);
        var row = sign.Child("Prices").Place(0, 0, 0, Sign.Height);
        var plates = resources.Select(resource => Plate(row, resource)).ToArray();
        row.Owner.Add(new StackLayout([.. plates.Select(plate => plate.Rect)]) { Horizontal = true, Spacing = 8 });
        AddStepOutHint(sign, row, zone.Transform.Parent!.Owner);

        return new InteractionZoneGraphic
        {
            interactionZoneObject = zone,
            resourceCounters = [.. plates.Select(plate => plate.Counter)],
            resourceProgressBarImage = [.. plates.Select(plate => plate.Bar)],
            targetScale = 1.1f,
            animTime = 0.15f,
        };
    }

    /// <summary>
    /// A line in place of the prices while the ring is closed to a hero who has just bought a level in it, and stands
    /// there still: he is told why nothing is taken, and reads the next price once he has stepped out. In their place
    /// it keeps clear of whatever stands beside the ring, as a mill's meter does.
    /// </summary>
    private static void AddStepOutHint(UiRect sign, UiRect prices, SceneObject building)
    {
        var hint = Sign.Plate(sign, 0, Palette.Iron).Place(0, 0, HintWidth, Sign.Height);
        hint.Child("Words").Stretch().Owner.Add(new Label { Text = "Step out and in again", FontSize = 20 });
        hint.Owner.SetActive(false);

        World? world = null;
        sign.EveryFrame(_ =>
        {
            world ??= building.Find<_UpgradableBuilding>()?.World;
            var isClosedToHim = world is not null && world.TryGetEntity(building, out var entity)
                && world.Pool<LockedInteractionZone>().Has(entity) && world.Pool<CanInteract>().Has(entity);
            if (hint.Owner.IsActive == isClosedToHim)
                return;

            hint.Owner.SetActive(isClosedToHim);
            prices.Owner.SetActive(!isClosedToHim);
        });
    }

    private static PricePlate Plate(UiRect row, ZkTag resource)
    {
        var plate = Sign.Plate(row, PlateWidth, Palette.Iron);
        var bar = Sign.Inlay(plate, Palette.Leaf);
        bar.Fill = 0;

        var tick = plate.Child("Paid").Place(14, 0, 32, 32);
        tick.Owner.Hidden().Add(new Image { Sprite = Icons.Tick });

        return new PricePlate(plate, bar, new InteractionZoneResourceCounterData
        {
            resourceTag = resource,
            resourceCounterContainer = plate,
            markIcon = tick,
            resourceIcon = Sign.Icon(plate, null),
            counter = Sign.Caption(plate),
        });
    }

    private sealed record PricePlate(UiRect Rect, Image Bar, InteractionZoneResourceCounterData Counter);
}
