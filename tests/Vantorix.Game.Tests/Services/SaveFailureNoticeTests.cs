/*
 * Checks that a failed settings write brings up a localized notice in the running game, and that a
 * later successful write takes it away. The test points Settings at a path that cannot be written,
 * steps a headless host until the notice appears, then clears the path, flushes and steps again.
 * Settings and Log are static, so Dispose restores a memory store and the console echo.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Services;

public sealed class SaveFailureNoticeTests : GameTestState
{
    /// <summary>
    /// The random part of the name keeps runs at the same time, or leftovers of an earlier one, out
    /// of each other's folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vantorix-notice-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        Settings.UseMemoryStore();
        Log.EchoToConsole = true;
        // A test that fails early may not have created the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, true);
        base.Dispose();
    }

    [Theory]
    [InlineData("english")]
    [InlineData("italian")]
    [InlineData("russian")]
    public void AFailedSave_ShowsTheNoticeInTheGame_UntilAWriteSucceeds(string language)
    {
        Log.EchoToConsole = false;
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        Localization.CurrentLanguage = language;
        // The store's folder is a file, as on a disk that takes no writes.
        Directory.CreateDirectory(_dir);
        var blocker = Path.Combine(_dir, "data");
        File.WriteAllText(blocker, "");
        Settings.Store = new JsonSettingsStore(Path.Combine(blocker, "settings.json"));
        using var host = new HeadlessHost();
        host.Runtime.GetSystem<PlatformFrameSystem>();
        var notice = host.Runtime.GetSystem<SaveFailureNotice>();
        host.Step();
        Assert.Null(notice.Notice);

        Settings.SetFloat("score_level1mission01", 470f);
        host.RunFrames(2);

        var shown = Assert.IsType<SceneObject>(notice.Notice);
        var text = shown.GetComponentInChildren<UILabel>()!.Text;
        Assert.Equal(Localization.Get(SaveFailureNotice.TextKey), text);
        // The previous check alone would also pass if the lookup handed the key back; this one
        // demands real text in the language.
        Assert.NotEqual(SaveFailureNotice.TextKey, text);

        // With the file gone, its name is free to become the folder that the store needs.
        File.Delete(blocker);
        Settings.FlushAtExit();
        host.RunFrames(2);

        Assert.Null(notice.Notice);
        // A new store has only the disk to read from, so this proves that the value kept since the
        // failed write reached the file.
        Assert.Equal(470f, new JsonSettingsStore(Path.Combine(blocker, "settings.json")).GetFloat("score_level1mission01"));
    }
}
