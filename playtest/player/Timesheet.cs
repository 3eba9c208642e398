namespace Millhaven.Playtest;

/// <summary>Keeps the game time that each task takes, and what the hero spends it on.</summary>
public sealed class Timesheet(Eyes eyes)
{
    private const string Heading = "start  took  walk  work  money";

    private readonly List<Entry> _entries = [];

    public IReadOnlyList<Entry> Entries => _entries;

    public float Seconds => _entries.Sum(entry => entry.Seconds);

    /// <summary>Books the frame that has just run.</summary>
    public void Note()
    {
        if (!eyes.IsPlayable || eyes.Chain.CurrentTask is not { } task)
            return;

        if (_entries.LastOrDefault()?.Task != task)
            _entries.Add(new Entry(task, startsAt: Seconds, eyes.Money));

        var (entry, frame) = (_entries[^1], eyes.Engine.Clock.Delta);
        entry.Seconds += frame;
        if (eyes.Has<IsMoving>(eyes.Hero))
            entry.WalkingSeconds += frame;
        else if (eyes.Has<IsCrafting>(eyes.Hero))
            entry.WorkingSeconds += frame;
    }

    public override string ToString() => $"{Heading}\n{string.Join('\n', _entries)}\n{Minutes(Seconds),5} in all";

    private static string Minutes(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";

    /// <summary>One task's times, and the money with which it was begun.</summary>
    public sealed class Entry(IGameTask task, float startsAt, int money)
    {
        public IGameTask Task => task;

        public float EndsAt => startsAt + Seconds;

        public float Seconds { get; set; }

        public float WalkingSeconds { get; set; }

        public float WorkingSeconds { get; set; }

        public override string ToString() =>
            $"{Minutes(startsAt),5} {Seconds,4:0}s {WalkingSeconds,4:0}s {WorkingSeconds,4:0}s {money,6}  "
            + task.GetTaskDescription();
    }
}
