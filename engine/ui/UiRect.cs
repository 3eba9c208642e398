namespace Millhaven.Engine;

/// <summary>
/// The transform of a rectangle that is laid out within its parent's, with y up. Anchors and the pivot
/// are shares of the parent's and of the rectangle's own size.
/// </summary>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private float _depth;

    private UiRect()
    {
    }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 Size => (ParentArea.Size * (AnchorMax - AnchorMin)) + SizeDelta;

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Area Area => new(-Pivot * Size, Size);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _depth);
        set
        {
            Change(ref _depth, value.Z);
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    private Area ParentArea => Parent is UiRect parent ? parent.Area : default;

    private Vector2 AnchorPoint => ParentArea.Min + (ParentArea.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    /// <summary>Makes a scene object whose transform is a rectangle.</summary>
    public static UiRect Create(string name, Transform? parent = null)
    {
        var rect = new UiRect();
        _ = new SceneObject(name, parent, rect);
        return rect;
    }

    public UiRect Child(string name) => Create(name, this);

    /// <summary>Gives the rectangle a fixed size and pins it, by its like point, to a point of its parent.</summary>
    public UiRect Pin(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    /// <summary>Gives the rectangle a fixed size, with its middle at an offset from its parent's.</summary>
    public UiRect Place(float x, float y, float width, float height) =>
        Pin(Middle, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Makes the rectangle fill its parent, less a margin all round.</summary>
    public UiRect Stretch(float margin = 0)
    {
        AnchorMin = AnchoredPosition = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * margin);
        return this;
    }

    /// <summary>The pixel at which the pivot shows; on a screen canvas no camera is needed.</summary>
    public Vector2 ToScreen(Camera? camera = null) => (camera?.ToScreen(Position) ?? Position).AsVector2();

    /// <summary>Takes a pixel into the rectangle's space; false when it has been scaled to nothing.</summary>
    public bool TryFromScreen(Vector2 pixel, Camera? camera, out Vector2 local)
    {
        var toScreen = camera is null ? Matrix : Matrix * camera.View * camera.Projection;
        var flat = new Matrix3x2(toScreen.M11, toScreen.M12, toScreen.M21, toScreen.M22, toScreen.M41, toScreen.M42);
        var point = camera is null ? pixel : ((2 * pixel / Owner.Engine.Display.Size) - Vector2.One) * toScreen.M44;

        var solvable = Matrix3x2.Invert(flat, out var inverse);
        local = solvable ? Vector2.Transform(point, inverse) : default;
        return solvable;
    }
}
