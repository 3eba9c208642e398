namespace Millhaven.Desktop;

/// <summary>
/// Holds, for each ray of the sun, the height at which it is stopped, softened so that one look-up gives a
/// smooth shadow. A tile is drawn when it first comes into view, and again only when something in it moves.
/// </summary>
internal sealed class ShadowMap
{
    /// <summary>Room around the scenery for the shadows of what stands on it or flies over it.</summary>
    private static readonly Vector3 Margin = new(6, 0, 6);

    private static readonly Box BoundsWithoutScenery = new(Vector3.Zero, new Vector3(32, 0, 32));

    private readonly HeightSheet _sheet = new();
    private ShadowGrid _grid = null!;
    private ushort[] _strip = [];
    private Vector3 _sunlight;

    public GpuTexture Texture { get; private set; } = null!;

    /// <summary>Takes a point of the world to its place on the map, from 0 to 1, and to its height as z.</summary>
    public Matrix4x4 ToMap => _grid.ToTexels * Matrix4x4.CreateScale(1f / _grid.Width, 1f / _grid.Height, 1);

    /// <summary>Brings up to date the shadows that fall within a box.</summary>
    public void Update(PropSurvey survey, Vector3 sunlight, Box view)
    {
        if (survey.SceneryChanged || sunlight != _sunlight)
            StartAfresh(survey.Props, sunlight);

        foreach (var box in survey.ChangedCasters)
            _grid.Invalidate(box);

        var strips = _grid.TakeDue(view);
        if (strips.IsEmpty)
            return;

        _sheet.Begin(strips);
        foreach (var prop in survey.Props)
        {
            // An edge is softened between the heights of the caster and of the ground, so both are needed.
            if ((prop.CastsShadow || prop.IsGround) && _grid.IsDue(prop.Bounds))
                Draw(prop);
        }

        foreach (var strip in strips)
        {
            _sheet.Soften(strip, scale: (float)ushort.MaxValue / ShadowGrid.Halvings, _strip);
            Texture.Write(strip, _strip);
        }
    }

    private static Box BoundsOfScenery(ReadOnlySpan<Prop> props)
    {
        Box? bounds = null;
        foreach (var prop in props)
        {
            if (prop is { IsScenery: true, CastsShadow: true })
                bounds = bounds?.Including(prop.Bounds) ?? prop.Bounds;
        }

        return bounds is { } found ? found with { Extents = found.Extents + Margin } : BoundsWithoutScenery;
    }

    private void StartAfresh(ReadOnlySpan<Prop> props, Vector3 sunlight)
    {
        _sunlight = sunlight;
        _grid = new ShadowGrid(BoundsOfScenery(props), sunlight);
        _strip = new ushort[_grid.Width * ShadowGrid.TileTexels];
        if (Texture?.Width == _grid.Width && Texture.Height == _grid.Height)
            return;

        Texture?.Dispose();
        Texture = new GpuTexture(_grid.Width, _grid.Height, Gl.R16);
    }

    private void Draw(Prop prop)
    {
        var toTexels = prop.Pose * _grid.ToTexels;
        var isMirrored = prop.Pose.GetDeterminant() < 0;
        foreach (var cluster in prop.Clusters)
        {
            if (_grid.IsDueOnMap(cluster.Bounds.Transformed(toTexels)))
                _sheet.Draw(prop.Mesh.Vertices[cluster.Vertices], toTexels, isMirrored);
        }
    }
}
