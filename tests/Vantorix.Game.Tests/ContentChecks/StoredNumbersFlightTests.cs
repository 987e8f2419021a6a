/*
 * Starts a free flight with a NaN, infinite or enormous weather number in the stored settings. The
 * level must come up with wind, clouds and fog in their normal ranges, and the helicopter must
 * still have a finite position after 120 frames.
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>A free flight started with hostile numbers in the stored settings flies as with the defaults.</summary>
public sealed class StoredNumbersFlightTests : ContentSceneFixture
{
    [Theory]
    [InlineData("weatherwind", float.NaN)]
    [InlineData("weatherwind", 3e38f)]
    [InlineData("weatherwind", float.PositiveInfinity)]
    [InlineData("weatherclouds", float.NaN)]
    [InlineData("weatherfog", -1e30f)]
    public void AFreeFlight_WithAHostileStoredNumber_FliesOnTheDefault(string key, float value)
    {
        Settings.SetFloat(key, value);
        // The bad value is stored first and Master is then reset on that same store, so it starts
        // from settings that already hold the value.
        Master.ResetForTests(Settings.Store);
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0125");

        Host.LoadScene("scene1");
        Host.RunFrames(120);

        var level = Assert.IsType<Level_FreeFlight>(Level.ActiveLevel);
        Assert.InRange(level.SettingsWind, 0f, 20f);
        Assert.InRange(level.SettingsClouds, 0f, 1f);
        Assert.InRange(level.SettingsFog, 0f, 1f);
        var position = level.ActiveAircraft!.Transform.Position;
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z), $"the helicopter is at {position}");
    }
}
