using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests;
using Vantorix.Game.Services;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Services;

public sealed class RemoteConfigFileTests : GameTestState
{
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
        Assert.Equal(value, Settings.GetString(key, "missing"));
    }

    [Fact]
    public void UnknownKeys_AreIgnoredAndLogged_KnownOnesOfTheSameFileStored()
    {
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

        Assert.Equal(["no equals here", "=value without key"], result.Malformed);
        Assert.Equal(
            [new("PRIVACY_SHOW", "YES"), new KeyValuePair<string, string>("REQUIRED_VERSION", "2.0")],
            result.Pairs);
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
            Engine.Platform.PlatformServices.Reset();
        }
    }

    [Fact]
    public void FileName_IsCfgAndTheMarketInLowerCase()
    {
        Assert.Equal("cfg_google.txt", RemoteConfigFile.FileName(eMarket.GOOGLE));
        Assert.Equal("https://h.example/cfg/cfg_google.txt", RemoteConfigFile.Address("https://h.example/cfg/", eMarket.GOOGLE));
    }
}
