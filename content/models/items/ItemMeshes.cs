namespace Millhaven.Content;

/// <summary>The things that are carried and piled up, each centred on the origin so that its bounds stack.</summary>
public static class ItemMeshes
{
    public static Mesh Coin { get; } = Centred(StruckCoin);

    public static Mesh Log { get; } = Centred(mesh => mesh.Log(0.27f, 0.95f, Color.Hex(0xB5703A)));

    public static Mesh Stone { get; } = Centred(HewnStone);

    public static Mesh Gem { get; } = Centred(CutGem);

    private static void StruckCoin(MeshBuilder mesh)
    {
        const int Sides = 10;
        var amber = Color.Hex(0xF5A01E);
        mesh.Lathe(Sides, amber, (0, 0), (0.43f, 0), (0.43f, 0.17f));
        mesh.Lathe(Sides, Palette.Gold.Sunlit(0.3f), (0.43f, 0.17f), (0.31f, 0.2f));
        mesh.Lathe(Sides, Palette.Gold.Mix(amber, 0.6f), (0.31f, 0.2f), (0, 0.14f));
        mesh.Lathe(4, Palette.Gold.Sunlit(0.6f), (0.2f, 0.18f), (0, 0.21f));
    }

    private static void HewnStone(MeshBuilder mesh) => mesh.Scaled(0.62f, 0.48f, 0.8f).Turned(30)
        .Lathe(6, Palette.Stone.Shadowed(0.1f), (0, 0), (0.46f, 0), (0.58f, 0.22f), (0.56f, 0.74f))
        .Lathe(6, Palette.Stone.Mix(Color.White, 0.25f), (0.56f, 0.74f), (0.38f, 1), (0, 1));

    private static void CutGem(MeshBuilder mesh) => mesh.Scaled(0.8f, 1, 1)
        .Lathe(6, Palette.Crystal.Shade(0.85f), (0, 0), (0.2f, 0), (0.45f, 0.28f))
        .Lathe(6, Palette.Crystal.Mix(Color.White, 0.1f), (0.45f, 0.28f), (0.26f, 0.5f))
        .Lathe(6, Palette.Crystal.Mix(Color.White, 0.55f), (0.26f, 0.5f), (0, 0.5f));

    private static Mesh Centred(Action<MeshBuilder> shape)
    {
        var rough = MeshBuilder.Make(shape);
        return MeshBuilder.Make(mesh => mesh.At(-rough.Bounds.Center).Add(rough));
    }
}
