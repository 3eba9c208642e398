namespace Millhaven.Game;

/// <summary>A sound and how it is played.</summary>
public readonly record struct AudioData
{
    public ZkTag? Tag { get; init; }

    public SoundClip? AudioClip { get; init; }

    /// <summary>Whether the sound may start again while it is still playing.</summary>
    public bool IgnoreCountLimit { get; init; }

    /// <summary>Whether quick repeats climb in pitch.</summary>
    public bool ChangePitch { get; init; }

    /// <summary>The seconds of silence after which the pitch starts from 1 again.</summary>
    public float PitchResetTimer { get; init; }

    public float MaxPitch { get; init; }

    public float PitchStep { get; init; }

    /// <summary>Whether <see cref="Volume"/> counts.</summary>
    public bool CustomVolume { get; init; }

    public float Volume { get; init; }
}

/// <summary>The sounds of the game.</summary>
public sealed class AudioDatabase : ZkDatabase
{
    public AudioData[] audioDatas = [];

    public override string Title => "Audio Database";

    /// <summary>The first record that matches, which one without a tag always does; else the empty record.</summary>
    public AudioData GetAudioData(ZkTag? tag)
    {
        foreach (var data in audioDatas)
        {
            if (ZkExtensions.HasTag(data.Tag, tag))
                return data;
        }

        return default;
    }
}
