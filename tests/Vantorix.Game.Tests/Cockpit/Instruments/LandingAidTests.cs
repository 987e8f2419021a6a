/*
 * Checks the glide slope light, the threat light and the missile warning. The lights turn a state
 * number in the shared Mirror into a sprite name, and the warning follows the presence of a tagged
 * object in the scene. Each test sets the state, runs frames and reads the picture or the enabled
 * flag.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

public sealed class LandingAidTests : InstrumentWorld
{
    /// <summary>
    /// Puts a light on a sprite whose name is "unset". A test can then tell a light that has drawn
    /// nothing from one that drew its lowest picture.
    /// </summary>
    private UISprite Light<T>() where T : Component, new()
    {
        var o = Ui(typeof(T).Name);
        var sprite = o.AddComponent<UISprite>();
        sprite.SpriteName = "unset";
        o.AddComponent<T>();
        return sprite;
    }

    /// <summary>
    /// Pictures are numbered one above the state, so -1 shows IFLOLS_0. The first state must show
    /// within one step; the later change is given 0.45 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "IFLOLS_1")]
    [InlineData(1, "IFLOLS_2")]
    [InlineData(2, "IFLOLS_3")]
    public void GlideSlopeLight_ShowsThePictureOfEachState(int state, string sprite)
    {
        var light = Light<GUIIflols>();
        Mirror.IflolsState = state;
        Host.Step();
        Assert.Equal(sprite, light.SpriteName);

        Mirror.IflolsState = -1;
        Host.RunSeconds(0.45f);
        Assert.Equal("IFLOLS_0", light.SpriteName);
    }

    [Fact]
    public void GlideSlopeLight_LeftWithoutALight_KeepsTheLastPicture()
    {
        var light = Light<GUIIflols>();
        Mirror.IflolsState = 1;
        Host.Step();
        Mirror.IflolsState = -2;
        Host.RunSeconds(1f);
        Assert.Equal("IFLOLS_2", light.SpriteName);
    }

    [Fact]
    public void GlideSlopeLight_RedrawsOnlyOnAChange()
    {
        var light = Light<GUIIflols>();
        Mirror.IflolsState = -1;
        Host.RunSeconds(1f);
        // The light starts believing it shows "no approach", so the same state draws nothing.
        Assert.Equal("unset", light.SpriteName);
    }

    /// <summary>
    /// Here the state number is the picture number. State 7 has no picture, so the light keeps the
    /// one it last drew.
    /// </summary>
    [Theory]
    [InlineData(1, "RADAR_1")]
    [InlineData(3, "RADAR_3")]
    public void ThreatLight_ShowsThePictureOfEachState(int state, string sprite)
    {
        var light = Light<GUIIls>();
        Mirror.ILSState = state;
        Host.Step();
        Assert.Equal(sprite, light.SpriteName);
        Mirror.ILSState = 0;
        Host.RunSeconds(0.45f);
        Assert.Equal("RADAR_0", light.SpriteName);
        Mirror.ILSState = 7;
        Host.RunSeconds(0.45f);
        Assert.Equal("RADAR_0", light.SpriteName);
    }

    [Fact]
    public void MissileWarning_ShowsWhileAnEnemyMissileFlies()
    {
        var label = Ui("Missile").AddComponent<UILabel>();
        label.SceneObject.AddComponent<GUIMissile>();
        Host.Step();
        Assert.False(label.Enabled);

        // The object carries a tag and no missile component, so the tag alone must raise the
        // warning.
        var missile = new SceneObject("SA6") { Tag = "EnemyMissile" };
        Host.RunSeconds(0.45f);
        Assert.True(label.Enabled);

        SceneObject.Destroy(missile);
        Host.RunSeconds(0.45f);
        Assert.False(label.Enabled);
    }
}
