namespace Millhaven.Engine;

/// <summary>A view of the world along its object's forward direction.</summary>
public sealed class Camera : Component
{
    /// <summary>The angle, in degrees, across the shorter side of the screen.</summary>
    public float FieldOfView { get; set; } = 35;

    public float Near { get; init; } = 1;

    public float Far { get; init; } = 200;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; init; } = Color.Black;

    /// <summary>Takes a point of the world into the camera's space.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Takes the camera's space into a cube from −1 to 1 on all three axes.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var screen = Engine.Display.Size;
            var zoom =
                new Vector2(Math.Min(screen.X, screen.Y)) / screen / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
            return new Matrix4x4
            {
                M11 = zoom.X,
                M22 = zoom.Y,
                M33 = (Far + Near) / (Far - Near),
                M34 = 1,
                M43 = -2 * Far * Near / (Far - Near),
            };
        }
    }

    /// <summary>The pixel at which a point shows and, as z, how far in front of the camera it lies.</summary>
    public Vector3 ToScreen(Vector3 worldPoint)
    {
        var clip = Vector4.Transform(worldPoint, View * Projection);
        return new Vector3(((clip.AsVector2() / clip.W) + Vector2.One) / 2 * Engine.Display.Size, clip.W);
    }

    /// <summary>How many pixels one unit of the world covers at a distance in front of the camera.</summary>
    public float PixelsPerUnit(float depth) => Projection.M22 * Engine.Display.Height / 2 / depth;

    protected override void OnEnable() => Engine.Stage.Cameras.Add(this);

    protected override void OnDisable() => Engine.Stage.Cameras.Remove(this);
}
