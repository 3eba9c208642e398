/*
 * Builds three market stalls that differ only in name, cloth colour and the stock beside the
 * counter. Each property calls Stall, which lists the shared steps; Counter and Canopy take the
 * cloth and return a step that remembers it, and Goods is wrapped to carry the stock. The coin is
 * added by Liven as a separate piece, so it can turn above the ridge.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>Striped stalls under a golden coin, each in the colours of its terrace.</summary>
internal static class MarketModels
{
    private const float CounterHeight = 0.95f;
    /// <summary>
    /// Stands above the three stalls because static initializers run in written order. Below them,
    /// it would still be zero when Stall reads it.
    /// </summary>
    private static readonly Vector2 Footprint = new(6, 4);

    public static BuildingModel Meadow { get; } = Stall("Meadow market", Red, stock => stock.Woodpile(2, 1.1f));

    public static BuildingModel Quarry { get; } = Stall("Quarry market", Blue, stock => stock.Scaled(0.75f).Ashlars());

    public static BuildingModel Summit { get; } = Stall("Summit market", Violet, stock => stock.Shards(1.4f));

    private static BuildingModel Stall(string name, Color cloth, Action<MeshBuilder> stock) =>
        new(name, Footprint, [Deck, Frame, Counter(cloth), Canopy(cloth), mesh => Goods(mesh, stock)])
        {
            Outlet = new(0, 1.5f, -1.3f),
            Liven = building => building
                .Piece("Market coin", mesh => mesh.GoldPiece(0.68f), new(0, 5.05f, 0.9f))
                .Revolve(Vector3.UnitY, secondsPerTurn: 5),
        };

    private static void Deck(MeshBuilder mesh)
    {
        // Ten planks spread over 5.4 lie 0.6 apart, so widths of 0.57 leave gaps of 0.03 and fill
        // 5.97 of the 6. Their tops at 0.14 are the height used for goods on the deck.
        foreach (var (plank, index) in mesh.Row(10, Footprint.X - 0.6f))
            plank.Block(0.57f, 0.14f, Footprint.Y - (0.15f * (index % 2)), Plank.Weathered(index));
    }

    private static void Frame(MeshBuilder mesh)
    {
        foreach (var side in mesh.LeftAndRight())
        {
            side.At(2.3f, 0, -0.35f).Block(0.22f, 3.1f, 0.22f, Bark);
            side.At(2.3f, 0, 1.7f).Block(0.22f, 3.3f, 0.22f, Bark);
            // The middle posts reach 4.1 to carry the ridge at 4.05. The posts before and behind
            // are shorter, since the cloth slopes down toward them.
            side.At(2.3f, 0, 0.9f).Block(0.16f, 4.1f, 0.16f, Bark);
            side.At(2.3f, 4.3f, 0.9f).Bead(0.2f, Gold);
            side.At(2.3f, 2, -0.62f).Lantern();
        }

        mesh.At(0, 0, 0.8f).Block(4.4f, 2.4f, 0.12f, CutWood);
        var shelf = mesh.At(0, 0, 0.35f);
        shelf.Block(3.9f, 0.85f, 0.75f, Plank);
        Color[] glazes = [Teal, Gold, Blossom, Sky, Red];
        // The row takes its count from the colours, so the index stays in range when one is added.
        foreach (var (jar, index) in shelf.At(0, 0.85f, -0.12f).Row(glazes.Length, 3))
            jar.Lathe(6, glazes[index], (0.17f, 0), (0.28f, 0.28f), (0.14f, 0.52f), (0, 0.52f));
    }

    private static Action<MeshBuilder> Counter(Color cloth) => mesh =>
    {
        var counter = mesh.At(0, 0, -1.15f);
        counter.Block(3.7f, CounterHeight - 0.12f, 1.1f, Bark);
        // The board fills the last 0.12, so its top is exactly CounterHeight, where Goods sets out
        // the wares.
        counter.At(0, CounterHeight - 0.12f, 0).Block(3.9f, 0.12f, 1.3f, CutWood);
        counter.At(0, CounterHeight - 0.1f, -0.62f).Awning(3.8f, 0.08f, 0.15f, cloth);
    };

    private static Action<MeshBuilder> Canopy(Color cloth) => mesh =>
    {
        var ridge = mesh.At(0, 4.05f, 0.9f);
        ridge.Awning(5.3f, 1.45f, 0.95f, cloth);
        // The half turn makes the second cloth fall to the back. It is shorter and drops less than
        // the front one.
        ridge.Turned(180).Awning(5.3f, 1.1f, 0.75f, cloth);
        ridge.Trunk(5.6f, 0.11f, Bark);
        ridge.Block(0.3f, 0.3f, 0.3f, Gold, taper: 0.4f);
    };

    private static void Goods(MeshBuilder mesh, Action<MeshBuilder> stock)
    {
        var top = mesh.At(0, CounterHeight, -1.2f);
        top.At(-1.25f, 0, 0).Woodpile(2, 0.85f, radius: 0.2f);
        top.At(-0.2f, 0, 0.1f).Rubble(0.33f);
        top.At(0.2f, 0, -0.2f).Rubble(0.24f);
        top.At(1.2f, 0, 0).Shards(0.85f);
        // At x = -2.5 the stock is clear of the counter, which ends at 1.95.
        stock(mesh.At(-2.5f, 0.14f, -1.3f));
        mesh.At(2.5f, 0.14f, -1.35f).Cask();
        mesh.At(2.5f, 1.06f, -1.35f).Cylinder(0.22f, 0.2f, Gold, sides: 6);
        mesh.At(2.55f, 0.14f, 0.3f).Case();
        mesh.At(-2.55f, 0.14f, 0.3f).Sack();
    }
}
