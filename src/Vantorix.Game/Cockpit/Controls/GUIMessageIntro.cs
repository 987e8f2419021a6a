using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The briefing typewriter: the message box's typing on real time without backdrop and bar; its typing sound
/// plays while letters remain, paused or not.
/// </summary>
public class GUIMessageIntro : Component
{
    public UILabel? Label;
    public float CharsPerSecond = 40f;
    public string messageText = "";
    public float timeElapsed;
    public float delay;
    public float duration;
    public float lastTime;

    private bool _endless;
    private bool _wrapPending;

    /// <summary>Starts typing at once; a duration of 0 or less keeps the text until <see cref="Stop"/>.</summary>
    public void DisplayMessage(string messageText, float duration) => DisplayMessage(messageText, duration, 0f);

    /// <summary>Starts typing after <paramref name="delay"/> seconds; the duration counts from the end of the delay.</summary>
    public void DisplayMessage(string messageText, float duration, float delay)
    {
        lastTime = Time.RealTime;
        timeElapsed = 0f;
        this.delay = delay;
        _endless = duration <= 0f;
        this.duration = _endless ? GUIMessage.Endless : duration + delay;
        if (Label is not null)
            Label.Text = "";
        SceneObject.SetActive(true);
        this.messageText = messageText ?? "";
        _wrapPending = true;
    }

    /// <summary>Clears the text and hides the typewriter.</summary>
    public void Stop()
    {
        if (Label is not null)
            Label.Text = "";
        if (GetComponent<AudioSource>() is { IsPlaying: true } typing)
            typing.Stop();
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
        var shown = MessageTyping.Shown(messageText, timeElapsed - delay, CharsPerSecond, out var lettersLeft);
        var typing = GetComponent<AudioSource>();
        if (lettersLeft && typing is { IsPlaying: false })
            typing.Play();
        else if (!lettersLeft && typing is { IsPlaying: true })
            typing.Stop();
        if (shown.Length > 0 && Label is not null)
            Label.Text = shown;
    }
}
