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

/// <summary>Flattens the canvases into one list of graphics, from the back to the front.</summary>
internal sealed class GraphicPlacer(Display display, Stage stage)
{
    /// <summary>How far, in units of the world, a canvas may lie off the screen and still reach into it.</summary>
    private const float WorldCanvasReach = 6;

    private readonly List<Root> _roots = [];
    private readonly List<PlacedGraphic> _placed = [];

    public ReadOnlySpan<PlacedGraphic> Place(Roster<Canvas> canvases, bool includeWorld)
    {
        _roots.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.Mode != CanvasMode.World)
                _roots.Add(new Root(canvas, Flat(canvas.Transform), (1, canvas.Order, _roots.Count)));
            else if (includeWorld && stage.MainCamera is { } camera)
                AddIfInView(canvas, camera);
        }

        _roots.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        _placed.Clear();
        foreach (var root in _roots)
            Visit(root.Canvas.Transform, new PlacedGraphic(null!, root.ToScreen, 1, true, true));
        return CollectionsMarshal.AsSpan(_placed);
    }

    private static Matrix3x2 Flat(Transform transform)
    {
        var matrix = Matrix3x2.CreateScale(transform.LocalScale.AsVector2());
        if (!transform.LocalRotation.IsIdentity)
            matrix *= Matrix3x2.CreateRotation(2 * MathF.Atan2(transform.LocalRotation.Z, transform.LocalRotation.W));
        matrix.Translation = transform.LocalPosition.AsVector2();
        return matrix;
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
    }

    private readonly record struct Root(Canvas Canvas, Matrix3x2 ToScreen, (int Layer, int Order, float Nearness) Rank);
}
