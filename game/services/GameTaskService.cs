namespace Millhaven.Game;

/// <summary>The task chain's place in the container; the chain's state lives in its component.</summary>
public sealed class GameTaskService;
