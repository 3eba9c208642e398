using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// Lays the shadow map over the ground and tracks which of its tiles are out of date. A point's place on the
/// map is where its shadow would fall at height 0, so level ground can never shade itself.
/// </summary>
internal sealed class ShadowGrid
{
    /// <summary>The heights, in units, that the map stores as 0 and as 1.</summary>
    public const float Floor = -16, Ceiling = 48;

    private const int TileTexels = 16;
    private const int MostTiles = 160;
    private const float TexelsPerUnit = 16;

    /// <summary>How far, in tiles, a change spreads when the shadows are softened.</summary>
    private const float SofteningReach = 2.5f / TileTexels;

    private readonly int _columns;
    private readonly int _rows;
    private readonly TileState[] _tiles;
    private readonly List<Area> _due = [];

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
        _tiles = new TileState[_columns * _rows];
        ToMap = slant
            * Matrix4x4.CreateTranslation(-ground.Min.X, -ground.Min.Y, -Floor)
            * Matrix4x4.CreateScale(tilesPerUnit / _columns, tilesPerUnit / _rows, 1 / (Ceiling - Floor));
    }

    private enum TileState : byte
    {
        Stale,
        Due,
        Fresh,
    }

    /// <summary>Takes a point of the world to its place on the map and, as z, its height, all from 0 to 1.</summary>
    public Matrix4x4 ToMap { get; }

    public int Width => _columns * TileTexels;

    public int Height => _rows * TileTexels;

    /// <summary>Notes that the shadow of a box is no longer what the map shows.</summary>
    public void Invalidate(Box box)
    {
        var (left, right, bottom, top) = TilesUnder(box);
        for (var row = bottom; row < top; row++)
            Row(row)[left..right].Fill(TileState.Stale);
    }

    /// <summary>The stale parts of the map that a view depends on, which the caller must now draw afresh.</summary>
    public ReadOnlySpan<Area> TakeDue(Box view)
    {
        _due.Clear();
        MemoryMarshal.AsBytes(_tiles.AsSpan()).Replace((byte)TileState.Due, (byte)TileState.Fresh);

        var (left, right, bottom, top) = TilesUnder(view);
        for (var row = bottom; row < top; row++)
        {
            var tiles = Row(row);
            for (var column = left; column < right; column++)
            {
                var start = column;
                while (column < right && tiles[column] == TileState.Stale)
                    tiles[column++] = TileState.Due;

                if (column > start)
                    _due.Add(Between(start, column, row));
            }
        }

        return CollectionsMarshal.AsSpan(_due);
    }

    /// <summary>Whether the shadow of a box reaches into the parts that were last taken.</summary>
    public bool IsDue(Box box)
    {
        var (left, right, bottom, top) = TilesUnder(box);
        for (var row = bottom; row < top; row++)
        {
            if (MemoryMarshal.AsBytes(Row(row)[left..right]).Contains((byte)TileState.Due))
                return true;
        }

        return false;
    }

    private Span<TileState> Row(int row) => _tiles.AsSpan(row * _columns, _columns);

    private Area Between(int left, int right, int row) =>
        new((float)left / _columns, (float)row / _rows, (float)(right - left) / _columns, 1f / _rows);

    private (int Left, int Right, int Bottom, int Top) TilesUnder(Box box)
    {
        var size = new Vector2(_columns, _rows);
        var shadow = box.Transformed(ToMap);
        var min = Vector2.Clamp((shadow.Min.AsVector2() * size) - new Vector2(SofteningReach), Vector2.Zero, size);
        var max = Vector2.Clamp((shadow.Max.AsVector2() * size) + new Vector2(1 + SofteningReach), Vector2.Zero, size);
        return ((int)min.X, (int)max.X, (int)min.Y, (int)max.Y);
    }
}
