/*
 * Checks layout, pointer input and the drawing of signs through the engine's user interface,
 * without a window to look at. Button and Screen build canvases on the screen, and Sign builds a
 * canvas in the world whose size and place are given in pixels. Input tests send presses and count
 * clicks in _clicks. Sign tests read PlaceGraphics through PlaceOf and AlphaOf, which find the one
 * graphic that belongs to a sign.
 */
namespace Millhaven.Tests;

public sealed class UserInterfaceTests
{
    /// <summary>
    /// The middle of a 1280 by 720 display, which lies on the button that Button places.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private int _clicks;

    /// <summary>
    /// The centre lies 20 + 50 units left of the corner and 20 + 25 above it, so 1280 by 720 gives
    /// (1210, 675). At 2560 by 1440 the distances double, and at 270 by 600 they halve. A size of 0
    /// by 0 gives the same place as 1280 by 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1210, 675)]
    [InlineData(2560, 1440, 2420, 1350)]
    [InlineData(270, 600, 235, 577.5f)]
    [InlineData(0, 0, 1210, 675)]
    public void A_button_pinned_to_a_corner_follows_the_window(int width, int height, float x, float y)
    {
        using var run = new TestRun();
        var button = Button(Screen()).Pin(Vector2.One, new(-20), new(100, 50));
        var face = button.Child("face").Stretch(5);

        run.Engine.Display.Resize(width, height);
        run.Click(new(x, y));
        // Lands 110 pixels to the left, beyond the button's half width even at double scale, so
        // the count must stay at 1.
        run.Click(new(x - 110, y));

        Assert.Equal(new(x, y), face.ToScreen());
        Assert.True(face.TryFromScreen(new(x, y), null, out var local) && local.Length() < 1e-3f);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    public void A_panel_on_a_higher_canvas_takes_the_press_while_it_blocks_input(
        bool blocks, bool interactable, int clicks)
    {
        using var run = new TestRun();
        var popup = Screen(order: 1);
        // A group that blocks input but is not interactable still swallows the press: neither its
        // own toggle nor the button below reacts.
        popup.Owner.Add(new PanelGroup { BlocksInput = blocks, Interactable = interactable });
        var shade = popup.Child("shade").Stretch().Owner;
        shade.Add(new Image { CatchesPointer = true });
        var toggle = shade.Add<Toggle>();
        Button(Screen());

        run.Click(Middle);

        Assert.Equal((clicks, blocks && interactable), (_clicks, toggle.IsOn));
    }

    [Fact]
    public void A_press_is_always_released_but_clicks_only_if_it_ends_on_the_same_live_button()
    {
        using var run = new TestRun();
        var button = Button(Screen()).Owner.Get<Button>();
        void Send(PointerAction action, Vector2 pixel)
        {
            run.Engine.Ui.Send(action, pixel);
            run.Frames();
        }

        Send(PointerAction.Down, Middle);
        Assert.True(button.IsPressed);
        // Three presses that must not click: one released elsewhere, one begun elsewhere, and one
        // whose button is switched off before the release. The last must also leave the button
        // unpressed.
        Send(PointerAction.Up, default);

        Send(PointerAction.Down, default);
        Send(PointerAction.Up, Middle);

        Send(PointerAction.Down, Middle);
        button.Owner.SetActive(false);
        Send(PointerAction.Up, Middle);

        Assert.Equal((0, false), (_clicks, button.IsPressed));
    }

    [Fact]
    public void Signs_in_the_world_lie_under_the_screen_nearest_last_and_groups_fade_what_is_below_them()
    {
        using var run = new TestRun();
        new SceneObject("camera").Add<Camera>();
        var screen = Screen();
        screen.Owner.Add(new PanelGroup { Alpha = 0.5f });
        Button(screen).Owner.Add(new PanelGroup { Alpha = 0.5f });
        foreach (var (name, depth) in new[] { ("near", 10), ("far", 20), ("behind", -10) })
        {
            var sign = UiRect.Create(name);
            sign.Position = new(0, 0, depth);
            sign.Owner.Add(new Canvas { Mode = CanvasMode.World }).Owner.Add<Label>();
        }

        var placed =
            run.Engine.Ui.PlaceGraphics().ToArray().Select(graphic => (graphic.Graphic.Owner.Name, graphic.Alpha));

        // The order is that of drawing: the farther sign first, the screen last, and the sign
        // behind the camera left out. The alphas of nested groups multiply, 0.5 × 0.5 = 0.25.
        Assert.Equal([("far", 1), ("near", 1), ("button", 0.25f)], placed);
    }

    [Theory]
    [InlineData(-10, 0)]
    [InlineData(0, 0)]
    [InlineData(6, 0.5f)]
    [InlineData(12, 1)]
    [InlineData(40, 1)]
    public void A_sign_in_the_world_fades_as_it_nears_what_the_screen_keeps_clear(float gap, float alpha)
    {
        using var run = new TestRun();
        var camera = new SceneObject("camera").Add<Camera>();
        var button = Button(Screen()).Owner;
        button.Add<KeptClear>();
        // The button reaches 50 pixels from the middle and the sign is 20 wide, so adding 10 makes
        // gap the free space between their edges. A gap of 12 or more leaves the sign whole, and 6
        // leaves half.
        var sign = Sign(camera, "sign", pixelsRight: 50 + gap + 10);
        // The least share does not hold against something kept clear on the screen: this sign has
        // to fade just as far as the plain one.
        var read = Sign(camera, "read", pixelsRight: 50 + gap + 10, leastShare: 0.7f);

        Assert.Equal(alpha, AlphaOf(run, sign), 3);
        Assert.Equal(alpha, AlphaOf(run, read), 3);

        button.SetActive(false);
        Assert.Equal(1, AlphaOf(run, sign));
    }

    [Fact]
    public void A_box_in_the_world_is_kept_clear_of_all_signs_but_its_own_and_a_sign_fades_over_one_of_higher_precedence()
    {
        using var run = new TestRun();
        var camera = new SceneObject("camera").Add<Camera>();
        var hero = new SceneObject("hero");
        hero.Transform.Position = new Vector3(0, 0, 10);
        hero.Add(new KeptClear { Box = new Box(Vector3.Zero, new Vector3(0.5f)) });
        var own = Sign(camera, "own", pixelsRight: 0);
        // Belonging to the hero's tree exempts this sign from his box, while "other" at the same
        // spot fades to 0.
        own.SetParent(hero.Transform);
        var other = Sign(camera, "other", pixelsRight: 0);
        var price = Sign(camera, "price", pixelsRight: 300);
        // Signs are 20 pixels wide, so at 10 pixels apart this one overlaps price and yields to
        // its higher precedence. "lone" has the same low precedence but nothing near it, and stays
        // whole.
        var label = Sign(camera, "label", pixelsRight: 310, precedence: -1);
        var lone = Sign(camera, "lone", pixelsRight: -300, precedence: -1);
        var arrow = Sign(camera, "arrow", pixelsRight: 600, precedence: 1);
        var sign = Sign(camera, "sign", pixelsRight: 605);
        // Stands over the hero's box as "other" does, but its least share stops the fading at 0.7.
        var read = Sign(camera, "read", pixelsRight: 0, leastShare: 0.7f);

        Assert.Equal(
            [1f, 0, 1, 0, 1, 1, 0, 0.7f],
            new[] { own, other, price, label, lone, arrow, sign, read }.Select(shown => AlphaOf(run, shown)));
    }

    /// <summary>
    /// A sign steps aside from the hero's box, to the side where the way is shorter, easing there rather than leaping,
    /// and eases back to where it stood once he has gone.
    /// </summary>
    [Theory]
    [InlineData(8, -1)]
    [InlineData(-8, 1)]
    public void A_sign_eases_aside_from_a_box_of_the_world_to_the_nearer_side_and_back(float boxRight, int side)
    {
        using var run = new TestRun();
        var camera = new SceneObject("camera").Add<Camera>();
        var hero = new SceneObject("hero");
        // Turns the pixel offset into world units at this depth. A box 8 pixels to the right
        // leaves the shorter way out on the left, hence side -1.
        hero.Transform.Position = new Vector3(boxRight / camera.PixelsPerUnit(Depth), 0, Depth);
        hero.Add(new KeptClear { Box = new Box(Vector3.Zero, new Vector3(0.5f)) });
        // Switched off at first, so that home is measured with nothing to avoid.
        hero.SetActive(false);
        var sign = Sign(camera, "sign", pixelsRight: 0, stepsAside: true);
        var home = PlaceOf(run, sign);

        hero.SetActive(true);
        run.Frames();
        var first = PlaceOf(run, sign).X - home.X;
        run.Seconds(1);
        var aside = PlaceOf(run, sign);
        var halfBox = 0.5f * camera.PixelsPerUnit(Depth);
        var boxMiddle = (run.Engine.Display.Size.X / 2) + boxRight;
        hero.SetActive(false);
        run.Seconds(1);

        // Multiplying by side makes a step in the right direction positive. After one frame it
        // must have begun but not gone beyond half the box's width, which a leap would.
        Assert.InRange(first * side, 1, halfBox);
        // Going left, the sign's right edge must clear the box's left edge; going right, its left
        // edge must clear the box's right edge.
        Assert.True(side < 0 ? aside.Max.X <= boxMiddle - halfBox : aside.X >= boxMiddle + halfBox);
        Assert.Equal(1, AlphaOf(run, sign));
        Assert.Equal(home.X, PlaceOf(run, sign).X, 0.5f);
    }

    /// <summary>A sign that would step aside onto another sign steps to the other side, though the way is longer.</summary>
    [Fact]
    public void A_sign_steps_aside_to_where_no_other_sign_stands()
    {
        using var run = new TestRun();
        var camera = new SceneObject("camera").Add<Camera>();
        var hero = new SceneObject("hero");
        hero.Transform.Position = Place(camera, 8);
        hero.Add(new KeptClear { Box = new Box(Vector3.Zero, new Vector3(0.5f)) });
        var sign = Sign(camera, "sign", pixelsRight: 0, stepsAside: true);
        run.Seconds(1);
        var nearer = PlaceOf(run, sign);
        hero.SetActive(false);
        run.Seconds(1);

        var middle = run.Engine.Display.Size.X / 2;
        // Puts a second sign exactly where the first one went by itself, after that one has had a
        // second to return home.
        Sign(camera, "beside", pixelsRight: nearer.Center.X - middle);
        hero.SetActive(true);
        run.Seconds(1);

        var boxMiddle = middle + 8;
        Assert.True(nearer.Max.X < boxMiddle, "The sign did not step to the nearer side at first.");
        Assert.True(PlaceOf(run, sign).X > boxMiddle, "The sign stepped onto the other sign.");
    }

    /// <summary>
    /// Words with places to stand at take the first where they cover nothing, neither a sign nor a ring on the
    /// ground, over which signs do not fade, and keep to it while it stays clear.
    /// </summary>
    [Fact]
    public void Words_stand_at_the_first_of_their_places_that_covers_nothing_and_keep_to_it()
    {
        using var run = new TestRun();
        var camera = new SceneObject("camera").Add<Camera>();
        var ring = new SceneObject("ring");
        ring.Transform.Position = new Vector3(0, 0, Depth);
        ring.Add(new KeptClear { Box = new Box(Vector3.Zero, new Vector3(0.5f)), FadesSigns = false });
        var over = Sign(camera, "over", pixelsRight: 0);
        Sign(camera, "other", pixelsRight: 100);
        // Place 0 is covered by the ring and the sign over it, and 100 by the other sign, so -100,
        // at index 2, is the first that is clear.
        Vector3[] places = [.. new[] { 0, 100, -100, 200 }.Select(pixels => Place(camera, pixels))];
        var words = Sign(camera, "words", pixelsRight: 0, places: places);

        Assert.Equal(-100, Middle(PlaceOf(run, words)));
        Assert.Equal(2, words.Owner.Get<Canvas>().PlaceShown);
        Assert.Equal(1, AlphaOf(run, over));

        ring.SetActive(false);
        Assert.Equal(-100, Middle(PlaceOf(run, words)));

        // Covers the place in use, which forces the words on to the remaining clear one at 200.
        ring.Transform.Position = places[2];
        ring.SetActive(true);
        Assert.Equal(200, Middle(PlaceOf(run, words)));

        // Gives the offset from the screen's middle in whole pixels, so small float errors do not
        // upset the comparisons. Inside this test the name hides the Middle field.
        int Middle(Area area) => (int)MathF.Round(area.Center.X - (run.Engine.Display.Size.X / 2));
    }

    /// <summary>
    /// The distance at which Place and Sign work. Pixels per unit change with depth, so their pixel
    /// measures hold only here.
    /// </summary>
    private const float Depth = 10;

    private static Vector3 Place(Camera camera, float pixelsRight) =>
        new(pixelsRight / camera.PixelsPerUnit(Depth), 0, Depth);

    /// <summary>
    /// Matches on the parent because the graphic sits on the sign's "plate" child. Single throws if
    /// a sign has no placed graphic or more than one.
    /// </summary>
    private static Area PlaceOf(TestRun run, UiRect sign) => run.Engine.Ui.PlaceGraphics().ToArray()
        .Single(placed => placed.Graphic.Owner.Transform.Parent == sign).OnScreen();

    /// <summary>A sign of 20 by 20 pixels in the world, a distance to the right of the screen's middle.</summary>
    private static UiRect Sign(
        Camera camera,
        string name,
        float pixelsRight,
        int precedence = 0,
        float leastShare = 0,
        bool stepsAside = false,
        Vector3[]? places = null)
    {
        var pixelsPerUnit = camera.PixelsPerUnit(Depth);
        var sign = UiRect.Create(name);
        sign.Position = Place(camera, pixelsRight);
        // Shrinks the canvas so that one of its units covers one pixel at Depth, which makes the
        // plate of 20 by 20 units 20 pixels wide.
        sign.LocalScale = new Vector3(1 / pixelsPerUnit);
        sign.Owner.Add(new Canvas
        {
            Mode = CanvasMode.World,
            Precedence = precedence,
            LeastShareNearKept = leastShare,
            StepsAside = stepsAside,
            Places = places,
        });
        sign.Child("plate").Place(0, 0, 20, 20).Owner.Add<Image>();
        return sign;
    }

    private static float AlphaOf(TestRun run, UiRect sign) => run.Engine.Ui.PlaceGraphics().ToArray()
        .Single(placed => placed.Graphic.Owner.Transform.Parent == sign).Alpha;

    private static UiRect Screen(int order = 0) =>
        (UiRect)UiRect.Create("screen").Owner.Add(new Canvas { Order = order }).Transform;

    private UiRect Button(UiRect parent)
    {
        var rect = parent.Child("button").Place(0, 0, 100, 50);
        // The image catches the pointer on the button's behalf, and each click adds to _clicks
        // whichever button it came from.
        rect.Owner.Add(new Image { CatchesPointer = true });
        rect.Owner.Add<Button>().Clicked += () => _clicks++;
        return rect;
    }
}
