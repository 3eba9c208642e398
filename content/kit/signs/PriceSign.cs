namespace Millhaven.Content;

/// <summary>A building's ring, with a plate for each resource that shows what is still to pay.</summary>
public static class PriceSign
{
    private const float PlateWidth = 92;
    private const float HintWidth = 210, HintHeight = 28, HintGap = 6;

    public static InteractionZoneGraphic Build(SceneObject zone, IEnumerable<ZkTag> resources)
    {
        ZoneRing.Add(zone, ZoneRing.Pay);
        var sign = Sign.Canvas(zone, Sign.BelowRing);
        var row = sign.Child("Prices").Place(0, 0, 0, Sign.Height);
        var plates = resources.Select(resource => Plate(row, resource)).ToArray();
        row.Owner.Add(new StackLayout([.. plates.Select(plate => plate.Rect)]) { Horizontal = true, Spacing = 8 });
        AddStepOutHint(sign, zone.Transform.Parent!.Owner);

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
    /// A line under the prices while the ring is closed to a hero who has just bought a level in it, and stands there
    /// still: the next price is his to read, and he is told why nothing of it is taken.
    /// </summary>
    private static void AddStepOutHint(UiRect sign, SceneObject building)
    {
        var below = -((Sign.Height + HintHeight) / 2) - HintGap;
        var hint = Sign.Plate(sign, 0, Palette.Iron).Place(0, below, HintWidth, HintHeight);
        hint.Child("Words").Stretch().Owner.Add(new Label { Text = "Step out and in again", FontSize = 17 });
        hint.Owner.SetActive(false);

        World? world = null;
        sign.EveryFrame(_ =>
        {
            world ??= building.Find<_UpgradableBuilding>()?.World;
            var isClosedToHim = world is not null && world.TryGetEntity(building, out var entity)
                && world.Pool<LockedInteractionZone>().Has(entity) && world.Pool<CanInteract>().Has(entity);
            if (hint.Owner.IsActive != isClosedToHim)
                hint.Owner.SetActive(isClosedToHim);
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
