/*
 * Runs the game at chosen sizes and places and checks, in pixels, where its displays, hints,
 * shortage notice and ring signs stand. The layout tests start a game, raise an event or move the
 * hero, let some time pass so that things settle, and then read what is shown. Widgets, the hero's
 * figure and rings on the ground are all brought to an Area on the screen, so that Overlap can
 * compare any two of them. The last test needs no game: it paints a shape and measures its
 * coverage from the pixels.
 */
namespace Millhaven.Tests;

public sealed class ScreenLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(900, 900)]
    public void The_displays_stay_on_the_screen_and_clear_of_each_other(int width, int height)
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        game.Engine.Display.Resize(width, height);
        game.Get<IZkUIService>().ShowScreen(ZkScreens.Screens__Task);
        game.Raise(ZkEvents.UI__ShowUpgradePlayerPopup);

        // The card is checked against the game's displays and then against the popup's. The two
        // groups are not compared with each other, so a popup may lie over the displays of the
        // game.
        AssertApart("Task/Card", "Game/Resources", "Game/Limits", "Game/Settings", "Game/Walk hint");
        AssertApart("Task/Card", "Upgrades/Wallet", "Upgrades/Banner", "Upgrades/Close", "Upgrades/Speed");

        void AssertApart(params string[] paths)
        {
            var boxes = paths.Select(path => (Path: path, Pixels: Pixels(game.Widget(path)))).ToList();
            var screen = new Area(0, 0, width, height);
            Assert.All(boxes, box => Assert.True(screen.Contains(box.Pixels.Min) && screen.Contains(box.Pixels.Max)));
            // A box overlaps itself, so a single match means that it is clear of the others. A box
            // without width or height matches nothing, not even itself, and fails as well.
            Assert.All(boxes, box => Assert.Single(boxes, other => Overlap(box.Pixels, other.Pixels)));
        }
    }

    [Fact]
    public void The_walking_hint_stays_until_the_player_has_walked()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        game.Run.Seconds(5);
        Assert.Equal("Drag anywhere to walk", game.Read("Game/Walk hint"));

        // The press lands on the hint itself, so the hint must not keep the drag from reaching the
        // controls that walk the hero.
        game.Point(PointerAction.Down, game.Widget("Game/Walk hint").Middle());
        game.Point(PointerAction.Move, Vector2.Zero);
        game.Run.Seconds(1);
        Assert.Equal("", game.Read("Game/Walk hint"));
    }

    [Fact]
    public void The_walking_hint_makes_way_while_a_notice_shows()
    {
        using var game = new TestGame(TestGame.Level(() => ShortageNotice.AttachTo(new SceneObject("Hero"))));
        game.Run.Seconds(1);
        game.Resources.NotEnoughResource(ZkTags.Resource__Wood);
        game.Run.Seconds(1);
        Assert.Equal("", game.Read("Game/Walk hint"));

        // With the second before it, this makes 3.5 seconds since the notice was raised, by when
        // it must have gone and given the hint its place back.
        game.Run.Seconds(2.5f);
        Assert.Equal("Drag anywhere to walk", game.Read("Game/Walk hint"));
    }

    /// <summary>
    /// The notice that something runs short stands where it covers no ring and no sign, nor the hero: before his feet
    /// where that is clear, beside him or over his head where a ring lies there, as the summit's market ring does
    /// before a hero who stands above it.
    /// </summary>
    [Theory]
    [InlineData("Summit market", 0, 5)]
    [InlineData("Summit market", 0, 0)]
    [InlineData("Summit market", -4, 2)]
    [InlineData("Quarry market", -4, 5)]
    [InlineData("Cottage", 3, 3)]
    public void The_shortage_notice_covers_no_ring_no_sign_and_not_the_hero(string building, float right, float behind)
    {
        using var game = new TestGame();
        var scenes = game.Engine.Scenes;
        var hero = scenes.FindAll<_Player>().Single().Owner;
        var ring = scenes.FindAll<AimedReach>().Single(reach => reach.Owner.Name == building).Ring;
        // The offsets run along X and Z: (0, 5) puts the hero five units beyond the ring, which
        // then lies before his feet, and (0, 0) puts him in its middle.
        hero.Transform.Position = ring + new Vector3(right, 0, behind);
        game.Run.Seconds(3);

        game.Resources.NotEnoughResource(ZkTags.Resource__Rock);
        game.Run.Seconds(1);

        var camera = game.Engine.Stage.MainCamera!;
        var placed = game.Engine.Ui.PlaceGraphics().ToArray();
        var backing = game.Widget("Shortage notice/Backing").Owner;
        var notice = placed.Single(each => each.Graphic.Owner == backing).OnScreen();
        // Signs are the graphics on canvases that stand in the world. The notice's own canvas is
        // left out, or it would count as covering itself, and so are graphics too clear to be
        // seen.
        var signs = placed
            .Where(each => each is { Alpha: > 0, Graphic.Color.A: > 0 }
                && each.Graphic.Owner.FindAbove<Canvas>() is
                { Mode: CanvasMode.World, Owner.Name: not "Shortage notice" })
            .Select(each => (What: each.Graphic.Owner.Name, Area: each.OnScreen()));
        // Rings that are switched off are not drawn, so the notice may lie over their places. The
        // parent's name goes along so that a failure tells which ring was covered.
        var rings = scenes.FindAll<KeptClear>()
            .Where(kept => kept is { Owner: { Name: "Ring", IsActiveInHierarchy: true } })
            .Select(kept => (What: $"ring {kept.Transform.Parent!.Owner.Name}", Area: RingOnScreen(kept, camera)));

        Assert.True(new Area(Vector2.Zero, game.Engine.Display.Size).Contains(notice.Min));
        Assert.True(new Area(Vector2.Zero, game.Engine.Display.Size).Contains(notice.Max));
        Assert.False(Overlap(notice, hero.BodyOnScreen(camera)), "The notice covers the hero.");
        Assert.Empty(signs.Concat(rings).Where(each => Overlap(notice, each.Area)).Select(each => each.What));
    }

    /// <summary>
    /// While the camera frames something else, such as the airship over its ring, the hero can stand low on the
    /// screen, below what it shows: the notice then stands beside him, on the screen and level with him, where it
    /// covers neither him nor what lies above him.
    /// </summary>
    [Fact]
    public void The_shortage_notice_stands_beside_a_hero_low_on_the_screen_clear_of_him_and_of_what_the_camera_shows()
    {
        using var game = new TestGame();
        var hero = game.Engine.Scenes.FindAll<_Player>().Single().Owner;
        game.Run.Seconds(1);
        var world = hero.Get<_CameraTarget>().World!;
        Assert.True(world.TryGetEntity(hero, out var entity));
        // Without priority the hero no longer draws the camera after him. A frame passes before he
        // is moved, so that the camera has taken this in and he sinks toward the bottom of the
        // screen.
        world.Pool<CameraTarget>().Get(entity).priority = 0;
        game.Run.Frames();
        hero.Transform.Position += Hero.TowardCamera * 5;
        game.Run.Frames();
        var camera = game.Engine.Stage.MainCamera!;
        // Makes sure of the scene before the notice is tested. Screen heights grow upward, so on a
        // screen 720 pixels high he must stand below 180.
        Assert.True(camera.ToScreen(hero.Transform.Position).Y < game.Engine.Display.Size.Y / 4);

        game.Resources.NotEnoughResource(ZkTags.Resource__Rock);
        game.Run.Seconds(1);

        var backing = game.Widget("Shortage notice/Backing").Owner;
        var placed = game.Engine.Ui.PlaceGraphics().ToArray().Single(each => each.Graphic.Owner == backing);
        var notice = placed.OnScreen();
        var body = hero.BodyOnScreen(camera);
        Assert.True(new Area(Vector2.Zero, game.Engine.Display.Size).Contains(notice.Min));
        Assert.True(new Area(Vector2.Zero, game.Engine.Display.Size).Contains(notice.Max));
        Assert.False(Overlap(notice, body));
        Assert.True(notice.Max.Y <= body.Max.Y, $"The notice reaches up to {notice.Max.Y}, over his cap at {body.Max.Y}.");
    }

    /// <summary>
    /// A ring's sign is read while the hero walks up to the ring, through the very place where it stands, and while he
    /// waits in it, as he does in a ring that takes nothing for want of energy: it steps aside from his figure, and
    /// stays whole, and it is back beside its ring once he has gone.
    /// </summary>
    [Theory]
    [InlineData("Cottage", "Zone", -3.7f)]
    [InlineData("Sawmill", "Unpowered", 0)]
    public void The_sign_of_a_ring_stays_whole_and_clear_of_the_hero_who_walks_up_to_it(
        string building, string part, float before)
    {
        using var game = new TestGame();
        var reach = game.Engine.Scenes.FindAll<AimedReach>().Single(each => each.Owner.Name == building);
        var hero = game.Engine.Scenes.FindAll<_Player>().Single().Owner;
        // The named part and everything under it, hidden members too, so that the set still holds
        // when some of them are switched on later; Shown picks out those that are drawn.
        var sign = reach.Owner.Tree(includeInactive: true).First(member => member.Name == part)
            .Tree(includeInactive: true).ToHashSet();
        var camera = game.Engine.Stage.MainCamera!;
        var beside = reach.Ring + new Vector3(7, 0, before);
        var spot = reach.Ring + new Vector3(0, 0, before);

        hero.Transform.Position = beside;
        game.Run.Seconds(3);
        // Taken with the hero seven units to the side, as the measure for where the sign must
        // return to.
        var apart = SignFromRing();
        hero.Transform.Position = spot;
        game.Run.Seconds(2);

        var shown = Shown();
        var body = hero.BodyOnScreen(camera);
        // The checks below pass on an empty list, so a sign that vanished would go unnoticed
        // without this one.
        Assert.NotEmpty(shown);
        Assert.All(shown, each => Assert.False(Overlap(each.OnScreen(), body), each.Graphic.Owner.Name));
        Assert.All(shown, each => Assert.Equal(1, each.Alpha));

        hero.Transform.Position = beside;
        game.Run.Seconds(2);
        Assert.Equal(apart, SignFromRing(), new AreaComparer(tolerance: 1));

        List<PlacedGraphic> Shown() => [.. game.Engine.Ui.PlaceGraphics().ToArray()
            .Where(each => sign.Contains(each.Graphic.Owner) && each.Graphic.Color.A > 0)];

        List<Area> SignFromRing()
        {
            // Places are measured from the ring's own point on the screen, so a shift of the
            // camera between two looks does not count as a move of the sign.
            var ring = camera.ToScreen(reach.Ring).AsVector2();
            return [.. Shown().Select(each => each.OnScreen())
                .Select(area => area with { X = area.X - ring.X, Y = area.Y - ring.Y })];
        }
    }

    [Fact]
    public void A_painted_shape_covers_its_area_and_its_soft_edge_keeps_its_colour()
    {
        // The diamond's diagonals are both 80, which makes its area 80 * 80 / 2 = 3200; the hole
        // of radius 10 takes about 314 from it.
        var frame = Shape.Polygon((50, 10), (90, 50), (50, 90), (10, 50)) - Shape.Circle(50, 50, 10);
        var pixels = Painting.Sprite(100, 100, 2, p => p.Fill(frame, Palette.Red)).Texture.Paint();

        // At two pixels to a unit, four pixels make one unit of area. Alpha is summed as a share
        // of full cover, so half-covered edge pixels count by half, and the total should be about
        // 2886.
        Assert.Equal(3200 - (Math.PI * 100), pixels.Sum(pixel => pixel.A / 255.0) / 4, tolerance: 5);
        Assert.Contains(pixels, pixel => pixel.A is > 50 and < 200);
        // Even wholly clear pixels must hold the red, or a blend with their neighbours would draw
        // a tinge of another colour along the edge.
        Assert.All(pixels, pixel => Assert.Equal(Palette.Red.ToPixel(), pixel with { A = 255 }));
    }

    private static Area Pixels(UiRect rect)
    {
        // Works outward from the middle, so the rectangle's pivot does not matter: a size of 200
        // by 100 at scale 0.5 around (300, 200) gives 100 by 50 pixels from (250, 175).
        var size = rect.Size * rect.Scale.AsVector2();
        return new Area(rect.Middle() - (size / 2), size);
    }

    /// <summary>The rectangle of pixels that holds a ring on the ground, as far as its drawing reaches.</summary>
    private static Area RingOnScreen(KeptClear ring, Camera camera)
    {
        // Projects the corners of the square on the ground that encloses the ring. The box around
        // them can be somewhat larger than the ring itself, which makes the test stricter.
        var corners = new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }
            .Select(corner => new Vector3(corner.Item1, 0, corner.Item2) * ZoneRing.OuterEdge)
            .Select(corner => camera.ToScreen(ring.Transform.Position + corner))
            .ToList();
        // A corner nearer than the near plane has no usable place on the screen. The default area
        // is a point at the origin, which a notice within the screen cannot overlap, so such a
        // ring drops out.
        if (corners.Any(corner => corner.Z < camera.Near))
            return default;

        var min = corners.Select(corner => corner.AsVector2()).Aggregate(Vector2.Min);
        return new Area(min, corners.Select(corner => corner.AsVector2()).Aggregate(Vector2.Max) - min);
    }

    private sealed class AreaComparer(float tolerance) : IEqualityComparer<Area>
    {
        public bool Equals(Area a, Area b) =>
            Vector2.Distance(a.Min, b.Min) <= tolerance && Vector2.Distance(a.Max, b.Max) <= tolerance;

        /// <summary>
        /// Areas within the tolerance of each other count as equal and must share a hash, and only
        /// a constant promises that.
        /// </summary>
        public int GetHashCode(Area area) => 0;
    }

    /// <summary>
    /// The comparisons are strict, so areas that merely touch are apart: one that ends at 10 does
    /// not overlap one that begins there.
    /// </summary>
    private static bool Overlap(Area a, Area b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);
}
