/*
 * Checks where application data goes and which asset names are accepted. The data directory comes
 * from the environment unless an override is set, and the override is static, so the test that
 * sets it must reset it.
 */
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Storage;

public sealed class AppPathsTests
{
    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/vantorix")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.local/share/vantorix")]
    [InlineData("", "/home/p", "/home/p/.local/share/vantorix")]
    [InlineData(null, "/home/p", "/home/p/.local/share/vantorix")]
    public void Data_directory_follows_the_xdg_rules(string? xdg, string home, string expected)
    {
        // The XDG rules apply to Linux only; elsewhere the cases pass without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        // The lookup is passed in as a function, so the cases need not touch the real environment
        // of the test process. An empty or relative XDG_DATA_HOME counts as unset.
        var dir = AppPaths.DefaultDataDirectory(name => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        });
        Assert.Equal(expected, dir);
    }

    [Fact]
    public void Data_directory_override_is_made_absolute_and_can_be_reset()
    {
        try
        {
            AppPaths.DataDirectory = "some/dir";
            Assert.Equal(Path.GetFullPath("some/dir"), AppPaths.DataDirectory);
            Assert.Equal(Path.Combine(Path.GetFullPath("some/dir"), "settings.json"), AppPaths.SettingsFile);
        }
        finally
        {
            AppPaths.ResetDataDirectory();
        }
        Assert.Equal(AppPaths.DefaultDataDirectory(), AppPaths.DataDirectory);
    }

    /// <summary>
    /// A name is judged by where it leads: "Web/../../secret" starts inside but climbs out. A
    /// backslash is refused outright, and so is an empty name.
    /// </summary>
    [Theory]
    [InlineData("Web/privacy.html", true)]
    [InlineData("buildcode", true)]
    [InlineData("../secret", false)]
    [InlineData("Web/../../secret", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("Web\\privacy.html", false)]
    [InlineData("", false)]
    public void Asset_paths_stay_inside_the_asset_folder(string relative, bool accepted)
    {
        Assert.Equal(accepted, AppPaths.TryGetAssetPath(relative, out var full));
        if (accepted)
            Assert.StartsWith(Path.GetFullPath(AppPaths.AssetDirectory), full, StringComparison.Ordinal);
    }
}
