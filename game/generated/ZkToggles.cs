namespace Zorvik.Generated;

/// <summary>The game's toggles, of which there are none: the settings use buttons.</summary>
public static class ZkToggles;
