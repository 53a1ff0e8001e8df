/*
 * Checks on the real file system that a data folder admits one copy of the game at a time, and
 * that the log copes with a full disk and a size limit. Each test has its own temporary folder,
 * which Dispose deletes with all it holds. Locks and logs are therefore closed before a test ends.
 */
using Quillanor.Desktop;

namespace Quillanor.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("quillanor").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_has_left()
    {
        // None of the three levels exists, so Open has to create them all.
        var path = Path.Combine(_root, "not", "there", "yet");
        using (DataFolder.Open(path))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(path)).Message);

        using var second = DataFolder.Open(path);
        Assert.Equal(path, second.FullPath);
    }

    [Fact]
    public void A_second_copy_is_turned_away_though_the_lock_file_was_removed()
    {
        using var first = DataFolder.Open(_root);
        // An open file can be deleted on Unix, so the lock must not depend on its name still being
        // there.
        File.Delete(Path.Combine(_root, "lock"));

        Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(_root)).Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_taken_for_a_second_copy()
    {
        // A file stands where the folder should be, and the message must not blame another copy.
        var file = Path.Combine(_root, "file");
        File.WriteAllText(file, "");

        Assert.StartsWith("cannot write", Assert.Throws<StartupException>(() => DataFolder.Open(file)).Message);
    }

    [Fact]
    public void A_log_on_a_full_disk_loses_its_lines_and_closes_without_an_error()
    {
        // Each write to this Linux device fails as if the disk were full.
        File.CreateSymbolicLink(Path.Combine(_root, "quillanor.log"), "/dev/full");
        var log = new LogFile(_root);
        for (var i = 0; i < 2000; i++)
            log.Write(LogLevel.Info, $"line {i}");

        log.Dispose();
    }

    [Fact]
    public void The_log_stays_small_and_keeps_the_newest_lines_as_they_were_written()
    {
        using (var log = new LogFile(_root, bytesPerFile: 1000))
        {
            for (var i = 1; i <= 500; i++)
                log.Write(LogLevel.Warning, $"line \"{{{i}}}\"");
        }

        var kept = string.Concat(Directory.GetFiles(_root).Select(File.ReadAllText));
        // Two files of about 1000 bytes each may remain, with some room for the line that passes
        // the limit.
        Assert.InRange(kept.Length, 1000, 2200);
        Assert.Contains("WRN line \"{500}\"", kept);
    }
}
