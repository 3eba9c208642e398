namespace Millhaven.Engine;

/// <summary>How a surface looks: its vertex colours, times a tint, times a texture if it has one.</summary>
public sealed class Material
{
    public const string TextureProperty = "Texture";

    /// <summary>The id of the one texture that the renderer draws.</summary>
    public static readonly int TexturePropertyId = PropertyId(TextureProperty);

    private readonly Dictionary<int, Vector2> _textureOffsets = [];

    /// <summary>Vertex colours in the sunlight: what nearly everything is made of.</summary>
    public static Material Plain { get; } = new();

    public Color Tint { get; init; } = Color.White;

    /// <summary>A texture that repeats beyond 0 and 1.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Whether the surface keeps its colour whatever the light.</summary>
    public bool Unlit { get; init; }

    /// <summary>Whether alpha lets through what lies behind. Such surfaces are drawn after the solid ones.</summary>
    public bool Transparent { get; init; }

    /// <summary>
    /// A colour in which to ring a see-through surface. Such a surface shows only its nearest faces, so that a shape
    /// of many parts reads as one faint solid within its outline, and not as a stack of panes.
    /// </summary>
    public Color? Outline { get; init; }

    public static int PropertyId(string name) => StringComparer.Ordinal.GetHashCode(name);

    public Vector2 GetTextureOffset(int propertyId) => _textureOffsets.GetValueOrDefault(propertyId);

    public void SetTextureOffset(int propertyId, Vector2 offset) => _textureOffsets[propertyId] = offset;
}
