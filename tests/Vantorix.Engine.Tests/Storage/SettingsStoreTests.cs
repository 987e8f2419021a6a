/*
 * Checks the memory and JSON settings stores: both against the same typed contract, then the JSON
 * store's handling of files. A JSON store loads in its constructor, keeps changes in memory and
 * writes them on Flush through a temp file that replaces the old one. Many tests therefore flush
 * one store and open a second on the same path to see what really reached the disk. Damaged input
 * is kept under a ".corrupt-" name, and failed writes are logged while the values stay in memory.
 * Each test works in its own temporary directory.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Names are handed over instead of stores, because this member is static while the JSON store
    /// needs the directory of the running test.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "json"];

    private ISettingsStore Create(string kind) =>
        kind == "memory" ? new MemorySettingsStore() : new JsonSettingsStore(_dir.File("settings.json"));

    [Theory]
    [MemberData(nameof(Stores))]
    public void Typed_values_read_back_and_another_type_gives_the_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("Difficulty", 2);
        store.SetFloat("weatherclouds", 0.3f);
        store.SetString("Aircraft", "SH60B");

        Assert.Equal(2, store.GetInt("Difficulty", -1));
        Assert.Equal(0.3f, store.GetFloat("weatherclouds", -1f));
        Assert.Equal("SH60B", store.GetString("Aircraft", "x"));

        // There is no conversion between types, not even from int to float: a stored 2 read as a
        // float gives the default -1.
        Assert.Equal(-1f, store.GetFloat("Difficulty", -1f));
        Assert.Equal("x", store.GetString("Difficulty", "x"));
        Assert.Equal(-1, store.GetInt("weatherclouds", -1));
        Assert.Equal(-1, store.GetInt("Aircraft", -1));
        Assert.Equal(7, store.GetInt("missing", 7));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Setting_another_type_replaces_the_value(string kind)
    {
        var store = Create(kind);
        store.SetInt("k", 1);
        // A key holds one value of one type, so the string pushes out the int instead of standing
        // beside it.
        store.SetString("k", "one");

        Assert.Equal("one", store.GetString("k"));
        Assert.Equal(-1, store.GetInt("k", -1));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteKey_and_DeleteAll_remove_values(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "2");
        store.SetFloat("c", 3f);

        store.DeleteKey("a");
        // Deleting a key that does not exist is allowed and does nothing.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        Assert.Equal("d", store.GetString("b", "d"));
    }

    [Fact]
    public void Json_store_keeps_values_across_a_reopen_after_flush()
    {
        var path = _dir.File("settings.json");
        var store = new JsonSettingsStore(path);
        store.SetInt("neg", int.MinValue);
        store.SetFloat("pi", MathF.PI);
        // JSON numbers cannot express NaN or infinity, so these two check that the store has a
        // form of its own for them.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("PilotName", "Пилот \"ace\"\n\t");
        store.SetString("empty", "");
        store.Flush();

        var reopened = new JsonSettingsStore(path);
        Assert.Equal(int.MinValue, reopened.GetInt("neg"));
        Assert.Equal(MathF.PI, reopened.GetFloat("pi"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("inf"));
        Assert.Equal("Пилот \"ace\"\n\t", reopened.GetString("PilotName"));
        Assert.True(reopened.HasKey("empty"));
        // The type is saved along with the value, so after loading a float is still not readable
        // as an int.
        Assert.Equal(-1, reopened.GetInt("pi", -1));
        Assert.Contains("Пилот", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void Json_store_writes_only_on_flush_and_only_when_something_changed()
    {
        var path = _dir.File("settings.json");
        var store = new JsonSettingsStore(path);
        store.SetInt("a", 1);
        Assert.False(File.Exists(path));
        Assert.True(store.HasUnsavedChanges);

        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        // A date far in the past reveals a rewrite at once, without waiting for the file clock to
        // move on.
        var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, stamp);

        store.SetInt("a", 1); // same value: not a change
        store.Flush();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
        Assert.False(File.Exists(store.TempPath));
    }

    [Fact]
    public void A_write_interrupted_before_the_replace_leaves_the_old_file_intact()
    {
        var path = _dir.File("settings.json");
        var store = new JsonSettingsStore(path);
        store.SetString("Aircraft", "SH60B");
        store.Flush();
        var before = File.ReadAllBytes(path);

        store.SetString("Aircraft", "changed");
        // The hook runs after the temp file is written and before it takes the place of the real
        // one, and is given the temp path. Throwing here leaves the old settings file untouched.
        store.BeforeReplace = temp =>
        {
            // The crash strikes while the new content is only half on disk.
            File.WriteAllText(temp, "{\"format\":1,\"sett");
            throw new IOException("disk full");
        };
        using var log = new LogCapture();
        store.Flush();

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal("SH60B", new JsonSettingsStore(path).GetString("Aircraft"));
        // Flush catches the exception and logs it. The change must stay marked as unsaved, or no
        // later flush would try again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal("changed", store.GetString("Aircraft"));
        Assert.Equal(1, log.Count(LogLevel.Error, "disk full"));
    }

    [Fact]
    public void A_half_written_temp_file_left_by_a_crash_is_ignored_and_replaced()
    {
        var path = _dir.File("settings.json");
        var first = new JsonSettingsStore(path);
        first.SetInt("Difficulty", 1);
        first.Flush();
        File.WriteAllText(first.TempPath, "{\"format\":1,\"settings\":{\"Diff");

        // Loading reads the settings file alone, so the torn temp file does no harm, and the next
        // flush replaces it.
        var store = new JsonSettingsStore(path);
        Assert.Equal(1, store.GetInt("Difficulty"));
        store.SetInt("Difficulty", 2);
        store.Flush();

        Assert.Equal(2, new JsonSettingsStore(path).GetInt("Difficulty"));
        Assert.False(File.Exists(store.TempPath));
    }

    /// <summary>
    /// The cases are broken JSON, an empty file, a root that is not an object, an unknown format
    /// number, settings that are not an object, and a format that is not a whole number. All of
    /// them condemn the file as a whole.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"format\":2,\"settings\":{}}")]
    [InlineData("{\"format\":1,\"settings\":[]}")]
    [InlineData("{\"format\":1.5,\"settings\":{}}")]
    public void A_corrupt_file_is_kept_aside_logged_and_the_store_starts_empty(string content)
    {
        var path = _dir.File("settings.json");
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        var store = new JsonSettingsStore(path);

        Assert.False(store.HasKey("a"));
        // The file is moved, not copied: its old name is free and the bytes survive under the new
        // one for someone to recover.
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, log.Count(LogLevel.Error, "settings file"));

        store.SetInt("a", 5);
        store.Flush();
        Assert.Equal(5, new JsonSettingsStore(path).GetInt("a"));
    }

    [Fact]
    public void DeleteAll_is_written_by_the_next_flush()
    {
        var path = _dir.File("settings.json");
        var store = new JsonSettingsStore(path);
        store.SetInt("a", 1);
        store.Flush();

        store.DeleteAll();
        store.Flush();

        Assert.False(new JsonSettingsStore(path).HasKey("a"));
    }

    [Fact]
    public void A_store_whose_folder_cannot_be_created_keeps_its_values_and_logs_once()
    {
        // A plain file where a folder is needed makes creating the folder fail for any user, which
        // withdrawn permissions would not do for root.
        var blocker = _dir.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new JsonSettingsStore(Path.Combine(blocker, "settings.json"));
        using var log = new LogCapture();

        store.SetInt("a", 1);
        store.Flush();
        // The new value gives the second flush something to save, so the single log line shows
        // that repeated failure stays quiet.
        store.SetInt("a", 2);
        store.Flush();

        Assert.Equal(2, store.GetInt("a"));
        Assert.Equal(1, log.Count(LogLevel.Error, "cannot be written"));
    }

    [Fact]
    public void The_exit_flush_retries_at_once_after_a_failed_write()
    {
        var path = _dir.File("settings.json");
        var store = new JsonSettingsStore(path);
        store.SetInt("a", 1);
        store.BeforeReplace = _ => throw new IOException("disk busy");
        // The capture also turns off the console echo, which keeps the expected error out of the
        // test output.
        using var log = new LogCapture();
        store.Flush();
        store.BeforeReplace = null;

        store.Flush(); // within the retry pause: skipped
        // The hook no longer throws, so a missing file proves that Flush held back by itself.
        // FlushNow ignores the pause, since at exit there is no later chance.
        Assert.False(File.Exists(path));
        store.FlushNow();

        Assert.Equal(1, new JsonSettingsStore(path).GetInt("a"));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void The_facade_flushes_the_previous_store_when_another_is_installed()
    {
        var path = _dir.File("settings.json");
        try
        {
            Settings.Store = new JsonSettingsStore(path);
            Settings.SetString("Scenario", "Railway");
            // No flush is called here: replacing the store must save the outgoing one, or the
            // scenario would be lost.
            Settings.UseMemoryStore();

            Assert.Equal("Railway", new JsonSettingsStore(path).GetString("Scenario"));
            Assert.False(Settings.HasKey("Scenario"));
        }
        finally
        {
            // Settings is static, so even after a failed assertion the JSON store must go before
            // its directory is deleted.
            Settings.UseMemoryStore();
        }
    }

    /// <summary>
    /// An entry must be an object with exactly one known type name and a value that fits it.
    /// 3000000000 is above the int limit of 2147483647, and 1e39 is beyond the float limit of about
    /// 3.4e38, so it would turn into infinity.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":\"seven\"}")]
    [InlineData("{\"int\":1.5}")]
    [InlineData("{\"int\":3000000000}")]
    [InlineData("{\"double\":1}")]
    [InlineData("{\"int\":1,\"string\":\"x\"}")]
    [InlineData("{}")]
    [InlineData("7")]
    [InlineData("{\"float\":1e39}")]
    [InlineData("{\"float\":-1e39}")]
    [InlineData("{\"float\":\"huge\"}")]
    [InlineData("{\"string\":null}")]
    public void One_bad_entry_is_dropped_and_every_other_entry_kept(string badEntry)
    {
        var path = _dir.File("settings.json");
        // The bad entry stands between good ones, so a loader that stopped at it would lose the
        // aircraft and the difficulty.
        var content = "{\"format\":1,\"settings\":{\"score_level1mission01\":{\"float\":470},\"bad\":" + badEntry
            + ",\"Aircraft\":{\"string\":\"SH60B\"},\"Difficulty\":{\"int\":2}}}";
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        var store = new JsonSettingsStore(path);

        // The file holds 470 without a decimal point; the type name beside it decides that it is a
        // float.
        Assert.Equal(470f, store.GetFloat("score_level1mission01"));
        Assert.Equal("SH60B", store.GetString("Aircraft"));
        Assert.Equal(2, store.GetInt("Difficulty"));
        Assert.False(store.HasKey("bad"));
        Assert.Equal(1, log.Count(LogLevel.Error, "'bad'"));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "settings.json.corrupt-*"));
        // The copy kept aside is the full original text, so the dropped entry can still be found
        // there.
        Assert.Equal(content, File.ReadAllText(aside));

        // The next flush writes the clean table, which then loads without a word.
        Assert.True(store.HasUnsavedChanges);
        store.Flush();
        var reopened = new JsonSettingsStore(path);
        Assert.Equal(470f, reopened.GetFloat("score_level1mission01"));
        // Still one copy and one error after two loads: both come from the first, as the rewritten
        // file gave no cause for complaint.
        Assert.Single(Directory.GetFiles(_dir.Path, "settings.json.corrupt-*"));
        Assert.Equal(1, log.Count(LogLevel.Error, "settings file"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_loads_as_it_stands()
    {
        var path = _dir.File("settings.json");
        // This encoding puts the bytes EF BB BF before the text. The check below makes sure they
        // are there, as otherwise the test would prove nothing.
        File.WriteAllText(path, "{\"format\":1,\"settings\":{\"Aircraft\":{\"string\":\"SH60B\"}}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(0xEF, File.ReadAllBytes(path)[0]);
        using var log = new LogCapture();

        var store = new JsonSettingsStore(path);

        Assert.Equal("SH60B", store.GetString("Aircraft"));
        Assert.Empty(Directory.GetFiles(_dir.Path, "settings.json.corrupt-*"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public async Task A_fifo_in_place_of_the_file_neither_hangs_the_start_nor_stops_saving()
    {
        var path = _dir.File("settings.json");
        using (var mk = System.Diagnostics.Process.Start("mkfifo", [path]))
            mk.WaitForExit();
        using var log = new LogCapture();

        // Opening a fifo for reading blocks until somebody writes to it. Loading on another thread
        // with a ten second limit turns such a hang into a failed test instead of a stuck run.
        var store = await Task.Run(() => new JsonSettingsStore(path)).WaitAsync(TimeSpan.FromSeconds(10));
        store.SetInt("a", 1);
        store.Flush();

        Assert.Equal(1, new JsonSettingsStore(path).GetInt("a"));
        // The fifo was moved aside, which freed the name for a regular file.
        Assert.Single(Directory.GetFiles(_dir.Path, "settings.json.corrupt-*"));
        Assert.Equal(1, log.Count(LogLevel.Error, "not a regular file"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside_so_saving_works()
    {
        var path = _dir.File("settings.json");
        // The inner folder makes the obstacle a folder with content, and later shows that it was
        // moved whole and not deleted.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        using var log = new LogCapture();

        var store = new JsonSettingsStore(path);
        store.SetInt("a", 1);
        store.Flush();

        Assert.False(store.IsFailing);
        Assert.Equal(1, new JsonSettingsStore(path).GetInt("a"));
        var aside = Assert.Single(Directory.GetDirectories(_dir.Path, "settings.json.corrupt-*"));
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        Assert.Equal(1, log.Count(LogLevel.Error, "is a folder"));
    }

    [Fact]
    public void A_link_in_place_of_the_temp_file_is_never_written_through()
    {
        var path = _dir.File("settings.json");
        var victim = _dir.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        var store = new JsonSettingsStore(path);
        // Opening the temp path for writing would follow this link and overwrite the victim, so
        // the store has to get rid of the link first.
        File.CreateSymbolicLink(store.TempPath, victim);

        store.SetString("Aircraft", "SH60B");
        store.Flush();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("SH60B", new JsonSettingsStore(path).GetString("Aircraft"));
        // .NET reports a symbolic link as a reparse point. Had the link itself been renamed into
        // place, the settings file would now be one.
        Assert.False(new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint));
    }

    [Fact]
    public void IsFailing_holds_from_a_failed_write_until_a_write_succeeds()
    {
        var path = _dir.File("settings.json");
        var store = new JsonSettingsStore(path);
        using var log = new LogCapture();
        store.SetInt("a", 1);
        store.BeforeReplace = _ => throw new IOException("No space left on device");

        store.Flush();
        Assert.True(store.IsFailing);

        store.BeforeReplace = null;
        // FlushNow is needed here because a plain Flush so soon after the failure would be skipped
        // and IsFailing would stay true.
        store.FlushNow();
        Assert.False(store.IsFailing);
        Assert.Equal(1, new JsonSettingsStore(path).GetInt("a"));
    }

    [Fact]
    public void Forcing_a_folder_to_disk_is_silent_and_a_missing_folder_is_only_reported()
    {
        using var log = new LogCapture();

        DirectorySync.Flush(_dir.Path);
        Assert.Empty(log.Entries);

        // A folder that cannot be opened costs one log line and no exception, so a caller's save
        // is not undone by it.
        DirectorySync.Flush(_dir.File("missing"));
        Assert.Single(log.Entries);
    }
}
