namespace Millhaven.Content;

public sealed record HouseLevel(Price Price, int Coins, float EverySeconds);

public sealed record GeneratorLevel(Price Price, float EverySeconds, int PileSize);

/// <summary>Wires up the buildings that fill a pile beside their door.</summary>
public static class Producers
{
    private const int CoinsPerPile = 36;
    private const int PileSide = 3;
    private const float PalletTop = 0.15f;
    private const float PalletRadius = 1.2f;

    /// <summary>How far the pallet's drawn edge lies from its middle, along its sides.</summary>
    private const float PalletHalfSide = 1.5f;

    /// <summary>How far a pile's trigger, at the height of the hero's waist, reaches out all round.</summary>
    private const float PileReach = 2.2f;

    /// <summary>The walk left between the pallet and the building: wider than the hero, so that it never gets wedged.</summary>
    private const float WalkBesidePallet = 3 * Hero.Radius;

    /// <summary>Where the pile lies from the middle of the ring: beside it, a little nearer the building.</summary>
    private static readonly Vector2 PileFromRing = new(4.1f, 0.3f);

    public static Building House(this Terrace terrace, Lot lot, params HouseLevel[] levels)
    {
        var house = terrace.Standard(lot, [.. levels.Select(level => level.Price)], AnimatorHashStrings.Throw_Money_t);
        house.Root.Add(new _House
        {
            Value = new()
            {
                moneyGenerationPos = house.Root.Child("Outlet", lot.Model.Outlet).Transform,
                moneyResourceStackObject = Pile(house, ItemMeshes.Coin, CoinsPerPile),
                upgradesData =
                [
                    default,
                    .. levels.Select(level => new HouseUpgradeData
                    {
                        moneyGenerationDelay = level.EverySeconds,
                        moneyGenerationValue = level.Coins,
                    }),
                ],
            },
        });
        return house;
    }

    public static Building Generator(this Terrace terrace, Lot lot, ZkTag resource, params GeneratorLevel[] levels)
    {
        var generator = terrace.Standard(
            lot, [.. levels.Select(level => level.Price)], AnimatorHashStrings.Throw_Resource_t);
        var (prefab, item) = Goods(resource);
        var outlet = generator.Root.Child("Outlet", lot.Model.Outlet).Transform;

        generator.Root.Add(new _Generator
        {
            Value = new()
            {
                generateResourceTag = resource,
                generateResourcePrefab = prefab,
                resourceGenerationPos = outlet,
                resourceStackObject = Pile(generator, item, levels.Max(level => level.PileSize)),
                upgradesData =
                [
                    default,
                    .. levels.Select(level => new GeneratorUpgradeData
                    {
                        craftTime = level.EverySeconds,
                        maxResourceCount = level.PileSize,
                        spawnTransform = outlet,
                    }),
                ],
            },
        });
        return generator;
    }

    private static (ZkPrefab Prefab, Mesh Item) Goods(ZkTag resource)
    {
        if (resource == ZkTags.Resource__Wood)
            return (ZkPrefabs.Craft_Resource__Wood, ItemMeshes.Log);
        return resource == ZkTags.Resource__Rock
            ? (ZkPrefabs.Craft_Resource__Rock, ItemMeshes.Stone)
            : (ZkPrefabs.Craft_Resource__Crystal, ItemMeshes.Gem);
    }

    /// <summary>
    /// Beside the ring, and moved out from the front as far as it takes to leave a wide walk between the pallet
    /// and the building's nearest corner or wall.
    /// </summary>
    private static Vector3 PileAt(Building producer)
    {
        var spot = producer.RingAt.InPlan() + PileFromRing;
        var half = producer.Footprint / 2;
        var aside = MathF.Max(MathF.Abs(spot.X) - half.X, 0);
        var reach = PalletRadius + WalkBesidePallet;
        var outFront = aside < reach ? MathF.Sqrt((reach * reach) - (aside * aside)) : 0;
        return spot.AtHeight(0) with { Z = MathF.Min(spot.Y, -half.Y - outFront) };
    }

    /// <summary>
    /// Takes the hero wherever he is seen to touch the pile: a little beyond the pallet's drawn edge all round, and
    /// in front of it, on the camera's side, for as long as his figure is drawn over its near edge.
    /// </summary>
    private static CapsuleCollider ReachOf(SceneObject pile) => ZoneRing.Reach(
        pile, Vector3.Zero, PileReach, PalletHalfSide + Hero.HidesBehind - PileReach - Hero.Radius);

    private static SceneObject Pile(Building producer, Mesh item, int capacity)
    {
        var pile = producer.Root.Child("Pile", PileAt(producer)).AsEntity();
        pile.WithZone(ReachOf(pile), delaySeconds: 0, whileMoving: true);
        producer.Terrace.KeepClear(pile.Transform.Position, 2.3f);

        var pallet = pile.Piece("Pallet", BuildingModels.Pallet);
        pallet.Add(new NavigationObstacle { Radius = PalletRadius });
        var site = producer.Root.Get<_UpgradableBuilding>().Value.upgradesData[0].buildingObject;
        pile.Add(new Reveal(pallet, () => !site.IsActive));

        var cell = item.Bounds.Size;
        var columns = (int)(PileSide * 0.98f / cell.X);
        var rows = (int)(PileSide * 0.98f / cell.Z);
        var firstSlot = new Vector3(-cell.X * (columns - 1) / 2, PalletTop, cell.Z * (rows - 1) / 2);
        var full = pile.Child("Full").Hidden();
        Sign.Word(full, new Vector3(0, 3, 0), "FULL", Palette.Red);

        pile.Add(new _ResourcesStackSort { Value = new() { columns = columns, rows = rows } });
        pile.Add(new _ResourcesStackMaxLabel { Value = new() { labelObject = full } });
        pile.Add(new _ResourcesStack
        {
            Value = new() { maxResourcesCount = capacity, resourcesParent = pile.Child("Items", firstSlot).Transform },
        });
        return pile;
    }
}
