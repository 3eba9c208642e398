namespace Millhaven.Engine;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts it if the game crashes.</summary>
public sealed class FolderLock : IDisposable
{
    private const int HeldOnLinux = 11;
    private const int HeldOnMac = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private FolderLock(FileStream? file) => _file = file;

    /// <summary>Null only if another copy holds the folder: one that cannot be written stops nothing.</summary>
    public static FolderLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "running.lock");
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return failure.HResult is HeldOnLinux or HeldOnMac or HeldOnWindows ? null : new FolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
