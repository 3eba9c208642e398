namespace Millhaven.Game;

/// <summary>A sound and how it is played.</summary>
public struct AudioData
{
    public ZkTag? tag;
    public SoundClip? audioClip;

    /// <summary>Whether the sound may start again while it is still playing.</summary>
    public bool ignoreCountLimit;

    /// <summary>Whether quick repeats climb in pitch.</summary>
    public bool changePitch;

    /// <summary>The seconds of silence after which the pitch starts from 1 again.</summary>
    public float pitchResetTimer;

    public float maxPitch;
    public float pitchStep;

    /// <summary>Whether <see cref="volume"/> counts.</summary>
    public bool customVolume;

    public float volume;

    public readonly ZkTag? Tag => tag;

    public readonly SoundClip? AudioClip => audioClip;

    public readonly bool IgnoreCountLimit => ignoreCountLimit;

    public readonly bool ChangePitch => changePitch;

    public readonly float PitchResetTimer => pitchResetTimer;

    public readonly float MaxPitch => maxPitch;

    public readonly float PitchStep => pitchStep;

    public readonly bool CustomVolume => customVolume;

    public readonly float Volume => volume;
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
