namespace Millhaven.Content;

/// <summary>A level of a mill, which brings a new wheel in the river at the given place.</summary>
public sealed record MillLevel(Price Price, Vector2 WheelAt);

/// <summary>A level of a wheel. The first comes with the mill's level and is never paid for.</summary>
public sealed record WheelLevel(Price Price, int Energy);

/// <summary>Wires up the watermills and their wheels.</summary>
public static class Mills
{
    private const float SwapSeconds = 0.35f;

    private static readonly Vector3 Hub = new(0, 0.95f, 0);
    private static readonly Vector3 RingOnTheBank = new(0, 0, -4.9f);

    /// <summary>Where the mill's energy stands: on the ground to the left of its ring, in front of the mill.</summary>
    private static readonly Vector3 MeterBesideRing = new(-ZoneRing.Radius - 1.9f, 0, 0);

    public static Building Mill(this Terrace terrace, Lot lot, WheelLevel[] wheelLevels, params MillLevel[] levels)
    {
        var mill = Building.On(terrace, lot).Solid();
        var wheels = levels
            .Select((level, index) => Wheel(terrace, $"{lot.Model.Name} Wheel {index + 1}", level.WheelAt, wheelLevels))
            .ToArray();

        // The objects of a mill's levels are its wheels, so its own look follows theirs.
        var site = LevelLooks.Site(mill.Root, lot.Model);
        mill.Root.Add(new Reveal(site, () => !IsInstalled(wheels[0])));
        LevelLooks.Liven(mill.Root, lot.Model, () => IsInstalled(wheels[0]));
        foreach (var (index, wheel) in wheels.Index().Skip(1))
        {
            var extension = Construction.Pivoted(mill.Root, LevelLooks.Extension(lot.Model, index + 1));
            mill.Root.Add(new Reveal(extension, () => IsInstalled(wheel)));
        }

        var meter = mill.AtRing("Meter");
        var counter = Sign.Simple(meter, MeterBesideRing, Icons.Energy, "0", Palette.Blue);
        mill.Root.Add(new Reveal(meter, () => IsInstalled(wheels[0])));
        mill.Root.Add(new _EnergyCounterGraphic { Value = new() { counter = counter } });
        mill.Root.Add(new _Station { Value = new() { mainBuildingGraphic = mill.Root.Transform } });
        mill.Root.Add(new _TagRef { Value = new() { tags = [ZkTags.Station__Watermill] } });

        return mill
            .WithLevels([site, .. wheels], [.. levels.Select(level => level.Price)])
            .Rises(lot.Model.Name, lot.Model.Pieces);
    }

    /// <summary>The wheel that a level of a mill brings.</summary>
    public static SceneObject WheelOf(this Building mill, int level) =>
        mill.Root.Get<_UpgradableBuilding>().Value.upgradesData[level].buildingObject;

    private static bool IsInstalled(SceneObject wheel) =>
        !wheel.Get<_UpgradableBuilding>().Value.upgradesData[0].buildingObject.IsActive;

    private static SceneObject Wheel(Terrace terrace, string name, Vector2 at, WheelLevel[] levels)
    {
        var wheel = new Building(terrace, name, at, yaw: 0, RingOnTheBank);
        var root = wheel.Root;
        root.Piece("Trestle", WheelModels.Trestle, Hub);

        // The dynamo stands at the water's edge, and its footprint ends where the bank does: the hero walks along
        // its front as along the bank, and there is no corner between the two for him to be drawn into.
        root.Add(new NavigationObstacle { Center = new Vector3(0, 0, -1.75f), Size = new Vector3(1.4f, 2, 1) });

        var axle = root.Child("Axle", Hub);
        axle.Revolve(Vector3.UnitZ, secondsPerTurn: 6);
        var dismantled = root.Add<DestroyWheelAnimAuthoring>();
        var sound = root.Add(new PlaySoundAnimAuthoring { soundTag = ZkTags.Sound__Build });
        var models = levels.Select((_, index) => WheelModel(axle, index + 1, dismantled, sound));

        root.Add(new _StationWheelAnimation { Value = new() { animators = [.. models] } });
        root.Add(new _StationWheel
        {
            Value = new()
            {
                wheelUpgrades =
                [
                    default,
                    .. levels.Select(level => new StationWheelUpgradeContainer { energyCount = level.Energy }),
                ],
            },
        });

        // The models swap by their animators, so the levels' own objects only mark which level it is.
        SceneObject[] marks = [root.Child("Level 0"), .. LevelLooks.Bare(root, levels.Length)];
        return wheel.WithLevels(marks, [.. levels.Select(level => level.Price)]).Root;
    }

    private static Animator WheelModel(
        SceneObject axle, int level, DestroyWheelAnimAuthoring dismantled, PlaySoundAnimAuthoring sound)
    {
        var model = axle.Piece($"Wheel {level}", mesh => WheelModels.Wheel(mesh, level));
        var wheel = model.Transform;

        var appear = new AnimationClip(SwapSeconds)
            .Scale(wheel, new Key(0, 0), new Key(SwapSeconds, 1, Ease.BackOut))
            .Event(0.01f, sound.PlaySound);
        var vanish = new AnimationClip(SwapSeconds)
            .Scale(wheel, new Key(0, 1), new Key(SwapSeconds, 0, Ease.BackIn))
            .Event(SwapSeconds, () => dismantled.SendEvent(nameof(DestroyWheelEvent)));

        var standing = new AnimationState("Standing")
            .OnTrigger(AnimatorHashStrings.Destroy_t, new AnimationState("Vanishing", vanish));
        var appearing = new AnimationState("Appearing", appear).AtEnd(standing);
        var absent = new AnimationState("Absent", new AnimationClip(0).Scale(wheel, new Key(0, 0)))
            .OnTrigger(AnimatorHashStrings.FastBuild_t, standing, blendSeconds: 0)
            .When(animator => animator.GetFloat(AnimatorHashStrings.BuildingStage_f) >= 1, appearing, blendSeconds: 0);
        return model.Add(new Animator(absent));
    }
}
