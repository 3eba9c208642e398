namespace Millhaven.Content;

/// <summary>A building's ring, with a plate for each resource that shows what is still to pay.</summary>
public static class PriceSign
{
    private const float PlateWidth = 92;

    public static InteractionZoneGraphic Build(SceneObject zone, IEnumerable<ZkTag> resources)
    {
        ZoneRing.Add(zone, ZoneRing.Pay);
        var row = Sign.Canvas(zone, Sign.BelowRing).Child("Prices").Place(0, 0, 0, Sign.Height);
        var plates = resources.Select(resource => Plate(row, resource)).ToArray();
        row.Owner.Add(new StackLayout([.. plates.Select(plate => plate.Rect)]) { Horizontal = true, Spacing = 8 });

        return new InteractionZoneGraphic
        {
            interactionZoneObject = zone,
            resourceCounters = [.. plates.Select(plate => plate.Counter)],
            resourceProgressBarImage = [.. plates.Select(plate => plate.Bar)],
            targetScale = 1.1f,
            animTime = 0.15f,
        };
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
