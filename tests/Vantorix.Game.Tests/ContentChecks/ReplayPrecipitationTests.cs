/*
 * Starts a replay over a flight with live rain, storm or snow and checks that the precipitation is
 * exchanged for its replay version. The weather is spawned by hand into scene1, then the replay is
 * begun on the active level and the scene is searched by name.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>The weather of a flight comes back in its replay, over the wider curtain the replay cameras need.</summary>
public sealed class ReplayPrecipitationTests : ContentSceneFixture
{
    [Theory]
    [InlineData("Scene/Rain", "RainReplay(Clone)")]
    [InlineData("Scene/Storm", "StormReplay(Clone)")]
    [InlineData("Scene/Snow", "SnowReplay(Clone)")]
    public void StartingAReplay_SwapsTheLivePrecipitationForItsReplayCopy(string live, string copy)
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0125");
        Host.LoadScene("scene1");
        var weather = SceneObject.Instantiate(Resources.Load<Template>(live)!);
        // The radius is read now because the live object is gone once the replay has started.
        var radius = weather.GetComponent<ParticleSystem>()!.ShapeRadius;
        Host.RunSeconds(2f);
        var level = Assert.IsAssignableFrom<Level>(Level.ActiveLevel);

        Master.Replay = true;
        level.InitReplay(0);
        Host.Step();

        Assert.Null(SceneObject.Find(weather.Name));
        var replayed = SceneObject.Find(copy);
        Assert.NotNull(replayed?.GetComponent<RainFollow>());
        // The copy must be strictly wider than the live curtain.
        Assert.True(replayed.GetComponent<ParticleSystem>()!.ShapeRadius > radius);
        Assert.Empty(Problems);
    }
}
