using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Framework;

/// <summary>
/// Fades a widget panel on real time and tells <see cref="Target"/> when the fade is half way ("CrossFadeMiddle")
/// and done ("CrossFadeEnd"). With <see cref="ModeIn"/> the panel is the content itself and dips to 0.3; otherwise
/// it is an overlay that rises to 0.7 over the switch and disappears.
/// </summary>
public class MenuCrossFade : Component
{
    public SceneObject? Target;
    public bool ModeIn;
    /// <summary>0 first half, 1 second half, 3 finished.</summary>
    public int step = 3;
    public UIPanel? panel;
    /// <summary>Real time of the previous frame, seconds.</summary>
    public float lastrealtime;

    /// <summary>Raised with "CrossFadeMiddle" or "CrossFadeEnd" as each is sent (for tests and tools).</summary>
    public event Action<string>? Sent;

    /// <summary>Starts a fade from its beginning (a fade already running starts over).</summary>
    public void CrossFade()
    {
        lastrealtime = Time.RealTime;
        step = 0;
        panel = GetComponent<UIPanel>();
        if (ModeIn)
        {
            SetAlpha(1f);
            Enabled = true;
        }
        else
        {
            SetAlpha(0f);
            Enabled = true;
            SceneObject.SetActive(true);
        }
    }

    protected override void Frame()
    {
        var now = Time.RealTime;
        var dt = now - lastrealtime;
        lastrealtime = now;
        var alpha = panel?.Alpha ?? 0f;
        if (step == 0)
        {
            var reached = ModeIn ? alpha <= 0.3f : alpha >= 0.7f;
            if (!reached)
                SetAlpha(Lerp(alpha, ModeIn ? 0f : 1f, 10f * dt));
            else
            {
                Send("CrossFadeMiddle");
                step = 1;
            }
        }
        else if (step == 1)
        {
            var reached = ModeIn ? alpha >= 0.9f : alpha <= 0.1f;
            if (!reached)
                SetAlpha(Lerp(alpha, ModeIn ? 1f : 0f, 7f * dt));
            else
            {
                step = 3;
                if (ModeIn)
                {
                    SetAlpha(1f);
                    Enabled = false;
                }
                else
                {
                    SetAlpha(0f);
                    SceneObject.SetActive(false);
                }
                Send("CrossFadeEnd");
            }
        }
    }

    /// <summary>Linear interpolation with the factor clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    private void SetAlpha(float a)
    {
        if (panel is not null)
            panel.Alpha = a;
    }

    private void Send(string message)
    {
        Sent?.Invoke(message);
        Target?.SendMessage(message);
    }
}
