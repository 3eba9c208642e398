/*
 * Builds a gabled house body from a plain block, a triangular prism and a roof, then lays thin
 * cladding over the front, left and right walls; the back stays plain. Whole runs the three stages
 * in order, and each can also be called alone, so that a building can rise piece by piece.
 * GableInFront swaps which side of Size the ridge follows, and Walling picks the cladding.
 * Builders from Front, Left and Right face -z, as Openings expects.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>
/// Timbered comes first and so is what a Hall gets when none is set; Clad treats a value it does
/// not list as Logs.
/// </summary>
internal enum Walling
{
    Timbered,
    Masonry,
    Boards,
    Logs,
}

/// <summary>Four walls under a gabled roof: the body or a wing of a building.</summary>
/// <param name="At">The middle of its floor.</param>
/// <param name="Size">Its width, the height of its eaves and its depth.</param>
/// <param name="Rise">How far the ridge is above the eaves.</param>
/// <param name="RoofColor">The colour of its shingles.</param>
internal sealed record Hall(Vector3 At, Vector3 Size, float Rise, Color RoofColor)
{
    private const float LogRadius = 0.29f;

    /// <summary>Whether the ridge runs away from the viewer instead of across.</summary>
    public bool GableInFront { get; init; }

    public Walling Walling { get; init; }

    public Color WallColor { get; init; } = Limewash;

    public Color Trim { get; init; } = Bark;

    /// <summary>
    /// With a Size of (6, 3, 4) the ridge is 6 long over a span of 4, or 4 long over a span of 6 if
    /// the gable is in front.
    /// </summary>
    private float RidgeLength => GableInFront ? Size.Z : Size.X;

    private float Span => GableInFront ? Size.X : Size.Z;

    /// <summary>A builder at the foot of the front wall, in its middle.</summary>
    public MeshBuilder Front(MeshBuilder mesh) => mesh.At(At).At(0, 0, -Size.Z / 2);

    /// <summary>
    /// Turns before moving, so the step along -z leads out to the side wall, whose width is Size.Z.
    /// </summary>
    public MeshBuilder Left(MeshBuilder mesh) => mesh.At(At).Turned(90).At(0, 0, -Size.X / 2);

    public MeshBuilder Right(MeshBuilder mesh) => mesh.At(At).Turned(-90).At(0, 0, -Size.X / 2);

    public void Whole(MeshBuilder mesh)
    {
        Foundation(mesh);
        Walls(mesh);
        Roof(mesh);
    }

    /// <summary>
    /// Starts at the same floor as the walls and juts out around them, so it does not raise them.
    /// </summary>
    public void Foundation(MeshBuilder mesh) =>
        mesh.At(At).Block(Size.X + 0.2f, 0.4f, Size.Z + 0.16f, Stone.Shade(0.92f));

    public void Walls(MeshBuilder mesh)
    {
        mesh.At(At).Block(Size.X, Size.Y, Size.Z, WallColor);
        var gableColor = Walling == Walling.Timbered ? WallColor : WallColor.Shade(0.94f);
        // A prism extends along z, so it needs a quarter turn to follow the ridge, which Eaves
        // lays along x.
        Eaves(mesh).Turned(90).Prism(RidgeLength, gableColor, (-Span / 2, 0), (0, Rise), (Span / 2, 0));
        Clad(Front(mesh), Size.X, GableInFront);
        Clad(Left(mesh), Size.Z, !GableInFront);
        Clad(Right(mesh), Size.Z, !GableInFront);
    }

    public void Roof(MeshBuilder mesh) => Eaves(mesh).GableRoof(RidgeLength, Span, Rise, RoofColor, Trim);

    private MeshBuilder Eaves(MeshBuilder mesh) => mesh.At(At).At(0, Size.Y, 0).Turned(GableInFront ? 90 : 0);

    private void Clad(MeshBuilder wall, float width, bool gabled)
    {
        // Lifts the cladding off the wall block, since surfaces in one plane would flicker.
        var face = wall.At(0, 0, -0.025f);
        Action<MeshBuilder, float, bool> clad = Walling switch
        {
            Walling.Timbered => Timbers,
            Walling.Masonry => Stones,
            Walling.Boards => Boards,
            _ => Logs,
        };
        clad(face, width, gabled);
    }

    private void Timbers(MeshBuilder face, float width, bool gabled)
    {
        face.At(0, Size.Y - 0.2f, -0.01f).Panel(width, 0.22f, Bark);
        foreach (var side in face.LeftAndRight())
        {
            // The post's outer edge lands 0.025 past the corner, level with the cladding of the
            // next wall.
            side.At((width / 2) - 0.085f, 0, 0).Panel(0.22f, Size.Y, Bark);
            if (gabled)
                side.At(width * 0.2f, Size.Y, 0).Panel(0.15f, Rise * 0.58f, Bark);
        }
    }

    private void Stones(MeshBuilder face, float width, bool gabled)
    {
        const float Course = 0.48f;
        var top = Size.Y + (gabled ? Rise : 0);
        // Row 0 is left out because the foundation hides most of it.
        for (var row = 1; (row + 1) * Course < top; row++)
        {
            // Measures the gable at the row's upper edge. With eaves at 3 and a rise of 2, row 7
            // ends at 3.84 and gets 0.58 of the width; rows below the eaves, or on an ungabled
            // wall, get it all.
            var room = width * Math.Min(1, (top - ((row + 1) * Course)) / Rise + (gabled ? 0 : 1));
            // One stone fewer in odd rows shifts them by half a stone, as the row stays centred.
            var count = (int)(room / 0.7f) - (row % 2);
            for (var column = 0; column < count; column++)
            {
                var grain = Joinery.Grain(row, column);
                if (grain is > 0.25f and < 0.75f)
                    continue;

                face.At((column - ((count - 1) / 2f)) * 0.7f, row * Course, 0)
                    .Panel(0.62f, Course - 0.1f, WallColor.Shade(grain < 0.5f ? 0.84f : 1.1f));
            }
        }
    }

    private void Boards(MeshBuilder face, float width, bool gabled)
    {
        var count = (int)(width / 0.42f);
        var pitch = width / count;
        foreach (var (board, index) in face.Row(count, width - pitch))
        {
            var fromCorner = Math.Min(index, count - 1 - index);
            // This is the gable's height at the board's outer edge, so no board pokes through the
            // slope: of 9 boards, the middle one adds 8/9 of Rise.
            var height = Size.Y + (gabled ? Rise * 2 * fromCorner / count : 0);
            board.Panel(pitch * 0.9f, height, fromCorner == 0 ? Trim : WallColor.Shade(1.05f).Weathered(index));
        }
    }

    private void Logs(MeshBuilder face, float width, bool gabled)
    {
        // Rounds to whole logs and stretches them to fit: eaves at 3 give 5 rows of 0.6, which the
        // 0.32 radius makes overlap. The gable gets no logs.
        var count = (int)MathF.Round(Size.Y / (LogRadius * 2));
        for (var row = 0; row < count; row++)
        {
            face.At(0, (row + 0.5f) * Size.Y / count, LogRadius - 0.03f)
                .Trunk(width + 0.5f, LogRadius + 0.03f, WallColor.Weathered(row), sides: 5);
        }
    }

}
