namespace Millhaven.Game;

/// <summary>A tool or a player parameter has reached a new level.</summary>
public sealed class CharacterUpgradeAnalyticsEvent(LevelStanding standing, string type, int level) : GameAnalyticsEvent(
    "character_upgrade",
    [.. Stage(standing), LevelTime(standing), GameTime(standing), Text("type", type), Number("level", level)]);

/// <summary>A stage has begun.</summary>
public sealed class LevelStartAnalyticsEvent(LevelStanding standing) : GameAnalyticsEvent(
    "level_start",
    [.. Stage(standing), GameTime(standing)]);

/// <summary>A stage has been left behind, with the given percentage of it built.</summary>
public sealed class LevelFinishAnalyticsEvent(LevelStanding standing, int progress) : GameAnalyticsEvent(
    "level_finish",
    [.. Stage(standing), LevelTime(standing), GameTime(standing), Number("progress", progress)]);

/// <summary>A task has become the current one.</summary>
public sealed class StageStartAnalyticsEvent(LevelStanding standing, int stageNumber, string stageName)
    : GameAnalyticsEvent(
        "stage_start",
        [
            .. Stage(standing),
            Number("stage_number", stageNumber),
            Text("stage_name", stageName),
            GameTime(standing),
            LevelTime(standing),
        ]);

/// <summary>A switch in the settings has been set.</summary>
public sealed class SettingsAnalyticsEvent(LevelStanding standing, string type, bool state) : GameAnalyticsEvent(
    "settings",
    [.. Stage(standing), Text("type", type), Flag("state", state)]);

/// <summary>The start-up has passed a step.</summary>
public sealed class TechnicalAnalyticsEvent(string stepName, bool firstStart) : GameAnalyticsEvent(
    "technical",
    [Text("step_name", stepName), Flag("first_start", firstStart)]);
