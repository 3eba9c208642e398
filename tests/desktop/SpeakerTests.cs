/*
 * Checks that closing a sound device is given up after a time limit, and reported as done when it
 * finishes within it.
 */
using System.Diagnostics;
using Millhaven.Desktop;

namespace Millhaven.Tests;

public sealed class SpeakerTests
{
    [Fact]
    public void A_sound_device_that_never_closes_does_not_hold_up_the_end_of_the_game()
    {
        using var serverGone = new ManualResetEventSlim();
        var watch = Stopwatch.StartNew();

        // The event is not set yet, so this close blocks until the 200 milliseconds are over.
        Assert.False(Speaker.Closes(serverGone.Wait, TimeSpan.FromMilliseconds(200)));
        Assert.InRange(watch.Elapsed, TimeSpan.FromMilliseconds(200), TimeSpan.FromSeconds(10));
        // Lets the abandoned close return, which would otherwise wait on.
        serverGone.Set();

        var closed = false;
        Assert.True(Speaker.Closes(() => closed = true, Speaker.LongestClosing));
        Assert.True(closed);
    }
}
