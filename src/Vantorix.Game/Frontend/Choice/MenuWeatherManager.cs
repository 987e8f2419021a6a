using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Game.Frontend.Choice;

/// <summary>
/// The weather widget: an entry's weather icon and description and its wind, or "random"; typed out and slid
/// down into place when animated.
/// </summary>
public class MenuWeatherManager : Component
{
    public UILabelWriter? weathersetLabel;
    public UILabelWriter? windLabel;
    /// <summary>Its sprite shows the weather icon.</summary>
    public UIWidget? weaterSetGroup;
    /// <summary>Its sprite shows the wind icon.</summary>
    public UIWidget? windGroup;
    /// <summary>Seconds of the entry animation.</summary>
    public float animationTime = 1f;

    private RoutineHandle? _animation;

    /// <summary>The wind icon for a wind value: "wind0" below 5, "wind1" below 12, else "wind2".</summary>
    public static string WindSprite(float wind) => wind < 5f ? "wind0" : wind < 12f ? "wind1" : "wind2";

    /// <summary>Smoothstep of t in 0..1.</summary>
    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public void initRandom(bool animated)
    {
        SetSprite(weaterSetGroup, "icon_meteo_random");
        weathersetLabel?.setText(Localization.Get("RANDOM"), animated);
        SetSprite(windGroup, "");
        windLabel?.setText("", false);
        Animate(animated);
    }

    public void initFromWeatherCondition(ChallengerWeatherCondition condition, bool animated)
    {
        SetSprite(weaterSetGroup, condition.getMeteoIcon());
        weathersetLabel?.setText(condition.getMeteoDescription(), animated);
        SetSprite(windGroup, WindSprite(condition.Wind));
        windLabel?.setText(Localization.Format("meteo_wind", condition.Wind), animated);
        Animate(animated);
    }

    /// <summary>Places both groups for an animation progress t (0..1): alpha t, raised 10 × (1 − smoothstep(t)).</summary>
    public void ApplyProgress(float t)
    {
        var lift = 10f * (1f - SmoothStep(t));
        foreach (var group in new[] { weaterSetGroup, windGroup })
        {
            if (group is null)
                continue;
            group.Alpha = Math.Clamp(t, 0f, 1f);
            if (group.Transform.Parent is { } parent)
                parent.LocalPosition = new Vector3(0f, lift, 0f);
        }
    }

    private void Animate(bool animated)
    {
        if (_animation is not null)
        {
            StopRoutine(_animation);
            _animation = null;
        }
        if (animated)
            _animation = StartRoutine(Entry());
        else
            ApplyProgress(1f);
    }

    private IEnumerator Entry()
    {
        var begun = Time.RealTime;
        var span = Math.Max(animationTime, 0.0001f);
        while (true)
        {
            var t = Math.Min((Time.RealTime - begun) / span, 1f);
            ApplyProgress(t);
            if (t >= 1f)
                break;
            yield return Wait.RealSeconds(1f / 30f);
        }
        yield return null;
        _animation = null;
    }

    private static void SetSprite(UIWidget? group, string name)
    {
        if (group?.SceneObject.GetComponentInChildren<UISprite>(true) is { } sprite)
            sprite.SpriteName = name;
    }
}
