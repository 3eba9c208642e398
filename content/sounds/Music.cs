using System.Globalization;

namespace Millhaven.Content;

/// <summary>The island's slow waltz: a tune on chimes, an answer on the flute, and a rest from both.</summary>
public static class Music
{
    private const float BeatSeconds = 2 / 3f;
    private const float BarSeconds = 3 * BeatSeconds;

    // A chord is its bass note, and then the harp's three notes from the bottom up.
    private const string C = "C3 G3 C4 E4";
    private const string COverE = "E2 G3 C4 E4";
    private const string COverG = "G2 G3 C4 E4";
    private const string DMinor = "D3 A3 D4 F4";
    private const string EMinor = "E2 G3 B3 E4";
    private const string F = "F2 A3 C4 F4";
    private const string G = "G2 G3 B3 D4";
    private const string GOverB = "B2 G3 D4 G4";
    private const string AMinor = "A2 A3 C4 E4";

    // A note of the melody lasts one beat, unless it says otherwise; a dash is a rest.
    private static readonly Bar[] Question =
    [
        new(C, "E5:2 G5"), new(GOverB, "D5:1.5 C5:0.5 D5"), new(AMinor, "C5 E5 A5"), new(EMinor, "G5:3"),
        new(F, "A5:1.5 G5:0.5 F5"), new(COverE, "E5 G5 C5"), new(DMinor, "D5 F5 E5"), new(G, "D5:3"),
    ];

    private static readonly Bar[] Answer =
    [
        new(C, "E5:2 G5"), new(GOverB, "D5:1.5 C5:0.5 D5"), new(AMinor, "C5 E5 A5"), new(EMinor, "B5:2 G5"),
        new(F, "A5 C6 A5"), new(COverG, "G5:1.5 E5:0.5 C5"), new(G, "D5:1.5 E5:0.5 D5"), new(C, "C5:3"),
    ];

    private static readonly Bar[] Wandering =
    [
        new(F, "A4 C5 F5"), new(G, "E5 D5:2"), new(EMinor, "G4 B4 E5"), new(AMinor, "D5 C5:2"),
        new(DMinor, "F5:1.5 E5:0.5 D5"), new(AMinor, "E5 C5 A4"), new(F, "A4 C5 E5"), new(G, "D5:2 -"),
    ];

    private static readonly Bar[] Homecoming =
    [
        new(F, "A4 C5 F5"), new(G, "G5:2 F5"), new(EMinor, "E5:1.5 D5:0.5 B4"), new(AMinor, "C5:2 E5"),
        new(DMinor, "F5 D5 A4"), new(G, "B4:1.5 C5:0.5 D5"), new(C, "C5:3"), new(C, "-:3"),
    ];

    private static readonly Bar[] Stillness =
    [
        new(AMinor, "-:2 E5"), new(F, "A5:3"), new(C, "-:2 G5"), new(G, "D5:3"),
        new(AMinor, "-:2 C5"), new(F, "A4:3"), new(DMinor, "-:3"), new(G, "- G4 D5"),
    ];

    private static readonly Verse[] Verses =
    [
        new(Question, Lead.Chimes, HarpFlows: false),
        new(Answer, Lead.Chimes, HarpFlows: true),
        new(Wandering, Lead.Flute, HarpFlows: true),
        new(Homecoming, Lead.Flute, HarpFlows: false),
        new(Answer, Lead.Chimes, HarpFlows: true),
        new(Stillness, Lead.Chimes, HarpFlows: false),
    ];

    // Flowing, the harp runs up the chord and down again; otherwise it marks the second and third beats.
    private static readonly (float Beat, int Note)[] FlowingPlucks = [(0.5f, 1), (1, 2), (1.5f, 3), (2, 2), (2.5f, 1)];
    private static readonly (float Beat, int Note)[] MarkingPlucks = [(1, 1), (1.04f, 3), (2, 2), (2.04f, 3)];

    private enum Lead
    {
        Chimes,
        Flute,
    }

    public static SoundClip Waltz { get; } =
        Recording.Clip("Waltz", Verses.Sum(verse => verse.Bars.Length) * BarSeconds, peak: 0.8f, Play, loops: true);

    private static void Play(Recording recording)
    {
        var at = 0f;
        foreach (var verse in Verses)
        {
            foreach (var bar in verse.Bars)
            {
                PlayChord(recording, at, bar.Pitches, verse.HarpFlows);
                PlayMelody(recording, at, bar.Notes, verse.Lead);
                at += BarSeconds;
            }
        }

        recording.Reverberate(share: 0.55f, seconds: 1.8f);
    }

    private static void PlayChord(Recording recording, float at, float[] chord, bool harpFlows)
    {
        recording.Harp(at, chord[0], gain: 0.62f, decay: 0.8f);
        foreach (var pitch in chord.AsSpan(1))
            recording.Hold(at, pitch, gain: 0.04f, BarSeconds - 0.3f, fade: 0.6f, vibrato: 0.002f);

        foreach (var (beat, note) in harpFlows ? FlowingPlucks : MarkingPlucks)
            recording.Harp(at + (beat * BeatSeconds), chord[note], 0.22f * Touch(recording), decay: 0.42f);
    }

    private static void PlayMelody(Recording recording, float at, Note[] notes, Lead lead)
    {
        foreach (var (pitch, seconds) in notes)
        {
            if (pitch is { } heard)
                PlayNote(recording, at, heard, seconds, lead);
            at += seconds;
        }
    }

    private static void PlayNote(Recording recording, float at, float pitch, float seconds, Lead lead)
    {
        if (lead == Lead.Flute)
            recording.Flute(at, pitch, 0.22f * Touch(recording), seconds);
        else
            recording.Chime(at, pitch, 0.5f * Touch(recording), decay: 0.3f + (0.22f * seconds));
    }

    /// <summary>No hand plays two notes equally hard.</summary>
    private static float Touch(Recording recording) => recording.Random.Range(0.82f, 1f);

    /// <summary>
    /// A bar as it is written, read once: the music is played again for every stretch of it that is laid down.
    /// </summary>
    private sealed record Bar(string Chord, string Melody)
    {
        public float[] Pitches { get; } = [.. Chord.Split(' ').Select(Instruments.Pitch)];

        public Note[] Notes { get; } = [.. Melody.Split(' ').Select(written => Note.Read(written.Split(':')))];
    }

    /// <summary>A note of the melody, whose pitch a rest does not have.</summary>
    private sealed record Note(float? Pitch, float Seconds)
    {
        public static Note Read(string[] written) => new(
            written[0] == "-" ? null : Instruments.Pitch(written[0]),
            BeatSeconds * (written.Length > 1 ? float.Parse(written[1], CultureInfo.InvariantCulture) : 1));
    }

    private sealed record Verse(Bar[] Bars, Lead Lead, bool HarpFlows);
}
