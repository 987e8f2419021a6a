/*
 * Tests how the text of the remote config file becomes stored settings. Parse splits the text into
 * key and value pairs and malformed lines, and Apply writes the pairs into Settings, warns about
 * what it ignores and reports the outcome to analytics. The main rule is that a downloaded file
 * can set just a small fixed list of keys, with values of limited length, so it cannot touch
 * scores or flood the settings and the log. The file name and address are checked too.
 */
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests;
using Vantorix.Game.Services;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Services;

public sealed class RemoteConfigFileTests : GameTestState
{
    /// <summary>
    /// Only the first equals sign splits, so "p?x=1=2" survives in a link. Spaces and the carriage
    /// return of a Windows line end are trimmed from both sides, and an empty value is stored
    /// rather than skipped.
    /// </summary>
    [Theory]
    [InlineData("PRIVACY_SHOW=YES", "PRIVACY_SHOW", "YES")]
    [InlineData("PRIVACY_LINK=https://a.example/p?x=1=2", "PRIVACY_LINK", "https://a.example/p?x=1=2")]
    [InlineData("REQUIRED_VERSION=", "REQUIRED_VERSION", "")]
    [InlineData("PRIVACY_SHOW=YES\r", "PRIVACY_SHOW", "YES")]
    [InlineData("  REQUIRED_VERSION =  1.2.0 \r", "REQUIRED_VERSION", "1.2.0")]
    [InlineData("game_start=1440:1;0:-1", "game_start", "1440:1;0:-1")]
    [InlineData("Remote_Banner=https://a.example;https://b.example/p.png", "Remote_Banner", "https://a.example;https://b.example/p.png")]
    public void Stored_ValueAfterTheFirstEqualsSign_Trimmed(string line, string key, string value)
    {
        RemoteConfig.Apply(line + "\n");

        Assert.True(Settings.HasKey(key));
        // The default "missing" tells a stored empty string apart from an absent key.
        Assert.Equal(value, Settings.GetString(key, "missing"));
    }

    [Fact]
    public void UnknownKeys_AreIgnoredAndLogged_KnownOnesOfTheSameFileStored()
    {
        // A score lives in the same settings store, which is why an unlisted key in the file must
        // not overwrite it.
        Settings.SetInt("score_level1mission01", 42);
        using var log = new LogCapture();

        RemoteConfig.Apply("score_level1mission01=abc\r\nPRIVACY_VER=9\r\nPRIVACY_REMOTE_VER=3\r\n");

        Assert.Equal(42, Settings.GetInt("score_level1mission01", 0));
        Assert.Equal("3", Settings.GetString("PRIVACY_REMOTE_VER", ""));
        Assert.Equal("9", Settings.GetString("PRIVACY_VER", ""));
        Assert.Equal(1, log.Count(Engine.Core.LogLevel.Warning, "RC ignored key score_level1mission01"));
    }

    [Fact]
    public void MalformedLines_AreSkipped_AndTheRestOfTheFileIsStored()
    {
        var result = RemoteConfigFile.Parse("no equals here\n=value without key\n\nPRIVACY_SHOW=YES\nREQUIRED_VERSION=2.0");

        // A line with no equals sign or with no key is malformed. The blank line is in neither
        // list.
        Assert.Equal(["no equals here", "=value without key"], result.Malformed);
        Assert.Equal(
            [new("PRIVACY_SHOW", "YES"), new KeyValuePair<string, string>("REQUIRED_VERSION", "2.0")],
            result.Pairs);
    }

    /// <summary>
    /// Each pattern starts like a real key, so a check by prefix would let all 50,000 through; the
    /// names have to match as a whole.
    /// </summary>
    [Theory]
    [InlineData("PRIVACY_X{0}=v")]
    [InlineData("REQUIRED_VERSION_{0}=1")]
    [InlineData("PRIVACY_TITLE_{0}=t")]
    public void AFloodOfPrefixedKeys_StoresNoneOfThem_AndLogsAFewLines(string pattern)
    {
        var text = string.Join("\n", Enumerable.Range(0, 50_000).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, i)))
            + "\nPRIVACY_SHOW=YES";
        using var log = new LogCapture();

        RemoteConfig.Apply(text);

        Assert.Equal("YES", Settings.GetString("PRIVACY_SHOW", ""));
        // Key number 7 is a sample of the flood; its name is the part of the generated line before
        // the equals sign.
        Assert.False(Settings.HasKey(string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, 7).Split('=')[0]));
        // At least one line must tell of the ignored keys, but 50,000 of them may give no more
        // than 30 entries, each under 1,000 characters.
        Assert.InRange(log.Entries.Count, 1, 30);
        Assert.All(log.Entries, e => Assert.InRange(e.Message.Length, 0, 999));
    }

    [Fact]
    public void EveryKeyTheFileMaySet_IsOneTheGameReads_AndTheyAreFew()
    {
        // One sample from each kind of key: a text by language, the app update and an advert
        // place. The upper bound of 64 guards against the list becoming open-ended.
        Assert.Contains("PRIVACY_TEXT_PT", RemoteConfigFile.AllKeys);
        Assert.Contains("REQUIRED_VERSION_MANDATORY", RemoteConfigFile.AllKeys);
        Assert.Contains("game_end_old", RemoteConfigFile.AllKeys);
        Assert.InRange(RemoteConfigFile.AllKeys.Count, 10, 64);
    }

    [Fact]
    public void AHugeValue_IsRefused_TheStoredOneKept_AndNotLogged()
    {
        Settings.SetString("Remote_Banner", "https://a.example;https://b.example/p.png");
        // About 31 million characters, far over the limit. The line is skipped, so the earlier
        // banner stays and the next line of the file is still stored.
        var huge = new string('x', 30 * 1024 * 1024);
        using var log = new LogCapture();

        RemoteConfig.Apply("Remote_Banner=" + huge + "\nREQUIRED_VERSION=2.0\n");

        Assert.Equal("https://a.example;https://b.example/p.png", Settings.GetString("Remote_Banner", ""));
        Assert.Equal("2.0", Settings.GetString("REQUIRED_VERSION", ""));
        Assert.Equal(1, log.Count(Engine.Core.LogLevel.Warning, "Remote_Banner is longer than"));
        Assert.All(log.Entries, e => Assert.InRange(e.Message.Length, 0, 999));
    }

    [Fact]
    public void AValueJustWithinTheLimit_IsStored()
    {
        // The limit is inclusive: a value of exactly MaxValueLength characters is accepted.
        var text = new string('t', RemoteConfigFile.MaxValueLength);

        RemoteConfig.Apply("PRIVACY_TEXT_EN=" + text);

        Assert.Equal(text, Settings.GetString("PRIVACY_TEXT_EN", ""));
    }

    [Fact]
    public void TheLaterPairOfAKey_Wins()
    {
        var result = RemoteConfigFile.Parse("PRIVACY_SHOW=NO\nREQUIRED_VERSION=1\nPRIVACY_SHOW=YES");

        // The later value takes the place of the first, so PRIVACY_SHOW stays ahead of
        // REQUIRED_VERSION and appears once.
        Assert.Equal([new("PRIVACY_SHOW", "YES"), new KeyValuePair<string, string>("REQUIRED_VERSION", "1")], result.Pairs);
    }

    [Fact]
    public void EmptyFile_StoresNothing_AndReportsEmpty()
    {
        var analytics = new Engine.Platform.OfflineAnalytics();
        Engine.Platform.PlatformServices.Analytics = analytics;
        try
        {
            RemoteConfig.Apply("");

            Assert.Equal(["REMOTECONFIG:Empty"], analytics.Events);
        }
        finally
        {
            // The services are static, so they are reset here even when an assertion fails.
            Engine.Platform.PlatformServices.Reset();
        }
    }

    [Fact]
    public void FileName_IsCfgAndTheMarketInLowerCase()
    {
        Assert.Equal("cfg_google.txt", RemoteConfigFile.FileName(eMarket.GOOGLE));
        // The base address brings its own trailing slash; the file name is simply appended.
        Assert.Equal("https://h.example/cfg/cfg_google.txt", RemoteConfigFile.Address("https://h.example/cfg/", eMarket.GOOGLE));
    }
}
