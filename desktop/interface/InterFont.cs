using System.Reflection;

namespace Millhaven.Desktop;

/// <summary>Reads the files of the Inter typeface out of the assembly that carries them.</summary>
internal static class InterFont
{
    /// <summary>The height from the lowest descender to the highest ascender, in ems.</summary>
    public const float LineHeight = 1.21f;

    /// <summary>How far the baseline lies below the top of a line, in ems.</summary>
    public const float Ascent = 0.969f;

    /// <summary>The height of capitals and digits, in ems.</summary>
    public const float CapitalHeight = 0.727f;

    public static byte[] Read(string weight)
    {
        var carrier = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, "Avalonia.Fonts.Inter.dll"));
        using var reader = new BinaryReader(carrier.GetManifestResourceStream("!AvaloniaResources")!);

        // An index comes first: its length, a version, a count, and then each file's name, offset and length.
        var filesStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (name, offset, length) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (name != $"/Assets/Inter-{weight}.ttf")
                continue;

            reader.BaseStream.Position = filesStart + offset;
            return reader.ReadBytes(length);
        }

        throw new FileNotFoundException($"The Inter typeface has no weight called {weight}.");
    }
}
