namespace Millhaven.Content;

/// <summary>Which clip answers each sound tag, and how loud it is in the mix.</summary>
public static class AudioSheet
{
    public static AudioDatabase Create() => new()
    {
        audioDatas =
        [
            Sound(ZkTags.Sound__Music, Music.Waltz, volume: 0.28f),
            Sound(ZkTags.Sound__ButtonClick, SoundEffects.ButtonClick, volume: 0.35f),
            Sound(ZkTags.Sound__Upgrade, SoundEffects.Upgrade, volume: 0.45f),

            // One sound may follow another within a frame or two, so these leave room for several at once.
            Rising(Sound(ZkTags.Sound__CollectResource, SoundEffects.Collect, volume: 0.2f), step: 1 / 16f, top: 2),
            Rising(Sound(ZkTags.Sound__DropResource, SoundEffects.Drop, volume: 0.24f), step: 0.02f, top: 1.5f),

            // A swing that hits three trees is still one swing.
            Alone(Sound(ZkTags.Sound__HitWood, SoundEffects.HitWood, volume: 0.55f)),
            Alone(Sound(ZkTags.Sound__HitRock, SoundEffects.HitRock, volume: 0.55f)),

            // These sound from a place in the world, and only a third of them is left three units from the hero.
            Sound(ZkTags.Sound__Build, SoundEffects.Build, volume: 1),
            Sound(ZkTags.Sound__Water, SoundEffects.Water, volume: 0.6f),
            Sound(ZkTags.Sound__HouseDropMoney, SoundEffects.Coin, volume: 0.35f),
        ],
    };

    private static AudioData Sound(ZkTag tag, SoundClip clip, float volume) =>
        new() { tag = tag, audioClip = clip, customVolume = true, volume = volume, ignoreCountLimit = true };

    private static AudioData Alone(AudioData sound) => sound with { ignoreCountLimit = false };

    private static AudioData Rising(AudioData sound, float step, float top) =>
        sound with { changePitch = true, pitchStep = step, maxPitch = top, pitchResetTimer = 1.2f };
}
