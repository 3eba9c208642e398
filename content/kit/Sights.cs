namespace Millhaven.Content;

/// <summary>Wires up what is only there to be seen or heard.</summary>
public static class Sights
{
    /// <summary>A ring from which the camera looks at a far place for as long as the hero stands in it.</summary>
    public static void Lookout(this Terrace terrace, Vector2 at, Vector3 sight)
    {
        var spot = terrace.Place("Lookout", at);
        ZoneRing.Add(spot, ZoneRing.Sight);
        spot.Piece("Spyglass", Spyglass, new Vector3(0, 0, ZoneRing.Radius + 0.5f))
            .Add(new NavigationObstacle { Radius = 0.4f });
        terrace.KeepClear(spot.Transform.Position, ZoneRing.Radius + 1);
        Glance(spot, ringAt: Vector3.Zero, sight - spot.Transform.Position);
    }

    /// <summary>
    /// Turns the camera to a sight while the hero stands still in a ring. Both are in the owner's space.
    /// </summary>
    public static void Glance(SceneObject owner, Vector3 ringAt, Vector3 sight)
    {
        // The camera goes to the entity, so the entity stands at the sight and reaches back with its trigger.
        var view = owner.Child("Sight", sight).AsEntity();
        view.WithZone(ZoneRing.Reach(view, ringAt - sight), delaySeconds: 0.3f, whileMoving: false);
        view.Add(new _InteractiveCameraTarget { Value = new() { priority = 5 } });
    }

    public static void WaterSound(Vector3 at)
    {
        var water = new SceneObject("Water Sound").AsEntity();
        water.Transform.Position = at;
        water.Add(new _WaterSoundController { Value = new() { soundTransform = water.Transform } });
    }

    private static void Spyglass(MeshBuilder mesh)
    {
        var mount = new Vector3(0, 1.5f, 0);
        for (var leg = 0; leg < 3; leg++)
            mesh.Turned(leg * 120).Rod(new Vector3(0, 0, 0.6f), mount, 0.08f, Palette.Bark);

        var tube = mesh.At(mount).Turned(yaw: -35, pitch: 68).At(0, -0.7f, 0);
        tube.Cylinder(0.13f, 0.6f, Palette.Gold);
        tube.At(0, 0.6f, 0).Cylinder(0.2f, 0.9f, Palette.Blue, topRadius: 0.26f);
        tube.At(0, 1.5f, 0).Cylinder(0.31f, 0.18f, Palette.Gold);
    }
}
