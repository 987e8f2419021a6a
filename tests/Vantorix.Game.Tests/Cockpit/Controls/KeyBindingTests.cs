/*
 * Checks that key bindings travel between the settings store, the static InputKeys table, the
 * rudder keys on Aircraft and the on-screen rebinding label. The load tests swap in an empty
 * MemorySettingsStore, fill it and call InputKeys.Load. The capture tests build an InputKeyText
 * through KeyText, start it with changeClick, press keys on the simulated input and step the world
 * so the component can read them.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;

namespace Vantorix.Game.Tests.Cockpit.Controls;

public sealed class KeyBindingTests : IDisposable
{
    private readonly ControlsWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        // InputKeys is static and outlives the test, so it is loaded again once the world is gone;
        // otherwise bindings changed here would still be in memory for the next test.
        InputKeys.Load();
    }

    [Fact]
    public void AFreshStore_LoadsTheEightDefaults_AndStoresThemAtOnce()
    {
        Settings.Store = new MemorySettingsStore();
        InputKeys.Load();

        // A missing key becomes -1, so a default that was loaded but not stored shows up as a
        // plain mismatch in the comparison.
        var stored = InputKeys.Bindings.Select(b => (b.Key, Settings.HasKey(b.Key) ? Settings.GetInt(b.Key) : -1)).ToArray();
        Assert.Equal(
        [
            ("KeyThrottleUp", 115), ("KeyThrottleDown", 120), ("KeyRudderLeft", 99), ("KeyRudderRight", 118),
            ("KeyFireGun", 32), ("KeyFireMissile", 306), ("KeyRadar", 114), ("KeyFireFlare", 308),
        ], stored);
        Assert.Equal(KeyCode.C, Vantorix.Game.Aircraft.Aircraft.RudderLeftKey);
        Assert.Equal(KeyCode.V, Vantorix.Game.Aircraft.Aircraft.RudderRightKey);
    }

    [Fact]
    public void StoredBindings_AreReadBack_AndASetterStoresAChange()
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetInt("KeyThrottleUp", (int)KeyCode.W);
        Settings.SetInt("KeyRudderLeft", (int)KeyCode.Q);
        // 310 is the number of KeyCode.LeftCommand, which the read-back below expects.
        Settings.SetInt("KeyFireMissile", 310);
        InputKeys.Load();

        Assert.Equal(KeyCode.W, InputKeys.KeyThrottleUp);
        Assert.Equal(KeyCode.LeftCommand, InputKeys.KeyFireMissile);
        Assert.Equal(KeyCode.Q, Vantorix.Game.Aircraft.Aircraft.RudderLeftKey);

        InputKeys.KeyRadar = KeyCode.T;
        Assert.Equal((int)KeyCode.T, Settings.GetInt("KeyRadar"));
    }

    [Fact]
    public void AnUnknownStoredCode_DoesNotThrow_AndShowsItsNumber()
    {
        Settings.SetInt("KeyRadar", 9999);
        InputKeys.Load();
        var text = KeyText("KeyRadar");

        Assert.Equal("[ 9999 ]", text.LblKey!.Text);
    }

    private InputKeyText KeyText(string key)
    {
        var o = new SceneObject("Binding");
        // The object stays inactive until KeyPrefCode and LblKey are set, because activating it
        // already fills the label from them: the tests read the text without a step.
        o.SetActive(false);
        var label = ControlsWorld.Child<UILabel>(o, "Label");
        var text = o.AddComponent<InputKeyText>();
        text.KeyPrefCode = key;
        text.LblKey = label;
        o.SetActive(true);
        return text;
    }

    [Fact]
    public void CapturingWhileSAndSpaceAreHeld_StoresS_TheLaterInKeyOrder()
    {
        var text = KeyText("KeyFireGun");
        Assert.Equal("[ Space ]", text.LblKey!.Text);

        text.changeClick();
        Assert.Equal("PRESS...", text.LblKey.Text);
        // Space is 32 and S is 115, so with both held the higher code wins, whichever was pressed
        // first.
        ControlsWorld.Input.PressKey(KeyCode.Space).PressKey(KeyCode.S);
        _world.Step();

        Assert.False(text.changing);
        Assert.Equal("[ S ]", text.LblKey.Text);
        Assert.Equal(KeyCode.S, InputKeys.KeyFireGun);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Tab)]
    [InlineData(KeyCode.Pause)]
    [InlineData(KeyCode.UpArrow)]
    [InlineData(KeyCode.LeftArrow)]
    public void WhileCapturing_NavigationKeysKeepItWaiting(KeyCode key)
    {
        var text = KeyText("KeyRadar");
        text.changeClick();
        ControlsWorld.Input.PressKey(key);
        _world.Step(2);

        Assert.True(text.changing);
        Assert.Equal("PRESS...", text.LblKey!.Text);
        Assert.Equal(KeyCode.R, InputKeys.KeyRadar);
    }

    [Fact]
    public void ACaptureForAKeyThatIsNoBinding_StoresNothing()
    {
        var text = KeyText("Sensitivity");
        text.changeClick();
        ControlsWorld.Input.PressKey(KeyCode.B);
        _world.Step();

        Assert.False(text.changing);
        // The capture ends although nothing is stored; a Sensitivity value that exists for another
        // reason is allowed, as long as it isn't the code of B.
        Assert.False(Settings.HasKey("Sensitivity") && Settings.GetInt("Sensitivity") == (int)KeyCode.B);
    }
}
