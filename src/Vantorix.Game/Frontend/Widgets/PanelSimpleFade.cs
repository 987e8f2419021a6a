using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// Fades its widget panel once over <see cref="timeToFade"/> seconds of real time (out, or in with
/// <see cref="inverse"/>) and then sends <see cref="AtEndTargetMessage"/> to <see cref="AtEndTargetObject"/>.
/// Also started by the message "StartFade".
/// </summary>
public class PanelSimpleFade : Component
{
    public float timeToFade = 1f;
    /// <summary>False fades out, true fades in.</summary>
    public bool inverse;
    public bool autoStart = true;
    public UIPanel? panel;
    public bool started;
    public SceneObject? AtEndTargetObject;
    public string AtEndTargetMessage = "";
    /// <summary>Real time the fade began, seconds.</summary>
    public float startTime;

    protected override void Setup()
    {
        panel = GetComponent<UIPanel>();
        SetAlpha(inverse ? 0f : 1f);
        // A fade-in waits, hidden, for its object to be switched on.
        if (inverse)
            SceneObject.SetActive(false);
    }

    protected override void StartUp()
    {
        if (autoStart)
            StartFade();
    }

    public void StartFade()
    {
        SetAlpha(inverse ? 0f : 1f);
        started = true;
        startTime = Time.RealTime;
    }

    protected override void Frame()
    {
        if (!started)
            return;
        var t = timeToFade <= 0f ? 1f : Math.Clamp((Time.RealTime - startTime) / timeToFade, 0f, 1f);
        SetAlpha(inverse ? t : 1f - t);
        if (t < 1f)
            return;
        started = false;
        if (AtEndTargetObject is not null && !string.IsNullOrEmpty(AtEndTargetMessage))
            AtEndTargetObject.SendMessage(AtEndTargetMessage);
    }

    private void SetAlpha(float a)
    {
        if (panel is not null)
            panel.Alpha = a;
    }
}
