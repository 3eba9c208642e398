using System.Globalization;

namespace Millhaven.Playtest;

/// <summary>
/// A restless player with a mouse: walks about in drags of any length, stands still to harvest and pay, and now
/// and then asks the task card where to go. It acts through the window system, as a person's mouse does.
/// </summary>
internal sealed class SoakPlayer(Random random, string screen, int width, int height)
{
    /// <summary>Between drags, standing still long enough to chop, pay or open a popup.</summary>
    private const double LongestRestSeconds = 8;

    private const double StepSeconds = 0.05;

    /// <summary>Where the task card stands, as a share of the screen.</summary>
    private static readonly (double X, double Y) TaskCard = (0.5, 0.15);

    public void Act()
    {
        var choice = random.Next(20);
        if (choice == 0)
            Click(TaskCard.X * width, TaskCard.Y * height);
        else if (choice == 1)
            Click(Between(0.2, 0.8) * width, Between(0.25, 0.8) * height);
        else
            Drag();

        Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * LongestRestSeconds));
    }

    private void Drag()
    {
        var (x, y) = (Between(0.25, 0.75) * width, Between(0.3, 0.8) * height);
        var angle = random.NextDouble() * Math.Tau;
        var reach = Between(0.02, 0.2) * height;
        var steps = random.Next(10, 80);

        var chain = new List<string> { "mousemove", Whole(x), Whole(y), "mousedown", "1" };
        for (var step = 1; step <= steps; step++)
        {
            // The thumb wanders a little while it holds the drag, as a person's does.
            angle += (random.NextDouble() - 0.5) * 0.3;
            var pull = reach * Math.Min(1, step / 5.0);
            chain.AddRange(["sleep", Number(StepSeconds), "mousemove",
                Whole(x + (pull * Math.Cos(angle))), Whole(y + (pull * Math.Sin(angle)))]);
        }

        chain.AddRange(["mouseup", "1"]);
        Command.Run("xdotool", chain, screen);
    }

    private void Click(double x, double y) =>
        Command.Run("xdotool", ["mousemove", Whole(x), Whole(y), "click", "1"], screen);

    private double Between(double low, double high) => low + (random.NextDouble() * (high - low));

    private static string Whole(double value) => ((int)Math.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
