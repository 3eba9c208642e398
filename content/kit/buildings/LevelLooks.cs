namespace Millhaven.Content;

/// <summary>What a building shows at each level besides the body that it keeps from level 1 on.</summary>
public static class LevelLooks
{
    /// <summary>How much of the next level's own colours its preview keeps, the rest being a pale morning haze.</summary>
    private const float PreviewColorShare = 0.7f;

    private static readonly Pixel Haze = Color.Hex(0xF4F8FF).ToPixel();

    /// <summary>
    /// The next level's preview: its own shape and shading, washed pale and ringed with a light line, through which
    /// the ground behind it shows. It reads as one faint building, and never covers the hero.
    /// </summary>
    private static readonly Material Preview = new()
    {
        Tint = new Color(1, 1, 1, 0.7f),
        Transparent = true,
        Outline = new Color(0.95f, 0.98f, 1, 0.85f),
    };

    /// <summary>A solid building that rises on its plot and gains an extension with each later level.</summary>
    public static Building Standard(this Terrace terrace, Lot lot, Price[] prices, int? throwTrigger = null)
    {
        var building = Building.On(terrace, lot).Solid();
        return building
            .WithLevels(Build(building.Root, lot.Model, prices.Length), prices)
            .Rises(lot.Model.Name, lot.Model.Pieces, throwTrigger);
    }

    /// <summary>
    /// The objects of levels 0 to <paramref name="topLevel"/>, of which the game shows one at a time.
    /// </summary>
    public static SceneObject[] Build(SceneObject root, BuildingModel model, int topLevel)
    {
        List<SceneObject> levels = [Site(root, model), .. Bare(root, topLevel: 1)];
        for (var level = 2; level <= topLevel; level++)
            levels.Add(Extended(root, model, level, below: levels[^1]));

        Liven(root, model, when: () => !levels[0].IsActive);
        return [.. levels];
    }

    /// <summary>Objects for the levels from 1 up that have nothing of their own to show.</summary>
    public static IEnumerable<SceneObject> Bare(SceneObject root, int topLevel) =>
        Enumerable.Range(1, topLevel).Select(level => root.Child($"Level {level}").Hidden());

    public static SceneObject Site(SceneObject root, BuildingModel model) =>
        root.Piece($"{model.Name} site", mesh => BuildingModels.Site(mesh, model.Footprint));

    public static Mesh Extension(BuildingModel model, int level) =>
        Modelling.MeshNamed($"{model.Name} level {level}", model.Extensions[level - 2]);

    /// <summary>Adds the model's smoke, flags and other signs of life, for as long as a condition holds.</summary>
    public static void Liven(SceneObject root, BuildingModel model, Func<bool> when)
    {
        if (model.Liven is not { } liven)
            return;

        var life = root.Child("Life");
        liven(life);
        root.Add(new Reveal(life, when));
    }

    private static SceneObject Extended(SceneObject root, BuildingModel model, int level, SceneObject below)
    {
        var look = root.Child($"Level {level}").Hidden();
        for (var earlier = 2; earlier < level; earlier++)
            Construction.Pivoted(look, Extension(model, earlier));

        // The game also shows a level early, together with the one below it, as a preview.
        var extension = Extension(model, level);
        var faint = Modelling.MeshNamed($"{model.Name} preview {level}", mesh => mesh.Add(Washed(extension)));
        look.Add(new Reveal(look.Overlay("Preview", faint, Preview), () => below.IsActive));
        look.Add(new Reveal(Construction.Pivoted(look, extension), () => !below.IsActive));
        return look;
    }

    /// <summary>The same mesh, with each colour taken part of the way to the haze.</summary>
    public static Mesh Washed(Mesh original) =>
        new([.. original.ToVertices().Select(vertex => vertex with { Color = Washed(vertex.Color) })]);

    private static Pixel Washed(Pixel color) =>
        new(Wash(color.R, Haze.R), Wash(color.G, Haze.G), Wash(color.B, Haze.B), color.A);

    private static byte Wash(byte own, byte haze) => (byte)float.Round(float.Lerp(haze, own, PreviewColorShare));
}
