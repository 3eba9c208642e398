/*
 * Draws small plants into a shared builder, each standing on the origin. The public methods begin
 * with AnyWay, which uses two random numbers for a yaw and a size, and then draw every part on the
 * builder it returns, so that the whole plant turns and grows together. Bloom, Leaf and Mushroom
 * are parts that carry no randomness of their own. The caller's RandomSource is used up in order,
 * so adding, removing or moving a draw changes whatever is drawn from it afterwards.
 */
namespace Millhaven.Content;

/// <summary>Small things that stand on the origin and are merged into the scenery by the hundred.</summary>
public static partial class Props
{
    /// <summary>
    /// White is listed twice, so an even pick gives it two chances in six. Bushes take their berry
    /// colour from this list too.
    /// </summary>
    private static readonly Color[] PetalColors =
        [Color.White, Color.White, Palette.Blossom, Color.Hex(0xFFE14D), Color.Hex(0xFF7566), Color.Hex(0xA9A2FF)];

    public static void GrassTuft(MeshBuilder mesh, RandomSource random)
    {
        var tuft = AnyWay(mesh, random);
        var (foot, tip) = (Palette.Grass.Mix(Palette.Leaf, 0.5f), Palette.Grass.Sunlit(0.3f).Shade(1.2f));
        for (var blade = 0; blade < 3; blade++)
            tuft.Around(blade * 120, 0.07f).Turned(pitch: 28).Spike(0.11f, random.Range(0.35f, 0.58f), foot, tip);
    }

    public static void Flowers(MeshBuilder mesh, RandomSource random)
    {
        var bed = AnyWay(mesh, random);
        var petals = random.Pick(PetalColors);
        for (var flower = 0; flower < 3; flower++)
        {
            var height = random.Range(0.25f, 0.45f);
            var stem = bed.Around(flower * 120, random.Range(0.18f, 0.36f)).Turned(pitch: 12);
            stem.Spike(0.07f, height, Palette.Leaf, Palette.Leaf);
            // The stem's builder is already leaning, so moving up it by height lands on the tip
            // wherever the stem points.
            Bloom(stem.At(0, height, 0), random.Range(0.17f, 0.22f), petals);
        }
    }

    public static void Bush(MeshBuilder mesh, RandomSource random)
    {
        var bush = AnyWay(mesh, random);
        var (low, high) = (Palette.Leaf.Shadowed(), Palette.Leaf.Mix(Palette.Gold, random.Range(0f, 0.2f)).Shade(1.1f));
        bush.At(0, 0.3f, 0).Puff(0.64f, low, high, random, sides: 7);
        bush.At(0.48f, 0.18f, 0.25f).Puff(0.48f, low, high, random, sides: 5);
        bush.At(-0.42f, 0.18f, 0.3f).Puff(0.45f, low, high, random, sides: 5);
        // About four bushes in ten get past this and grow berries.
        if (random.Chance(0.6f))
            return;

        var berries = random.Pick(PetalColors);
        // The turn is made at the centre of the big puff and the step of 0.56 follows it, so the
        // berries sit near its 0.64 surface. A negative pitch lifts z, which keeps them on the
        // upper half.
        for (var berry = 0; berry < 5; berry++)
            bush.At(0, 0.3f, 0).Turned(berry * 75, random.Range(-65f, -25f)).At(0, 0, 0.56f).Bead(0.12f, berries);
    }

    public static void Mushrooms(MeshBuilder mesh, RandomSource random)
    {
        var patch = AnyWay(mesh, random);
        var cap = random.Chance(0.7f) ? Palette.Red : Palette.Autumn;
        Mushroom(patch, cap);
        Mushroom(patch.At(0.36f, 0, 0.1f).Turned(roll: -15).Scaled(0.62f), cap);
    }

    public static void Reeds(MeshBuilder mesh, RandomSource random)
    {
        var clump = AnyWay(mesh, random);
        for (var reed = 0; reed < 6; reed++)
        {
            var height = random.Range(0.9f, 1.45f);
            var stalk = clump.Around(reed * 60, random.Range(0.1f, 0.3f)).Turned(pitch: random.Range(4f, 18f));
            stalk.Spike(0.08f, height, Palette.Pine, Palette.Grass.Sunlit());
            // Reeds 0, 2 and 4 get a brown head, which ends 0.08 below the tip and leaves the
            // point showing.
            if (reed % 2 == 0)
                stalk.At(0, height - 0.4f, 0).Cylinder(0.075f, 0.32f, Palette.Bark, sides: 4);
        }
    }

    public static void LilyPad(MeshBuilder mesh, RandomSource random)
    {
        const int Wedges = 9;
        var pad = AnyWay(mesh, random).At(0, 0.04f, 0);
        var rim = new Vector3(0, 0, 0.5f);
        var nextRim = Vector3.Transform(rim, Turn.Yaw(360f / Wedges));
        // Nine wedges of 40 degrees would fill the circle; starting at 1 leaves the first one out
        // as the pad's notch. The corner nextRim is turned by the same 40 degrees, so neighbouring
        // wedges meet exactly.
        for (var wedge = 1; wedge < Wedges; wedge++)
            pad.Turned(wedge * 360f / Wedges).Fade(rim, nextRim, default, Palette.Leaf, Palette.Grass);
        if (random.Chance(0.6f))
            return;

        for (var petal = 0; petal < 6; petal++)
            pad.Turned(petal * 60, 50).Spike(0.1f, 0.32f, Color.White, Palette.Blossom);
        pad.At(0, 0.12f, 0).Bead(0.08f, Palette.Gold);
    }

    public static void FallenLog(MeshBuilder mesh, RandomSource random)
    {
        var log = AnyWay(mesh, random);
        log.At(0, 0.28f, 0).Log(0.36f, 2.1f, Palette.Bark, sides: 8);
        log.Rod(new(0, 0.4f, 0.4f), new(0.4f, 0.85f, 0.6f), 0.1f, Palette.Bark, sides: 5);
        log.At(0, 0.5f, -0.35f).Scaled(0.75f, 0.5f, 1.2f).Puff(0.4f, Palette.Leaf, Palette.Grass, random, 5, rings: 2);
        Mushroom(log.At(-0.48f, 0, 0.3f).Scaled(0.7f), Palette.Red);
    }

    public static void SnowyPine(MeshBuilder mesh, RandomSource random)
    {
        var pine = AnyWay(mesh, random);
        pine.Lathe(5, Palette.Bark, (0.34f, 0), (0.2f, 0.9f));
        for (var tier = 0; tier < 3; tier++)
        {
            // The tiers start at 0.6, 1.45 and 2.3 with radii of 1.25, 0.95 and 0.65. Each 1.35
            // tier overlaps the next, which starts only 0.85 higher. The snow is narrower and set
            // 0.3 up, so a green fringe shows beneath it.
            var (skirt, radius) = (pine.At(0, 0.6f + (tier * 0.85f), 0), 1.25f - (tier * 0.3f));
            Trees.PineTier(skirt, radius, 1.35f, Palette.Pine, Palette.Pine.Shadowed());
            Trees.PineTier(skirt.At(0, 0.3f, 0), radius * 0.84f, 1.15f, Color.White, Palette.Foam);
        }
    }

    /// <summary>
    /// A low juniper under a cap of snow, for the summit's walkable ground: nobody takes a shrub for a tree to fell,
    /// so the trees that stand for the eye alone are kept to the crags, out of the hero's reach.
    /// </summary>
    public static void SnowyShrub(MeshBuilder mesh, RandomSource random)
    {
        var shrub = AnyWay(mesh, random);
        var (low, high) = (Palette.Pine.Shadowed(), Palette.Pine.Mix(Palette.Teal, random.Range(0f, 0.3f)));
        shrub.At(0, 0.28f, 0).Scaled(1, 0.8f, 1).Puff(0.62f, low, high, random, sides: 7);
        shrub.At(0.46f, 0.16f, 0.22f).Puff(0.42f, low, high, random, sides: 5);
        // The snow puffs sit higher than the green ones and are flattened to 0.45, so they cap the
        // shrub and leave its sides green.
        shrub.At(0, 0.55f, 0).Scaled(1, 0.45f, 1).Puff(0.5f, Palette.Foam.Shade(0.92f), Color.White, random, sides: 7);
        shrub.At(0.48f, 0.34f, 0.24f).Scaled(1, 0.45f, 1).Puff(0.32f, Palette.Foam.Shade(0.92f), Color.White, random, 5);
    }

    public static void Cabbage(MeshBuilder mesh, RandomSource random)
    {
        var cabbage = AnyWay(mesh, random);
        cabbage.At(0, 0.22f, 0).Puff(0.27f, Palette.Grass, Color.Hex(0xD5F2A0), random);
        // A pitch of -25 lifts the leaf tips to about 0.22, level with the middle of the head.
        for (var leaf = 0; leaf < 5; leaf++)
            Leaf(cabbage.Turned(leaf * 72, -25), 0.52f, Palette.Leaf.Mix(Palette.Teal, 0.25f));
    }

    public static void Wheat(MeshBuilder mesh, RandomSource random)
    {
        var sheaf = AnyWay(mesh, random);
        var straw = Color.Hex(0xFFCE52);
        for (var ear = 0; ear < 5; ear++)
        {
            var height = random.Range(0.55f, 0.75f);
            // Steps of 137 degrees with a growing radius, 0.08 to 0.32, wind the stalks into a
            // spiral, so they don't line up in rows.
            var stalk = sheaf.Around(ear * 137, 0.08f + (ear * 0.06f)).Turned(pitch: random.Range(2f, 14f));
            stalk.Spike(0.11f, height, straw.Shade(0.9f), straw);
            stalk.At(0, height, 0).Scaled(1, 1.9f, 1).Ball(0.19f, Palette.Gold.Sunlit(0.25f), 3, 2);
        }
    }

    public static void Pumpkin(MeshBuilder mesh, RandomSource random)
    {
        var pumpkin = AnyWay(mesh, random);
        for (var lobe = 0; lobe < 6; lobe++)
        {
            // Odd lobes are shaded to 0.93, which keeps neighbours distinct where they run into
            // each other.
            var orange = Color.Hex(0xFF8F26).Shade(1 - (lobe % 2 * 0.07f));
            pumpkin.Around(lobe * 60, 0.18f, 0.26f).Scaled(0.85f, 1.1f, 1).Ball(0.26f, orange, 5, 4);
        }

        pumpkin.Rod(new(0, 0.4f, 0), new(0.07f, 0.7f, 0), 0.06f, Palette.Pine);
        Leaf(pumpkin.At(0, 0, 0.3f).Turned(pitch: -12), 0.5f, Palette.Leaf);
    }

    /// <summary>A builder with a yaw and a size of its own, so that no two of a kind look alike.</summary>
    private static MeshBuilder AnyWay(MeshBuilder mesh, RandomSource random) =>
        mesh.Turned(random.Range(0f, 360f)).Scaled(random.Range(0.85f, 1.15f));

    /// <summary>
    /// Both profiles run from the rim in to the axis, which turns their faces up. Petals low in
    /// blue get an Autumn heart: the yellow 0xFFE14D has about 0.30, and a gold heart would hardly
    /// show on it.
    /// </summary>
    private static void Bloom(MeshBuilder mesh, float radius, Color petals) => mesh
        .Lathe(6, petals, (radius, 0.02f), (0, -0.02f))
        .Lathe(4, petals.B < 0.35f ? Palette.Autumn : Palette.Gold, (radius * 0.45f, 0.01f), (0, 0.07f));

    /// <summary>
    /// Drawn at length 1 along z and scaled. The halves share the midrib from the origin to the
    /// tip, and their raised outer corners fold the leaf into a shallow trough.
    /// </summary>
    private static void Leaf(MeshBuilder mesh, float length, Color color) => mesh.Scaled(length)
        .Face(color, default, new(-0.45f, 0.1f, 0.6f), new(-0.25f, 0.05f, 0.92f), new(0, 0, 1))
        .Face(color.Sunlit(0.1f), default, new(0, 0, 1), new(0.25f, 0.05f, 0.92f), new(0.45f, 0.1f, 0.6f));

    private static void Mushroom(MeshBuilder mesh, Color cap)
    {
        // The stem ends at 0.3, above the cap's lower rim at 0.27, so no gap shows between them.
        mesh.Lathe(5, Palette.Plaster, (0.12f, 0), (0.08f, 0.3f));
        mesh.Lathe(7, cap, (0.29f, 0.27f), (0.2f, 0.43f), (0, 0.5f));
        // At radius 0.15 the cap is about 0.448 high, so spots at 0.455 lie just clear of it,
        // tilted to follow its slope.
        for (var spot = 0; spot < 3; spot++)
            mesh.Around(spot * 120, 0.15f, 0.455f).Turned(pitch: 28).Lathe(4, Color.White, (0.065f, 0), (0, 0.02f));
    }
}
