namespace Millhaven.Engine;

/// <summary>A pattern of vibration.</summary>
public enum HapticPreset
{
    /// <summary>The lightest tick.</summary>
    Selection,
}

/// <summary>A device's vibration motor.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
