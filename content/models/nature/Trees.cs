namespace Millhaven.Content;

/// <summary>The trees that can be felled, each of which loses a part of its crown with each band.</summary>
internal static class Trees
{
    private const int BandCount = 4;
    private const float TrunkRadius = 0.55f;
    private const float GiveDegrees = 8;

    private static readonly Foliage Summer = new(Color.Hex(0x278A48), Color.Hex(0x7FD642));
    private static readonly Foliage Spring = new(Color.Hex(0x3A9940), Color.Hex(0xB0E03C));
    private static readonly Foliage Deep = new(Color.Hex(0x1F8052), Color.Hex(0x5FCB52));
    private static readonly Foliage Bloom = new(Color.Hex(0xF0699B), Color.Hex(0xFFBFD2));
    private static readonly Color Bark = Color.Hex(0xA8693A);
    private static readonly Color IronBark = Color.Hex(0x7D5554);

    public static ResourceLook[] Oaks { get; } =
    [
        Oak(1, Summer), Oak(2, Spring), Oak(3, Bloom), Oak(4, Summer),
        Oak(5, Deep), Oak(6, Summer), Oak(7, Spring),
    ];

    public static ResourceLook[] Pines { get; } =
    [
        Pine(1, new Foliage(Color.Hex(0x125C4E), Color.Hex(0x45B56B))),
        Pine(2, new Foliage(Color.Hex(0x125A58), Color.Hex(0x3BB07E))),
        Pine(3, new Foliage(Color.Hex(0x17634A), Color.Hex(0x5CBD5A))),
    ];

    public static ResourceLook[] Ironwoods { get; } =
    [
        Ironwood(1, new Foliage(Color.Hex(0xC7452B), Color.Hex(0xFFB03B))),
        Ironwood(2, new Foliage(Color.Hex(0xA82F35), Color.Hex(0xFA8A3C))),
        Ironwood(3, new Foliage(Color.Hex(0xD66424), Color.Hex(0xFFCF47))),
    ];

    /// <summary>One skirt of a pine, with a jagged hem, which stands on the origin.</summary>
    public static void PineTier(MeshBuilder mesh, float radius, float height, Color hem, Color heart)
    {
        const int Boughs = 8;
        Vector3 tip = new(0, 0, radius), top = new(0, height, 0);
        var notch = Vector3.Transform(new Vector3(0, height * 0.12f, radius * 0.76f), Turn.Yaw(180f / Boughs));
        var otherNotch = notch with { X = -notch.X };
        for (var bough = 0; bough < Boughs; bough++)
        {
            mesh.Turned(bough * 360f / Boughs)
                .Fade(tip, notch, top, hem, heart).Fade(otherNotch, tip, top, hem, heart)
                .Face(heart, default, notch, tip, otherNotch);
        }
    }

    private static ResourceLook Oak(int seed, Foliage foliage) =>
        Tree($"Oak {seed}", Bark, foliage, (mesh, band) =>
        {
            var random = new RandomSource(seed);
            Trunk(mesh, Bark, 2.1f, random);
            for (var bough = 0; bough < BandCount - 1; bough++)
            {
                var place = mesh.Turned((bough * 120) + random.Range(-12f, 12f));
                var centre = new Vector3(0, random.Range(2.15f, 2.5f), 0.8f);
                Branch(place, Bark, centre);
                if (bough <= band)
                    place.At(centre).Puff(random.Range(0.88f, 1f), foliage.Low, foliage.At(0.75f), random, sides: 7);
            }

            if (band == BandCount - 1)
                mesh.At(0, 3.15f, 0).Puff(1.2f, foliage.At(0.1f), foliage.High, random, sides: 8, rings: 4);
        });

    private static ResourceLook Pine(int seed, Foliage foliage) =>
        Tree($"Pine {seed}", Bark, foliage, (mesh, band) =>
        {
            var random = new RandomSource(seed);
            var lost = BandCount - 1 - band;
            Trunk(mesh, Bark, 1.8f, random);

            // A pine loses its lowest tier first, and what is left sinks down the trunk.
            for (var tier = lost; tier < BandCount; tier++)
            {
                var skirt = mesh.At(0, 1.2f + ((tier - lost) * 0.75f), 0).Turned(tier * 22, roll: (tier % 2 * 6) - 3);
                var heart = tier == BandCount - 1 ? foliage.At(0.7f) : foliage.At(-0.2f);
                PineTier(skirt, 1.5f - (tier * 0.25f), 1.35f, foliage.At(0.7f + (tier * 0.12f)), heart);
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
                mesh.At(0, 3.75f, 0).Scaled(1, 0.8f, 1).Puff(1.1f, foliage.Low, foliage.High, random, 8, rings: 4);
        });

    private static ResourceLook Tree(string name, Color bark, Foliage foliage, Action<MeshBuilder, int> band) =>
        new(name, BandCount, band, mesh => Stump(mesh, bark), TrunkRadius, foliage.High.Sunlit(), GiveDegrees)
        {
            Reach = 1.7f,
        };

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
