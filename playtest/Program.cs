using Millhaven.Playtest;

return args switch
{
    ["tour", var folder] => Tour.Run(folder),
    ["bench"] => Benchmark.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        Usage: dotnet run -c Release --project playtest -- COMMAND
          tour DIR   plays a loop, and writes a picture of each task and popup and a save of each stage into DIR
          bench      measures speed and memory on the fully built island, and prints a figure on each line
        """);
    return 2;
}
