namespace Millhaven.Tests;

public sealed class RealMouseTests
{
    /// <summary>So gentle that the hero fells part of a tree in passing, however late the mouse lets go.</summary>
    private const float PullPixels = 16;

    /// <summary>Clear of the walking hint, which is as pale as the joystick's knob.</summary>
    private static readonly Vector2 Thumb = new(200, 200);

    private static readonly string WoodKey = SaveKeys.Resource(ZkTags.Resource__Wood);

    [Fact]
    public void Wood_that_was_chopped_with_the_mouse_is_there_after_the_program_is_killed()
    {
        var (towardTree, woodCounter, openSettings, closeSettings) = Rehearse();
        using var screen = new VirtualScreen();
        using var dataHome = new ScratchFolder();
        using var first = new RunningProgram(screen.Name, dataHome.Root);
        // Now and then something as pale as the knob passes under the thumb for a moment; between such moments
        // neither shows.
        first.Until("the meadow shows without wood or the joystick", () =>
            screen.ShowsMeadow() && !ShowsWood() && !ShowsJoystick());

        screen.MoveMouse(Thumb);
        screen.Do("mousedown", "1");
        first.Until("the joystick shows", ShowsJoystick);
        screen.MoveMouse(Thumb + (towardTree * PullPixels));
        first.Until("wood is counted", ShowsWood);
        screen.Do("mouseup", "1");

        first.Until("the settings open", () => Clicks(openSettings, until: screen.ShowsPopup));
        first.Until("the settings close", () => Clicks(closeSettings, until: screen.ShowsMeadow));
        var (_, errorsBeforeTheKill) = first.Kill();
        var wood = StoredWood();

        using var second = new RunningProgram(screen.Name, dataHome.Root);
        second.Until("the meadow shows with the wood", () => screen.ShowsMeadow() && ShowsWood());
        var (exitCode, errors) = second.Terminate();

        Assert.InRange(wood, 1, 30);
        Assert.Equal((0, wood), (exitCode, StoredWood()));
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", errorsBeforeTheKill + errors);

        bool ShowsJoystick() => screen.Look()(Thumb) is { R: > 0.9f, G: > 0.85f, B: > 0.7f };

        // The counter only exists once there has been wood, and its digits are the only pure white in its place.
        bool ShowsWood()
        {
            var colorAt = screen.Look();
            return Enumerable.Range(-12, 24).Any(x => colorAt(woodCounter + new Vector2(x, 0)) == Color.White);
        }

        bool Clicks(Vector2 button, Func<bool> until)
        {
            screen.Click(button);
            return SpinWait.SpinUntil(until, TimeSpan.FromSeconds(5));
        }

        // A copy is read, so that it is the program itself that recovers what the kill has left.
        long StoredWood()
        {
            using var copy = new ScratchFolder();
            foreach (var file in Directory.GetFiles(dataHome["Millhaven"], $"{SqliteStore.FileName}*"))
                File.Copy(file, copy[Path.GetFileName(file)]);
            using var store = new SqliteStore(copy.Root, new Log());
            return Convert.ToInt64(store.Get(WoodKey));
        }
    }

    /// <summary>Finds out where things are in a run without a window.</summary>
    private static (Vector2 TowardTree, Vector2 WoodCounter, Vector2 OpenSettings, Vector2 CloseSettings) Rehearse()
    {
        using var game = new TestGame(store: TestGame.Saved((WoodKey, 1)));
        var eyes = new Eyes(game.Engine);
        var toTree = eyes.All<CraftResourcePoint>()
            .Where(point => eyes.Read<CraftResourcePoint>(point).craftToolTag == ZkTags.CraftTool__Axe)
            .Select(tree => (tree.Transform.Position - eyes.Here).InPlan())
            .MinBy(way => way.Length());

        game.Click("Game/Settings");
        game.Run.Seconds(1);
        return (
            Vector2.Normalize(toTree),
            game.Widget("Game/Wood/Count").Middle(),
            game.Widget("Game/Settings").Middle(),
            game.Widget("Settings/Close").Middle());
    }
}
