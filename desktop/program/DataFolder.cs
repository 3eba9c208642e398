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
        var file = new BoundedFile(Path.Combine(folder, "millhaven.log"), MaxLogBytes, Print);
        log.Written += entry =>
        {
            Print(entry.ToString());
            file.AppendLine(FormattableString.Invariant($"{DateTime.UtcNow:u} {entry}"));
        };
    }

    private static void Print(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception failure) when (BoundedFile.IsWriteFailure(failure))
        {
            // Standard error is closed or on a full disk, which leaves nobody to tell and is no reason to stop.
        }
    }
}
