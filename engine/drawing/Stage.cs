namespace Millhaven.Engine;

/// <summary>
/// The light of a scene: a lit surface gets the shade's colour, plus the sun's as far as it faces it.
/// </summary>
/// <param name="Direction">The way the sunlight travels, of unit length.</param>
/// <param name="Sun">What direct sunlight adds.</param>
/// <param name="Shade">The light that reaches every surface.</param>
public sealed record Lighting(Vector3 Direction, Color Sun, Color Shade);

/// <summary>Everything in the world that is there to be drawn.</summary>
public sealed class Stage
{
    public Roster<Renderer> Renderers { get; } = new();

    public Camera? MainCamera => Cameras.First;

    public Lighting Lighting { get; set; } = new(
        Vector3.Normalize(new Vector3(0.58f, -1, 0.46f)),
        Sun: new Color(0.50f, 0.43f, 0.27f),
        Shade: new Color(0.62f, 0.66f, 0.78f));

    internal Roster<Camera> Cameras { get; } = new();
}
