/*
 * Lets a careless player and a sensible AutoPlayer take turns at one game until its first loop is
 * finished, with a referee checking the state after each frame. Both players move the game on only
 * through Referee.Frame, so no frame goes unchecked while the game is playable. The seed feeds the
 * engine and the careless player's choices, so a failing row can be run again.
 */
namespace Millhaven.Tests;

public sealed class CarelessPlayerTests
{
    private const float CarelessSeconds = 25;
    private const float SensibleSeconds = 45;

    /// <summary>
    /// Frames from 1/240 s up to a stall of 3 s. The values listed twice are picked twice as often.
    /// </summary>
    private static readonly float[] FrameTimes = [1 / 240f, 1 / 60f, 1 / 30f, 1 / 30f, 1 / 12f, 1 / 12f, 3];

    // The sensible player takes turns, so that the careless one gets to every terrace, shop and building site.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_drags_and_clicks_at_any_frame_rate_break_nothing_and_lead_to_no_dead_end(int seed)
    {
        using var game = new TestGame(newEngine: () => new GameEngine(seed));
        var eyes = new Eyes(game.Engine);
        var clock = game.Engine.Clock;
        var referee = new Referee(game, eyes);
        var careless = new CarelessPlayer(game.Engine, new RandomSource(seed), referee.Frame);
        var sensible = new AutoPlayer(game.Engine, () => referee.Frame(1 / 30f));

        for (var turn = 0; eyes.Loop == 0; turn++)
        {
            // This is what detects a dead end: 61 turns of about 70 s each are allowed, and a loop
            // still unfinished after that fails the test.
            Assert.InRange(turn, 0, 60);
            careless.Play(CarelessSeconds);
            var end = clock.Time + SensibleSeconds;
            sensible.PlayUntil(() => clock.Time > end);
        }
    }

    /// <summary>Runs the frames, and checks after each what must hold whatever the player does.</summary>
    private sealed class Referee(TestGame game, Eyes eyes)
    {
        private bool _hadNoFooting;

        public void Frame(float seconds)
        {
            game.Run.Frames(seconds: seconds);
            if (!eyes.IsPlayable)
                return;

            Assert.True(eyes.Money >= 0 && Eyes.Goods.All(goods => eyes.Count(goods) >= 0), "A count is negative.");
            Assert.True(eyes.Room >= 0, "The backpack holds more than fits.");

            // An obstacle that appears late in a frame pushes the hero aside in the next.
            var hasNoFooting = !eyes.IsRiding && !game.Engine.Navigation.IsWalkable(eyes.Here, Hero.Radius * 0.9f);
            Assert.False(hasNoFooting && _hadNoFooting, $"The hero is off the walkable ground at {eyes.Here}.");
            // Remembered for the next frame: one bad frame passes, two in a row fail.
            _hadNoFooting = hasNoFooting;
        }
    }

    /// <summary>Presses, drags and lets go in any order, anywhere on the screen and a little beyond it.</summary>
    private sealed class CarelessPlayer(GameEngine engine, RandomSource random, Action<float> frame)
    {
        public void Play(float seconds)
        {
            // The time is checked only between actions, so a turn can overrun its end by the
            // frames of the last one.
            for (var end = engine.Clock.Time + seconds; engine.Clock.Time < end;)
            {
                random.Pick<Action>([Drag, Drag, Drag, LetGo, ClickSomeButton, ClickSomeButton, Twitch])();
                var frameSeconds = random.Pick(FrameTimes);
                // May be zero, in which case the next action falls into the same frame.
                for (var left = random.Range(0, 30); left > 0; left--)
                    frame(frameSeconds);
            }

            // Ends any drag still held, so that the sensible player does not begin with the
            // pointer down.
            LetGo();
        }

        /// <summary>
        /// Reaches a tenth of the screen's size beyond each edge.
        /// </summary>
        private Vector2 Anywhere() =>
            engine.Display.Size * new Vector2(random.Range(-0.1f, 1.1f), random.Range(-0.1f, 1.1f));

        private void LetGo() => engine.Ui.Send(PointerAction.Up, Anywhere());

        /// <summary>
        /// Can send an Up or Move without any Down before it, an order that no real pointer would
        /// give.
        /// </summary>
        private void Twitch() => engine.Ui.Send(random.Pick(Enum.GetValues<PointerAction>()), Anywhere());

        /// <summary>
        /// Sends no Up: the drag stays held through the following frames until some later action
        /// ends it, and another drag may press again first.
        /// </summary>
        private void Drag()
        {
            engine.Ui.Send(PointerAction.Down, Anywhere());
            engine.Ui.Send(PointerAction.Move, Anywhere());
        }

        private void ClickSomeButton()
        {
            var pixels = engine.Scenes.FindAll<Clickable>()
                .Select(button => ((UiRect)button.Transform).Middle())
                .Where(pixel => engine.Ui.ListenerAt(pixel) is Clickable)
                .DefaultIfEmpty(Anywhere())
                .ToList();
            var pixel = random.Pick(pixels);
            // The clicks share one pixel with no frame between them, so a later click can land on
            // whatever the first one opened.
            for (var clicks = random.Range(1, 4); clicks > 0; clicks--)
            {
                engine.Ui.Send(PointerAction.Down, pixel);
                engine.Ui.Send(PointerAction.Up, pixel);
            }
        }
    }
}
