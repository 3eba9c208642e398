using static Millhaven.Content.Shape;

namespace Millhaven.Content;

/// <summary>A level's chain of tasks, and the arrow that points the way.</summary>
public static class TaskChain
{
    private const float UnitsPerMetre = 33;

    /// <summary>The arrow's picture, in metres: as wide as its wings and as tall as it is from tip to top.</summary>
    private static readonly Vector2 ArrowSize = new(2.6f, 2.45f);

    /// <summary>
    /// A flat arrow in layers, a dark rim, a white one and gold, that always faces the camera. It is drawn over the
    /// world, so that no building, built or rising, hides a part of it.
    /// </summary>
    private static readonly Sprite Picture = Painting.Sprite(ArrowSize.X, ArrowSize.Y, pixelsPerUnit: 64, p =>
    {
        p.Fill(Layer(margin: 0.2f), Palette.Ink);
        p.Fill(Layer(margin: 0.12f), Color.White);
        p.Fill(Layer(margin: 0), Palette.Gold);
    });

    public static void Create(params IGameTask[] tasks)
    {
        new SceneObject("Tasks").AsEntity().Add(new _GameTasksContainer { Value = new() { gameTasks = tasks } });

        var arrow = new SceneObject("Arrow").AsEntity();
        var graphic = arrow.Child("Graphic").Hidden();
        var canvas = UiRect.Create("Pointer", graphic.Transform);
        canvas.LocalScale = new Vector3(1 / UnitsPerMetre);
        canvas.Owner.Add(new Canvas { Mode = CanvasMode.World, Precedence = Sign.ArrowPrecedence });
        var size = ArrowSize * UnitsPerMetre;
        canvas.Child("Arrow").Place(0, size.Y / 2, size.X, size.Y).Owner.Add(new Image { Sprite = Picture });

        var bob = new AnimationClip(0.9f, loops: true)
            .Move(graphic.Transform, new Key(0, 0, 0, 0), new Key(0.45f, 0, 0.9f, 0), new Key(0.9f, 0, 0, 0));
        graphic.Add(new Animator(new AnimationState("Bobbing", bob)));
        arrow.Add(new _NavigationArrow { Value = new() { graphic = graphic.Transform } });
    }

    /// <summary>One layer of the arrow, pointing down, with y down from the top of the picture.</summary>
    private static Shape Layer(float margin)
    {
        var (wing, shaft) = (0.8f + (margin * 2.1f), 0.32f + margin);
        var (tip, shoulder, top) = (0.3f - (margin * 1.5f), 1.25f + margin, 2.15f + margin);
        // The shaft reaches a little into the head, so that no seam shows where they meet.
        const float Overlap = 0.1f;
        var (middle, down) = (ArrowSize.X / 2, ArrowSize.Y);
        return Polygon((middle, down - tip), (middle - wing, down - shoulder), (middle + wing, down - shoulder))
            | Rectangle(middle - shaft, down - top, middle + shaft, down - shoulder + Overlap);
    }
}
