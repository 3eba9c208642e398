namespace Millhaven.Game;

/// <summary>One texture of a material, and how fast it scrolls.</summary>
public sealed class MoveTextureData
{
    public string name = Material.TextureProperty;

    /// <summary>In texture widths and heights per second.</summary>
    public Vector2 moveSpeed;

    private int? _texturePropertyID;

    public Vector2 MoveSpeed => moveSpeed;

    public int TexturePropertyID => _texturePropertyID ??= Material.PropertyId(name);
}

/// <summary>Scrolls textures of its renderer's material, for everything that shares that material.</summary>
public sealed class MoveTextureOffsetView : ZkView, IFrameStep
{
    public MoveTextureData[] moveTexturesData = [];

    private Renderer Renderer => field ??= Owner.Get<Renderer>();

    public void OnFrame()
    {
        var material = Renderer.Material;
        foreach (var texture in moveTexturesData)
        {
            var id = texture.TexturePropertyID;
            var offset = material.GetTextureOffset(id) + (texture.MoveSpeed * Engine.Clock.Delta);
            material.SetTextureOffset(id, new Vector2(offset.X % 1, offset.Y % 1));
        }
    }
}
