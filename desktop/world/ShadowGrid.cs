using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// Lays the shadow map over the ground and tracks which of its tiles are out of date. A point's place on the
/// map is where its shadow would fall at height 0, so level ground can never shade itself.
/// </summary>
internal sealed class ShadowGrid
{
    /// <summary>The lowest and the greatest height that the map can store, in units.</summary>
    public const int Floor = -16, Ceiling = 48;

    /// <summary>The map counts heights in halvings of the sunlight beneath a caster, up to this many.</summary>
    public const int Halvings = HalvingsPerUnit * (Ceiling - Floor);

    public const int TileTexels = 16;

    private const int HalvingsPerUnit = 12;
    private const int MostTexels = 176 * TileTexels;
    private const float TexelsPerUnit = 16;

    /// <summary>How many texels a shadow may lie beyond its box: it is softened, and may trail a little.</summary>
    private const int Spill = HeightSheet.Reach + 1;

    private readonly int _columns;
    private readonly int _rows;
    private readonly bool[] _isFresh;
    private readonly bool[] _isDue;
    private readonly List<Texels> _strips = [];

    /// <summary>Makes a grid, all out of date, for the shadows of what stands within some bounds.</summary>
    public ShadowGrid(Box bounds, Vector3 sunlight)
    {
        var slant = Matrix4x4.Identity with
        {
            Y = new Vector4(-sunlight.X / sunlight.Y, -sunlight.Z / sunlight.Y, 1, 0),
            Z = Vector4.UnitY,
        };
        var ground = bounds.Transformed(slant);
        var density = Math.Min(TexelsPerUnit, MostTexels / Math.Max(ground.Size.X, ground.Size.Y));

        _columns = (int)MathF.Ceiling(ground.Size.X * density / TileTexels);
        _rows = (int)MathF.Ceiling(ground.Size.Y * density / TileTexels);
        _isFresh = new bool[_columns * _rows];
        _isDue = new bool[_columns * _rows];
        ToTexels = slant
            * Matrix4x4.CreateTranslation(-ground.Min.X, -ground.Min.Y, -Floor)
            * Matrix4x4.CreateScale(density, density, HalvingsPerUnit);
    }

    /// <summary>Takes a point of the world to its texel of the map, and to its height as z.</summary>
    public Matrix4x4 ToTexels { get; }

    public int Width => _columns * TileTexels;

    public int Height => _rows * TileTexels;

    /// <summary>Notes that the shadow of a box is no longer what the map shows.</summary>
    public void Invalidate(Box box)
    {
        var (left, right, bottom, top) = TilesOf(box.Transformed(ToTexels));
        for (var row = bottom; row < top; row++)
            _isFresh.AsSpan((row * _columns) + left, right - left).Clear();
    }

    /// <summary>Marks a strip that was taken as out of date again, as it could not be drawn.</summary>
    public void GiveBack(Texels strip)
    {
        var (left, bottom) = (strip.X / TileTexels, strip.Y / TileTexels);
        var (right, top) = ((strip.X + strip.Width) / TileTexels, (strip.Y + strip.Height) / TileTexels);
        for (var row = bottom; row < top; row++)
            _isFresh.AsSpan((row * _columns) + left, right - left).Clear();
    }

    /// <summary>The stale texels that a view depends on, in strips from the bottom up, to be drawn afresh.</summary>
    public ReadOnlySpan<Texels> TakeDue(Box view)
    {
        _strips.Clear();
        Array.Clear(_isDue);

        var (left, right, bottom, top) = TilesOf(view.Transformed(ToTexels));
        for (var row = bottom; row < top; row++)
        {
            for (var column = left; column < right; column++)
            {
                var start = column;
                for (; column < right && !_isFresh[(row * _columns) + column]; column++)
                    _isFresh[(row * _columns) + column] = _isDue[(row * _columns) + column] = true;

                if (column > start)
                    _strips.Add(new(start * TileTexels, row * TileTexels, (column - start) * TileTexels, TileTexels));
            }
        }

        return CollectionsMarshal.AsSpan(_strips);
    }

    /// <summary>Whether a box of texels reaches into the strips that were last taken.</summary>
    public bool IsDue(Box texels)
    {
        var (left, right, bottom, top) = TilesOf(texels);
        for (var row = bottom; row < top; row++)
        {
            for (var column = left; column < right; column++)
            {
                if (_isDue[(row * _columns) + column])
                    return true;
            }
        }

        return false;
    }

    // Never none: what lies beyond the map is looked up at its rim, which must therefore be drawn too.
    private Tiles TilesOf(Box texels)
    {
        var last = new Vector2(_columns - 1, _rows - 1);
        var min = Vector2.ClampNative((texels.Min.AsVector2() - new Vector2(Spill)) / TileTexels, Vector2.Zero, last);
        var max = Vector2.ClampNative((texels.Max.AsVector2() + new Vector2(Spill)) / TileTexels, Vector2.Zero, last);
        return new Tiles((int)min.X, (int)max.X + 1, (int)min.Y, (int)max.Y + 1);
    }

    /// <summary>A block of tiles, up to but without the right column and the top row.</summary>
    private readonly record struct Tiles(int Left, int Right, int Bottom, int Top);
}
