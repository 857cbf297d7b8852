/*
 * Checks Prefs, a key and value store, against real files: reopening, damaged or oversized
 * content, failed writes and batches. A typical test opens its file, changes values and opens the
 * file again, which reads it anew, so later reads show what reached the disk. The store and the
 * log are static, so the constructor switches to the memory store and clears the log before a
 * test, and Dispose leaves the file again before deleting the directory.
 */
using System.IO;
using System.Text;

namespace RoboSteps.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string dir;
    readonly string file;

    public StorageTests()
    {
        // The random name gives each test its own directory, so file counts and numbered copies
        // start from nothing.
        dir = Path.Combine(Path.GetTempPath(), "robosteps-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        file = Path.Combine(dir, "prefs.json");
        Prefs.UseMemory();
        // Logged searches the whole log, so messages from earlier tests must be gone.
        Debug.ClearTail();
    }

    public void Dispose()
    {
        // Detaches the store first, so that it no longer points into a directory about to vanish.
        Prefs.UseMemory();
        // A directory that cannot be removed because of an IO error does not fail the test.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    static bool Logged(LogType type, string fragment)
        => Debug.Entries.Any(e => e.Type == type && e.Message.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void Values_survive_a_reopen_without_an_explicit_save()
    {
        Prefs.Open(file);
        Prefs.SetString("FirstRun", "false");
        Prefs.SetInt("1-03", 2);
        // Written twice on purpose: the later value must win after the reopen.
        Prefs.SetInt("1-03", 3);
        Prefs.SetInt("CenterRateInterval", -7);
        Prefs.SetFloat("volume", 0.6f);
        // JSON has no number for infinity, so the store has to write this value in a form of its
        // own.
        Prefs.SetFloat("odd", float.PositiveInfinity);
        Prefs.SetString("theme_1", "1-03 \"quoted\" 主题");
        Prefs.SetInt("gone", 1);
        Prefs.DeleteKey("gone");

        // No Save(): every change must already be on disk, as after a crash.
        Prefs.UseMemory();
        // The memory store starts empty, which proves that the values read below come from the
        // file.
        Assert.False(Prefs.HasKey("FirstRun"));
        Prefs.Open(file);

        Assert.True(Prefs.HasKey("FirstRun"));
        Assert.Equal("false", Prefs.GetString("FirstRun"));
        Assert.Equal(3, Prefs.GetInt("1-03"));
        Assert.Equal(-7, Prefs.GetInt("CenterRateInterval"));
        Assert.Equal(0.6f, Prefs.GetFloat("volume"));
        Assert.Equal(float.PositiveInfinity, Prefs.GetFloat("odd"));
        Assert.Equal("1-03 \"quoted\" 主题", Prefs.GetString("theme_1"));
        Assert.False(Prefs.HasKey("gone"));
        // A completed save leaves no temporary file behind.
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void Absent_keys_and_keys_of_another_kind_read_as_the_default()
    {
        Prefs.SetString("text", "5");
        Prefs.SetInt("number", 5);

        Assert.Equal(0, Prefs.GetInt("absent"));
        Assert.Equal(4, Prefs.GetInt("absent", 4));
        Assert.Equal("", Prefs.GetString("absent"));
        // The text "5" is not converted: a key holds one kind of value, and reading it as another
        // gives the default of that call.
        Assert.Equal(0, Prefs.GetInt("text"));
        Assert.Equal("", Prefs.GetString("number"));
        Assert.Equal(1.5f, Prefs.GetFloat("number", 1.5f));

        // Setting a key with another kind replaces the old value, so the number is no longer
        // readable afterwards.
        Prefs.SetString("number", "now text");
        Assert.Equal("now text", Prefs.GetString("number"));
        Assert.Equal(0, Prefs.GetInt("number"));
    }

    [Fact]
    public void The_memory_store_writes_no_file()
    {
        // No file has been opened, so the store is still the memory one chosen by the constructor.
        Prefs.SetInt("a", 1);
        Prefs.Save();
        Assert.Null(Prefs.FilePath);
        Assert.Empty(Directory.GetFiles(dir));
        Assert.Equal(1, Prefs.GetInt("a"));
    }

    [Fact]
    public void DeleteAll_empties_the_store_and_the_file()
    {
        Prefs.Open(file);
        Prefs.SetInt("1-01", 3);
        Prefs.SetString("theme_1", "1-01");
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("1-01"));

        // Reopening shows that the keys are gone from the file too, and not merely from memory.
        Prefs.Open(file);
        Assert.False(Prefs.HasKey("1-01"));
        Assert.False(Prefs.HasKey("theme_1"));
        Prefs.SetInt("after", 1);
        Prefs.Open(file);
        Assert.Equal(1, Prefs.GetInt("after"));
    }

    [Fact]
    public void A_leftover_temporary_file_does_not_replace_the_good_file()
    {
        Prefs.Open(file);
        Prefs.SetInt("1-05", 2);
        Prefs.UseMemory();
        // A save that died half way: a truncated temporary file next to the good one.
        File.WriteAllText(file + ".tmp", "{ \"version\": 1, \"ints\": { \"1-05\": 0, \"1-06\"");

        Prefs.Open(file);

        // The good file says 2 and the truncated one 0, so this tells which of them was read.
        Assert.Equal(2, Prefs.GetInt("1-05"));
        Assert.False(Prefs.HasKey("1-06"));
        Assert.False(File.Exists(file + ".tmp"));
        // Only the temporary file was bad, so the good one must not be treated as corrupt.
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
        Assert.True(Logged(LogType.Warning, "unfinished save"));
        // Saving must work again after the cleanup, since it needs the same temporary name.
        Prefs.SetInt("1-06", 1);
        Prefs.Open(file);
        Assert.Equal(1, Prefs.GetInt("1-06"));
    }

    public static TheoryData<byte[]> BrokenFiles => new()
    {
        Array.Empty<byte>(),
        "not json at all"u8.ToArray(),
        "{ \"version\": 1, \"ints\": { \"1-01\": 3"u8.ToArray(),
        "[1, 2, 3]"u8.ToArray(),
        "{ \"ints\": [1, 2] }"u8.ToArray(),
        new byte[] { 0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D },
        "{ \"strings\": { \"theme_1\": \"\\uD800\" } }"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_corrupt_file_is_moved_aside_logged_and_defaults_are_used(byte[] content)
    {
        File.WriteAllBytes(file, content);

        Prefs.Open(file);

        Assert.False(Prefs.HasKey("1-01"));
        Assert.Equal(0, Prefs.GetInt("1-01"));
        Assert.True(Logged(LogType.Error, "moved to"));
        // The bytes are kept unchanged, so that a user's settings could still be recovered by
        // hand.
        Assert.Equal(content, File.ReadAllBytes(file + ".corrupt-1"));
        Assert.False(File.Exists(file));

        // The store goes on working and writes a fresh file; a second bad file gets the next number.
        Prefs.SetInt("1-01", 1);
        Prefs.Open(file);
        Assert.Equal(1, Prefs.GetInt("1-01"));
        File.WriteAllBytes(file, content);
        Prefs.Open(file);
        Assert.True(File.Exists(file + ".corrupt-2"));
        // The second bad file must not overwrite the first copy.
        Assert.Equal(content, File.ReadAllBytes(file + ".corrupt-1"));
    }

    [Fact]
    public void Bad_entries_in_a_sound_file_are_skipped_and_the_rest_kept()
    {
        // Three entries are bad: 1-02 is text among the ints, 1-03 is beyond the int maximum of
        // 2147483647, and n is a number among the strings. That is the count the warning gives.
        File.WriteAllText(file, "{ \"version\": 1, \"ints\": { \"1-01\": 3, \"1-02\": \"x\", \"1-03\": 99999999999 }, \"strings\": { \"FirstRun\": \"false\", \"n\": 4 } }");

        Prefs.Open(file);

        Assert.Equal(3, Prefs.GetInt("1-01"));
        Assert.False(Prefs.HasKey("1-02"));
        Assert.False(Prefs.HasKey("1-03"));
        Assert.Equal("false", Prefs.GetString("FirstRun"));
        Assert.False(Prefs.HasKey("n"));
        Assert.True(Logged(LogType.Warning, "3 unreadable"));
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_value_and_Save_retries()
    {
        Prefs.Open(file);
        Prefs.SetInt("1-01", 1);
        string before = File.ReadAllText(file);
        // A directory where the temporary file must go makes every write fail.
        Directory.CreateDirectory(file + ".tmp");

        Prefs.SetInt("1-01", 2);
        Prefs.SetInt("1-02", 2);

        // Memory keeps the new value although the write failed, so the running program does not
        // lose it.
        Assert.Equal(2, Prefs.GetInt("1-01"));
        Assert.Equal(before, File.ReadAllText(file));
        // Two changes failed, but the error is reported once, which keeps a lasting fault from
        // flooding the log.
        Assert.Equal(1, Debug.Entries.Count(e => e.Type == LogType.Error && e.Message.Contains("cannot save", StringComparison.Ordinal)));

        Directory.Delete(file + ".tmp");
        // Save writes everything still waiting, both values from the failed attempts included.
        Prefs.Save();
        Prefs.Open(file);
        Assert.Equal(2, Prefs.GetInt("1-01"));
        Assert.Equal(2, Prefs.GetInt("1-02"));
    }

    /// <summary>Settings files that parse but do not fit the cap, read or written back.</summary>
    static byte[] OversizedFile(string kind) => kind switch
    {
        // one huge but valid text value
        "huge text" => Encoding.UTF8.GetBytes("{ \"version\": 1, \"strings\": { \"theme_1\": \"" + new string('x', Prefs.MaxFileBytes + 10) + "\" } }"),
        // a great many small keys
        "many keys" => Encoding.UTF8.GetBytes("{ \"ints\": { " + string.Join(", ", Enumerable.Range(0, 120_000).Select(i => $"\"k{i}\": {i}")) + " } }"),
        // within the cap as read, but every Chinese character comes back escaped, twice as long
        "grows when written back" => Encoding.UTF8.GetBytes("{ \"strings\": { \"t\": \"" + new string('主', Prefs.MaxFileBytes / 3 - 20) + "\" } }"),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [InlineData("huge text")]
    [InlineData("many keys")]
    [InlineData("grows when written back")]
    public void A_file_over_the_cap_is_moved_aside_and_the_store_keeps_working(string kind)
    {
        byte[] content = OversizedFile(kind);
        File.WriteAllBytes(file, content);

        Prefs.Open(file);

        Assert.False(Prefs.HasKey("theme_1"));
        Assert.False(Prefs.HasKey("t"));
        Assert.True(Logged(LogType.Error, "over the cap"));
        Assert.True(Logged(LogType.Error, "moved to"));
        Assert.Equal(content.Length, new FileInfo(file + ".corrupt-1").Length);
        Assert.False(File.Exists(file));

        Prefs.SetInt("1-01", 3);
        Prefs.Open(file);
        Assert.Equal(3, Prefs.GetInt("1-01"));
        // The new file holds only the fresh key, and nothing of the large content has come back.
        Assert.True(new FileInfo(file).Length < 1000);
    }

    [Fact]
    public void A_change_that_would_outgrow_the_cap_is_refused_and_later_changes_are_saved()
    {
        Prefs.Open(file);
        Prefs.SetString("theme_1", "1-04");
        string before = File.ReadAllText(file);

        // The text alone fills the cap, so together with its key and the JSON around it the file
        // would be too large.
        Prefs.SetString("theme_1", new string('x', Prefs.MaxFileBytes));
        Prefs.SetString("new", new string('y', Prefs.MaxFileBytes));

        // Unlike after a failed write, memory goes back to the old value here: keeping the large
        // one would make every later save fail.
        Assert.Equal("1-04", Prefs.GetString("theme_1"));
        Assert.False(Prefs.HasKey("new"));
        Assert.Equal(before, File.ReadAllText(file));
        Assert.True(Logged(LogType.Error, "over the cap"));

        Prefs.SetInt("1-04", 2);
        Prefs.Open(file);
        Assert.Equal(2, Prefs.GetInt("1-04"));
        Assert.Equal("1-04", Prefs.GetString("theme_1"));
    }

    [Fact]
    public void A_batch_keeps_its_values_readable_and_writes_the_file_once_at_its_end()
    {
        Prefs.Open(file);
        Prefs.SetInt("1-17", 1);
        string before = File.ReadAllText(file);
        // Read before the batch, because only the difference counts and opening and setting have
        // already written.
        int writes = Prefs.FileWrites;

        Prefs.Batch(() =>
        {
            Prefs.SetInt("1-17", 3);
            Prefs.SetInt("1-18", 2);
            Assert.Equal(3, Prefs.GetInt("1-17"));
            // A batch inside another joins the outer one; its end must not trigger a write.
            Prefs.Batch(() => Prefs.SetInt("theme_1isend", 1));
            // Deleting and setting again within the batch must leave the last value, not the
            // deletion.
            Prefs.DeleteKey("1-17");
            Prefs.SetInt("1-17", 3);
            // nothing reaches the disk before the group ends, the nested group included
            Assert.Equal(before, File.ReadAllText(file));
        });

        Assert.Equal(writes + 1, Prefs.FileWrites);
        Prefs.Open(file);
        Assert.Equal((3, 2, 1), (Prefs.GetInt("1-17"), Prefs.GetInt("1-18"), Prefs.GetInt("theme_1isend")));
    }

    [Fact]
    public void A_batch_that_would_outgrow_the_cap_is_undone_whole()
    {
        Prefs.Open(file);
        Prefs.SetInt("1-01", 1);

        Prefs.Batch(() =>
        {
            // This change would fit by itself, but it shares the batch with one that does not, so
            // it is undone as well.
            Prefs.SetInt("1-01", 3);
            Prefs.SetString("huge", new string('x', Prefs.MaxFileBytes));
        });

        Assert.Equal(1, Prefs.GetInt("1-01"));
        Assert.False(Prefs.HasKey("huge"));
        Prefs.Open(file);
        Assert.Equal(1, Prefs.GetInt("1-01"));
    }
}
