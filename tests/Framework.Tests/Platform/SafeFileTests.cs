/*
 * Checks the file helper that replaces whole files and sets damaged ones aside. Each test works in
 * its own temporary folder and inspects both the target and the folder listing, because a leftover
 * temporary file counts as a failure.
 */
using System.Text;
using Platform;

namespace Framework.Tests.Platform;

public class SafeFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writers_racing_on_one_file_each_land_whole_and_leave_no_temporary_files()
    {
        var path = _folder.File("receipts.json");
        // Every text has its own letter and length, from 10,000 to 10,007, so a mixture of two
        // writes or a leftover tail matches none of them.
        var texts = Enumerable.Range(0, 8).Select(i => new string((char)('a' + i), 10_000 + i)).ToArray();

        Parallel.ForEach(texts, text => SafeFile.WriteAllText(path, text));

        Assert.Contains(File.ReadAllText(path), texts);
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void A_write_that_cannot_replace_its_target_throws_and_cleans_up()
    {
        var path = _folder.File("taken");
        // A directory can't be replaced by a file, which forces the failure at the target.
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => SafeFile.WriteAllBytes(path, Encoding.UTF8.GetBytes("new")));

        Assert.Empty(Directory.GetFiles(_folder.Path));
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void Quarantine_keeps_the_damaged_bytes_beside_the_name()
    {
        var path = _folder.File("state.json");
        File.WriteAllText(path, "{ broken");

        Assert.Equal(path + SafeFile.kCorruptSuffix, SafeFile.Quarantine(path));

        Assert.False(File.Exists(path));
        Assert.Equal("{ broken", File.ReadAllText(path + SafeFile.kCorruptSuffix));
        // The file has already been moved, so a second call finds nothing and returns null.
        Assert.Null(SafeFile.Quarantine(path));
    }
}
