/*
 * Builds the water as flat, vertex-coloured faces in four sceneries: the surface, the current's
 * streaks, the surf and the foam. Sea, Pool, Hem, Surf and River only gather geometry, in any
 * order. Finish then turns it into meshes, and Show puts those into a scene with scrolling
 * textures. River also notes the foot of every fall, where Show sets moving spray. Strip lays the
 * bands along edges, and Sheet the pieces across the river.
 */
namespace Millhaven.Content;

/// <summary>The sea, the river with its falls, and the foam along them.</summary>
public sealed class Waters
{
    private const float RippleSize = 16;
    private const float SeaLevel = -Cliffs.WaterDepth;

    // The ripples darken the water, so these are lighter than it shows.
    private static readonly Color Shallows = Color.Hex(0x7FF0F2);
    private static readonly Color Depths = Color.Hex(0x3DB4EC);

    private readonly Scenery _surface =
        new("Water", new Material { Texture = WaterTextures.Ripples }, castsShadow: false);
    private readonly Scenery _current = new("Current", Sheer(WaterTextures.Streaks), castsShadow: false);
    private readonly Scenery _surf = new("Surf", Sheer(WaterTextures.Surf), castsShadow: false);
    private readonly Scenery _foam = new("Foam", new Material { Unlit = true }, castsShadow: false);
    /// <summary>
    /// The feet of the falls, added by Fall and kept after Show, so that each showing can build its
    /// own spray.
    /// </summary>
    private readonly List<Vector3> _plunges = [];

    /// <summary>Fills an area with sea, paler toward a coast, leaving out what dry land would hide.</summary>
    public void Sea(Area area, Region coast, Region dry)
    {
        foreach (var tile in new Mosaic(area, tileSize: 4).Tiles)
        {
            // Tiles are kept whole, not cut. One is dropped only when all its corners lie at least
            // 2.5 inside dry land, so the ragged rim of the sea stays under the ground.
            if (tile.Any(corner => dry.Outside(corner) > -2.5f))
                _surface.Tile(tile, SeaLevel, Tint, RippleSize);
        }

        Color Tint(Vector2 place) => Shallows.Mix(Depths, Ease.Out.At(Math.Clamp(coast.Outside(place) / 11, 0, 1)));
    }

    public void Pool(Mosaic mosaic, Region region, float level)
    {
        // A tile wholly outside the region yields no corners, and Tile then adds nothing.
        foreach (var tile in mosaic.Tiles)
            _surface.Tile(Mosaic.Cut(tile, region).Inside, level, _ => Shallows, RippleSize);
    }

    /// <summary>A white hem on the water along those parts of an edge that are wet.</summary>
    public void Hem(Vector2[] edge, float level, float standOut, Func<Vector2, bool> isWet) =>
        Strip(_foam, edge, level + 0.03f, isWet, (corner, outer) => (
            outer ? standOut + 0.3f + (0.15f * Noise.Swell(corner, 1.5f)) : 0,
            Palette.Foam));

    /// <summary>Lines of surf that run in toward a coast.</summary>
    public void Surf(Vector2[] coast, float standOut, Func<Vector2, bool> isWet) =>
        Strip(_surf, coast, SeaLevel + 0.015f, isWet, (_, outer) => (
            outer ? standOut + 2.2f : standOut,
            Color.White with { A = outer ? 0 : 1 }));

    /// <summary>The current along the river's course, and a fall wherever the water's level drops.</summary>
    public void River(Vector2[] course, float width, Func<Vector2, float> levelAt)
    {
        // Points lie 0.25 apart, so the counts below are quarter units: a stretch of six is 1.5
        // long.
        var points = course.Paced(0.25f);
        var travelled = 0f;
        var from = 0;
        // A stretch reaches at most six points on, so stopping eight short keeps points[to] within
        // the array.
        while (from < points.Length - 8)
        {
            var level = levelAt(points[from]);
            // A stretch ends early at the first point whose level is not exactly the same.
            // Starting one ahead means the loop always advances.
            var to = from + 1;
            while (to < from + 6 && levelAt(points[to]) == level)
                to++;

            var (start, end) = (Across(from, level), Across(to, level));
            // Fades the current in and out over 30 points, or 7.5 units, at either end of the
            // course. From point 6 the fade is 0.2, and the strength 0.11.
            var fade = Math.Min(1, Math.Min(from, points.Length - to) / 30f);
            Flow(start, end, 0.55f * fade, ref travelled);
            // Only a drop makes a fall; where the level rises, the next stretch just starts
            // higher.
            if (levelAt(points[to]) is var below && below < level)
                Fall(end, level - below, ref travelled);
            from = to;
        }

        Section Across(int point, float level) =>
            new(points[point].AtHeight(level), (points.LeftAt(point, closed: false) * width / 2).AtHeight(0));
    }

    /// <summary>
    /// Call it once, after all the water is added: a second call would replace the meshes with
    /// none.
    /// </summary>
    public void Finish() => Array.ForEach([_surface, _current, _surf, _foam], scenery => scenery.Finish());

    public void Show()
    {
        _surface.Show(flow: new Vector2(0.012f, 0.006f));
        // V grows downstream here and seaward on the surf, so the opposite signs carry streaks
        // down the river and surf in to the shore.
        _current.Show(flow: new Vector2(0, -0.32f));
        _surf.Show(flow: new Vector2(0.02f, 0.22f));
        _foam.Show();
        _plunges.ForEach(Churn);
    }

    /// <summary>
    /// Scenery copies just these three properties when a texture scrolls; any other set here would
    /// be lost.
    /// </summary>
    private static Material Sheer(Texture texture) => new() { Texture = texture, Unlit = true, Transparent = true };

    /// <summary>
    /// Treats the edge as a closed clockwise loop, whose left is outward. Wetness is tested one
    /// unit out from the end corner of each piece and decides the whole piece.
    /// </summary>
    private static void Strip(
        Scenery scenery,
        Vector2[] edge,
        float level,
        Func<Vector2, bool> isWet,
        Func<Vector2, bool, (float StandOut, Color Color)> side)
    {
        var along = 0f;
        for (int i = 0, before = edge.Length - 1; i < edge.Length; before = i++)
        {
            var step = Vector2.Distance(edge[before], edge[i]) / 12;
            if (isWet(edge[i] + edge.LeftAt(i)))
            {
                scenery.Quad(
                    Corner(before, outer: false, ahead: 0),
                    Corner(before, outer: true, ahead: 0),
                    Corner(i, outer: true, ahead: step),
                    Corner(i, outer: false, ahead: step));
            }

            // Dry pieces count too. Corner reads this total, so it must grow only after the quad
            // is made.
            along += step;
        }

        Vertex Corner(int i, bool outer, float ahead)
        {
            var (standOut, color) = side(edge[i], outer);
            var place = edge[i] + (edge.LeftAt(i) * standOut);
            return new Vertex(
                place.AtHeight(level), default, color.ToPixel(), new Vector2(along + ahead, outer ? 1.3f : 0));
        }
    }

    private static void Churn(Vector3 plunge)
    {
        var churn = new SceneObject("Plunge");
        churn.Transform.Position = plunge;
        Sights.WaterSound(plunge);

        const int Puffs = 7;
        var boil = new AnimationClip(1, loops: true);
        for (var i = 0; i < Puffs; i++)
        {
            // Seven puffs run from −2.16 to 2.16 along x, every second one set 0.4 nearer the
            // camera.
            var at = new Vector3((i - (Puffs / 2)) * 0.72f, 0, -0.4f * (i % 2));
            var mesh =
                Modelling.MeshNamed("Spray", spray => spray.Ball(0.68f, Palette.Foam.Shade(1.1f), sides: 7, rings: 4));
            var puff = churn.Overlay("Spray", mesh, Material.Plain).Transform;
            puff.LocalPosition = at;
            var phase = i * 0.37f;
            // Nine keys span one full turn of the sine, so the last equals the first and the loop
            // has no jump.
            boil.Scale(puff, [.. Enumerable.Range(0, 9).Select(key =>
                new Key(key / 8f, 1 + (0.3f * float.SinPi(2 * ((key / 8f) + phase))), Ease.Linear))]);
        }

        churn.Add(new Animator(new AnimationState("Boiling", boil)));
    }

    /// <summary>
    /// Carries the texture on from where the last piece ended, so streaks join. A larger stretch
    /// draws them longer and, at the same scrolling rate, faster.
    /// </summary>
    private void Flow(Section from, Section to, float strength, ref float travelled, float stretch = 7)
    {
        var start = travelled;
        travelled += Vector3.Distance(from.Middle, to.Middle) / stretch;
        Sheet(_current, from, to, new Vector3(0, 0.05f, -0.05f), Color.White with { A = strength }, start, travelled);
    }

    private void Fall(Section brink, float drop, ref float travelled)
    {
        const int Steps = 6;
        // Left turned a quarter clockwise points downstream; it is half the river's width long,
        // hence the normalising.
        var onward = Vector3.Normalize(new Vector3(brink.Left.Z, 0, -brink.Left.X));
        var reach = (drop * Cliffs.Slope) + 1;

        // The sheet begins a little upstream, to cover the ragged end of the pool.
        var from = brink with { Middle = brink.Middle - (onward * 0.6f) + new Vector3(0, 0.02f, 0) };
        for (var step = 1; step <= Steps; step++)
        {
            var t = (float)step / Steps;
            // Moves out evenly but sinks with the cube of t: halfway out, the water has dropped
            // only an eighth.
            var to = brink with { Middle = brink.Middle + (onward * reach * t) - new Vector3(0, drop * t * t * t, 0) };
            Sheet(_foam, from, to, default, Color.Hex(0x5AD2E4).Mix(Palette.Foam, t * t * 0.5f), 0, 0);
            Flow(from, to, 0.95f, ref travelled, stretch: 7 + (7 * t));
            from = to;
        }

        _plunges.Add(from.Middle);
    }

    private static void Sheet(
        Scenery scenery, Section from, Section to, Vector3 lift, Color color, float startV, float endV)
    {
        // Side 1 is the left bank and −1 the right, so one texture width spans the river however
        // wide it is.
        scenery.Quad(Corner(from, 1, startV), Corner(to, 1, endV), Corner(to, -1, endV), Corner(from, -1, startV));

        Vertex Corner(Section section, float side, float v) =>
            new(
                section.Middle + (section.Left * side) + lift,
                default,
                color.ToPixel(),
                new Vector2((side + 1) / 2, v));
    }

    /// <summary>A line across the river: its middle, and the way from there to the left bank.</summary>
    private readonly record struct Section(Vector3 Middle, Vector3 Left);
}
