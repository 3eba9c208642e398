namespace Millhaven.Content;

// What the villagers have made. Whatever has a front faces along z.
public static partial class Props
{
    private const float FencePostSpacing = 1.5f;

    private static readonly Color Straw = Color.Hex(0xF2C85B);

    public static void Fence(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        var spans = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / FencePostSpacing));
        for (var post = 0; post <= spans; post++)
        {
            mesh.At(Vector3.Lerp(from, to, (float)post / spans)).Turned(post * 25, roll: (post % 3 * 3) - 3)
                .Lathe(5, Palette.Plank.Shade(0.85f), (0.14f, 0), (0.14f, 0.92f))
                .Lathe(5, Palette.CutWood, (0.14f, 0.92f), (0, 1.02f));
        }

        foreach (var height in (ReadOnlySpan<float>)[0.3f, 0.72f])
            mesh.At(0, height, 0).Rod(from, to, 0.085f, Palette.Plank.Sunlit(0.15f));
    }

    public static void Barrel(MeshBuilder mesh, RandomSource random) => mesh.Turned(random.Range(0f, 360f))
        .Lathe(9, Palette.Plank.Shade(0.86f), (0.36f, 0), (0.46f, 0.33f), (0.46f, 0.67f), (0.37f, 1), (0.31f, 1))
        .Lathe(9, Palette.Bark, (0.31f, 1), (0.31f, 0.94f))
        .Lathe(9, Palette.Plank.Sunlit(), (0.31f, 0.94f), (0, 0.94f))
        .Lathe(9, Palette.Iron, (0.43f, 0.17f), (0.46f, 0.27f))
        .Lathe(9, Palette.Iron, (0.46f, 0.73f), (0.43f, 0.83f));

    public static void Crate(MeshBuilder mesh, RandomSource random)
    {
        var crate = AnyWay(mesh, random);
        var batten = Palette.Plank.Sunlit(0.3f);
        crate.Block(0.8f, 0.82f, 0.8f, Palette.Plank.Shade(0.88f));
        for (var side = 0; side < 4; side++)
        {
            var wall = crate.Around(side * 90, 0.38f);
            wall.At(0.38f, 0, 0).Block(0.15f, 0.89f, 0.15f, batten);
            wall.At(0, 0.74f, 0).Block(0.7f, 0.13f, 0.13f, batten);
            wall.Rod(new(-0.35f, 0.05f, 0), new(0.35f, 0.75f, 0), 0.08f, batten);
        }
    }

    public static void HayBale(MeshBuilder mesh, RandomSource random)
    {
        var roll = AnyWay(mesh, random).At(0, 0.52f, 0);
        foreach (var pitch in (ReadOnlySpan<float>)[90, -90])
        {
            roll.Turned(pitch: pitch)
                .Lathe(10, Straw, (0.58f, 0), (0.58f, 0.45f), (0.48f, 0.56f))
                .Lathe(10, Straw.Sunlit(0.35f), (0.48f, 0.56f), (0.32f, 0.57f))
                .Lathe(10, Straw.Shade(0.88f), (0.32f, 0.57f), (0.22f, 0.57f))
                .Lathe(10, Straw.Sunlit(0.35f), (0.22f, 0.57f), (0, 0.6f))
                .Lathe(10, Palette.Earth, (0.595f, 0.22f), (0.595f, 0.3f));
        }
    }

    public static void LampPost(MeshBuilder mesh, RandomSource random)
    {
        mesh.Stone(0.3f, 0.3f, Palette.Stone, random);
        mesh.Lathe(6, Palette.Iron, (0.15f, 0.2f), (0.08f, 0.6f), (0.07f, 1.85f), (0.22f, 2));
        var lantern = mesh.At(0, 2, 0);
        lantern.Lathe(6, Color.Hex(0xFFE45C), (0.2f, 0), (0.33f, 0.1f), (0.2f, 0.6f));
        lantern.Lathe(6, Palette.Iron, (0, 0.6f), (0.27f, 0.6f), (0, 0.82f));
        lantern.At(0, 0.86f, 0).Bead(0.09f, Palette.Gold);
    }

    public static void Signpost(MeshBuilder mesh, RandomSource random)
    {
        mesh.Block(0.18f, 1.85f, 0.18f, Palette.Bark);
        Pointer(mesh.At(0, 1.5f, 0).Turned(random.Range(-15f, 15f), roll: 5), Palette.CutWood);
        Pointer(mesh.At(0, 1, 0).Turned(random.Range(-15f, 15f), roll: 4).Scaled(-1, 1, 1), Palette.Plank);

        static void Pointer(MeshBuilder mesh, Color color)
        {
            mesh.Prism(0.22f, color, (-0.45f, -0.19f), (-0.45f, 0.19f), (0.5f, 0.19f), (0.75f, 0), (0.5f, -0.19f));
            mesh.At(0.07f, -0.035f, 0).Block(0.7f, 0.07f, 0.25f, Palette.Bark);
        }
    }

    public static void Bench(MeshBuilder mesh, RandomSource random)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
        {
            mesh.At(x, 0, 0).Block(0.16f, 0.42f, 0.6f, Palette.Bark);
            mesh.At(x, 0, -0.3f).Turned(pitch: -8).Block(0.16f, 1.1f, 0.12f, Palette.Bark);
        }

        for (var slat = 0; slat < 2; slat++)
        {
            var wood = Palette.Plank.Sunlit(random.Range(0f, 0.25f));
            mesh.At(0, 0.42f, 0.2f - (slat * 0.32f)).Block(1.9f, 0.1f, 0.28f, wood);
            mesh.At(0, 0, -0.2f).Turned(pitch: -8).At(0, 0.64f + (slat * 0.28f), 0).Block(1.9f, 0.22f, 0.09f, wood);
        }
    }

    public static void Well(MeshBuilder mesh, RandomSource random)
    {
        const int Stones = 9;
        mesh.Lathe(Stones, Palette.Stone.Shadowed(0.15f), (0.92f, 0), (0.88f, 0.6f), (0.6f, 0.6f));
        mesh.Lathe(Stones, Palette.DeepWater, (0.7f, 0.62f), (0, 0.62f));
        for (var stone = 0; stone < Stones; stone++)
        {
            mesh.Around(stone * 360f / Stones, 0.8f, 0.55f)
                .Block(0.6f, 0.26f, 0.36f, Palette.Stone.Sunlit(random.Range(0f, 0.3f)), taper: 0.85f);
        }

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.At(side * 0.82f, 0.7f, 0).Block(0.16f, 1.6f, 0.16f, Palette.Bark);
            Shingles(mesh.At(0, 2.55f, 0).Scaled(1, 1, side).Turned(pitch: 36), random);
        }

        mesh.Rod(new(-1.1f, 2.66f, 0), new(1.1f, 2.66f, 0), 0.09f, Palette.Red.Shade(0.8f));
        mesh.Rod(new(-1.05f, 1.65f, 0), new(1.05f, 1.65f, 0), 0.09f, Palette.Plank, sides: 6);
        mesh.Rod(new(0, 1.65f, 0), new(0, 1.2f, 0), 0.03f, Palette.Sand);
        mesh.At(0, 0.95f, 0).Cylinder(0.16f, 0.3f, Palette.Plank, sides: 6, topRadius: 0.21f);
    }

    public static void Scarecrow(MeshBuilder mesh, RandomSource random)
    {
        var figure = mesh.Turned(roll: random.Range(-6f, 6f));
        figure.Block(0.13f, 1.6f, 0.13f, Palette.Bark);
        figure.At(0, 0.75f, 0).Block(0.72f, 0.8f, 0.4f, Palette.Blue, taper: 0.75f);
        figure.At(0.13f, 0.88f, 0.18f).Block(0.2f, 0.2f, 0.04f, Palette.Red);
        figure.Rod(new(-0.75f, 1.4f, 0), new(0.75f, 1.4f, 0), 0.15f, Palette.Blue, sides: 5);

        var head = figure.At(0, 1.85f, 0).Turned(pitch: -32).Ball(0.34f, Palette.Sand);
        head.Turned(pitch: 95).Spike(0.08f, 0.58f, Palette.Autumn, Palette.Autumn);
        head.At(0, 0.2f, -0.04f).Lathe(8, Straw, (0, 0), (0.48f, 0), (0.28f, 0.1f), (0.16f, 0.42f), (0, 0.46f));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            head.Around(side * 24, 0.3f, 0.05f).Bead(0.07f, Palette.Ink);
            var cuff = figure.At(side * 0.7f, 1.4f, 0).Turned(roll: side * -95);
            for (var wisp = -1; wisp <= 1; wisp++)
                cuff.Turned(roll: wisp * 28).Spike(0.08f, 0.4f, Straw, Straw);
        }
    }

    public static void MineCart(MeshBuilder mesh, RandomSource random)
    {
        for (var sleeper = -2; sleeper <= 2; sleeper++)
            mesh.At(sleeper * 0.6f, 0, 0).Block(0.24f, 0.08f, 1.4f, Palette.Bark);

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.At(0, 0.08f, side * 0.48f).Block(2.9f, 0.08f, 0.09f, Palette.Slate);
            var axle = new Vector3(side * 0.42f, 0.38f, 0);
            mesh.Rod(axle with { Z = -0.55f }, axle with { Z = 0.55f }, 0.23f, Palette.Iron, sides: 8);
        }

        mesh.At(0, 0.42f, 0).Block(1.25f, 0.62f, 0.82f, Color.Hex(0xE0764A), taper: 1.2f);
        mesh.At(0, 1, 0).Block(1.62f, 0.12f, 1.1f, Palette.Slate);
        mesh.At(0, 1.01f, 0).Block(1.38f, 0.12f, 0.86f, Palette.Ink);
        for (var lump = 0; lump < 4; lump++)
        {
            mesh.At((lump * 0.3f) - 0.45f, 1.1f, (lump % 2 * 0.26f) - 0.13f)
                .Stone(0.33f, random.Range(0.25f, 0.45f), lump == 2 ? Palette.Gold : Palette.Stone, random, sides: 5);
        }
    }

    public static void Sheep(MeshBuilder mesh, RandomSource random)
    {
        var sheep = mesh.Scaled(random.Range(0.9f, 1.1f));
        var (fleece, face) = (Color.Hex(0xE6DCD2), Color.Hex(0x574A55));
        sheep.At(0, 0.72f, 0).Scaled(1, 1, 1.25f).Puff(0.52f, fleece, Color.White, random, sides: 8, rings: 4);
        for (var curl = 0; curl < 6; curl++)
            sheep.Scaled(1, 1, 1.35f).Around(curl * 60, 0.32f, 0.76f).Puff(0.29f, fleece, Color.White, random);
        for (var leg = 0; leg < 4; leg++)
            sheep.Scaled(1, 1, 1.4f).Around(45 + (leg * 90), 0.33f).Block(0.13f, 0.45f, 0.13f, face);

        var isGrazing = random.Chance(0.4f);
        var head = sheep.At(0, isGrazing ? 0.45f : 0.98f, 0.82f).Turned(pitch: isGrazing ? 40 : 5);
        head.Scaled(1, 1, 1.25f).Ball(0.25f, face, 7, 4);
        head.At(0, 0.2f, -0.1f).Puff(0.19f, fleece, Color.White, random, sides: 5);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            head.At(side * 0.3f, 0.06f, -0.06f).Scaled(1.8f, 0.7f, 1).Bead(0.1f, face);
            head.At(side * 0.12f, 0.12f, 0.2f).Bead(0.055f, Color.White);
        }
    }

    private static void Shingles(MeshBuilder slope, RandomSource random)
    {
        for (var row = 0; row < 2; row++)
        {
            for (var column = -2; column <= 2; column++)
            {
                slope.At(column * 0.41f, row * -0.05f, 0.18f + (row * 0.33f))
                    .Block(0.39f, 0.1f, 0.4f, Palette.Red.Shade(random.Range(0.88f, 1.05f)));
            }
        }
    }
}
