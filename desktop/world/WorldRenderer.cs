namespace Millhaven.Desktop;

/// <summary>Draws the stage as its main camera sees it.</summary>
internal sealed unsafe class WorldRenderer
{
    /// <summary>A silhouette is drawn this share of the way to the eye, so that grass does not raise it.</summary>
    private const float SilhouetteLead = 0.025f;

    private const int OverhangPixels = 512;

    private static readonly Color SilhouetteTint = Color.Hex(0x5A9CF0).Shade(0.7f) with { A = 0.7f };

    private readonly TriangleStream _triangles = new();
    private readonly GpuCache<Texture, GpuTexture> _textures =
        new(texture => GpuTexture.Of(Bitmap.Paint(texture), Gl.Repeat));

    private readonly SurfaceShaders _shaders = new();
    private readonly PropSurvey _survey = new();
    private readonly Frustum _frustum = new();
    private readonly List<Prop> _solid = [];
    private readonly List<Prop> _showingThrough = [];
    private readonly List<Prop> _transparent = [];
    private readonly ShadowMap _shadows;
    private Matrix4x4 _toViewport;
    private (float Low, float High) _shadowedView;

    public WorldRenderer() => _shadows = new ShadowMap(_survey);

    public int BufferCount => _textures.Count;

    /// <summary>Finds what is in view.</summary>
    public void Survey(Stage stage, Camera camera)
    {
        _frustum.Follow(camera);
        _survey.Take(stage);
        _shadowedView = SortVisibleProps();
    }

    /// <summary>Brings up to date the shadows of what was last found in view.</summary>
    public void UpdateShadows(Lighting lighting) =>
        _shadows.Update(lighting.Direction, _frustum.Between(_shadowedView.Low, _shadowedView.High));

    /// <summary>Draws what was prepared into the target in use.</summary>
    public void Draw(Lighting lighting, Color background, Display display)
    {
        WidenViewport(display.Width, display.Height);
        Gl.ClearColor(background.R, background.G, background.B, 1);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit | Gl.StencilBit);
        Gl.Enable(Gl.DepthTest);
        _shadows.Texture.Bind(SurfaceShaders.ShadowUnit);

        DrawSurfaces(_solid, lighting);
        DrawSilhouettes();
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

            _triangles.Add(prop, _frustum);
        }

        _triangles.Flush();
    }

    private void Use(Material material, Lighting lighting)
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
    }

    /// <summary>Tints, once each, the pixels where the solids drawn so far hide a prop that shows through.</summary>
    private void DrawSilhouettes()
    {
        var shader = _shaders.Flat.Use();
        shader.Set("toClip", Matrix4x4.CreateScale(1 - SilhouetteLead, _frustum.Eye) * _toViewport);
        shader.Set("tint", SilhouetteTint);

        SetSeeThrough(true);
        Gl.DepthFunc(Gl.Greater);
        Gl.Enable(Gl.StencilTest);
        Gl.StencilFunc(Gl.NotEqual, 1, 1);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);

        foreach (var prop in _showingThrough)
            _triangles.Add(prop, _frustum);
        _triangles.Flush();

        Gl.Disable(Gl.StencilTest);
        Gl.DepthFunc(Gl.Less);
        SetSeeThrough(false);
    }
}
