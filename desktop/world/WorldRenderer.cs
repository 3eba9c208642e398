namespace Millhaven.Desktop;

/// <summary>Draws the stage as its main camera sees it.</summary>
internal sealed unsafe class WorldRenderer
{
    /// <summary>A hidden prop is drawn this share of the way to the eye, so that grass does not hide it.</summary>
    private const float HiddenLead = 0.025f;

    private const int OverhangPixels = 512;

    /// <summary>The stencil's bit for the pixels of the props that show through, drawn or hidden.</summary>
    private const int HeroMark = 1;

    /// <summary>The stencil's bit for the pixels that a run of faint solids, or their outline, covers.</summary>
    private const int CoveredMark = 2;

    /// <summary>How wide, in pixels, the outline of a faint solid is.</summary>
    private const float OutlinePixels = 1.5f;

    private static readonly (int Right, int Up)[] Diagonals = [(1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>A hidden prop keeps its colours, a little darker and cooler, so that it reads as behind.</summary>
    private static readonly Color HiddenShade = new(0.74f, 0.8f, 0.95f);

    private static readonly Color OutlineTint = Color.Hex(0xF2FAFF);

    // Every point lies far above the shadows on this map, so a hidden prop is lit as in the open sun and does not
    // take on the darkness of what hides it.
    private static readonly Matrix4x4 InOpenSun = new() { M43 = 1000, M44 = 1 };

    private readonly TriangleStream _triangles = new();
    private readonly GpuCache<Texture, GpuTexture> _textures =
        new(texture => GpuTexture.Of(Bitmap.Paint(texture), Gl.Repeat));

    private readonly SurfaceShaders _shaders = new();
    private readonly PropSurvey _survey = new();
    private readonly Frustum _frustum = new();
    private readonly List<Prop> _solid = [];
    private readonly List<Prop> _showingThrough = [];
    private readonly List<Prop> _transparent = [];

    /// <summary>All that is in view, in the order in which it is drawn.</summary>
    private readonly List<Prop> _inView = [];
    private readonly CoverCheck _cover = new();
    private readonly ShadowMap _shadows;
    private Matrix4x4 _toViewport;

    /// <summary>The size of a pixel of the target, in the units of clip space.</summary>
    private Vector2 _pixel;

    public WorldRenderer() => _shadows = new ShadowMap(_survey);

    public int BufferCount => _textures.Count;

    /// <summary>Takes a point into the target as a hidden prop is drawn there, a little way toward the eye.</summary>
    private Matrix4x4 ShownAhead => Matrix4x4.CreateScale(1 - HiddenLead, _frustum.Eye) * _toViewport;

    /// <summary>Finds what is in view and poses it, while other cores bring its shadows up to date.</summary>
    public void Survey(Stage stage, Camera camera)
    {
        _frustum.Follow(camera);
        _survey.Take(stage);
        var (low, high) = SortVisibleProps();
        _shadows.Begin(stage.Lighting.Direction, _frustum.Between(low, high));
        _triangles.Pose(_inView, _frustum);
    }

    /// <summary>Waits for the shadows of what was last found in view.</summary>
    public void FinishShadows() => _shadows.Finish();

    /// <summary>Draws what was prepared into the target in use, for a frame of the engine's clock.</summary>
    public void Draw(Lighting lighting, Color background, Display display, long frame)
    {
        _shadows.Upload();
        WidenViewport(display.Width, display.Height);
        Gl.ClearColor(background.R, background.G, background.B, 1);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit | Gl.StencilBit);
        Gl.Enable(Gl.DepthTest);
        _shadows.Texture.Bind(SurfaceShaders.ShadowUnit);

        DrawSurfaces(_solid, lighting);
        var isHiding = _cover.WasCovered(frame);
        _shaders.Flat.Use().Set("toClip", ShownAhead);
        _cover.Ask(_showingThrough, frame);
        if (isHiding)
            DrawHidden(lighting);

        // The pixels of the props that show through are marked, so that a faint solid drawn later leaves them clear.
        Gl.Enable(Gl.StencilTest);
        Gl.StencilFunc(Gl.Always, HeroMark, HeroMark);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        DrawSurfaces(_showingThrough, lighting);
        Gl.Disable(Gl.StencilTest);

        SetSeeThrough(true);
        DrawSeeThrough(lighting);
        SetSeeThrough(false);

        Gl.Disable(Gl.DepthTest);
    }

    private static void SetSeeThrough(bool seeThrough)
    {
        (seeThrough ? Gl.Enable : Gl.Disable)(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.DepthMask(seeThrough ? 0 : 1);
    }

    /// <summary>Lets triangles reach beyond the target's edge, since cutting them is slow in software.</summary>
    private void WidenViewport(int width, int height)
    {
        var (wider, higher) = (width + (2 * OverhangPixels), height + (2 * OverhangPixels));
        Gl.Viewport(-OverhangPixels, -OverhangPixels, wider, higher);
        _pixel = new Vector2(2f / wider, 2f / higher);
        _toViewport = _frustum.ToClip * Matrix4x4.CreateScale((float)width / wider, (float)height / higher, 1);
    }

    private (float Low, float High) SortVisibleProps()
    {
        _solid.Clear();
        _showingThrough.Clear();
        _transparent.Clear();

        (float low, float high) = (ShadowGrid.Ceiling, ShadowGrid.Floor);
        foreach (var prop in _survey.Props)
        {
            if (!_frustum.Sees(prop.Bounds))
                continue;

            prop.Depth = _frustum.DepthOf(prop.Bounds.Center);
            (prop.Material.Transparent ? _transparent : prop.ShowsThrough ? _showingThrough : _solid).Add(prop);
            (low, high) = (Math.Min(low, prop.Bounds.Min.Y), Math.Max(high, prop.Bounds.Max.Y));
        }

        // The ground has few triangles and many pixels, so it goes first and is filled in while the rest is
        // gathered. Otherwise the nearest go first, so that hidden pixels are not coloured in vain.
        _solid.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));
        _transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        _showingThrough.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));

        _inView.Clear();
        _inView.AddRange(_solid);
        _inView.AddRange(_showingThrough);
        _inView.AddRange(_transparent);
        return (Math.Min(low, high), high);

        static (bool, bool, bool, float) Rank(Prop prop) =>
            (!prop.IsGround, !prop.IsScenery, prop.Material != Material.Plain, prop.Depth);
    }

    private void DrawSurfaces(List<Prop> props, Lighting lighting)
    {
        Material? material = null;
        foreach (var prop in props)
        {
            if (prop.Material != material)
            {
                _triangles.Flush();
                Use(material = prop.Material, lighting);
            }

            _triangles.Add(prop);
        }

        _triangles.Flush();
    }

    /// <summary>Draws the see-through props, the farthest first.</summary>
    private void DrawSeeThrough(Lighting lighting)
    {
        var start = 0;
        while (start < _transparent.Count)
        {
            var material = _transparent[start].Material;
            var end = start + 1;
            while (end < _transparent.Count && _transparent[end].Material == material)
                end++;

            Use(material, lighting);
            if (material.Outline is { } outline)
                DrawOutlined(start, end, outline);
            else
                DrawRun(start, end);
            start = end;
        }
    }

    /// <summary>
    /// Draws a run of see-through props as faint solids: their depth alone first, so that their colour then covers
    /// each pixel once, and last a light outline around them. Neither covers the props that show through.
    /// </summary>
    private void DrawOutlined(int start, int end, Color tint)
    {
        Gl.Enable(Gl.StencilTest);
        Gl.StencilMask(CoveredMark);
        Gl.StencilFunc(Gl.Equal, CoveredMark, HeroMark);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        Gl.ColorMask(0, 0, 0, 0);
        Gl.DepthMask(1);
        DrawRun(start, end);

        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(0);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.StencilFunc(Gl.Equal, CoveredMark, CoveredMark);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Keep);
        DrawRun(start, end);
        Gl.DepthFunc(Gl.Less);

        // Copies a little way aside in each diagonal leave a line of the same width all round. Each marks what it
        // paints, so that no pixel of the line is blended twice.
        var flat = _shaders.Flat.Use();
        flat.Set("tint", new Color(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, tint.A));
        Gl.StencilFunc(Gl.Equal, 0, CoveredMark | HeroMark);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Invert);
        foreach (var (right, up) in Diagonals)
        {
            var aside = Matrix4x4.CreateTranslation(right * _pixel.X * OutlinePixels, up * _pixel.Y * OutlinePixels, 0);
            flat.Set("toClip", _toViewport * aside);
            DrawRun(start, end);
        }

        Gl.StencilMask(0xFF);
        Gl.Disable(Gl.StencilTest);
    }

    private void DrawRun(int start, int end)
    {
        for (var i = start; i < end; i++)
            _triangles.Add(_transparent[i]);
        _triangles.Flush();
    }

    private Shader Use(Material material, Lighting lighting)
    {
        var shader = _shaders.For(material).Use();
        shader.Set("toClip", _toViewport);
        shader.Set("toMap", _shadows.ToMap);
        shader.Set("toSun", new Vector4(-lighting.Direction, 0));
        shader.Set("sun", lighting.Sun);
        shader.Set("shade", lighting.Shade);
        shader.Set("tint", material.Tint);
        if (material.Texture is { } texture)
        {
            _textures[texture].Bind();
            shader.Set("textureOffset", new Vector4(material.GetTextureOffset(Material.TexturePropertyId), 0, 0));
        }

        return shader;
    }

    /// <summary>
    /// Where the solids drawn so far hide a prop that shows through, draws it in its own colours and rings it with a
    /// light outline, so that the hero is known by its shape, clothes and face behind a roof or a tree.
    /// </summary>
    private void DrawHidden(Lighting lighting)
    {
        var toClip = ShownAhead;
        Gl.DepthFunc(Gl.Greater);
        Gl.DepthMask(0);
        Gl.Enable(Gl.StencilTest);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);

        // Hidden pixels keep no depth of their own, so the props are painted from the farthest to the nearest.
        Gl.StencilFunc(Gl.Always, HeroMark, HeroMark);
        Material? material = null;
        foreach (var prop in _showingThrough)
        {
            if (prop.Material != material)
            {
                _triangles.Flush();
                var shader = Use(material = prop.Material, lighting);
                shader.Set("toClip", toClip);
                shader.Set("toMap", InOpenSun);
                shader.Set("tint", material.Tint * HiddenShade);
            }

            _triangles.Add(prop);
        }

        _triangles.Flush();

        // The swollen props leave their outline only where the props themselves marked nothing.
        var outline = _shaders.Outline.Use();
        outline.Set("toClip", toClip);
        outline.Set("tint", OutlineTint);
        Gl.StencilFunc(Gl.NotEqual, HeroMark, HeroMark);
        foreach (var prop in _showingThrough)
            _triangles.Add(prop);
        _triangles.Flush();

        Gl.Disable(Gl.StencilTest);
        Gl.DepthMask(1);
        Gl.DepthFunc(Gl.Less);
    }
}
