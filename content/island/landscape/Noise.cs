namespace Millhaven.Content;

/// <summary>Irregularity that is the same for the same place on every start. Values run from −1 to 1.</summary>
public static class Noise
{
    /// <summary>A value that has nothing to do with those of its neighbours.</summary>
    public static float Speckle(int x, int y)
    {
        var hash = (uint)((x * 374761393) + (y * 668265263));
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return ((hash ^ (hash >> 16)) / (float)uint.MaxValue * 2) - 1;
    }

    public static float Speckle(Vector2 place, int salt = 0) =>
        Speckle((int)(place.X * 37) + (salt * 911), (int)(place.Y * 41));

    /// <summary>A value that swells and sinks over about the given distance.</summary>
    public static float Swell(Vector2 place, float wavelength)
    {
        place /= wavelength;
        var (x, y) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        var (across, up) = (Ease.InOut.At(place.X - x), Ease.InOut.At(place.Y - y));
        return float.Lerp(
            float.Lerp(Speckle(x, y), Speckle(x + 1, y), across),
            float.Lerp(Speckle(x, y + 1), Speckle(x + 1, y + 1), across),
            up);
    }
}
