namespace Millhaven.Content;

/// <summary>The trees that can be felled, each of which loses its crown from the top down.</summary>
internal static class Trees
{
    private const int BandCount = 4;
    private const float TrunkRadius = 0.55f;
    private const float GiveDegrees = 8;

    private static readonly Foliage Summer = new(Color.Hex(0x2F8F4E), Color.Hex(0x86D24E));
    private static readonly Foliage Spring = new(Color.Hex(0x459E45), Color.Hex(0xB2DE52));
    private static readonly Foliage Deep = new(Color.Hex(0x26804F), Color.Hex(0x66C253));
    private static readonly Foliage Bloom = new(Color.Hex(0xE8709F), Color.Hex(0xFFCCDC));
    private static readonly Color IronBark = Color.Hex(0x5E4248);

    public static ResourceLook[] Oaks { get; } =
    [
        Oak(1, Summer), Oak(2, Spring), Oak(3, Deep, fruit: Palette.Red), Oak(4, Summer),
        Oak(5, Bloom, fruit: Color.White), Oak(6, Deep), Oak(7, Spring),
    ];

    public static ResourceLook[] Pines { get; } =
    [
        Pine(1, new Foliage(Color.Hex(0x1F7358), Color.Hex(0x52B56E))),
        Pine(2, new Foliage(Color.Hex(0x1E6E62), Color.Hex(0x45AD80))),
        Pine(3, new Foliage(Color.Hex(0x277D50), Color.Hex(0x6BBF5E))),
    ];

    public static ResourceLook[] Ironwoods { get; } =
    [
        Ironwood(1, new Foliage(Color.Hex(0xD95B2B), Color.Hex(0xFFB03B))),
        Ironwood(2, new Foliage(Color.Hex(0xC4402F), Color.Hex(0xFA8A3C))),
        Ironwood(3, new Foliage(Color.Hex(0xE57E26), Color.Hex(0xFFCF47))),
    ];

    /// <summary>One skirt of a pine's needles, which stands on the origin.</summary>
    public static void PineTier(MeshBuilder mesh, float radius, float height, Color low, Color high, RandomSource random) =>
        mesh.Turned(random.Range(0f, 360f)).Facets(
            8, low, high, random, roughness: 0.04f,
            (0, 0), (radius, 0), (radius * 0.66f, height * 0.3f), (0, height));

    private static ResourceLook Oak(int seed, Foliage foliage, Color? fruit = null) =>
        Tree($"Oak {seed}", Palette.Bark, foliage, (mesh, band) =>
        {
            var random = new RandomSource(seed);
            Trunk(mesh, Palette.Bark, 2.1f, random);
            for (var bough = 0; bough < BandCount - 1; bough++)
            {
                var place = mesh.Turned((bough * 120) + random.Range(-12f, 12f));
                var centre = new Vector3(0, random.Range(2.15f, 2.5f), 0.8f);
                Branch(place, Palette.Bark, centre);
                if (bough <= band)
                    place.At(centre).Puff(random.Range(0.88f, 1f), foliage.Low, foliage.At(0.8f), random, sides: 7);
                if (bough <= band && fruit is { } color)
                    place.At(centre).Turned(random.Range(-30f, 30f), -32).At(0, 0, 0.86f).Speck(0.17f, color);
            }

            if (band == BandCount - 1)
                mesh.At(0, 3.2f, 0).Puff(1.17f, foliage.At(0.15f), foliage.High, random, sides: 8, rings: 4);
        });

    private static ResourceLook Pine(int seed, Foliage foliage) =>
        Tree($"Pine {seed}", Palette.Bark, foliage, (mesh, band) =>
        {
            var random = new RandomSource(seed);
            Trunk(mesh, Palette.Bark, band == BandCount - 1 ? 1.5f : 2.35f + (band * 0.8f), random);
            for (var tier = 0; tier <= band; tier++)
            {
                var (low, high) = (foliage.At(tier * 0.12f), foliage.At(0.85f + (tier * 0.1f)));
                PineTier(mesh.At(0, 0.95f + (tier * 0.8f), 0), 1.5f - (tier * 0.27f), 1.5f, low, high, random);
            }
        });

    // Broad, flat pads on a dark trunk, so that it is told from an oak by its shape as well as its colour.
    private static ResourceLook Ironwood(int seed, Foliage foliage) =>
        Tree($"Ironwood {seed}", IronBark, foliage, (mesh, band) =>
        {
            var random = new RandomSource(seed);
            Trunk(mesh.Scaled(1.2f, 1, 1.2f), IronBark, 3, random);
            for (var bough = 0; bough < BandCount - 1; bough++)
            {
                var place = mesh.Turned((bough * 120) + random.Range(-12f, 12f));
                var centre = new Vector3(0, 2.1f + (bough * 0.42f), 0.95f - (bough * 0.08f));
                Branch(place, IronBark, centre);
                if (bough <= band)
                    place.At(centre).Scaled(1, 0.72f, 1).Puff(1, foliage.Low, foliage.At(0.8f), random, sides: 7);
            }

            if (band == BandCount - 1)
                mesh.At(0, 3.75f, 0).Scaled(1, 0.8f, 1).Puff(1.1f, foliage.At(0.2f), foliage.High, random, 8, rings: 4);
        });

    private static ResourceLook Tree(string name, Color bark, Foliage foliage, Action<MeshBuilder, int> band) =>
        new(name, BandCount, band, mesh => Stump(mesh, bark), TrunkRadius, foliage.High, GiveDegrees);

    private static void Trunk(MeshBuilder mesh, Color bark, float height, RandomSource random) => mesh
        .Turned(random.Range(0f, 360f))
        .Lathe(5, bark, (0.54f, 0), (0.33f, 0.4f), (0.22f, height))
        .Lathe(5, Palette.CutWood, (0.22f, height), (0, height + 0.05f));

    private static void Branch(MeshBuilder mesh, Color bark, Vector3 toward)
    {
        var fork = new Vector3(0, toward.Y - 1.15f, 0);
        mesh.At(fork).Turned(Turn.Toward(toward - fork)).Turned(pitch: 90).Spike(0.2f, 1.7f, bark, bark.Sunlit());
    }

    private static void Stump(MeshBuilder mesh, Color bark) => mesh
        .Lathe(7, bark, (0.6f, 0), (0.44f, 0.16f), (0.41f, 0.36f), (0.35f, 0.38f))
        .Lathe(7, Palette.CutWood, (0.35f, 0.38f), (0.22f, 0.38f))
        .Lathe(7, Palette.Plank, (0.22f, 0.38f), (0.16f, 0.38f))
        .Lathe(7, Palette.CutWood, (0.16f, 0.38f), (0, 0.38f));

    /// <summary>The colours of a crown, in its shade and at its top.</summary>
    private readonly record struct Foliage(Color Low, Color High)
    {
        public Color At(float height) => Low.Mix(High, height);
    }
}
