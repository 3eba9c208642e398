/*
 * Draws small scenes in a real window on a virtual screen and reads the pixels back, to check
 * shadows, outlines, see-through solids, the canvas, memory and the edge filter. The one test
 * points the process at the virtual screen, opens the window and passes it to each check with a
 * TestRun and a Studio of its own, so that no props carry over. Shoot draws a frame, shows it at
 * once and returns a reader of its colours; Step leaves the new frame waiting, and ShownAt reads
 * without drawing.
 */
using System.Runtime.InteropServices;
using Millhaven.Desktop;

namespace Millhaven.Tests;

/// <summary>A process can open only one window, so one test takes it through everything.</summary>
public sealed class DrawingTests : IDisposable
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Mesh Cube = MeshBuilder.Make(mesh => mesh.Block(2, 2, 2, Red));

    private readonly VirtualScreen _screen = new();

    [Fact]
    public void The_window_draws_what_stands_on_the_stage_and_the_canvas()
    {
        // Must come before the window opens, since the display to connect to is looked up in the
        // environment at that moment.
        SetEnvironment("DISPLAY", _screen.Name, overwrite: 1);
        using var window = GameWindow.Open();
        Action<Studio>[] checks =
        [
            A_shadow_follows_its_caster_and_leaves_no_trace,
            A_shadow_is_there_when_the_camera_comes_to_it,
            A_frame_in_play_is_shown_at_the_next_step_with_its_own_shadows,
            A_hidden_hero_keeps_its_colours_within_an_outline,
            A_faint_solid_shows_its_nearest_faces_and_leaves_the_hero_clear,
            Images_and_letters_lie_where_the_canvas_puts_them,
            Frames_leave_no_garbage_and_dropped_textures_are_freed,
            The_edge_filter_blends_along_edges_and_never_across_them,
        ];

        foreach (var check in checks)
        {
            using var run = new TestRun();
            check(new Studio(run, window, _screen));
        }
    }

    /// <summary>
    /// The window is closed when the test method ends, and this runs after that, so the screen
    /// outlives the window that is open on it.
    /// </summary>
    public void Dispose() => _screen.Dispose();

    private static void A_shadow_follows_its_caster_and_leaves_no_trace(Studio studio)
    {
        var (left, right) = (new Vector3(-8, 0, 0), new Vector3(4, 0, 0));
        var empty = studio.Shoot();
        var cube = studio.Place(new MeshRenderer(Cube), left);
        // Lit ground shows its own grey of 0.5, as the next line checks, so shade has to bring it
        // below 0.35.
        Assert.True(studio.ColorAt(studio.ShadowOf(left)).R < 0.7f * Grey.R);
        Assert.Equal(Grey.R, studio.ColorAt(studio.ShadowOf(right)).R, tolerance: 0.05);

        var colorAt = studio.Shoot();
        var across = Row((int)studio.Camera.ToScreen(studio.ShadowOf(left)).Y).Select(colorAt);
        // Reds between 0.33 and 0.46 lie between full shade and full light, and at least four such
        // pixels in the row make a soft edge. The bound on green leaves out the red cube itself.
        Assert.True(across.Count(color => color is { R: > 0.33f and < 0.46f, G: > 0.3f }) >= 4, "The edge is hard.");

        cube.Position = right;
        // Mirroring turns the winding of the triangles round, so a renderer that tells front from
        // back by winding alone would take the wrong faces. The cube must still cast its shadow
        // and have a lit top.
        cube.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(Grey.R, studio.ColorAt(studio.ShadowOf(left)).R, tolerance: 0.05);
        Assert.True(studio.ColorAt(studio.ShadowOf(right)).R < 0.7f * Grey.R);
        Assert.True(studio.ColorAt(right + new Vector3(0, 2, 0)) is { R: > 0.9f, G: < 0.1f }, "The top shades itself.");

        // At scale zero the cube has no extent, so neither it nor its shadow may be left: the row
        // must equal the one from before the cube, with no tolerance.
        cube.LocalScale = Vector3.Zero;
        var after = studio.Shoot();
        Assert.All(Row(y: 380), pixel => Assert.Equal(empty(pixel), after(pixel)));
    }

    private static void A_shadow_is_there_when_the_camera_comes_to_it(Studio studio)
    {
        var afar = new Vector3(60, 0, 0);
        studio.Shoot();
        // The cube is placed and drawn while it is far outside the view, which gives the renderer
        // the chance to pass its shadow over. The shadow must be there in the first frame after
        // the camera arrives.
        studio.Place(new MeshRenderer(Cube), afar);
        studio.Shoot();

        studio.Camera.Transform.Position += afar;
        Assert.True(studio.ColorAt(studio.ShadowOf(afar)).R < 0.7f * Grey.R);
    }

    /// <summary>
    /// In play, a frame is laid out while the one before is filled in, and shown at the next step, with the shadows of
    /// its own moment and not those of the frame laid out after it.
    /// </summary>
    private static void A_frame_in_play_is_shown_at_the_next_step_with_its_own_shadows(Studio studio)
    {
        var (left, right) = (new Vector3(-8, 0, 0), new Vector3(4, 0, 0));
        var cube = studio.Place(new MeshRenderer(Cube), left);
        studio.Shoot();
        // This step draws a frame with the cube on the left. The next one shows that frame while
        // it draws the cube on the right, so the screen must still have the shadow on the left
        // until Present brings up the waiting frame.
        studio.Step();
        cube.Position = right;
        studio.Step();
        // ColorAt would draw and present a new frame here and so hide the delay under test.
        Assert.True(studio.ShownAt(studio.ShadowOf(left)).R < 0.7f * Grey.R);
        Assert.Equal(Grey.R, studio.ShownAt(studio.ShadowOf(right)).R, tolerance: 0.05);

        studio.Window.Present();
        Assert.Equal(Grey.R, studio.ShownAt(studio.ShadowOf(left)).R, tolerance: 0.05);
        Assert.True(studio.ShownAt(studio.ShadowOf(right)).R < 0.7f * Grey.R);
        Assert.True(studio.ShownAt(right + new Vector3(0, 2, 0)) is { R: > 0.9f, G: < 0.1f });
    }

    private static void A_hidden_hero_keeps_its_colours_within_an_outline(Studio studio)
    {
        // Two round parts that overlap, since an outline stands out along the normals of a rounded mesh.
        var part = MeshBuilder.Make(mesh => mesh.At(0, 1, 0).Ball(1, Red, 16, 10));
        // The second ball is centred at (1, 0.5, 1), about 1.5 from the first, so the two balls of
        // radius 1 overlap, and this point lies halfway between their centres. An outline raised
        // there would show as blue, which the red parts lack.
        var (middle, overlap) = (new Vector3(0, 1, 0), new Vector3(0.5f, 0.75f, 0.5f));
        studio.Place(new MeshRenderer(part) { ShowsThrough = true }, Vector3.Zero);
        studio.Place(new MeshRenderer(part) { ShowsThrough = true }, new Vector3(1, -0.5f, 1));
        var inSight = studio.ColorAt(middle);
        Assert.True(studio.ColorAt(overlap).B < 0.15f, "The hero's parts raise an outline on each other.");

        // The line of sight to the middle of the hero passes the wall between 6 and 7 units up,
        // well below its top at 10, so the hero is hidden there.
        var wall = MeshBuilder.Make(mesh => mesh.Block(12, 10, 1, Color.Black));
        studio.Place(new MeshRenderer(wall), new Vector3(0, 0, -5));

        // What comes in front of the hero is known a frame late, and from then on for as long as it stays.
        studio.Shoot();
        studio.Shoot();
        var colorAt = studio.Shoot();
        var hidden = colorAt(studio.Camera.ToScreen(middle).AsVector2());
        // The red may be dimmed to half of what it was in plain sight, but a grey or white
        // silhouette would bring green and blue with it and fail.
        Assert.True(hidden is { G: < 0.1f, B: < 0.15f } && hidden.R > 0.5f * inSight.R, $"{hidden} is not the red.");

        var across = Row((int)studio.Camera.ToScreen(middle).Y).Select(colorAt);
        Assert.Contains(across, color => color is { R: > 0.8f, G: > 0.8f, B: > 0.8f });
    }

    private static void A_faint_solid_shows_its_nearest_faces_and_leaves_the_hero_clear(Studio studio)
    {
        var faint = new Material { Tint = new Color(1, 1, 1, 0.6f), Transparent = true, Outline = Color.White };
        var tower = MeshBuilder.Make(mesh => mesh.Block(2, 4, 2, Red));

        // The eye sees the hero through the tower's top.
        var hero = MeshBuilder.Make(mesh => mesh.Ball(0.8f, Color.Hex(0x2050E0), 12, 8));
        var behind = new Vector3(0, 1, 2.5f);
        var seen = studio.Place(new MeshRenderer(hero) { ShowsThrough = true }, behind);
        // Read before the tower is placed, so that the exact comparison below shows that the tower
        // adds no tint at all over the hero.
        var clear = studio.ColorAt(behind);
        var alone = studio.Place(new MeshRenderer(tower) { Material = faint, CastsShadow = false }, Vector3.Zero);
        Assert.Equal(clear, studio.ColorAt(behind));

        var colorAt = studio.Shoot();
        var across = Row((int)studio.Camera.ToScreen(new Vector3(0, 2, -1)).Y).Select(colorAt);
        Assert.Contains(across, color => color is { R: > 0.9f, G: > 0.9f, B: > 0.9f });

        // Past the tower's top the eye meets the ground, or a slab of the same mesh, which must not add its colour.
        var top = new Vector3(0, 4, 0.8f);
        // Takes the hero out of the way, so that only the ground lies behind the tower's top.
        seen.LocalScale = Vector3.Zero;
        var overGround = studio.ColorAt(top);
        // The tower has no green, so any that shows has come through from the ground. A share of
        // 0.4 of the ground's 0.5 would be 0.2, above the 0.1 asked for.
        Assert.True(overGround is { R: > 0.6f, G: > 0.1f }, $"{overGround} lets the ground show through.");

        // The slab lies where the line of sight goes on behind the tower's top. If it were blended
        // in as well, its red would cover more of the ground and the green would fall.
        var withSlab = MeshBuilder.Make(mesh => mesh.Add(tower).At(0, 0, 3).Block(8, 1, 6, Red));
        alone.LocalScale = Vector3.Zero;
        studio.Place(new MeshRenderer(withSlab) { Material = faint, CastsShadow = false }, Vector3.Zero);
        Assert.Equal(overGround.G, studio.ColorAt(top).G, tolerance: 0.02);
    }

    private static void Images_and_letters_lie_where_the_canvas_puts_them(Studio studio)
    {
        // Red above, and below a green that is clear and so must not tinge anything.
        var flag = new Sprite(new Texture(1, 2, () => [new(255, 0, 0, 255), new(0, 255, 0, 0)]));
        // The black backing is added first, so that what is added after it lies on top.
        studio.Show(new Image { Color = Color.Black }, new Area(0, 0, 800, 200));
        // Half of a width of 200 is filled, so the flag shows red at x = 50 and leaves the black
        // bare at x = 150.
        studio.Show(new Image { Sprite = flag, Fill = 0.5f }, new Area(0, 0, 200, 200));
        // The size asked for is far too large for a box 300 by 100, so the letters have to shrink.
        // Right alignment then puts the last of them near the box's right edge at x = 700.
        studio.Show(
            new Label { Text = "HHH", FontSize = 500, Alignment = TextAlignment.Right, Outline = Red },
            new Area(400, 50, 300, 100));

        var colorAt = studio.Shoot();
        Assert.Equal(Red, colorAt(new(50, 190)));
        // Halfway up, the red and the clear green meet and are blended, so green from the clear
        // pixel would show here if it counted.
        Assert.Equal(0, colorAt(new(50, 100)).G);
        Assert.Equal(Color.Black, colorAt(new(150, 190)));

        var letters = Row(y: 100).Where(pixel => colorAt(pixel) == Color.White).ToList();
        Assert.InRange(letters[0].X, 410, 500);
        Assert.InRange(letters[^1].X, 680, 700);
        Assert.Equal(Red, colorAt(letters[0] - new Vector2(4, 0)));
    }

    private static void Frames_leave_no_garbage_and_dropped_textures_are_freed(Studio studio)
    {
        var cube = studio.Place(new MeshRenderer(Cube), Vector3.Zero);
        studio.Show(new Label { Text = "Steady", Wraps = true }, new Area(0, 0, 200, 50));
        var image = studio.Show(new Image(), new Area(0, 0, 9, 9));
        // A first frame lets the renderer set up what it keeps, so that the count below is a fair
        // starting point.
        studio.Shoot();
        GC.Collect();
        var buffers = studio.Window.GpuBufferCount;
        for (var i = 0; i < 10; i++)
        {
            // Each new texture drops the one before it. After the next collection, ten such rounds
            // may leave at most two buffers more than there were.
            image.Sprite = new Sprite(new Texture(1, 1, () => [default]));
            studio.Shoot();
        }

        GC.Collect();
        Assert.InRange(studio.Window.GpuBufferCount, 1, buffers + 2);

        // The least of five frames is taken, so that a single allocation made once does not fail
        // the test, while one made in each frame does. Only Draw is measured, and only on this
        // thread.
        var allocated = Enumerable.Range(0, 5).Min(frame =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            cube.Position = new Vector3(frame, 0, 0);
            studio.Window.Draw(cube.Owner.Engine);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Noise has edges every way, within and between the blocks of pixels that are shaded together. A renderer
    /// that cannot take differences within a block gets the filter that reads every neighbour, to the same effect.
    /// </summary>
    private static void The_edge_filter_blends_along_edges_and_never_across_them(Studio studio)
    {
        // Without the extension the first of the two runs below could not test the filter that
        // works within blocks, so the test stops here instead of passing on the other filter
        // alone.
        Assert.True(Gl.HasExtension("GL_ARB_derivative_control"), "The renderer takes differences within a block.");
        Filters(new EdgeSmoother(), studio);
        Filters(new EdgeSmoother(takesFineDifferences: false), studio);
    }

    private static void Filters(EdgeSmoother smoother, Studio studio)
    {
        var (width, height) = (VirtualScreen.Width, VirtualScreen.Height);
        // The fixed seed gives the same noise on each run, so that a failure can be repeated.
        var random = new Random(7);
        var noise = new Pixel[width * height];
        foreach (ref var pixel in noise.AsSpan())
            pixel = new Pixel((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255);

        smoother.Begin(width, height);
        // The noise goes straight into the smoother's picture in place of a drawn scene, so it
        // must be written after Begin and before End.
        smoother.Picture.Write(new Texels(0, 0, width, height), (ReadOnlySpan<Pixel>)noise);
        smoother.End();
        studio.Window.Present();

        var colorAt = studio.Look();
        // The first two patches touch the edges of the picture, where neighbours beyond it count
        // as black; the third lies well inside. Nine pixels each way cover every position within a
        // block of two by two.
        var corners = new[] { (0, 0), (width - 9, height - 9), (617, 331) };
        foreach (var (left, bottom) in corners)
        {
            for (var y = bottom; y < bottom + 9; y++)
            {
                for (var x = left; x < left + 9; x++)
                {
                    var (expected, shown) = (Filtered(noise, x, y), colorAt(new(x, y)));
                    Assert.True(
                        Math.Abs(expected.X - shown.R) + Math.Abs(expected.Y - shown.G) + Math.Abs(expected.Z - shown.B)
                            < 3f / 255,
                        $"At {x}, {y} the filter shows {shown} instead of {expected}.");
                }
            }
        }

        // The reference: each pixel moves toward its neighbours across the steeper change in brightness.
        static Vector3 Filtered(Pixel[] picture, int x, int y)
        {
            var brightness = new Vector3(0.4f, 0.5f, 0.1f);
            var (here, up, down) = (At(x, y), At(x, y + 1), At(x, y - 1));
            var (right, left) = (At(x + 1, y), At(x - 1, y));
            // X holds the change from top to bottom and weighs the neighbours left and right; Y
            // does the reverse. So a level edge is blended along its length and not across it.
            var along = Vector2.Abs(new(Vector3.Dot(up - down, brightness), Vector3.Dot(right - left, brightness)));
            // With a vertical change of 0.5 and none sideways, X becomes 0.5 * 0.33 / 0.51, about
            // 0.32: the pixel takes that share from each side and keeps about 0.35 of itself. The
            // added 0.01 prevents a division by zero on even ground and weakens the blend at faint
            // edges.
            along *= 0.33f / (along.X + along.Y + 0.01f);
            return here + ((left + right - (2 * here)) * along.X) + ((up + down - (2 * here)) * along.Y);

            Vector3 At(int column, int row) =>
                column < 0 || row < 0 || column >= VirtualScreen.Width || row >= VirtualScreen.Height
                    ? Vector3.Zero
                    : new Vector3(
                        picture[(row * VirtualScreen.Width) + column].R,
                        picture[(row * VirtualScreen.Width) + column].G,
                        picture[(row * VirtualScreen.Width) + column].B) / 255;
        }
    }

    private static IEnumerable<Vector2> Row(int y) =>
        Enumerable.Range(0, VirtualScreen.Width).Select(x => new Vector2(x, y));

    // The runtime keeps its own copy of the environment, which native libraries do not see.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    /// <summary>Grey ground in the sun, with a camera like the game's and a canvas whose units are pixels.</summary>
    private sealed class Studio
    {
        private readonly TestRun _run;
        private readonly VirtualScreen _screen;
        private readonly UiRect _canvas = UiRect.Create("Canvas");

        public Studio(TestRun run, GameWindow window, VirtualScreen screen)
        {
            (_run, Window, _screen) = (run, window, screen);
            _canvas.Owner.Add(new Canvas());
            Camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 30 });
            Camera.Transform.Rotation = Turn.Euler(48, 0, 0);
            // Backs away from the origin along the line of sight, so that the origin lies in the
            // middle of the view.
            Camera.Transform.Position = -38 * Camera.Transform.Forward;
            var ground = MeshBuilder.Make(mesh => mesh.Block(160, 1, 60, Grey));
            // Two cubes in one mesh, which come to stand at (-80, 0, -30) and (80, 0, 30),
            // opposite corners of the ground.
            var posts = MeshBuilder.Make(mesh => mesh.Add(Cube).At(160, 0, 60).Add(Cube));
            Place(new MeshRenderer(posts) { IsScenery = true }, new Vector3(-80, 0, -30));
            // The ground is one unit thick and lowered by as much, so its upper face lies at
            // height zero, where props stand.
            Place(new MeshRenderer(ground) { IsScenery = true, CastsShadow = false }, -Vector3.UnitY);
        }

        public GameWindow Window { get; }

        public Camera Camera { get; }

        public Transform Place(MeshRenderer renderer, Vector3 at)
        {
            var transform = new SceneObject("Prop").Add(renderer).Transform;
            transform.Position = at;
            return transform;
        }

        /// <summary>
        /// Anchored at the canvas's zero corner, so that an area is given in pixels from the lower
        /// left, as colours are read.
        /// </summary>
        public T Show<T>(T graphic, Area area) where T : Graphic =>
            _canvas.Child("Graphic").Pin(Vector2.Zero, area.Min, area.Size).Owner.Add(graphic);

        /// <summary>A spot of ground that a cube shades without hiding it.</summary>
        public Vector3 ShadowOf(Vector3 cube)
        {
            // Follows the light from a point on the cube's top until it has fallen the cube's
            // height of 2. A light along (1, -2, 1) is scaled by 1, and the spot is the cube's
            // place plus (1.5, 0, 1). The light must point downward.
            var light = _run.Engine.Stage.Lighting.Direction;
            return cube + new Vector3(0.5f, 2, 0) + (light * (2 / -light.Y));
        }

        public Func<Vector2, Color> Look() => _screen.Look();

        /// <summary>
        /// Each call takes a step and draws a frame, so it sees the props as they stand now.
        /// </summary>
        public Color ColorAt(Vector3 point) => Shoot()(Camera.ToScreen(point).AsVector2());

        /// <summary>What the screen shows now at a point, drawing nothing.</summary>
        public Color ShownAt(Vector3 point) => Look()(Camera.ToScreen(point).AsVector2());

        /// <summary>Takes a step as the game's loop does: the frame drawn last is shown, and this one drawn.</summary>
        public void Step()
        {
            _run.Frames();
            Window.ShowLastAndDraw(_run.Engine);
        }

        public Func<Vector2, Color> Shoot()
        {
            // The step comes first, so that changes made to the props since the last frame are
            // taken in before drawing.
            _run.Frames();
            Window.Draw(_run.Engine);
            Window.Present();
            return _screen.Look();
        }
    }
}
