/*
 * Builds the mesh of each carried item once, as the class is initialised, and keeps it in a static
 * property. The shapes are drawn wherever is handy, and Centred then moves the result so that the
 * middle of its bounds is at the origin.
 */
namespace Millhaven.Content;

/// <summary>The things that are carried and piled up, each centred on the origin so that its bounds stack.</summary>
public static class ItemMeshes
{
    public static Mesh Coin { get; } = Centred(StruckCoin);

    public static Mesh Log { get; } = Centred(mesh => mesh.Log(0.27f, 0.95f, Color.Hex(0xC98040)));

    public static Mesh Stone { get; } = Centred(HewnStone);

    public static Mesh Gem { get; } = Centred(CutGem);

    private static void StruckCoin(MeshBuilder mesh)
    {
        const int Sides = 10;
        var amber = Color.Hex(0xF5A01E);
        mesh.Lathe(Sides, amber, (0, 0), (0.43f, 0), (0.43f, 0.17f));
        mesh.Lathe(Sides, Palette.Gold.Sunlit(0.3f), (0.43f, 0.17f), (0.31f, 0.2f));
        mesh.Lathe(Sides, Palette.Gold.Mix(amber, 0.6f), (0.31f, 0.2f), (0, 0.14f));

        // A notch lies about 36 degrees off its ray (0.075 across to 0.103 along), half the 72
        // between rays, so neighbouring rays share their notches and the star closes.
        Vector3 middle = new(0, 0.2f, 0), point = new(0, 0.19f, 0.27f), notch = new(0.075f, 0.19f, 0.103f);
        for (var ray = 0; ray < 5; ray++)
            mesh.Turned(ray * 72).Face(Palette.Gold.Sunlit(0.7f), middle, notch with { X = -notch.X }, point, notch);
    }

    private static void HewnStone(MeshBuilder mesh)
    {
        var (side, top) = (Palette.Stone, Palette.Stone.Mix(Color.White, 0.15f));
        mesh.Scaled(0.66f, 0.5f, 0.82f).Facets(
            6, side.Shadowed(0.15f), top, new RandomSource(2), roughness: 0.07f,
            (0, 0), (0.48f, 0), (0.56f, 0.6f), (0.4f, 1), (0, 1));
    }

    private static void CutGem(MeshBuilder mesh)
    {
        // Each half is built upward from y 0, and the two pitches lay them back to back along z, 1
        // long from tip to tip.
        foreach (var pitch in (ReadOnlySpan<float>)[90, -90])
        {
            mesh.Turned(pitch: pitch).Turned(30)
                .Lathe(6, Palette.Crystal.Shade(0.92f), (0.29f, 0), (0.29f, 0.18f))
                .Lathe(6, Palette.Crystal.Mix(Color.White, 0.3f), (0.29f, 0.18f), (0, 0.5f));
        }
    }

    /// <summary>
    /// The bounds aren't known until the shape is built, so it is built once, measured, and added
    /// to a second mesh at minus its centre.
    /// </summary>
    private static Mesh Centred(Action<MeshBuilder> shape)
    {
        var rough = MeshBuilder.Make(shape);
        return MeshBuilder.Make(mesh => mesh.At(-rough.Bounds.Center).Add(rough));
    }
}
