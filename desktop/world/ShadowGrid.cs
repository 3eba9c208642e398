using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// Lays the shadow map over the ground and tracks which of its tiles are out of date. A point's place on the
/// map is where its shadow would fall at height 0, so level ground can never shade itself.
/// </summary>
internal sealed class ShadowGrid : ISieve
{
    /// <summary>The heights, in units, that the map stores as 0 and as 1.</summary>
    public const float Floor = -16, Ceiling = 48;

    /// <summary>How many texels far a height spreads when the shadows are softened.</summary>
    public const int SofteningTexels = 2;

    private const int TileTexels = 16;
    private const int MostTiles = 176;
    private const float TexelsPerUnit = 16;
    private const float SofteningReach = (float)SofteningTexels / TileTexels;

    private readonly int _columns;
    private readonly int _rows;
    private readonly bool[] _isFresh;
    private readonly bool[] _isDue;
    private readonly List<Area> _strips = [];
    private readonly Matrix4x4 _toTiles;

    /// <summary>Makes a grid, all out of date, for the shadows of what stands within some bounds.</summary>
    public ShadowGrid(Box bounds, Vector3 sunlight)
    {
        var slant = Matrix4x4.Identity with
        {
            Y = new Vector4(-sunlight.X / sunlight.Y, -sunlight.Z / sunlight.Y, 1, 0),
            Z = Vector4.UnitY,
        };
        var ground = bounds.Transformed(slant);
        var tilesPerUnit = Math.Min(TexelsPerUnit / TileTexels, MostTiles / Math.Max(ground.Size.X, ground.Size.Y));

        _columns = (int)MathF.Ceiling(ground.Size.X * tilesPerUnit);
        _rows = (int)MathF.Ceiling(ground.Size.Y * tilesPerUnit);
        _isFresh = new bool[_columns * _rows];
        _isDue = new bool[_columns * _rows];
        _toTiles = slant
            * Matrix4x4.CreateTranslation(-ground.Min.X, -ground.Min.Y, -Floor)
            * Matrix4x4.CreateScale(tilesPerUnit, tilesPerUnit, 1 / (Ceiling - Floor));
        Viewer = new Vector4(-sunlight, 0);
    }

    public Vector4 Viewer { get; }

    /// <summary>Takes a point of the world to its texel of the map and, as z, its height from 0 to 1.</summary>
    public Matrix4x4 ToTexels => _toTiles * Matrix4x4.CreateScale(TileTexels, TileTexels, 1);

    public int Width => _columns * TileTexels;

    public int Height => _rows * TileTexels;

    /// <summary>Notes that the shadow of a box is no longer what the map shows.</summary>
    public void Invalidate(Box box)
    {
        var (left, right, bottom, top) = TilesUnder(box);
        for (var row = bottom; row < top; row++)
            _isFresh.AsSpan((row * _columns) + left, right - left).Clear();
    }

    /// <summary>The stale texels that a view depends on, in strips, which the caller must now draw afresh.</summary>
    public ReadOnlySpan<Area> TakeDue(Box view)
    {
        _strips.Clear();
        Array.Clear(_isDue);

        var (left, right, bottom, top) = TilesUnder(view);
        for (var row = bottom; row < top; row++)
        {
            for (var column = left; column < right; column++)
            {
                var start = column;
                for (; column < right && !_isFresh[(row * _columns) + column]; column++)
                    _isFresh[(row * _columns) + column] = _isDue[(row * _columns) + column] = true;

                var size = new Vector2(column - start, 1) * TileTexels;
                if (size.X > 0)
                    _strips.Add(new Area(new Vector2(start, row) * TileTexels, size));
            }
        }

        return CollectionsMarshal.AsSpan(_strips);
    }

    /// <summary>Whether the shadow of a box reaches into the strips that were last taken.</summary>
    public bool IsDue(Box box) => AnyIsDue(TilesUnder(box));

    /// <summary>Whether the shadow of a triangle reaches into the strips that were last taken.</summary>
    public bool Keeps(Vector3 a, Vector3 b, Vector3 c)
    {
        (a, b, c) = (Vector3.Transform(a, _toTiles), Vector3.Transform(b, _toTiles), Vector3.Transform(c, _toTiles));
        var min = Vector3.MinNative(a, Vector3.MinNative(b, c));
        var max = Vector3.MaxNative(a, Vector3.MaxNative(b, c));
        return AnyIsDue(TilesBetween(min, max));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool AnyIsDue(Tiles tiles)
    {
        for (var row = tiles.Bottom; row < tiles.Top; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
            {
                if (_isDue[(row * _columns) + column])
                    return true;
            }
        }

        return false;
    }

    private Tiles TilesUnder(Box box)
    {
        var shadow = box.Transformed(_toTiles);
        return TilesBetween(shadow.Min, shadow.Max);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Tiles TilesBetween(Vector3 min, Vector3 max) => new(
        Math.Clamp((int)(min.X - SofteningReach), 0, _columns),
        Math.Clamp((int)(max.X + SofteningReach + 1), 0, _columns),
        Math.Clamp((int)(min.Y - SofteningReach), 0, _rows),
        Math.Clamp((int)(max.Y + SofteningReach + 1), 0, _rows));

    /// <summary>A block of tiles, up to but without the right column and the top row.</summary>
    private readonly record struct Tiles(int Left, int Right, int Bottom, int Top);
}
