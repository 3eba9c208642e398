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

        AssertApart("Task/Card", "Game/Resources", "Game/Limits", "Game/Settings", "Game/Walk hint");
        AssertApart("Task/Card", "Upgrades/Wallet", "Upgrades/Banner", "Upgrades/Close", "Upgrades/Speed");

        void AssertApart(params string[] paths)
        {
            var boxes = paths.Select(path => (Path: path, Pixels: Pixels(game.Widget(path)))).ToList();
            var screen = new Area(0, 0, width, height);
            Assert.All(boxes, box => Assert.True(screen.Contains(box.Pixels.Min) && screen.Contains(box.Pixels.Max)));
            Assert.All(boxes, box => Assert.Single(boxes, other => Overlap(box.Pixels, other.Pixels)));
        }
    }

    [Fact]
    public void The_walking_hint_stays_until_the_player_has_walked()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        game.Run.Seconds(5);
        Assert.Equal("Drag anywhere to walk", game.Read("Game/Walk hint"));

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

        game.Run.Seconds(2.5f);
        Assert.Equal("Drag anywhere to walk", game.Read("Game/Walk hint"));
    }

    /// <summary>
    /// The shortage notice stands before the hero's feet, toward the camera, unless the ring that the task leads to
    /// lies there, where the notice would cover it or its sign: then it stands over his head.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    [InlineData(12, false)]
    public void The_shortage_notice_keeps_off_the_ring_that_the_task_leads_to(float behindRing, bool overHead)
    {
        using var game = new TestGame();
        var scenes = game.Engine.Scenes;
        var hero = scenes.FindAll<_Player>().Single().Owner;
        var notice = hero.Transform.Children.Single(child => child.Owner.Name == "Shortage notice");
        var arrow = scenes.FindAll<_NavigationArrow>().Single();
        Assert.True(arrow.World!.TryGetEntity(arrow.Owner, out var entity));
        var quarryMarket = scenes.FindAll<AimedReach>().Single(reach => reach.Owner.Name == "Quarry market");
        arrow.World!.Pool<NavigationArrow>().Get(entity).currentTarget = quarryMarket.Owner.Transform;

        hero.Transform.Position = quarryMarket.Ring + new Vector3(-4, 0, behindRing);
        game.Run.Frames();

        Assert.Equal(overHead, notice.LocalPosition.Y > Hero.Height);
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
        world.Pool<CameraTarget>().Get(entity).priority = 0;
        game.Run.Frames();
        hero.Transform.Position += Hero.TowardCamera * 5;
        game.Run.Frames();
        var camera = game.Engine.Stage.MainCamera!;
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
    /// The energy that a ring still needs is shown in its middle, where a hero who waits in it stands: over him it
    /// pales, and he can still read why the ring takes nothing.
    /// </summary>
    [Fact]
    public void The_hero_who_waits_in_a_ring_without_energy_can_read_what_it_needs()
    {
        using var game = new TestGame();
        var sawmill = game.Engine.Scenes.FindAll<AimedReach>().Single(reach => reach.Owner.Name == "Sawmill");
        var hero = game.Engine.Scenes.FindAll<_Player>().Single().Owner;
        hero.Transform.Position = sawmill.Ring;
        game.Run.Seconds(2);

        var unpowered = sawmill.Owner.Tree(includeInactive: true).First(member => member.Name == "Unpowered");
        var sign = unpowered.Tree(includeInactive: true).ToHashSet();
        var body = hero.BodyOnScreen(game.Engine.Stage.MainCamera!);
        var over = game.Engine.Ui.PlaceGraphics().ToArray()
            .Where(each => sign.Contains(each.Graphic.Owner) && Overlap(each.OnScreen(), body))
            .ToList();
        Assert.NotEmpty(over);
        Assert.All(over, each => Assert.True(each.Alpha >= Sign.RingSignOverHero - 0.01f, $"{each.Alpha}"));
    }

    [Fact]
    public void A_painted_shape_covers_its_area_and_its_soft_edge_keeps_its_colour()
    {
        var frame = Shape.Polygon((50, 10), (90, 50), (50, 90), (10, 50)) - Shape.Circle(50, 50, 10);
        var pixels = Painting.Sprite(100, 100, 2, p => p.Fill(frame, Palette.Red)).Texture.Paint();

        Assert.Equal(3200 - (Math.PI * 100), pixels.Sum(pixel => pixel.A / 255.0) / 4, tolerance: 5);
        Assert.Contains(pixels, pixel => pixel.A is > 50 and < 200);
        Assert.All(pixels, pixel => Assert.Equal(Palette.Red.ToPixel(), pixel with { A = 255 }));
    }

    private static Area Pixels(UiRect rect)
    {
        var size = rect.Size * rect.Scale.AsVector2();
        return new Area(rect.Middle() - (size / 2), size);
    }

    private static bool Overlap(Area a, Area b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);
}
