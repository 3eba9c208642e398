using System.Runtime.InteropServices;

namespace Millhaven.Engine;

/// <summary>A graphic as it lies on the screen in this frame.</summary>
/// <param name="Graphic">The image or label.</param>
/// <param name="ToScreen">Takes the space of its rectangle to pixels, counted from the lower left.</param>
/// <param name="Alpha">What the panel groups above it leave of its alpha.</param>
/// <param name="Interactable">Whether those groups let controls react.</param>
/// <param name="BlocksInput">Whether those groups let it catch the pointer.</param>
public readonly record struct PlacedGraphic(
    Graphic Graphic, Matrix3x2 ToScreen, float Alpha, bool Interactable, bool BlocksInput)
{
    internal bool Catches(Vector2 pixel) =>
        BlocksInput
        && Graphic.CatchesPointer
        && Matrix3x2.Invert(ToScreen, out var toLocal)
        && Graphic.Rect.Area.Contains(Vector2.Transform(pixel, toLocal));
}

/// <summary>
/// Flattens the canvases into one list of graphics, from the back to the front. Canvases of the world step aside or
/// look for room where they can, and fade out where they still come near what is kept clear, so that nothing of the
/// world lies under the interface or over the hero.
/// </summary>
internal sealed class GraphicPlacer(Display display, Stage stage, Clock clock)
{
    /// <summary>How far, in units of the world, a canvas may lie off the screen and still reach into it.</summary>
    private const float WorldCanvasReach = 6;

    /// <summary>How far, in pixels, a canvas of the world fades in as it moves away from what is kept clear.</summary>
    private const float FadePixels = 12;

    /// <summary>
    /// How far, in pixels, above or below a box a sign that steps aside begins to: one that waited for the hero's
    /// cap to reach it would be covered while it moves.
    /// </summary>
    private const float AsideLeadPixels = 30;

    /// <summary>How quickly, per second, a sign eases aside and back: each second leaves e^-10 of the way.</summary>
    private const float AsideRate = 10;

    /// <summary>How much shorter, in pixels, the way to the other side must be for a sign to cross over.</summary>
    private const float AsideSwitchPixels = 60;

    private readonly List<Root> _roots = [];
    private readonly List<PlacedGraphic> _placed = [];
    private readonly List<WorldCanvas> _worldCanvases = [];
    private readonly List<ClearArea> _clearAreas = [];
    private bool _visitingScreen;

    /// <summary>Places the graphics; those of the world only when told what they must keep clear of.</summary>
    public ReadOnlySpan<PlacedGraphic> Place(Roster<Canvas> canvases, Roster<KeptClear>? clearBoxes)
    {
        var camera = stage.MainCamera;
        _roots.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.Mode != CanvasMode.World)
                _roots.Add(new Root(canvas, Flat(canvas.Transform), (1, canvas.Order, _roots.Count)));
            else if (clearBoxes is not null && camera is not null)
                AddIfInView(canvas, camera);
        }

        _roots.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        _placed.Clear();
        _worldCanvases.Clear();
        _clearAreas.Clear();
        foreach (var root in _roots)
        {
            var first = _placed.Count;
            _visitingScreen = root.Canvas.Mode != CanvasMode.World;
            Visit(root.Canvas.Transform, new PlacedGraphic(null!, root.ToScreen, 1, true, true));
            if (!_visitingScreen)
                _worldCanvases.Add(new WorldCanvas(root.Canvas, root.ToScreen, first, _placed.Count));
        }

        if (clearBoxes is not null && camera is not null)
            FadeWhereKeptClear(clearBoxes, camera);
        return CollectionsMarshal.AsSpan(_placed);
    }

    /// <summary>The smallest rectangle of pixels that holds a rectangle after a flat transformation.</summary>
    internal static Area OnScreen(Area area, in Matrix3x2 toScreen)
    {
        var (a, b) = (Vector2.Transform(area.Min, toScreen), Vector2.Transform(area.Max, toScreen));
        var (c, d) = (Vector2.Transform(new Vector2(area.X, area.Max.Y), toScreen),
            Vector2.Transform(new Vector2(area.Max.X, area.Y), toScreen));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        return new Area(min, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) - min);
    }

    /// <summary>The share of its alpha that a canvas keeps at a distance from a rectangle: 0 on it, 1 well clear.</summary>
    private static float Clearance(Area canvas, Area kept)
    {
        var gap = Math.Max(
            Math.Max(kept.X - canvas.Max.X, canvas.X - kept.Max.X),
            Math.Max(kept.Y - canvas.Max.Y, canvas.Y - kept.Max.Y));
        return Math.Clamp(gap / FadePixels, 0, 1);
    }

    private static bool IsBelow(Transform transform, Transform? owner)
    {
        for (var above = transform; above is not null; above = above.Parent)
        {
            if (above == owner)
                return true;
        }

        return false;
    }

    private static Matrix3x2 Flat(Transform transform)
    {
        var matrix = Matrix3x2.CreateScale(transform.LocalScale.AsVector2());
        if (!transform.LocalRotation.IsIdentity)
            matrix *= Matrix3x2.CreateRotation(2 * MathF.Atan2(transform.LocalRotation.Z, transform.LocalRotation.W));
        matrix.Translation = transform.LocalPosition.AsVector2();
        return matrix;
    }

    private void FadeWhereKeptClear(Roster<KeptClear> clearBoxes, Camera camera)
    {
        foreach (var kept in clearBoxes)
        {
            if (kept.Owner.IsActive && OnScreen(kept, camera) is { } area)
                _clearAreas.Add(new ClearArea(area, kept.Transform, kept.FadesSigns));
        }

        for (var i = 0; i < _worldCanvases.Count; i++)
        {
            var canvas = _worldCanvases[i];
            if (Bounds(canvas.First, canvas.End) is { } bounds)
                _worldCanvases[i] = canvas with { Bounds = bounds, Shows = true };
        }

        for (var i = 0; i < _worldCanvases.Count; i++)
        {
            if (_worldCanvases[i] is { Shows: true, Canvas.StepsAside: true })
                StepAside(i);
        }

        for (var i = 0; i < _worldCanvases.Count; i++)
        {
            if (_worldCanvases[i] is { Shows: true, Canvas.Places.Length: > 0 })
                FindRoom(i, camera);
        }

        for (var i = 0; i < _worldCanvases.Count; i++)
        {
            var canvas = _worldCanvases[i];
            if (!canvas.Shows)
                continue;

            var share = 1f;
            foreach (var clear in _clearAreas)
            {
                // What the interface keeps clear stays clear; a box of the world may let a sign pale over it.
                var least = clear.Owner is null ? 0 : canvas.Canvas.LeastShareNearKept;
                if (clear.FadesSigns && !IsBelow(canvas.Canvas.Transform, clear.Owner))
                    share = Math.Min(share, Math.Max(least, Clearance(canvas.Bounds, clear.Area)));
            }

            _worldCanvases[i] = canvas with { Share = share };
        }

        foreach (var canvas in _worldCanvases)
        {
            var share = canvas.Share;
            foreach (var other in _worldCanvases)
            {
                if (other.Canvas.Precedence > canvas.Canvas.Precedence && other.Share > 0)
                    share = Math.Min(share, Clearance(canvas.Bounds, other.Bounds));
            }

            for (var j = canvas.First; share < 1 && j < canvas.End; j++)
                _placed[j] = _placed[j] with { Alpha = _placed[j].Alpha * share };
        }
    }

    /// <summary>
    /// Eases a canvas sideways until it no longer covers a box of the world that signs fade over, on the side where
    /// the screen has room and no other sign stands, else where the way is shorter, and back once the box has gone.
    /// </summary>
    private void StepAside(int index)
    {
        var canvas = _worldCanvases[index];
        var (bounds, (pixels, lastTime)) = (canvas.Bounds, canvas.Canvas.Aside);
        Area? way = null;
        foreach (var clear in _clearAreas)
        {
            var reach = new Area(
                clear.Area.Min - new Vector2(FadePixels, AsideLeadPixels),
                clear.Area.Size + new Vector2(2 * FadePixels, 2 * AsideLeadPixels));
            if (clear is { Owner: not null, FadesSigns: true }
                && !IsBelow(canvas.Canvas.Transform, clear.Owner) && Overlap(bounds, reach))
                way = way is { } other ? Union(other, clear.Area) : clear.Area;
        }

        var target = 0f;
        if (way is { } box)
        {
            var left = box.X - FadePixels - bounds.Max.X;
            var right = box.Max.X + FadePixels - bounds.X;
            var (leftFits, rightFits) = (bounds.X + left >= 0, bounds.Max.X + right <= display.Width);
            var (leftFree, rightFree) = (IsFree(index, bounds, left), IsFree(index, bounds, right));
            var keptSide = pixels < 0 ? -1 : pixels > 0 ? 1 : 0;
            var goesLeft = (leftFits, rightFits) switch
            {
                (true, false) => true,
                (false, true) => false,
                _ when leftFree != rightFree => leftFree,
                _ when keptSide < 0 => -left < right + AsideSwitchPixels,
                _ when keptSide > 0 => right >= -left + AsideSwitchPixels,
                _ => -left < right,
            };
            target = goesLeft ? left : right;
        }

        var seconds = (float)Math.Max(0, clock.Time - lastTime);
        pixels += (target - pixels) * (1 - MathF.Exp(-seconds * AsideRate));
        canvas.Canvas.Aside = (pixels, clock.Time);
        if (pixels == 0)
            return;

        var shift = new Vector2(pixels, 0);
        for (var j = canvas.First; j < canvas.End; j++)
        {
            var placed = _placed[j];
            var toScreen = placed.ToScreen;
            toScreen.Translation += shift;
            _placed[j] = placed with { ToScreen = toScreen };
        }

        _worldCanvases[index] = canvas with { Bounds = bounds with { X = bounds.X + pixels } };
    }

    /// <summary>Whether a canvas, moved sideways by so many pixels, would stand clear of every other sign shown.</summary>
    private bool IsFree(int index, Area bounds, float pixels)
    {
        var moved = bounds with { X = bounds.X + pixels };
        for (var i = 0; i < _worldCanvases.Count; i++)
        {
            if (i != index && _worldCanvases[i].Shows && Overlap(moved, _worldCanvases[i].Bounds))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Moves a canvas to the first of its places where it covers nothing, or keeps it where it is while that stays
    /// clear, or, where nothing is clear, to where it covers least.
    /// </summary>
    private void FindRoom(int index, Camera camera)
    {
        var canvas = _worldCanvases[index];
        var places = canvas.Canvas.Places!;
        var parent = canvas.Canvas.Transform.Parent;
        Matrix3x2.Invert(canvas.ToScreen, out var fromScreen);
        var room = canvas.Canvas.Room is { } needed ? OnScreen(needed, canvas.ToScreen) : canvas.Bounds;

        var (best, bestCover, bestMove) = (-1, float.MaxValue, Matrix3x2.Identity);
        var shown = canvas.Canvas.PlaceShown;
        for (var k = -1; k < places.Length; k++)
        {
            // The place that it has now is tried first, so that it changes only to leave something uncovered.
            var place = k < 0 ? shown : k;
            if (place < 0 || place >= places.Length || (k >= 0 && place == shown))
                continue;

            var point = camera.ToScreen(parent?.ToWorld(places[place]) ?? places[place]);
            if (point.Z < camera.Near)
                continue;

            var scale = canvas.Canvas.Transform.Scale.AsVector2() * camera.PixelsPerUnit(point.Z);
            var toScreen = Matrix3x2.CreateScale(scale);
            toScreen.Translation = point.AsVector2();
            var move = fromScreen * toScreen;
            var cover = Covered(index, OnScreen(room, move));
            if (cover < bestCover)
                (best, bestCover, bestMove) = (place, cover, move);

            if (cover <= 0)
                break;
        }

        if (best < 0)
            return;

        canvas.Canvas.PlaceShown = best;
        for (var j = canvas.First; j < canvas.End; j++)
            _placed[j] = _placed[j] with { ToScreen = _placed[j].ToScreen * bestMove };

        _worldCanvases[index] = canvas with { Bounds = OnScreen(canvas.Bounds, bestMove) };
    }

    /// <summary>
    /// How many pixels an area covers of what is kept clear and of other canvases of the world, and how many of
    /// them lie off the screen.
    /// </summary>
    private float Covered(int index, Area area)
    {
        var covered = area.Width * area.Height;
        var onScreen = Intersection(area, new Area(Vector2.Zero, display.Size));
        covered -= onScreen.Width * onScreen.Height;
        foreach (var clear in _clearAreas)
            covered += Pixels(Intersection(area, clear.Area));

        for (var i = 0; i < _worldCanvases.Count; i++)
        {
            if (i != index && _worldCanvases[i].Shows)
                covered += Pixels(Intersection(area, _worldCanvases[i].Bounds));
        }

        return covered;

        static float Pixels(Area area) => area.Width * area.Height;
    }

    private static bool Overlap(Area a, Area b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    /// <summary>Where two rectangles overlap; empty where they don't.</summary>
    private static Area Intersection(Area a, Area b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return new Area(min, Vector2.Max(max - min, Vector2.Zero));
    }

    private static Area Union(Area a, Area b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new Area(min, Vector2.Max(a.Max, b.Max) - min);
    }

    /// <summary>The rectangle of pixels that a box in the world covers, unless some of it lies behind the eye.</summary>
    private static Area? OnScreen(KeptClear kept, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var box = kept.Box;
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) * 2 - Vector3.One;
            var point = camera.ToScreen(kept.Transform.ToWorld(box.Center + (sign * box.Extents)));
            if (point.Z < camera.Near)
                return null;

            (min, max) = (Vector2.Min(min, point.AsVector2()), Vector2.Max(max, point.AsVector2()));
        }

        return new Area(min, max - min);
    }

    /// <summary>The rectangle of pixels that holds the graphics placed between two places that show.</summary>
    private Area? Bounds(int first, int end)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var j = first; j < end; j++)
        {
            var placed = _placed[j];
            if (placed.Alpha <= 0 || placed.Graphic.Color.A <= 0)
                continue;

            var area = OnScreen(placed.Graphic.Rect.Area, placed.ToScreen);
            (min, max) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max));
        }

        return min.X <= max.X ? new Area(min, max - min) : null;
    }

    private void AddIfInView(Canvas canvas, Camera camera)
    {
        var point = camera.ToScreen(canvas.Transform.Position);
        if (point.Z < camera.Near)
            return;

        var pixelsPerUnit = camera.PixelsPerUnit(point.Z);
        var reach = new Vector2(WorldCanvasReach * pixelsPerUnit);
        if (!new Area(-reach, display.Size + (2 * reach)).Contains(point.AsVector2()))
            return;

        var toScreen = Matrix3x2.CreateScale(canvas.Transform.Scale.AsVector2() * pixelsPerUnit);
        toScreen.Translation = point.AsVector2();
        _roots.Add(new Root(canvas, toScreen, (0, canvas.Order, -point.Z)));
    }

    private void Visit(Transform transform, PlacedGraphic place)
    {
        if (transform.Owner.Find<PanelGroup>() is { } group)
        {
            place = place with
            {
                Alpha = place.Alpha * group.Alpha,
                Interactable = place.Interactable && group.Interactable,
                BlocksInput = place.BlocksInput && group.BlocksInput,
            };
        }

        if (place is { Alpha: <= 0, BlocksInput: false })
            return;

        var first = _placed.Count;
        var components = transform.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic)
                _placed.Add(place with { Graphic = graphic });
        }

        for (var i = 0; i < transform.Children.Count; i++)
        {
            var child = transform.Children[i];
            if (child.Owner.IsActive)
                Visit(child, place with { ToScreen = Flat(child) * place.ToScreen });
        }

        // What is kept clear is all that the interface draws there, shadows and all.
        if (_visitingScreen && transform.Owner.Find<KeptClear>() is not null && Bounds(first, _placed.Count) is { } area)
            _clearAreas.Add(new ClearArea(area, Owner: null, FadesSigns: true));
    }

    private readonly record struct Root(Canvas Canvas, Matrix3x2 ToScreen, (int Layer, int Order, float Nearness) Rank);

    /// <summary>The graphics of one canvas of the world, where they lie, and the share of alpha they keep.</summary>
    private readonly record struct WorldCanvas(
        Canvas Canvas,
        Matrix3x2 ToScreen,
        int First,
        int End,
        Area Bounds = default,
        bool Shows = false,
        float Share = 0);

    /// <summary>Pixels kept clear, whose box in the world they are, and whether signs fade over them.</summary>
    private readonly record struct ClearArea(Area Area, Transform? Owner, bool FadesSigns);
}
