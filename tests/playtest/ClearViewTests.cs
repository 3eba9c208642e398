/*
 * An AutoPlayer plays one loop, and after each frame its callback decides whether the screen is
 * due for a look. Looks are queued for new tasks and popups and also happen at a steady interval.
 * FaultsOnScreen places the graphics, splits them into world and screen, and compares their
 * rectangles through the helpers at the end. The faults gather in a sorted set, so that one run
 * reports them together and in a steady order.
 */
namespace Millhaven.Tests;

/// <summary>Where the signs and labels of the world lie on the screen, against the interface and the hero.</summary>
public sealed class ClearViewTests
{
    /// <summary>When the tour takes its pictures: once a new task's card has turned, and once a popup is open.</summary>
    private const float TaskPictureSeconds = 3.2f;
    private const float PopupPictureSeconds = 0.5f;

    /// <summary>Between the pictures the look goes on, to catch the hero as it walks past signs.</summary>
    private const float LookEverySeconds = 2;

    [Fact]
    public void Over_a_loop_no_sign_lies_under_the_interface_or_over_the_hero_no_sum_over_a_sign_and_the_arrow_shows_alone()
    {
        using var game = new TestGame();
        var eyes = new Eyes(game.Engine);
        var timesheet = new Timesheet(eyes);
        // Ordered by due time, not by arrival: a task seen at 10 s is due at 13.2 s, and a popup
        // opened at 11 s comes before it, at 11.5 s.
        var due = new PriorityQueue<string, double>();
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var (tasks, popup, nextLook) = (0, (ZkScreen?)null, 0.0);

        var player = new AutoPlayer(game.Engine, () =>
        {
            game.Run.Frames();
            if (!eyes.IsPlayable || eyes.Loop > 0)
                return;

            var now = game.Engine.Clock.Time;
            timesheet.Note();
            // The number of tasks already queued doubles as the index of the next one. One is
            // queued per frame, so a second new entry waits for the frame after.
            if (timesheet.Entries.Count > tasks)
                due.Enqueue(timesheet.Entries[tasks++].Task.GetAnalyticsName(), now + TaskPictureSeconds);
            // The assignment inside the condition also notes that a popup has closed, so opening
            // the same one again queues a new picture.
            if (eyes.OpenPopup != popup && (popup = eyes.OpenPopup) is not null)
                due.Enqueue($"popup {popup._Name}", now + PopupPictureSeconds);

            while (due.TryPeek(out var picture, out var dueAt) && dueAt <= now)
                faults.UnionWith(FaultsOnScreen(game, eyes, due.Dequeue()));
            if (now >= nextLook)
            {
                faults.UnionWith(FaultsOnScreen(game, eyes, $"{now:0}s"));
                nextLook = now + LookEverySeconds;
            }
        });
        player.FinishLoop();

        // Without this a tour that saw hardly anything would pass for lack of faults.
        Assert.True(tasks > 20, $"The tour saw only {tasks} tasks.");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));
    }

    /// <summary>What a picture would show wrongly, each named with the graphic at fault.</summary>
    private static IEnumerable<string> FaultsOnScreen(TestGame game, Eyes eyes, string moment)
    {
        var camera = game.Engine.Stage.MainCamera!;
        // Graphics that are fully transparent cannot hide anything and are left out.
        var placed = game.Engine.Ui.PlaceGraphics().ToArray().Where(each => each.Alpha * each.Graphic.Color.A > 0);
        var (world, screen) = (placed.Where(InWorld).ToList(), placed.Where(each => !InWorld(each)).ToList());
        var hero = eyes.Hero;

        // Each interface element counts as one rectangle around its visible graphics. Elements
        // showing nothing have no area and drop out.
        var kept = Interface(game)
            .Select(element => (Name: element.Name, Area: Union(screen.Where(each => IsBelow(each, element)))))
            .Where(element => element.Area is not null)
            .Append(("the hero", hero.BodyOnScreen(camera)))
            .ToList();

        foreach (var each in world)
        {
            var area = each.OnScreen();
            foreach (var (name, keptArea) in kept)
            {
                // A ring's sign is read while the hero walks up through it, so over him it may pale but not hide him.
                var showsHimThrough = each.Alpha * each.Graphic.Color.A <= Sign.RingSignOverHero + 0.01f;
                // Spares the hero's own graphics, and signs pale enough to see him through. The
                // extra 0.01 absorbs rounding in the alpha.
                if (name == "the hero" && (IsBelow(each, hero) || showsHimThrough))
                    continue;
                if (Overlap(area, keptArea!.Value))
                    yield return $"{moment}: {PathOf(each.Graphic.Owner)} lies over {name}";
            }
        }

        // Sums are compared with all other world graphics, but not with each other.
        var labels = eyes.All<ResourceLabel>();
        var signs = world.Where(each => !labels.Exists(label => IsBelow(each, label)))
            .Select(ScreenProbe.OnScreen).ToList();
        foreach (var each in world.Where(each => labels.Exists(label => IsBelow(each, label))))
        {
            if (signs.Exists(sign => Overlap(each.OnScreen(), sign)))
                yield return $"{moment}: {PathOf(each.Graphic.Owner)} lies over a sign";
        }

        foreach (var arrow in eyes.All<NavigationArrow>())
        {
            var graphic = eyes.Read<NavigationArrow>(arrow).graphic.Owner;
            // A running mesh would place the arrow in the scene's depth, so it counts as a fault
            // wherever it stands.
            if (graphic.IsActive && graphic.FindBelow<MeshRenderer>().Any(mesh => mesh.IsRunning))
                yield return $"{moment}: the arrow stands among the scenery, where a building can hide it";

            // Empty while the arrow has no visible graphic, in which case nothing can lie against
            // it.
            var pointer = world.Where(each => IsBelow(each, graphic)).Select(ScreenProbe.OnScreen).ToList();
            foreach (var each in world.Where(each => !IsBelow(each, graphic)))
            {
                if (pointer.Exists(part => Overlap(each.OnScreen(), part)))
                    yield return $"{moment}: {PathOf(each.Graphic.Owner)} lies against the arrow";
            }
        }
    }

    /// <summary>The counters, the task card and the settings button, as a player knows them.</summary>
    private static IEnumerable<SceneObject> Interface(TestGame game)
    {
        var scenes = game.Engine.Scenes;
        return scenes.FindAll<CraftResourceCounterView>().Select(view => view.Owner)
            .Concat(scenes.FindAll<BackpackCapacityCounterView>().Select(view => view.Owner))
            .Concat(scenes.FindAll<EnergyCounterView>().Select(view => view.Owner))
            .Concat(scenes.FindAll<TaskPopupView>().Select(view => view.popUpRectTransform.Owner))
            .Concat(scenes.FindAll<ButtonView>()
                .Where(view => view.button == ZkButtons.Screens__Settings__Open)
                .Select(view => view.Owner));
    }

    /// <summary>
    /// The topmost canvas above the graphic decides, because each one found on the way up replaces
    /// the last. A graphic without any canvas counts as part of the screen.
    /// </summary>
    private static bool InWorld(PlacedGraphic placed)
    {
        Canvas? root = null;
        for (var above = placed.Graphic.Transform; above is not null; above = above.Parent)
            root = above.Owner.Find<Canvas>() ?? root;
        return root?.Mode == CanvasMode.World;
    }

    /// <summary>
    /// Starts at the graphic's own object, so a graphic that sits directly on the owner counts as
    /// below it.
    /// </summary>
    private static bool IsBelow(PlacedGraphic placed, SceneObject owner)
    {
        for (var above = placed.Graphic.Transform; above is not null; above = above.Parent)
        {
            if (above.Owner == owner)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The smallest rectangle around all the graphics, or null for none. Boxes from (0, 0) to (10,
    /// 10) and from (20, 5) to (30, 15) give position (0, 0) and size (30, 15), gap included.
    /// </summary>
    private static Area? Union(IEnumerable<PlacedGraphic> graphics)
    {
        var areas = graphics.Select(ScreenProbe.OnScreen).ToList();
        if (areas.Count == 0)
            return null;

        var min = areas.Select(area => area.Min).Aggregate(Vector2.Min);
        return new Area(min, areas.Select(area => area.Max).Aggregate(Vector2.Max) - min);
    }

    /// <summary>
    /// Touching edges do not count: a box ending at x = 10 and one starting there are apart.
    /// </summary>
    private static bool Overlap(Area a, Area b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>
    /// Climbs to the root first, so the path reads from the root down to the object and tells apart
    /// graphics that share a name.
    /// </summary>
    private static string PathOf(SceneObject thing) =>
        thing.Transform.Parent is { } parent ? $"{PathOf(parent.Owner)}/{thing.Name}" : thing.Name;
}
