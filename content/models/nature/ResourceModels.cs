namespace Millhaven.Content;

/// <summary>The kinds of tree and rock that can be harvested.</summary>
public static class ResourceModels
{
    public static ResourceFamily Oak { get; } = new(Trees.Oaks);

    public static ResourceFamily Pine { get; } = new(Trees.Pines);

    public static ResourceFamily Ironwood { get; } = new(Trees.Ironwoods);

    public static ResourceFamily Rock { get; } = new(Outcrops.Rocks);

    public static ResourceFamily Granite { get; } = new(Outcrops.Granites);

    public static ResourceFamily Crystal { get; } = new(Outcrops.Crystals);

    public static ResourceFamily Rubble { get; } = new([Rockfall.Look]);
}

/// <summary>The looks of one kind of tree or rock, of which a point takes one by its variant. Any number is a valid variant.</summary>
public sealed class ResourceFamily
{
    private readonly ResourceLook[] _looks;

    internal ResourceFamily(ResourceLook[] looks) => _looks = looks;

    /// <summary>The radius of the part that nobody can walk through, of the widest look in the family.</summary>
    public float WidestRadius => _looks.Max(ResourceModel.SolidRadius);

    public ResourceModel Make(SceneObject owner, int variant, Action onRisen) =>
        new(owner, _looks[(uint)variant % _looks.Length], onRisen);
}
