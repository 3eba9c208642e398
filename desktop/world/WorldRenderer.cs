namespace Millhaven.Desktop;

/// <summary>Draws the stage as its main camera sees it.</summary>
internal sealed unsafe class WorldRenderer
{
    /// <summary>A hidden prop is drawn this share of the way to the eye, so that grass does not hide it.</summary>
    private const float HiddenLead = 0.025f;

    private const int OverhangPixels = 512;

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
    public void UpdateShadows() => _shadows.Finish();

    /// <summary>Draws what was prepared into the target in use, for a frame of the engine's clock.</summary>
    public void Draw(Lighting lighting, Color background, Display display, long frame)
    {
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
        DrawSurfaces(_showingThrough, lighting);

        SetSeeThrough(true);
        DrawSurfaces(_transparent, lighting);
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
        Gl.StencilFunc(Gl.Always, 1, 1);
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
        Gl.StencilFunc(Gl.NotEqual, 1, 1);
        foreach (var prop in _showingThrough)
            _triangles.Add(prop);
        _triangles.Flush();

        Gl.Disable(Gl.StencilTest);
        Gl.DepthMask(1);
        Gl.DepthFunc(Gl.Less);
    }
}
