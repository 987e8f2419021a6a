using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Briefing;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>
/// A box of the tab menu showing one catalogue entry: number, title, description, medals and record. Its play
/// button makes it the selected entry and starts the briefing or the start panel.
/// </summary>
public class MissionBox : BaseBox
{
    /// <summary>Alpha of a medal the player does not hold.</summary>
    public const float MissingMedalAlpha = 0.33f;

    public UILabel? LblTitle;
    public UILabel? LblDescription;
    public UILabel? LblScore;
    public UILabel? LblNumber;
    public UISprite? SprBronze;
    public UISprite? SprSilver;
    public UISprite? SprGold;
    public UIWidget? LblOnline;
    /// <summary>The entry shown.</summary>
    public PlayBox? playBox;

    /// <summary>Fills the box with <paramref name="box"/>.</summary>
    public void Init(PlayBox box)
    {
        playBox = box;
        SetText(LblNumber, string.Format(Master.AppCulture, "{0:00}", box.index));
        SetText(LblTitle, box.ButtonTitle);
        SetText(LblDescription, box.ButtonDescription);
        LblOnline?.SceneObject.SetActive(box.isOnline);
        if (GetComponent<UIButton>() is { } button)
            button.IsEnabled = true;

        var medals = box.playBoxType != PlayBox.PlayBoxType.FreeFlight;
        Medal(SprBronze, medals, box.hasBronze());
        Medal(SprSilver, medals, box.hasSilver());
        Medal(SprGold, medals, box.hasGold());
        SetText(LblScore, box.playBoxType == PlayBox.PlayBoxType.Mission ? box.formatValue(box.record) : "");
    }

    /// <summary>The play button: selects the entry and lets the briefing decide what comes next.</summary>
    public void Play()
    {
        if (playBox is null)
            return;
        Master.SelectedPlayBox = playBox;
        if (MenuMaster.instance?.IntroMessage?.GetComponent<IntroMessage>() is { } briefing)
            briefing.LoadIntroMessage();
        else if (MenuMaster.instance?.Loading is { IsAlive: true } loading)
            loading.SetActive(true);
        else
            Log.Warning("MissionBox: the scene has no briefing or start panel to open");
    }

    private static void Medal(UISprite? sprite, bool shown, bool held)
    {
        if (sprite is null)
            return;
        sprite.SceneObject.SetActive(shown);
        sprite.Color = held ? Color.White : Color.White with { A = MissingMedalAlpha };
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
