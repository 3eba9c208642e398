using System.Runtime.CompilerServices;

namespace Millhaven.Desktop;

/// <summary>The part of the world that a camera sees.</summary>
internal sealed class Frustum
{
    private readonly Plane[] _planes = new Plane[5];
    private Matrix4x4 _toWorld;

    /// <summary>Takes a point to how far inside each of the four sides it lies.</summary>
    private Matrix4x4 _toSides;

    /// <summary>Takes a point of the world into the camera's cube.</summary>
    public Matrix4x4 ToClip { get; private set; }

    public Vector3 Eye { get; private set; }

    public void Follow(Camera camera)
    {
        Eye = camera.Transform.Position;
        ToClip = camera.View * camera.Projection;
        Matrix4x4.Invert(ToClip, out _toWorld);

        var axes = Matrix4x4.Transpose(ToClip);
        _planes[0] = new Plane(axes.W + axes.X);
        _planes[1] = new Plane(axes.W - axes.X);
        _planes[2] = new Plane(axes.W + axes.Y);
        _planes[3] = new Plane(axes.W - axes.Y);
        _planes[4] = new Plane(axes.W - axes.Z);
        _toSides = Matrix4x4.Transpose(
            Matrix4x4.Create(axes.W + axes.X, axes.W - axes.X, axes.W + axes.Y, axes.W - axes.Y));
    }

    public bool Sees(Box box) => box.IsWithin(_planes);

    /// <summary>False when a triangle lies wholly beyond one of the sides.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Sees(Vector3 a, Vector3 b, Vector3 c)
    {
        var deepest = Vector4.MaxNative(Vector4.Transform(a, _toSides), Vector4.Transform(b, _toSides));
        return Vector4.GreaterThanAll(Vector4.MaxNative(deepest, Vector4.Transform(c, _toSides)), Vector4.Zero);
    }

    public float DepthOf(Vector3 point) => Vector4.Transform(point, ToClip).W;

    /// <summary>A box around all that is seen between two heights.</summary>
    public Box Between(float low, float high)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var far = Vector4.Transform(new Vector3(((corner & 1) * 2) - 1, (corner & 2) - 1, 1), _toWorld);
            var ray = (far.AsVector3() / far.W) - Eye;
            var share = ray.Y < 0 ? ((corner < 4 ? low : high) - Eye.Y) / ray.Y : corner < 4 ? 1 : 0;
            var point = Eye + (ray * Math.Clamp(share, 0, 1));
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return Box.Between(min with { Y = low }, max with { Y = high });
    }
}
