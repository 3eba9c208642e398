namespace Millhaven.Content;

/// <summary>Wires up a building's need for energy, and the cable that brings it.</summary>
public static class Power
{
    private const float PoleHeight = 3.15f;
    private const int PointsPerSpan = 5;
    private const float SagPerMetre = 0.05f;

    /// <summary>
    /// Where the energy still needed is shown: in the middle of the grey ring, so that it is never read as the need
    /// of the building in front, whose roof a sign below the ring can reach over. A hero who waits in the ring
    /// stands just there, and still reads it through him.
    /// </summary>
    private static readonly Vector3 InRing = new(0, 0.5f, 0);

    private static readonly Material Live = new() { Tint = Palette.Gold };
    private static readonly Material Dead = new() { Tint = Palette.Iron };

    /// <summary>Sets the energy needed for each level, from level 1 on.</summary>
    public static Building NeedsEnergy(this Building building, params int[] limits)
    {
        var unpowered = building.AtRing("Unpowered").Hidden();
        ZoneRing.Add(unpowered, ZoneRing.Unpowered);
        var counter = Sign.Simple(unpowered, InRing, Icons.Energy, "0", Palette.Red, isRingSign: true);

        // The last limit also counts at the top level, where it has been met already.
        building.Root.Add(new _EnergyLimit { Value = new() { energyLimitValues = limits } });
        building.Root.Add(new _EnergyLimitCounterGraphic
        {
            Value = new() { zoneObject = unpowered, counter = counter },
        });
        return building;
    }

    /// <summary>Raises a pole at each place and returns their tops, for a cable to run over.</summary>
    public static Vector3[] Poles(this Terrace terrace, params Vector2[] places) => Array.ConvertAll(places, at =>
    {
        var pole = terrace.Place("Pole", at);
        pole.Piece("Cable Pole", BuildingModels.CablePole);
        pole.Add(new NavigationObstacle { Radius = 0.2f });
        terrace.KeepClear(pole.Transform.Position, 0.6f);
        return pole.Transform.Position with { Y = terrace.Height + PoleHeight };
    });

    /// <summary>Strings the building's cable over the tops of some poles, beginning at the mill's end.</summary>
    public static Building CabledOver(this Building building, params Vector3[] tops)
    {
        // A cable grows out of its own origin.
        var cable = new SceneObject($"{building.Root.Name} Cable");
        cable.Transform.Position = tops[0];

        List<Vector3> points = [Vector3.Zero];
        foreach (var (from, to) in tops.Zip(tops.Skip(1)))
        {
            for (var step = 1; step <= PointsPerSpan; step++)
            {
                var t = (float)step / PointsPerSpan;
                var sag = SagPerMetre * Vector3.Distance(from, to) * 4 * t * (1 - t);
                points.Add(Vector3.Lerp(from, to, t) - new Vector3(0, sag, 0) - tops[0]);
            }
        }

        building.Root.Add(new _Cable
        {
            Value = new()
            {
                cableLineRenderer = cable.Add(new LineRenderer { Width = 0.13f }),
                cableMatOn = Live,
                cableMatOff = Dead,
                animationSpeed = 0.1f,
                cablePoints = [.. points],
            },
        });
        return building;
    }
}
