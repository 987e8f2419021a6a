/*
 * Fills the start panel from the selected entry each time init is called; nothing here refreshes
 * it in between. The entry's type picks the heading, which info box is active and where the
 * weather line comes from, then the number and the buttons follow for every type. The button fade
 * runs as a routine across frames, and its handle is kept so that a later init can stop it. The
 * static instance holds the panel whose Setup ran last.
 */
using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Game.Frontend.Briefing;

/// <summary>
/// The content of the start panel for the selected entry: its kind and number, the briefing text, the weather,
/// for a challenge its title and result panel, and the buttons faded in.
/// </summary>
public class StartPanelManager : Component
{
    public UILabel? levelType;
    public UILabel? levelNumber;
    /// <summary>The widget holding the buttons.</summary>
    public UIWidget? buttons;
    /// <summary>Seconds of real time the buttons take to appear.</summary>
    public float buttonAnimationTime = 0.5f;
    /// <summary>The weather line (the weather widget's description).</summary>
    public UILabelWriter? weatherLabel;
    public ChallengerResultManager? challengerResultManager;
    public SceneObject? missionInfoBox;
    public SceneObject? challengerInfoBox;
    public UILabelWriter? ChallengeTitle;
    public UILabelWriter? briefingText;

    public static StartPanelManager? instance;

    private RoutineHandle? _buttonsFade;

    protected override void Setup() => instance = this;

    protected override void OnDestroyed()
    {
        // A newer panel may already have taken the slot in its own Setup, so an older one clears
        // it only if it still holds it.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Fills the panel for <c>Master.SelectedPlayBox</c>.</summary>
    public void init(bool animated)
    {
        // With nothing selected the panel keeps its previous content, and a running fade goes on.
        if (Master.SelectedPlayBox is not { } box)
            return;
        briefingText?.setText(box.BoxDescription, animated);
        switch (box.playBoxType)
        {
            case PlayBox.PlayBoxType.Mission:
                SetText(levelType, Localization.Get("level_type_mission", PlayBox.MissionTitle));
                missionInfoBox?.SetActive(true);
                challengerInfoBox?.SetActive(false);
                weatherLabel?.setText(box.weatherCondition.getMeteoDescription(), animated);
                break;
            case PlayBox.PlayBoxType.Challenge:
                SetText(levelType, Localization.Get("level_type_challenge", PlayBox.ChallengeTitle));
                missionInfoBox?.SetActive(false);
                challengerInfoBox?.SetActive(true);
                ChallengeTitle?.setText(box.BoxTitle, true);
                challengerResultManager?.init(box, true);
                weatherLabel?.setText(box.weatherCondition.getMeteoDescription(), animated);
                break;
            // Any other type is shown as a free flight. With the "random" weather engine the line
            // reads as random instead of describing the entry's own condition.
            default:
                SetText(levelType, Localization.Get("level_type_freeflight", PlayBox.FreeFlightTitle));
                missionInfoBox?.SetActive(false);
                challengerInfoBox?.SetActive(false);
                weatherLabel?.setText(Master.WeatherEngine == "random" ? Localization.Get("RANDOM") : box.weatherCondition.getMeteoDescription(), animated);
                break;
        }
        // At least two digits: 7 gives "07", 123 stays "123".
        SetText(levelNumber, string.Format(Master.AppCulture, "{0:00}", box.index));

        // Stopped before the alpha is set below, or the old fade would keep writing to the same
        // widget.
        StopRoutine(_buttonsFade);
        _buttonsFade = null;
        if (buttons is null)
            return;
        if (animated && SceneObject.ActiveInHierarchy)
        {
            buttons.Alpha = 0f;
            _buttonsFade = StartRoutine(FadeButtonsIn(buttons));
        }
        else
        {
            buttons.Alpha = 1f;
        }
    }

    private IEnumerator FadeButtonsIn(UIWidget widget)
    {
        var begun = Time.RealTime;
        while (true)
        {
            // Progress comes from elapsed real time, not from counted steps: 0.2 s into a 0.5 s
            // fade gives 0.4. A duration of zero or less gives 1 at once, which also avoids
            // dividing by zero.
            var a = buttonAnimationTime > 0f ? Math.Clamp((Time.RealTime - begun) / buttonAnimationTime, 0f, 1f) : 1f;
            widget.Alpha = a;
            if (a >= 1f)
                break;
            yield return Wait.RealSeconds(1f / 30f);
        }
        // Even a fade that completes on its first pass yields once here, so the handle is cleared
        // only after init has stored it.
        yield return null;
        _buttonsFade = null;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
