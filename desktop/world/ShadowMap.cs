namespace Millhaven.Desktop;

/// <summary>
/// Holds, for each ray of the sun, the height at which it is stopped, softened so that one look-up gives a
/// smooth shadow. A tile is drawn when it first comes into view, and again only when something in it moves.
/// </summary>
internal sealed class ShadowMap
{
    /// <summary>
    /// With more bands than this, waking their threads takes longer than they save. They work while the props in
    /// view are posed, so that neither keeps the drawing waiting long.
    /// </summary>
    private const int MostBands = 4;

    /// <summary>Room around the scenery for the shadows of what stands on it or flies over it.</summary>
    private static readonly Vector3 Margin = new(6, 0, 6);

    private static readonly Box BoundsWithoutScenery = new(Vector3.Zero, new Vector3(32, 0, 32));

    private readonly PropSurvey _survey;
    private readonly ShadowBand[] _bands;
    private readonly FrameJobs _drawing;
    private ShadowGrid _grid = null!;
    private Vector3 _sunlight;

    /// <summary>How many bands are at work on the shadows that were begun.</summary>
    private int _working;

    public ShadowMap(PropSurvey survey)
    {
        _survey = survey;
        _bands = new ShadowBand[Math.Min(MostBands, Environment.ProcessorCount)];
        foreach (ref var band in _bands.AsSpan())
            band = new ShadowBand(survey);
        _drawing = new FrameJobs(_bands);
    }

    public GpuTexture Texture { get; private set; } = null!;

    /// <summary>Takes a point of the world to its place on the map, from 0 to 1, and to its height as z.</summary>
    public Matrix4x4 ToMap => _grid.ToTexels * Matrix4x4.CreateScale(1f / _grid.Width, 1f / _grid.Height, 1);

    /// <summary>
    /// Starts to bring up to date the shadows that fall within a box, on other cores. Until <see cref="Finish"/>,
    /// the props may be read but not changed.
    /// </summary>
    public void Begin(Vector3 sunlight, Box view)
    {
        if (_survey.SceneryChanged || sunlight != _sunlight)
            StartAfresh(_survey.Props, sunlight);

        foreach (var box in _survey.ChangedCasters)
            _grid.Invalidate(box);

        var strips = _grid.TakeDue(view);
        _working = Math.Min(_bands.Length, strips.Length);
        for (var i = 0; i < _working; i++)
        {
            var (start, end) = (i * strips.Length / _working, (i + 1) * strips.Length / _working);
            _bands[i].Assign(_grid, strips[start..end]);
        }

        _drawing.Start(_working);
    }

    /// <summary>Waits for the shadows that were begun; those that failed are left to the next frame.</summary>
    public void Finish()
    {
        _drawing.Wait();
        for (var i = 0; i < _working; i++)
        {
            if (_drawing.HasFailed(i))
                _bands[i].GiveBack();
        }
    }

    /// <summary>
    /// Hands the shadows that were finished to OpenGL, on a map of the grid's size. Changing the map waits for
    /// whatever OpenGL still draws with it, so this comes only when the frame that is to show them is drawn.
    /// </summary>
    public void Upload()
    {
        if (Texture?.Width != _grid.Width || Texture.Height != _grid.Height)
        {
            Texture?.Dispose();
            Texture = new GpuTexture(_grid.Width, _grid.Height, Gl.R16);
        }

        for (var i = 0; i < _working; i++)
        {
            if (!_drawing.HasFailed(i))
                _bands[i].WriteTo(Texture);
        }

        _working = 0;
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
    }
}
