/*
 * Checks the folder lock and the size-bounded line file on real scratch folders, including one
 * that cannot be written.
 */
namespace Millhaven.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void Only_one_copy_of_the_game_holds_a_folder_at_a_time()
    {
        using var folder = new ScratchFolder();
        using (var first = FolderLock.TryTake(folder.Root))
        {
            Assert.NotNull(first);
            Assert.Null(FolderLock.TryTake(folder.Root));
        }

        using var next = FolderLock.TryTake(folder.Root);
        Assert.NotNull(next);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_stops_nothing_and_is_reported_once()
    {
        using var folder = new ScratchFolder();
        // A plain file stands where a folder is needed, so both appends below fail, yet only the
        // first may report.
        File.WriteAllText(folder["blocked"], "");
        var reports = new List<string>();
        var file = new BoundedFile(folder["blocked/lines"], 100, reports.Add);

        file.AppendLine("one");
        file.AppendLine("two");

        Assert.Single(reports);
        Assert.NotNull(FolderLock.TryTake(folder["blocked"]));
    }

    [Fact]
    public void A_bounded_file_keeps_the_newest_lines()
    {
        using var folder = new ScratchFolder();
        // Three short lines fill the 9 bytes, so the fourth starts a new file and the full one
        // replaces lines.old: 16 to 18 there, 19 here. Any report fails the test.
        var file = new BoundedFile(folder["lines"], maxBytes: 9, Assert.Fail);

        for (var line = 10; line < 20; line++)
            file.AppendLine($"{line}");

        Assert.Equal(["16", "17", "18"], File.ReadAllLines(folder["lines.old"]));
        Assert.Equal(["19"], File.ReadAllLines(folder["lines"]));
    }
}
