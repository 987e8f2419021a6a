using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Framework;

/// <summary>
/// A message typed into a label on real time with a key-click sound, shown for a while and then hidden.
/// </summary>
public class MenuMessage : Component
{
    /// <summary>Shown without end: a duration that is not above zero lasts this long, seconds.</summary>
    public const float Forever = 2000f;

    public UILabel? Label;
    /// <summary>Scene data only.</summary>
    public UISprite? Background;
    public float CharsPerSecond = 40f;
    public string messageText = "";
    public float timeElapsed;
    public float delay;
    public float duration;
    /// <summary>Real time of the previous frame, seconds.</summary>
    public float lastTime;

    private AudioSource? _typing;

    protected override void Setup() => _typing = GetComponent<AudioSource>();

    /// <summary>Types <paramref name="text"/> now and hides it after <paramref name="seconds"/> (never when not above zero).</summary>
    public void DisplayMessage(string text, float seconds) => DisplayMessage(text, seconds, 0f);

    /// <summary>Types <paramref name="text"/> after <paramref name="wait"/> seconds and hides it <paramref name="seconds"/> later.</summary>
    public void DisplayMessage(string text, float seconds, float wait)
    {
        SceneObject.SetActive(true);
        lastTime = Time.RealTime;
        messageText = text ?? "";
        timeElapsed = 0f;
        delay = wait;
        duration = seconds > 0f ? seconds + wait : Forever;
        if (Label is not null)
            Label.Text = "";
    }

    protected override void Frame()
    {
        var now = Time.RealTime;
        timeElapsed += now - lastTime;
        lastTime = now;
        if (timeElapsed < delay)
            return;
        if (timeElapsed >= duration)
        {
            if (Label is not null)
                Label.Text = "";
            _typing?.Stop();
            SceneObject.SetActive(false);
            return;
        }
        var n = (int)MathF.Floor((timeElapsed - delay) * CharsPerSecond);
        if (n < messageText.Length)
        {
            if (n > 0 && Label is not null)
                Label.Text = messageText[..n];
            if (_typing is not null)
            {
                if (Master.Paused)
                    _typing.Stop();
                else if (!_typing.IsPlaying)
                    _typing.Play();
            }
        }
        else
        {
            if (Label is not null)
                Label.Text = messageText;
            _typing?.Stop();
        }
    }
}
