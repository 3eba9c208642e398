using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// Finds out whether what has been drawn covers any part of the props that show through, so that their hidden
/// parts are drawn only when there are some. It draws each prop's box, a little swollen, behind the depth already
/// there and counts whether any of it passed. Waiting for that count would leave the other cores idle, so each
/// frame goes by the count of the frame before; the swelling sees what comes in front in the meantime. A frame
/// drawn on its own, such as a picture, has no count to go by and draws the hidden parts in any case.
/// </summary>
internal sealed unsafe class CoverCheck
{
    /// <summary>How far, in units, a box stands out beyond its prop to the sides and above.</summary>
    private const float Swell = 0.2f;

    /// <summary>The box's corners by number, whose bits say which of its ends lies along x, y and z.</summary>
    private static readonly int[] BoxCorners =
    [
        0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4,
        2, 6, 7, 2, 7, 3, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5,
    ];

    private readonly uint _query = Gl.Make(Gl.GenQueries);
    private readonly VertexArray<Vertex> _array = VertexArray.ForMeshes();
    private readonly List<Vertex> _boxes = [];

    /// <summary>The frame of the engine's clock whose count was started last, if any was.</summary>
    private long? _askedIn;

    /// <summary>Whether any box was covered in the frame before, or may have been since that is not known.</summary>
    public bool WasCovered(long frame)
    {
        if (_askedIn != frame - 1)
            return true;

        uint count;
        Gl.GetQueryObjectuiv(_query, Gl.QueryResultAvailable, &count);
        if (count == 0)
            return true;

        Gl.GetQueryObjectuiv(_query, Gl.QueryResult, &count);
        return count != 0;
    }

    /// <summary>Starts the count for the next frame, with the shader in use and the depth of the solids drawn.</summary>
    public void Ask(List<Prop> props, long frame)
    {
        _boxes.Clear();
        foreach (var prop in props)
            AddBox(prop.Bounds);

        _askedIn = _boxes.Count > 0 ? frame : null;
        if (_askedIn is null)
            return;

        _array.SetVertices(CollectionsMarshal.AsSpan(_boxes));
        Gl.ColorMask(0, 0, 0, 0);
        Gl.DepthMask(0);
        Gl.DepthFunc(Gl.Greater);
        Gl.BeginQuery(Gl.AnySamplesPassed, _query);
        _array.Draw(0, _boxes.Count);
        Gl.EndQuery(Gl.AnySamplesPassed);
        Gl.DepthFunc(Gl.Less);
        Gl.DepthMask(1);
        Gl.ColorMask(1, 1, 1, 1);
    }

    /// <summary>
    /// Adds both faces of every side, since whatever stands anywhere before the prop stands before the far sides.
    /// The bottom is not swollen, so that the ground that the prop stands on does not cover it.
    /// </summary>
    private void AddBox(Box bounds)
    {
        var (min, max) = (bounds.Min - new Vector3(Swell, 0, Swell), bounds.Max + new Vector3(Swell));
        foreach (var corner in BoxCorners)
        {
            var at = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z);
            _boxes.Add(new Vertex(at, Vector3.UnitY, default));
        }
    }
}
