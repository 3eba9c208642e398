/*
 * Plays the game by an AutoPlayer in a real window, on a store held in memory, and leaves numbered
 * pictures, stage saves and a printed timesheet. Run opens the window and the engine and counts
 * logged errors; Play launches the game and gives the player NextFrame. Each NextFrame advances
 * the engine by one fixed step, then compares what Eyes reports with the fields kept from the
 * frame before, and so finds new tasks, popups and stages.
 */
namespace Millhaven.Playtest;

/// <summary>Plays a loop from a new save, drawing only the pictures that it keeps, and times its tasks.</summary>
public sealed class Tour
{
    private const float FrameSeconds = 1 / 60f;

    /// <summary>By then a new task's card has turned, and the camera has reached the task's place.</summary>
    private const float TaskPictureSeconds = 3.2f;

    private const float PopupPictureSeconds = 0.5f;

    private readonly string _folder;
    private readonly GameWindow _window;
    private readonly GameEngine _engine;
    private readonly MemoryStore _store = new();
    private readonly Eyes _eyes;
    private readonly Timesheet _timesheet;
    /// <summary>
    /// The priority is the game time at which a picture falls due, so one planned later can come
    /// first: a task noted at 10 s is due at 13.2, a popup opened at 11 s at 11.5.
    /// </summary>
    private readonly PriorityQueue<string, double> _duePictures = new();
    private int _pictures;
    /// <summary>
    /// How many timesheet entries have had a picture planned, and so the index of the next.
    /// </summary>
    private int _tasks;
    private int? _stage;
    private ZkScreen? _popup;

    private Tour(string folder, GameWindow window, GameEngine engine)
    {
        (_folder, _window, _engine) = (folder, window, engine);
        _eyes = new Eyes(engine);
        _timesheet = new Timesheet(_eyes);
    }

    /// <summary>Returns the process's exit code: 1 if the player got stuck or the game logged an error.</summary>
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var window = GameWindow.Open();
        using var engine = new GameEngine();
        var errors = 0;
        // Attached before Play, so errors during launch count towards the exit code too.
        engine.Log.Written += entry =>
        {
            if (entry.Level < LogLevel.Error)
                return;

            errors++;
            Console.Error.WriteLine(entry);
        };

        new Tour(folder, window, engine).Play();
        return errors == 0 ? 0 : 1;
    }

    private void Play()
    {
        _engine.Store = _store;
        _window.Fit(_engine.Display);
        Startup.Launch(_engine);
        var player = new AutoPlayer(_engine, NextFrame);
        try
        {
            player.FinishLoop();
            TakePicture("next_loop");
        }
        catch (StuckException stuck)
        {
            // Logging this as an error is what makes Run return 1 for a stuck player.
            _engine.Log.Error(stuck.Message);
            TakePicture("stuck");
        }

        Console.WriteLine(_timesheet);
    }

    private void NextFrame()
    {
        _engine.Advance(FrameSeconds);
        // Pictures still queued when the loop counter rises are not taken, since the queue is read
        // only below.
        if (!_eyes.IsPlayable || _eyes.Loop > 0)
            return;

        _timesheet.Note();
        if (_timesheet.Entries.Count > _tasks)
            PlanPicture(_timesheet.Entries[_tasks++].Task.GetAnalyticsName(), TaskPictureSeconds);
        // The assignment also remembers a closed popup as null, so opening the same popup again
        // plans another picture.
        if (_eyes.OpenPopup != _popup && (_popup = _eyes.OpenPopup) is not null)
            PlanPicture($"popup_{_popup._Name.Split('/')[^1].ToLowerInvariant()}", PopupPictureSeconds);
        // The stage starts as null, which differs from any number, so the first playable frame
        // already copies a save; stage 0 goes to "stage_1".
        if (_eyes.Stage != _stage)
            CopySave($"stage_{(_stage = _eyes.Stage) + 1}");

        // One picture at most is taken in a frame; a second that is due waits for the next.
        if (_duePictures.TryPeek(out _, out var dueAt) && dueAt <= _engine.Clock.Time)
            TakePicture(_duePictures.Dequeue());
    }

    private void PlanPicture(string name, float inSeconds) =>
        _duePictures.Enqueue(name, _engine.Clock.Time + inSeconds);

    private void TakePicture(string name)
    {
        _window.SavePicture(_engine, Path.Combine(_folder, $"{++_pictures:00}_{name}.png"));
        _window.Present();
    }

    /// <summary>Writes what has been committed as a save folder that the game can be started from.</summary>
    private void CopySave(string name)
    {
        var folder = Path.Combine(_folder, name);
        // A folder left by an earlier run would mix its old keys into this copy.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);

        using var copy = new SqliteStore(Directory.CreateDirectory(folder).FullName, _engine.Log);
        foreach (var (key, value) in _store.Committed)
        {
            // The value's runtime type picks the overload of Set; anything but a long, a double or
            // a string fails at the cast.
            if (value is long integer)
                copy.Set(key, integer);
            else if (value is double real)
                copy.Set(key, real);
            else
                copy.Set(key, (string)value);
        }

        copy.Checkpoint();
    }
}
