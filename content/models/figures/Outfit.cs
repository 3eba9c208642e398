namespace Millhaven.Content;

/// <summary>What tells one person from another.</summary>
/// <param name="Name">Tells its meshes from those of every other outfit.</param>
/// <param name="Headgear">Shapes a hat, a hairdo or a beard around the middle of the head.</param>
internal sealed record Outfit(string Name, Color Shirt, Color Trousers, Color Hair, Action<MeshBuilder> Headgear)
{
    public Color Skin { get; init; } = Palette.Skin;

    /// <summary>Shapes what is worn over the shirt, from the hips up.</summary>
    public Action<MeshBuilder>? Overclothes { get; init; }

    /// <summary>Shapes what the right hand never puts down, with its handle along y.</summary>
    public Action<MeshBuilder>? Held { get; init; }
}
