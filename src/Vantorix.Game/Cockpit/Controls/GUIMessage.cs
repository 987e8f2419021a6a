using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The mission message box: types its text out at <see cref="CharsPerSecond"/> on real time (so it goes on while
/// the game is paused), shows a backdrop and a time bar that shrinks from 380 px to 0 over the message, plays the
/// typing sound of the audio source on its object (silenced while paused), and hides itself when the time is up.
/// The object is inactive between messages.
/// </summary>
public class GUIMessage : Component, IMessageBox
{
    /// <summary>Duration standing for "until stopped".</summary>
    public const float Endless = 2000f;

    /// <summary>Bar width while a message runs without end, and at the start of one.</summary>
    public const int BarStartWidth = 500;

    /// <summary>Bar width at the start of a timed message, shrinking to 0.</summary>
    public const int BarFullWidth = 380;

    public UILabel? Label;
    public UISprite? Background;
    public UISprite? Bar;
    public float CharsPerSecond = 40f;
    public string messageText = "";
    public float timeElapsed;
    public float delay;
    public float duration;
    public float lastTime;

    // An endless message never times out, however long it stays.
    private bool _endless;
    private bool _wrapPending;

    /// <summary>True while the box is active and its start delay has passed.</summary>
    public bool isShowing => SceneObject.ActiveSelf && timeElapsed >= delay;

    /// <summary>True while the box is active.</summary>
    public bool isProcessingAMessage() => SceneObject.ActiveSelf;

    /// <summary>Shows the message's text for its duration (IMessageBox).</summary>
    public void DisplayMessage(TextMessageEntity message) => DisplayMessage(message.text, message.duration);

    /// <summary>Starts a message at once; a duration of 0 or less keeps it until <see cref="Stop"/>.</summary>
    public void DisplayMessage(string messageText, float duration) => DisplayMessage(messageText, duration, 0f);

    /// <summary>As the two-argument form, shown after <paramref name="delay"/> seconds; the duration counts from the end of the delay.</summary>
    public void DisplayMessage(string messageText, float duration, float delay)
    {
        lastTime = Time.RealTime;
        timeElapsed = 0f;
        this.delay = delay;
        _endless = duration <= 0f;
        this.duration = _endless ? Endless : duration + delay;
        if (Label is not null)
            Label.Text = "";
        if (Background is not null)
            Background.SceneObject.SetActive(false);
        if (Bar is not null)
        {
            Bar.SceneObject.SetActive(false);
            Bar.Width = BarStartWidth;
        }
        SceneObject.SetActive(true);
        this.messageText = messageText ?? "";
        _wrapPending = true;
    }

    /// <summary>Clears the text and hides the box at once.</summary>
    public void Stop()
    {
        if (Label is not null)
            Label.Text = "";
        StopTyping();
        SceneObject.SetActive(false);
    }

    protected override void Frame()
    {
        var now = Time.RealTime;
        timeElapsed += now - lastTime;
        lastTime = now;
        if (timeElapsed < delay)
            return;
        if (!_endless && timeElapsed >= duration)
        {
            Stop();
            return;
        }
        if (_wrapPending)
        {
            _wrapPending = false;
            messageText = MessageTyping.Wrapped(Label, messageText);
        }
        if (Background is not null)
            Background.SceneObject.SetActive(true);
        if (Bar is not null)
        {
            Bar.SceneObject.SetActive(true);
            if (!_endless)
            {
                var span = duration - delay;
                var left = span > 0f ? 1f - (timeElapsed - delay) / span : 0f;
                Bar.Width = (int)MathF.Floor(Math.Clamp(left, 0f, 1f) * BarFullWidth);
            }
        }
        var shown = MessageTyping.Shown(messageText, timeElapsed - delay, CharsPerSecond, out var lettersLeft);
        if (lettersLeft)
        {
            if (GetComponent<AudioSource>() is { } typing)
            {
                if (Master.Paused)
                    typing.Stop();
                else if (!typing.IsPlaying)
                    typing.Play();
            }
        }
        else
        {
            StopTyping();
        }
        if (shown.Length > 0 && Label is not null)
            Label.Text = shown;
    }

    private void StopTyping()
    {
        if (GetComponent<AudioSource>() is { IsPlaying: true } typing)
            typing.Stop();
    }
}
