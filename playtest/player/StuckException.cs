namespace Millhaven.Playtest;

/// <summary>The automatic player sees no way to go on, which means a fault in the game or in the level.</summary>
public sealed class StuckException(string message, Exception? cause = null) : Exception(message, cause);
