using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Millhaven.Tests;

/// <summary>
/// Does work with the file rights of a user who owns nothing in the test's folders, so that read-only files
/// and other users' files stop it as they stop a player, even where the tests run with every right.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class OrdinaryUser
{
    private const uint Nobody = 65534;

    /// <summary>Opens a folder to everyone, as a player's own data folder is open to the player.</summary>
    public static void Share(string folder) => File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);

    /// <summary>Runs work on this thread as the ordinary user: only the calling thread's file rights change.</summary>
    public static T Do<T>(Func<T> work)
    {
        if (Environment.UserName != "root")
            return work();

        SetFileUser(Nobody);
        try
        {
            return work();
        }
        finally
        {
            SetFileUser(0);
        }
    }

    public static void Do(Action work) => Do(() =>
    {
        work();
        return 0;
    });

    // Only the thread's identity for file access changes, and the rights that the superuser has over files
    // go with it until it is set back.
    [DllImport("libc", EntryPoint = "setfsuid")]
    private static extern int SetFileUser(uint user);
}
