namespace Millhaven.Content;

/// <summary>How one kind and variant of tree or rock looks.</summary>
/// <param name="Name">Tells its meshes from those of every other look.</param>
/// <param name="Band">Shapes the whole thing at a band of health, from 0 for the lowest.</param>
/// <param name="Stump">Shapes what is left when it is used up.</param>
/// <param name="Chips">The colour of the bits that fly at a blow.</param>
/// <param name="GiveDegrees">How far a blow tilts it.</param>
internal sealed record ResourceLook(
    string Name, int BandCount, Action<MeshBuilder, int> Band, Action<MeshBuilder> Stump,
    float Radius, Color Chips, float GiveDegrees)
{
    /// <summary>How far from its middle the bits must fly to be seen.</summary>
    public float Reach { get; init; } = Radius + 0.5f;

    public Material Material { get; init; } = Material.Plain;
}
