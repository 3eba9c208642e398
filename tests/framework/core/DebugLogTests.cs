/*
 * Checks what reaches the run's log through ZkDebug and through the analytics providers. Each test
 * opens a TestRun, makes its calls and compares the collected entries, so both the texts and their
 * number matter.
 */
namespace Millhaven.Tests;

public sealed class DebugLogTests
{
    [Fact]
    public void The_log_formats_only_when_given_values_and_is_silent_outside_debug_mode()
    {
        using var run = new TestRun();
        var subject = new SceneObject("Subject");

        // With no values the text must bypass formatting, as string.Format would throw on a
        // placeholder without an argument.
        ZkDebug.Log("{0} as it stands");
        ZkDebug.LogWarning(subject, "{0} of {1}", 1, 2);
        ZkDebug.SetDebug(false);
        // Null does not switch logging back on: both calls after it are still dropped.
        ZkDebug.SetDebug(null);
        ZkDebug.LogError("dropped");
        ZkDebug.LogException(new TimeoutException());

        Assert.Equal(
            [new(LogLevel.Information, "{0} as it stands"), new LogEntry(LogLevel.Warning, "1 of 2", Context: subject)],
            run.Log);
    }

    [Fact]
    public void An_analytics_event_reaches_the_providers_on_both_sides_of_a_missing_one()
    {
        using var run = new TestRun();
        var analytics = new ZkAnalyticsService();
        analytics.RegisterProvider(new ZkAnalyticsProvider());
        analytics.RegisterProvider(null);
        analytics.RegisterProvider(new ZkAnalyticsProvider());

        analytics.SendCustomAnalyticsEvent(new Sale());

        // The parameter's braces must survive unchanged. Treating the finished message as a format
        // string would fail on {wood}.
        const string Text = "[ANALYTICS] - EVENT <color=yellow>sale</color> SENT\nwhat - {wood}";
        Assert.Equal([Text, Text], run.Log.Select(entry => entry.Message));
    }

    private sealed class Sale : ZkCustomAnalyticsEvent
    {
        public override string Name => "sale";

        public override List<ZkAnalyticsParameter> AnalyticsParameters =>
            [new(ZkAnalyticsEventParameterTypes.String, "what", "{wood}")];
    }
}
