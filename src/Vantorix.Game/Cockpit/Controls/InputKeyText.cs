using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// One binding in the key view: its label shows "[ key ]"; after <see cref="changeClick"/> it shows "PRESS..." and
/// takes the next held key (navigation and system keys excepted) as the binding stored under <see cref="KeyPrefCode"/>.
/// A key another binding holds is swapped with it, a key the flight keeps for itself is refused, and either is
/// said in <see cref="LblNotice"/>; <see cref="Cancel"/> (Escape) stops waiting and keeps the binding.
/// </summary>
public class InputKeyText : Component
{
    /// <summary>The english of the prompt while a binding waits for its key; the tables translate it ("keys_press").</summary>
    public const string PressPrompt = "PRESS...";

    private static readonly HashSet<KeyCode> Ignored =
    [
        KeyCode.Tab, KeyCode.Return, KeyCode.Pause, KeyCode.Escape,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.LeftArrow,
    ];

    public string KeyPrefCode = "";
    public UILabel? LblKey;
    /// <summary>The key view's line for what a capture did; may be null.</summary>
    public UILabel? LblNotice;
    public bool changing;

    protected override void OnEnabled()
    {
        if (!InputKeys.IsLoaded)
            InputKeys.Load();
        ShowKey(Settings.GetInt(KeyPrefCode, 0));
    }

    /// <summary>The binding's button: wait for a key.</summary>
    public void changeClick()
    {
        // One capture at a time: another row waiting goes back to its key.
        foreach (var other in SceneObject.FindObjectsOfType<InputKeyText>())
        {
            if (other != this)
                other.Cancel();
        }
        if (LblKey is not null)
            LblKey.Text = Localization.Get("keys_press", PressPrompt);
        changing = true;
        Notice("");
    }

    /// <summary>Stops waiting for a key; the binding stays as it was. True when a capture was running.</summary>
    public bool Cancel()
    {
        if (!changing)
            return false;
        changing = false;
        ShowKey((int)InputKeys.CodeOf(KeyPrefCode));
        return true;
    }

    protected override void Frame()
    {
        if (!changing)
            return;
        foreach (var key in KeyCodes.All)
        {
            if (Ignored.Contains(key) || !Input.GetKey(key))
                continue;
            if (InputKeys.FixedFlightKeys.Contains(key))
            {
                Notice(Localization.Format("keys_reserved", KeyCodes.Name(key)));
                continue;
            }
            // Every held key is taken in turn: the last one in key order stays.
            changing = false;
            ShowKey((int)key);
            if (!InputKeys.IsBindingKey(KeyPrefCode))
            {
                Log.WarningOnce("InputKeyText " + KeyPrefCode, "Not a key binding: " + KeyPrefCode);
                continue;
            }
            Take(key);
        }
    }

    // Two actions never share a key: the one that had it gets this binding's old key.
    private void Take(KeyCode key)
    {
        var old = (int)InputKeys.CodeOf(KeyPrefCode);
        var holder = InputKeys.BindingOf(key, KeyPrefCode);
        Settings.SetInt(KeyPrefCode, (int)key);
        if (holder is not null && old != (int)key)
        {
            Settings.SetInt(holder, old);
            Notice(Localization.Format("keys_swapped", KeyCodes.Name(key), Localization.Get("keys_" + holder), KeyCodes.Name(old)));
            foreach (var row in SceneObject.FindObjectsOfType<InputKeyText>())
            {
                if (row.KeyPrefCode == holder)
                    row.ShowKey(old);
            }
        }
        else
        {
            Notice("");
        }
        InputKeys.Load();
    }

    private void Notice(string text)
    {
        if (LblNotice is not null)
            LblNotice.Text = text;
    }

    private void ShowKey(int code)
    {
        if (LblKey is not null)
            LblKey.Text = string.Format(CultureInfo.InvariantCulture, "[ {0} ]", KeyCodes.Name(code));
    }
}
