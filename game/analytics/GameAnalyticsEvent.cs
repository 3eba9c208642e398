/*
 * Gives the game's events a fixed name and parameter list, which derived classes put together in
 * their base constructor call from the helpers here. Those helpers must stay static, because no
 * instance can be used at that point.
 */
namespace Millhaven.Game;

/// <summary>An analytics event whose name and parameters are fixed when it is made.</summary>
public abstract class GameAnalyticsEvent(string name, List<ZkAnalyticsParameter> parameters) : ZkCustomAnalyticsEvent
{
    public override string Name => name;

    /// <summary>
    /// Returns the same list at each read, not a copy, so a caller that changes it changes the
    /// event.
    /// </summary>
    public override List<ZkAnalyticsParameter> AnalyticsParameters => parameters;

    /// <summary>The parameters that open every event about a stage.</summary>
    protected static ZkAnalyticsParameter[] Stage(LevelStanding standing) =>
    [
        Number("level_number", standing.Number),
        Text("level_name", standing.Name),
        Number("level_count", standing.Count),
        Number("level_loop", standing.Loop),
    ];

    protected static ZkAnalyticsParameter LevelTime(LevelStanding standing) => Number("level_time", standing.LevelTime);

    protected static ZkAnalyticsParameter GameTime(LevelStanding standing) => Number("game_time", standing.GameTime);

    protected static ZkAnalyticsParameter Number(string key, int value) =>
        new(ZkAnalyticsEventParameterTypes.Long, key, value);

    /// <summary>
    /// Travels as a number: true under "state" becomes state = 1, false becomes 0.
    /// </summary>
    protected static ZkAnalyticsParameter Flag(string key, bool value) => Number(key, value ? 1 : 0);

    protected static ZkAnalyticsParameter Text(string key, string value) =>
        new(ZkAnalyticsEventParameterTypes.String, key, value);
}
