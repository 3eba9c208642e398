/*
 * Joins the build fields, the shortened commit hash and the assembly's three-part version into one
 * version string, worked out anew at each read.
 */
namespace Millhaven.Game;

/// <summary>What a build machine knows about the build that it makes.</summary>
public sealed class BuildVersionData
{
    private const string Unknown = "NONE";
    private const int ShortHashLength = 7;

    public string Build_Machine_Number = Unknown;
    public string Build_Machine_Branch = Unknown;
    public string? Commit_Hash = Unknown;
    public int BUILD_NUMBER;

    public string Version =>
        $"#{Build_Machine_Number}_{Build_Machine_Branch}_{ShortHash}_{ApplicationVersion}_{BUILD_NUMBER}";

    private static string? ApplicationVersion => typeof(BuildVersionData).Assembly.GetName().Version?.ToString(3);

    /// <summary>
    /// A null hash fails the comparison and is returned as null, which adds nothing to the version
    /// string; one of seven characters or fewer stays whole.
    /// </summary>
    private string? ShortHash => Commit_Hash?.Length > ShortHashLength ? Commit_Hash[..ShortHashLength] : Commit_Hash;
}
