namespace Millhaven.Desktop;

/// <summary>Tells which triangles are worth drawing.</summary>
internal interface ISieve
{
    /// <summary>Where the triangles are seen from: a point, with a w of 1, or a direction, with a w of 0.</summary>
    Vector4 Viewer { get; }

    /// <summary>Whether a triangle of the world may reach into what is being drawn.</summary>
    bool Keeps(Vector3 a, Vector3 b, Vector3 c);
}
