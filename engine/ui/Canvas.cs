namespace Millhaven.Engine;

public enum CanvasMode
{
    /// <summary>Covers the window; positions on it are pixels.</summary>
    Screen,

    /// <summary>Covers the window like <see cref="Screen"/>, and belongs to a camera.</summary>
    ScreenWithCamera,

    /// <summary>Stands at a place in the world, always faces the camera, and shows in front of the scenery.</summary>
    World,
}

/// <summary>The root of a tree of graphics. A canvas within another is only a part of that one's tree.</summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; init; }

    public Camera? Camera { get; set; }

    /// <summary>Canvases of a higher order lie on top. Those in the world lie below all those on the screen.</summary>
    public int Order { get; init; }

    /// <summary>
    /// A canvas in the world fades where it would cover another one of the world of a higher precedence, so that
    /// what matters longer stays readable.
    /// </summary>
    public int Precedence { get; init; }

    /// <summary>
    /// The least share of its alpha that a canvas of the world keeps where it comes near a box of the world that is
    /// kept clear: a sign that is read while the hero walks up to it fades only so far, and lets him show through.
    /// </summary>
    public float LeastShareNearKept { get; init; }

    /// <summary>
    /// Whether a canvas of the world steps aside, across the screen, from a box of the world that it would cover,
    /// and eases back once the way is clear: a sign that is read while the hero walks up to it then stays whole,
    /// and so does he.
    /// </summary>
    public bool StepsAside { get; init; }

    /// <summary>
    /// Places, in its parent's space, that a canvas of the world may stand at. It stands at the first where it
    /// covers nothing that is kept clear, no other canvas of the world and no edge of the screen, keeps to the one
    /// that it has while that stays clear, and where none is clear, takes the one where it covers least.
    /// </summary>
    public Vector3[]? Places { get; set; }

    /// <summary>
    /// The rectangle, in its own units, that a canvas needs room for among its places; without one, what it shows
    /// now. Words that grow as they rise need their full size from the start, or they would change place as they grow.
    /// </summary>
    public Area? Room { get; set; }

    /// <summary>Which of <see cref="Places"/> the canvas was last shown at.</summary>
    public int PlaceShown { get; internal set; }

    /// <summary>How far, in pixels to the right, the canvas stands aside now, and when that was last eased.</summary>
    internal (float Pixels, double Time) Aside { get; set; }

    /// <summary>
    /// The units that a screen canvas always has room for across, and up, whatever the window's shape.
    /// </summary>
    public Vector2 LeastSize { get; init; } = new(540, 720);

    /// <summary>Pixels per unit of a screen canvas.</summary>
    public float ScaleFactor => Outer?.ScaleFactor
        ?? Math.Min(Engine.Display.Width / LeastSize.X, Engine.Display.Height / LeastSize.Y);

    private Canvas? Outer => Transform.Parent?.Owner.FindAbove<Canvas>();

    protected override void OnEnable()
    {
        if (Outer is not null)
            return;

        Engine.Ui.Canvases.Add(this);
        FitToScreen();
    }

    protected override void OnDisable() => Engine.Ui.Canvases.Remove(this);

    internal void FitToScreen()
    {
        if (Mode == CanvasMode.World || Transform is not UiRect rect)
            return;

        rect.Pin(Vector2.Zero, Vector2.Zero, Engine.Display.Size / ScaleFactor);
        rect.LocalScale = new Vector3(ScaleFactor);
    }
}

/// <summary>Fades everything on and below its object, and decides whether the pointer reaches it.</summary>
public sealed class PanelGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the buttons and toggles below react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below catch the pointer, rather than letting it through.</summary>
    public bool BlocksInput { get; set; } = true;
}
