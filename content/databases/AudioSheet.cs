namespace Millhaven.Content;

/// <summary>The clip of each sound, and how it is played.</summary>
public static class AudioSheet
{
    public static AudioDatabase Create() => new()
    {
        audioDatas =
        [
        ],
    };
}
