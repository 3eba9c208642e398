/*
 * Picks a playtest command by the shape of the arguments and returns its result as the exit code.
 */
using Millhaven.Playtest;

// For "soak 4 2 out", rest holds the three words after the command. If Parse gives null, the arm
// does not match and the usage is printed.
return args switch
{
    ["tour", var folder] => Tour.Run(folder),
    ["bench"] => Benchmark.Run(),
    ["soak", .. var rest] when SoakSettings.Parse(rest) is { } settings => Soak.Run(settings),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Usage: dotnet run -c Release --project playtest -- COMMAND
          tour DIR   plays a loop, and writes a picture of each task and popup and a save of each stage into DIR
          bench      measures speed and memory on the fully built island, and prints a figure on each line
          soak GAMES HOURS DIR [CHECKED]
                     plays GAMES copies of the published game at once for HOURS, each on a screen of its own, the
                     first CHECKED of them under the C library's heap checking, and reports every end that was not
                     asked for; their saves, logs and any crash reports stay in DIR
        """);
    return 2;
}
