namespace Millhaven.Tests;

/// <summary>Reads and works screens as a player does, by paths of object names such as "Market/Wood".</summary>
public static class ScreenProbe
{
    /// <summary>The first name is a screen's; each further one may lie at any depth below the one before.</summary>
    public static UiRect Widget(this TestGame game, string path)
    {
        var names = path.Split('/');
        var found = game.Engine.Scenes.FindAll<Canvas>().First(canvas => canvas.Owner.Name == names[0]).Owner;
        foreach (var name in names.Skip(1))
            found = found.Tree(includeInactive: true).Skip(1).First(member => member.Name == name);
        return (UiRect)found.Transform;
    }

    public static Vector2 Middle(this UiRect rect) => rect.ToWorld(new Vector3(rect.Area.Center, 0)).AsVector2();

    public static void Click(this TestGame game, string path) => game.Run.Click(game.Widget(path).Middle());

    /// <summary>The texts that can be seen on and below a widget, joined by bars.</summary>
    public static string Read(this TestGame game, string path)
    {
        var labels = game.Widget(path).Owner.FindBelow<Label>();
        return string.Join('|', game.Engine.Ui.PlaceGraphics().ToArray()
            .Where(placed => placed is { Alpha: > 0, ToScreen.M11: > 0 })
            .Select(placed => placed.Graphic).OfType<Label>().Intersect(labels)
            .Select(label => label.Text));
    }

    public static void Point(this TestGame game, PointerAction action, Vector2 pixel)
    {
        game.Engine.Ui.Send(action, pixel);
        game.Run.Frames();
    }

    /// <summary>Raises an event, and lets the screens come to rest.</summary>
    public static void Raise(this TestGame game, ZkEvent zkEvent)
    {
        game.Get<IZkEventsService>().Broadcast(zkEvent);
        game.Run.Seconds(0.4f);
    }

    /// <summary>Collects the keys of each commit from now on that holds more than the play time.</summary>
    public static List<string[]> WatchCommits(this TestGame game)
    {
        var commits = new List<string[]>();
        game.Store.Saved += keys =>
        {
            if (keys.Except([SaveKeys.GameTime, SaveKeys.LevelTime]).Any())
                commits.Add([.. keys.Order(StringComparer.Ordinal)]);
        };
        return commits;
    }

    /// <summary>The box of the hero's body, as the screen shows it.</summary>
    public static Area BodyOnScreen(this SceneObject hero, Camera camera)
    {
        var body = hero.Get<CapsuleCollider>();
        var extents = new Vector3(body.Radius, body.Height / 2, body.Radius);
        var corners = Enumerable.Range(0, 8).Select(corner =>
        {
            var sign = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) * 2 - Vector3.One;
            return camera.ToScreen(hero.Transform.ToWorld(body.Center + (sign * extents))).AsVector2();
        }).ToList();
        var min = corners.Aggregate(Vector2.Min);
        return new Area(min, corners.Aggregate(Vector2.Max) - min);
    }

    /// <summary>The rectangle of pixels that a placed graphic covers.</summary>
    public static Area OnScreen(this PlacedGraphic placed)
    {
        var area = placed.Graphic.Rect.Area;
        Vector2[] corners = [area.Min, area.Max, new(area.X, area.Max.Y), new(area.Max.X, area.Y)];
        var points = corners.Select(corner => Vector2.Transform(corner, placed.ToScreen)).ToList();
        var min = points.Aggregate(Vector2.Min);
        return new Area(min, points.Aggregate(Vector2.Max) - min);
    }
}
