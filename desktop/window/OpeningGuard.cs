using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Millhaven.Desktop;

/// <summary>
/// Ends the process with a clear sentence when the window cannot be opened. The window library only logs such a
/// failure and then crashes, so its log is the one place to catch it.
/// </summary>
internal static unsafe class OpeningGuard
{
    private const string NoDisplay = "Millhaven needs a graphical display, and none could be opened.";
    private const string NoOpenGl = "Millhaven needs OpenGL 3.3, which this display's graphics driver does not offer.";

    private static readonly (string Warning, string Sentence)[] Failures =
    [
        ("Failed to initialize GLFW", NoDisplay),
        ("Failed to initialize Window", NoOpenGl),
        ("Error: 65542", NoOpenGl), // There is no OpenGL at all.
        ("Error: 65543", NoOpenGl), // It is too old.
        ("Error: 65545", NoOpenGl), // It has no fitting pixel format.
    ];

    public static void Run(Action open)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
        open();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var message = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        foreach (var (warning, sentence) in Failures)
        {
            if (!message.Contains(warning))
                continue;

            Console.Error.WriteLine(sentence);
            Environment.Exit(1);
        }
    }
}
