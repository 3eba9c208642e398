namespace Millhaven.Game;

/// <summary>Where the player stands: what every event about a stage carries. Times are whole seconds.</summary>
public readonly record struct LevelStanding(int Number, string Name, int Count, int Loop, int LevelTime, int GameTime);
