using System.Text;

namespace Millhaven.Engine;

/// <summary>A text file that grows by lines; when full it takes the place of its one predecessor.</summary>
/// <param name="path">The file. Its predecessor has ".old" added to the name.</param>
/// <param name="maxBytes">The size that neither file outgrows, unless a single line does.</param>
/// <param name="reportFailure">Told once when lines begin to be lost.</param>
public sealed class BoundedFile(string path, long maxBytes, Action<string> reportFailure)
{
    private bool _isFailing;

    /// <summary>Whether the system refused a write. A limit on file size shows as an argument out of range.</summary>
    public static bool IsWriteFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException;

    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            var file = new FileInfo(path);
            file.Directory?.Create();
            if (file.Exists && file.Length + bytes.Length > maxBytes)
                File.Move(path, path + ".old", overwrite: true);

            File.AppendAllBytes(path, bytes);
            _isFailing = false;
        }
        catch (Exception failure) when (IsWriteFailure(failure))
        {
            if (_isFailing)
                return;

            _isFailing = true;
            reportFailure($"{path} cannot be written: {failure.Message}");
        }
    }
}
