/*
 * Checks how UIButtonKeysE moves the selection from button to button through its selectOn links.
 * Each test builds buttons with Button, links them by hand, and calls Key, which selects the
 * starting button and taps a key. The result is read from UICamera.SelectedObject, or from a
 * KeyReceiver when the key finds no target.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;

namespace Vantorix.Game.Tests.Cockpit.Controls;

/// <summary>Writes down the keys that led nowhere.</summary>
internal sealed class KeyReceiver : Component
{
    public List<KeyCode> Keys { get; } = [];

    /// <summary>
    /// Called through the message system by name, so both the name and the KeyCode parameter must
    /// stay as they are.
    /// </summary>
    private void OnKey(KeyCode key) => Keys.Add(key);
}

public sealed class KeyNavigationTests : IDisposable
{
    private readonly ControlsWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UIButtonKeysE Button(string name, float x)
    {
        var sprite = ControlsWorld.Child<UISprite>(_world.Gui, name, x, 0f);
        sprite.SetDimensions(80, 40);
        sprite.SceneObject.AddComponent<UIHitBox>();
        sprite.SceneObject.AddComponent<UIButton>();
        return sprite.SceneObject.AddComponent<UIButtonKeysE>();
    }

    private void Key(UIButtonKeysE from, KeyCode key)
    {
        // The key goes to the selected object, so the start is selected anew before each tap, even
        // when an earlier tap moved the selection.
        UICamera.SelectedObject = from.SceneObject;
        _world.Tap(key);
    }

    [Fact]
    public void ARightArrowOverAHiddenNeighbour_MovesOnToItsRightNeighbour()
    {
        var a = Button("A", -200f);
        var b = Button("B", 0f);
        var c = Button("C", 200f);
        a.selectOnRight = b.SceneObject;
        b.selectOnRight = c.SceneObject;
        b.SceneObject.SetActive(false);

        Key(a, KeyCode.RightArrow);

        Assert.Equal(c.SceneObject, UICamera.SelectedObject);
    }

    [Fact]
    public void ADisabledNeighbourIsPassed_AndAWalkRoundACycleSelectsNothing()
    {
        var a = Button("A", -200f);
        var b = Button("B", 0f);
        var c = Button("C", 200f);
        a.selectOnDown = b.SceneObject;
        b.selectOnDown = c.SceneObject;
        // The links run A, B, C and back to B. With B and C disabled the walk finds no usable
        // button, so it has to notice the loop, end, and leave A selected.
        c.selectOnDown = b.SceneObject;
        b.GetComponent<UIButton>()!.IsEnabled = false;
        c.GetComponent<UIButton>()!.IsEnabled = false;

        Key(a, KeyCode.DownArrow);

        Assert.Equal(a.SceneObject, UICamera.SelectedObject);
    }

    [Fact]
    public void AKeyThatLeadsNowhere_GoesToTheReceiverOfTheStartingButton()
    {
        var a = Button("A", 0f);
        var receiver = new SceneObject("Receiver").AddComponent<KeyReceiver>();
        a.MessageOnKey = receiver.SceneObject;

        Key(a, KeyCode.LeftArrow);

        Assert.Equal([KeyCode.LeftArrow], receiver.Keys);
        Assert.Equal(a.SceneObject, UICamera.SelectedObject);
    }

    [Fact]
    public void TabFollowsRightDownUpLeft_AndShiftTabLeftUpDownRight()
    {
        var a = Button("A", 0f);
        var right = Button("Right", 200f);
        // Down sits at the same place as A, which does no harm because the links decide the
        // target, not the positions.
        var down = Button("Down", 0f);
        a.selectOnRight = right.SceneObject;
        a.selectOnDown = down.SceneObject;

        Key(a, KeyCode.Tab);
        Assert.Equal(right.SceneObject, UICamera.SelectedObject);

        // Shift stays held for the rest of the test. Left and Up are unset, so the reversed order
        // takes Down first, and Right once Down is cleared.
        ControlsWorld.Input.PressKey(KeyCode.LeftShift);
        Key(a, KeyCode.Tab);
        Assert.Equal(down.SceneObject, UICamera.SelectedObject);

        a.selectOnDown = null;
        Key(a, KeyCode.Tab);
        Assert.Equal(right.SceneObject, UICamera.SelectedObject);
    }
}
