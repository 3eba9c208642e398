namespace Millhaven.Desktop;

/// <summary>The folder of the player's own in which the game keeps its progress, its log and its analytics.</summary>
internal static class DataFolder
{
    private const long MaxLogBytes = 512 * 1024;

    public static string Locate() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Millhaven");

    /// <summary>Sends a log to standard error and to a file in the folder.</summary>
    public static void KeepLog(Log log, string folder)
    {
        var file = new BoundedFile(Path.Combine(folder, "millhaven.log"), MaxLogBytes, Console.Error.WriteLine);
        log.Written += entry =>
        {
            Console.Error.WriteLine(entry);
            file.AppendLine(FormattableString.Invariant($"{DateTime.UtcNow:u} {entry}"));
        };
    }
}
