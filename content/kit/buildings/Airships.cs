namespace Millhaven.Content;

/// <summary>Wires up the airship: the rubble that hides it, its sign, and the gangplank that ends the loop.</summary>
public static class Airships
{
    private const int StagesPerExtension = 5;
    private const float BoardingSeconds = 0.6f;

    /// <summary>Where the camera must look for the balloon to fit on the screen.</summary>
    private static readonly Vector3 WholeShip = new(0, 2, -0.5f);

    private const float SignWidth = 104;

    /// <summary>
    /// An airship under rubble. Its sign has room for one resource, so each level must cost only one.
    /// </summary>
    public static Building Airship(this Terrace terrace, Vector2 at, PointKind rubble, Price[] prices, int[] energy)
    {
        var model = BuildingModels.Airship;
        var airship = Building.On(terrace, new Lot(model, at), ringX: -3).Solid();
        var root = airship.Root.Hidden();

        SceneObject[] levels = [LevelLooks.Site(root, model), .. LevelLooks.Bare(root, prices.Length)];
        airship.WithLevels(levels, prices, showsPrices: false);
        LevelLooks.Liven(root, model, () => levels[^1].IsActive);
        Raise(root, model);

        root.Add(new _EnergyLimit { Value = new() { energyLimitValues = energy } });
        var sign = BuildSign(airship.AtRing("Airship Sign"));
        root.Add(new _Airship { Value = sign });
        MarkWaitingRing(airship, sign);
        AddGangplank(airship, finished: levels[^1]);
        Sights.Glance(root, airship.RingAt, WholeShip);

        terrace.Point(rubble, at).Add(new _AirshipResourcePoint { Value = new() { airshipObject = root } });
        return airship;
    }

    private static void Raise(SceneObject root, BuildingModel model)
    {
        var body = root.Child("Body");
        var hull = Construction.Pieces(body, model.Name, model.Pieces);
        int[] stagesByLevel = [0, hull.Length, .. model.Extensions.Select(_ => StagesPerExtension)];

        var clip = Construction.Rising(hull, stagesByLevel.Sum());
        for (var level = 2; level < stagesByLevel.Length; level++)
        {
            var first = stagesByLevel.Take(level).Sum();
            var extension = Construction.Pivoted(body, LevelLooks.Extension(model, level)).Transform;
            clip.Scale(extension, new Key(first, 0), new Key(first + StagesPerExtension, 1, Ease.Out));
        }

        var finishing = Construction.Finishing(root, body.Transform);
        var restored = Construction.Following(clip, caughtUp: true).AtEnd(finishing, blendSeconds: 0);
        var rising = Construction.Following(clip)
            .OnTrigger(AnimatorHashStrings.FastBuild_t, restored, blendSeconds: 0)
            .AtEnd(finishing, blendSeconds: 0);
        Construction.Animate(root, rising, stagesByLevel, stopsWhenBuilt: false);
    }

    /// <summary>
    /// The ship is so deep that, when the camera looks at the ship over its ring, a sign below the ring would lie
    /// past the foot of the screen; so the sign stands beside the ring, on the side away from the gangplank.
    /// </summary>
    private static Airship BuildSign(SceneObject sign)
    {
        var canvas = Sign.Canvas(sign, Sign.BesideRing(SignWidth, side: -1), isRingSign: true);
        var plate = Sign.Plate(canvas, SignWidth, Palette.Iron);

        var pulse = new AnimationClip(1.2f, loops: true)
            .Scale(plate, new Key(0, 1), new Key(0.6f, 1.1f), new Key(1.2f, 1));
        var waiting = new AnimationState("Waiting").When(
            animator => animator.GetBool(AnimatorHashStrings.AirshipSignEnabled_b),
            new AnimationState("Pulsing", pulse));

        return new Airship
        {
            airshipSignObject = sign,
            airshipSignAnimator = sign.Add(new Animator(waiting)),
            airshipSignCanvas = canvas.Owner,
            airshipSignResourceImage = Sign.Icon(plate, null),
            airshipSignEnergyImage = Sign.Icon(plate, Icons.Energy),
            airshipSignResourceCounter = Sign.Caption(plate),
        };
    }

    /// <summary>
    /// While the stations give too little energy for the next level, the ring is hidden and the sign asks for the
    /// energy; a grey ring shows where the ring will be, as at every building that waits for energy.
    /// </summary>
    private static void MarkWaitingRing(Building airship, Airship sign)
    {
        var waiting = airship.AtRing("Unpowered");
        ZoneRing.Add(waiting, ZoneRing.Unpowered);
        airship.Root.Add(new Reveal(
            waiting, () => sign.airshipSignObject.IsActive && sign.airshipSignEnergyImage.Enabled));
    }

    private static void AddGangplank(Building airship, SceneObject finished)
    {
        var gangplank = airship.Root.Child("Gangplank", airship.RingAt with { X = 3 }).AsEntity();
        gangplank.WithZone(ZoneRing.Reach(gangplank, Vector3.Zero), BoardingSeconds, whileMoving: false);
        gangplank.Add(new _Portal { Value = new() { upgradableBuildingObject = airship.Root } });
        Sights.Glance(airship.Root, gangplank.Transform.LocalPosition, WholeShip);
        airship.Terrace.KeepClear(gangplank.Transform.Position, ZoneRing.Radius + 0.6f);

        var invitation = gangplank.Child("Invitation");
        ZoneRing.Add(invitation, ZoneRing.Visit);
        Sign.Simple(invitation, Sign.BelowRing, Icons.Airship, "Board", Palette.Leaf);
        gangplank.Add(new Reveal(invitation, () => finished.IsActive));
    }
}
