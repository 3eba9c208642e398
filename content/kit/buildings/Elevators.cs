namespace Millhaven.Content;

/// <summary>Wires up the elevators, each of which finishes a stage and opens the next.</summary>
public static class Elevators
{
    private const float ShaftWidth = 3.8f;
    private const float LandingLength = 3.6f;
    private const float PlatformOffset = 0.02f;

    /// <summary>The ring on the platform is drawn smaller than others, to leave the platform's rim bare.</summary>
    private const float MarkScale = 0.8f;

    /// <summary>
    /// How far beyond the platform's front the shaft's zone reaches toward the camera. The zone is an upright column
    /// round the platform, which grows as wide as it reaches forward: this is as far as it reaches before it would take
    /// a hero beside the platform's front corners, where his figure is drawn clear of the mark.
    /// </summary>
    public const float InFrontOfPlatform = 1.04f;

    /// <summary>An elevator at the foot of the cliff that lies just behind it.</summary>
    public static Building Elevator(this Terrace lower, Terrace upper, string name, Vector2 at, Price price)
    {
        var model = BuildingModels.Elevator with { Name = name };
        var rise = upper.Height - lower.Height;
        var elevator = Building.On(lower, new Lot(model, at));
        var root = elevator.Root;

        var levels = LevelLooks.Build(root, model, topLevel: 1);
        elevator.WithLevels(levels, [price]).Rises(name, [.. model.Pieces[..^1], model.Pieces[^1] + Landing(rise)]);

        var platform = root.Piece("Elevator Platform", BuildingModels.ElevatorPlatform);
        root.Add(new Reveal(platform, () => !levels[0].IsActive));
        root.Add(new _UpdateLevel { Value = new() { level = upper.Stage } });
        root.Add(new _Elevator
        {
            Value = new()
            {
                elevatorGraphic = platform.Transform,
                downElevatorLevel = lower.Stage,
                upElevatorLevel = upper.Stage,
                startPos = root.Child("Lower Floor", new Vector3(0, PlatformOffset, 0)).Transform,
                endPos = root.Child("Upper Floor", new Vector3(0, rise, 0)).Transform,
                elevatorPlatformOffset = PlatformOffset,
                wayOff = Vector3.Transform(Vector3.UnitZ, root.Transform.Rotation),
                elevatorLockObstacle = root.Add(new NavigationObstacle { Size = new Vector3(ShaftWidth) }),
            },
        });

        AddShaft(root, rise);
        var mark = ZoneRing.Add(platform.Child("Mark", new Vector3(0, 0.03f, 0)), ZoneRing.Visit);
        mark.Transform.LocalScale = new(MarkScale);
        AddArrival(root, platform, rise, name);
        AddLandingFloor(upper, at);
        return elevator;
    }

    private static void AddShaft(SceneObject root, float rise)
    {
        foreach (var side in (float[])[-1, 1])
        {
            var center = new Vector3(side * ((ShaftWidth / 2) + 0.2f), 0, 0);
            root.Add(new NavigationObstacle { Center = center, Size = new Vector3(0.4f, 1, ShaftWidth + 0.8f) });
        }

        var backWall = new Vector3(ShaftWidth + 0.8f, 1, 1);
        root.Add(new NavigationObstacle { Center = new Vector3(0, 0, (ShaftWidth + 1) / 2), Size = backWall });

        // The zone holds the rider all the way, or arriving would count as a new visit and start the ride back.
        // It is a column from the lower floor to the upper one over the platform, which takes a hero with a boot on
        // the platform, though its ring is drawn smaller to leave the rim bare. Like a ring's, it reaches further
        // toward the camera, which an elevator always faces, where his figure is drawn over the platform's ring.
        var forward = InFrontOfPlatform / 2;
        var radius = (ShaftWidth / 2) + Hero.FootReach - Hero.Radius + forward;
        var reach = new CapsuleCollider
        {
            Radius = radius,
            Height = rise + 2 + (2 * radius),
            Center = new Vector3(0, (rise / 2) + 1, -forward),
        };
        var shaft = root.Child("Shaft").AsEntity().WithZone(reach, delaySeconds: 0.3f, whileMoving: true);
        shaft.Add(new _ElevatorMoving { Value = new() { elevatorObject = root } });
    }

    /// <summary>
    /// From the camera, a platform at the top of its shaft looks much as it does at the foot. So a sign that names the
    /// stage springs up on the landing ahead as the platform arrives, and shows the way off it for as long as it is up.
    /// An elevator is named for the stage that it rises to.
    /// </summary>
    private static void AddArrival(SceneObject root, SceneObject platform, float rise, string name)
    {
        var arrival = root.Child("Arrival", new Vector3(0, rise, (ShaftWidth / 2) + LandingLength));
        Sign.Simple(arrival, new Vector3(0, 1.2f, 0), Icons.Elevator, name.Split(' ')[0], Palette.Leaf);
        root.Add(new Reveal(arrival, () =>
            platform.IsActive && platform.Transform.Position.Y - root.Transform.Position.Y >= rise - 0.01f));
    }

    private static void AddLandingFloor(Terrace upper, Vector2 at)
    {
        var floor =
            new Area(at - new Vector2(ShaftWidth / 2), new Vector2(ShaftWidth, ShaftWidth + LandingLength + 1.5f));
        upper.Floor(floor);
        upper.KeepClear(upper.At(new Vector2(at.X, floor.Max.Y - 1)), 3);
    }

    private static Action<MeshBuilder> Landing(float rise) => mesh =>
    {
        const int Planks = 6;
        const float Pitch = LandingLength / Planks;
        for (var plank = 0; plank < Planks; plank++)
        {
            mesh.At(0, rise - 0.14f, (ShaftWidth / 2) + ((plank + 0.5f) * Pitch))
                .Block(ShaftWidth, 0.2f, Pitch - 0.05f, Palette.Plank.Shade(plank % 2 == 0 ? 1 : 0.93f));
        }
    };
}
