using System.Globalization;

namespace Millhaven.Game;

/// <summary>Keeps the counters and play times that the analytics events carry.</summary>
public sealed class TechService : IZkService
{
    private const float SaveIntervalSeconds = 5;
    private const char ProgressSeparator = '_';

    [ZkInject]
    private SaveService _saveService = null!;

    [ZkInject]
    private LevelDatabase _levelDatabase = null!;

    private bool _isPause;

    // The play times are summed in double precision: a float of many hours rounds a frame's time
    // away, and would stop the counters and their saving. They are stored as floats all the same.
    private double _gameTime;
    private double _prevGameTime;
    private double _levelTime;

    public bool IsFirstLaunch { get; private set; }

    /// <summary>How often a level or a stage has been started.</summary>
    public int LevelCount { get; private set; }

    /// <summary>How often the level has been played to its end.</summary>
    public int LevelLoop { get; private set; }

    public float GameTime => (float)_gameTime;

    /// <summary>The game time at which the timers were last saved.</summary>
    public float PrevGameTime => (float)_prevGameTime;

    public float LevelTime => (float)_levelTime;

    /// <summary>How many stages the level has.</summary>
    public int StageCount => _levelDatabase.StageCount;

    /// <summary>Each stage's progress, from 0 to 1. A saved text with more values than stages keeps them all.</summary>
    public float[] LevelProgress { get; private set; } = [];

    /// <summary>The counters as they are now, for an event about the stage of the given index.</summary>
    public LevelStanding StandingAt(int stageIndex) =>
        new(stageIndex + 1, $"Level_1_{stageIndex + 1}", LevelCount, LevelLoop, (int)LevelTime, (int)GameTime);

    /// <summary>A stage's progress in whole percent.</summary>
    public int ProgressPercent(int stageIndex) => (int)(LevelProgress[stageIndex] * 100);

    public void IncreaseLevelCount() => _saveService.Save(SaveKeys.LevelCount, ++LevelCount);

    public void IncreaseLevelLoop() => _saveService.Save(SaveKeys.LevelLoop, ++LevelLoop);

    public void SetLevelProgress(int level, float value)
    {
        if (LevelProgress[level] == value)
            return;

        LevelProgress[level] = value;
        _saveService.Save(SaveKeys.LevelProgress, FormatProgress(LevelProgress));
    }

    public void UpdateGameTimer(float deltaTime)
    {
        if (_isPause)
            return;

        _gameTime += deltaTime;
        _levelTime += deltaTime;
        if (_gameTime - _prevGameTime < SaveIntervalSeconds)
            return;

        _prevGameTime = _gameTime;
        using var commit = _saveService.Together();
        _saveService.Save(SaveKeys.GameTime, GameTime);
        _saveService.Save(SaveKeys.LevelTime, LevelTime);
    }

    public void ResetLevelTime()
    {
        _levelTime = 0;
        _saveService.Save(SaveKeys.LevelTime, LevelTime);
    }

    public void OnPause(bool pauseStatus)
    {
        _isPause = pauseStatus;
        _saveService.Save(SaveKeys.GameTime, GameTime);
        if (!pauseStatus)
            ReportActivation();
    }

    private static void ReportActivation()
    {
        var social = OutsideServices.Current.Social;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Initialize(social.ActivateApp);
    }

    private static string FormatProgress(float[] progress) =>
        string.Join(ProgressSeparator, progress.Select(value => value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The values of a progress text, with not-a-number for each that does not parse.</summary>
    private static float[] ParseProgress(string text) => Array.ConvertAll(
        text.Split(ProgressSeparator),
        part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : float.NaN);

    private static bool IsProgress(string text) => ParseProgress(text).All(float.IsFinite);

    // A save from before the level gained a stage has no progress yet for that stage.
    private float[] LoadProgress()
    {
        var unstarted = string.Join(ProgressSeparator, Enumerable.Repeat("0", StageCount));
        var saved = ParseProgress(_saveService.Load(SaveKeys.LevelProgress, unstarted, IsProgress));
        return saved.Length >= StageCount ? saved : [.. saved, .. new float[StageCount - saved.Length]];
    }

    [ZkInject]
    private void Init()
    {
        IsFirstLaunch = _saveService.Load(SaveKeys.FirstLaunch, true);
        _saveService.Save(SaveKeys.FirstLaunch, false);

        LevelCount = _saveService.Load(SaveKeys.LevelCount, 0, SaveService.IsNotNegative);
        LevelLoop = _saveService.Load(SaveKeys.LevelLoop, 0, SaveService.IsNotNegative);
        LevelProgress = LoadProgress();
        _prevGameTime = _gameTime = _saveService.Load(SaveKeys.GameTime, 0f, SaveService.IsNotNegative);
        _levelTime = _saveService.Load(SaveKeys.LevelTime, 0f, SaveService.IsNotNegative);
        ReportActivation();
    }
}
