namespace Millhaven.Content;

/// <summary>Which building stands where, turned by how many degrees from facing the camera.</summary>
public sealed record Lot(BuildingModel Model, Vector2 At, float Yaw = 0);

/// <summary>Anything that is paid into and saved: an entity with levels, and a ring in front of it.</summary>
public sealed class Building
{
    private const float PayDelaySeconds = 0.25f;

    /// <summary>Its id comes from its name and place, so changing either forgets it in every saved game.</summary>
    public Building(Terrace terrace, string name, Vector2 at, float yaw, Vector3 ringAt)
    {
        Terrace = terrace;
        Root = terrace.Place(name, at).AsEntity();
        Root.Transform.Rotation = Turn.Yaw(yaw);
        RingAt = ringAt;

        var reach = ZoneRing.Reach(Root, ringAt);
        Root.WithZone(reach, PayDelaySeconds, whileMoving: false);
        Root.Add(new AimedReach(reach, ringAt, PayDelaySeconds));
        Root.Add<_GenerateID>();
        Root.Add(new _LevelLink { Value = new() { level = terrace.Stage } });
        terrace.KeepClear(Root.Transform.ToWorld(ringAt), ZoneRing.Radius + 0.6f);
    }

    public Terrace Terrace { get; }

    public SceneObject Root { get; }

    /// <summary>The middle of the ring, in the building's own space.</summary>
    public Vector3 RingAt { get; }

    /// <summary>The ground that it covers, in x and z.</summary>
    public Vector2 Footprint { get; private init; }

    /// <summary>Begins a building on a lot, with the ring before its door.</summary>
    public static Building On(Terrace terrace, Lot lot, float ringX = 0)
    {
        var footprint = lot.Model.Footprint;
        var ringAt = new Vector3(ringX, 0, -(footprint.Y / 2) - ZoneRing.Radius - 0.4f);
        terrace.KeepClear(terrace.At(lot.At), footprint.Length() / 2);
        return new Building(terrace, lot.Model.Name, lot.At, lot.Yaw, ringAt) { Footprint = footprint };
    }

    /// <summary>Makes a child in the middle of the ring, square to the camera however the building is turned.</summary>
    public SceneObject AtRing(string name)
    {
        var child = Root.Child(name, RingAt);
        child.Transform.Rotation = Quaternion.Identity;
        return child;
    }

    public Building Solid()
    {
        Root.Add(new NavigationObstacle { Size = new Vector3(Footprint.X, 1, Footprint.Y) });
        return this;
    }

    /// <summary>Sets the levels: the object of each from level 0 on, and the price of each from level 1 on.</summary>
    public Building WithLevels(SceneObject[] objects, Price[] prices, bool showsPrices = true)
    {
        BuildingUpgradeData[] levels =
        [
            .. prices.Prepend(Price.Free).Zip(objects, (price, look) =>
                new BuildingUpgradeData { buildingObject = look, upgradePricesData = price.ToData() }),
        ];
        Root.Add(new _UpgradableBuilding { Value = new() { upgradesData = levels } });

        var resources = levels.SelectMany(level => level.upgradePricesData)
            .Select(entry => entry.resourceTag)
            .Distinct();
        Root.Add(new _InteractionZoneGraphic { Value = PriceSign.Build(AtRing("Zone"), showsPrices ? resources : []) });
        return this;
    }
}
