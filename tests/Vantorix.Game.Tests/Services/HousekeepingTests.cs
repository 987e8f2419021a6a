/*
 * Tests two file helpers: the clean-up of old expansion files beside an Android data path, and the
 * reader for plist files. The clean-up first maps the data directory to an obb folder, with null
 * meaning there is nothing to clean, and then deletes the files directly inside that folder. Since
 * a wrong mapping would delete a user's files, several tests build real folders under a unique
 * temporary root and check that neighbours survive. The root is removed after each test.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Storage;
using Vantorix.Game.Services;

namespace Vantorix.Game.Tests.Services;

public sealed class HousekeepingTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vx-obb-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that only compare paths never create the root, and deleting a missing folder would
        // throw.
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }

    /// <summary>
    /// A folder comes back just for the full Android/data/package/files shape. A plain "data"
    /// segment, a path with ".." in it and a path with no package segment all give null.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.local/share/vantorix", null)]
    [InlineData("/storage/emulated/0/Android/data/com.vantorix.game/files", "/storage/emulated/0/Android/obb/com.vantorix.game")]
    [InlineData("/home/ann/data/games/vantorix", null)]
    [InlineData("/home/ann/data/games/files", null)]
    [InlineData("/data/user/Android/data/com.x/../../files", null)]
    [InlineData("/storage/Android/data/files", null)]
    public void ObbFolder_OnlyWhenTheDataPathHasData(string dataDirectory, string? folder) =>
        Assert.Equal(folder, DeleteOldObbs.ObbFolder(dataDirectory));

    [Fact]
    public void DesktopDataFolder_DeletesNothingBesideIt()
    {
        var data = Path.Combine(_root, "share", "vantorix");
        Directory.CreateDirectory(data);
        var neighbour = Path.Combine(_root, "share", "keep.txt");
        File.WriteAllText(neighbour, "x");

        Assert.Equal(0, DeleteOldObbs.Clean(data));
        Assert.True(File.Exists(neighbour));
    }

    [Fact]
    public void OnTheDesktop_NothingBesideADataPathWithData_IsDeleted()
    {
        // Swapping "data" for "obb" in this path would lead straight to the folder below, so the
        // test fails if the mapping looks at that segment alone.
        var data = Path.Combine(_root, "data", "games", "vantorix");
        var other = Path.Combine(_root, "obb", "games", "vantorix");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(other);
        File.WriteAllText(Path.Combine(other, "save.bin"), "x");
        File.WriteAllText(Path.Combine(_root, "obb", "games", "keep.txt"), "x");
        // The data directory is static, so the old value is put back in the finally block even
        // when a step throws.
        var old = AppPaths.DataDirectory;
        using var host = new HeadlessHost();
        try
        {
            AppPaths.DataDirectory = data;
            new SceneObject("Housekeeping").AddComponent<DeleteOldObbs>();
            host.Step();
        }
        finally
        {
            AppPaths.DataDirectory = old;
        }

        Assert.True(File.Exists(Path.Combine(other, "save.bin")));
        Assert.True(File.Exists(Path.Combine(_root, "obb", "games", "keep.txt")));
    }

    [Fact]
    public void ExpansionFolder_FilesDeleted_SubfoldersKept()
    {
        var data = Path.Combine(_root, "Android", "data", "com.x", "files");
        var obb = Path.Combine(_root, "Android", "obb", "com.x");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(Path.Combine(obb, "sub"));
        File.WriteAllText(Path.Combine(obb, "main.obb"), "x");

        // The result counts deleted files: main.obb gives 1, and the subfolder neither counts nor
        // goes.
        Assert.Equal(1, DeleteOldObbs.Clean(data));
        Assert.True(Directory.Exists(Path.Combine(obb, "sub")));
    }

    [Fact]
    public void PList_ReadsStringEntries_LaterKeysWin()
    {
        Directory.CreateDirectory(_root);
        var file = Path.Combine(_root, "Info.plist");
        // Name appears twice to show that the later value replaces the earlier one, and Count
        // holds an integer, which reads as an empty string because string entries alone are taken.
        File.WriteAllText(file, "<dict><key>Name</key><string>Vantorix</string><key>Count</key><integer>3</integer><key>Name</key><string>Again</string></dict>");

        var plist = new PListManager(file);

        Assert.True(plist.Exists);
        Assert.Equal("Again", plist["Name"]);
        Assert.Equal("", plist["Count"]);
        Assert.False(new PListManager(Path.Combine(_root, "none.plist")).Exists);
    }
}
