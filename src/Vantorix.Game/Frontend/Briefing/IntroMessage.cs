using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Game.Frontend.Briefing;

/// <summary>
/// The briefing screen: shown in the menu before a scenario's first mission, and in a level scene after a
/// scenario's sixth mission as its story, before "Win". Other entries go straight to the start panel or "Win".
/// </summary>
public class IntroMessage : Component, IWinStory
{
    /// <summary>The connection line of an ordinary briefing.</summary>
    public const string ConnectionOn = "[a3a3a3]CONNECTION [33cc00]ON    [a3a3a3]ENCRIPTION [33cc00]ON";

    /// <summary>The connection line of the last scenario's story.</summary>
    public const string ConnectionError = "[cc0000]CONNECTION ERR    ENCRIPTION ERR";

    public UILabel? Date;
    public UILabel? Connection;
    public UILabel? Title;
    public UISprite? Logo;
    /// <summary>The typed-out briefing text (the mission-intro message box's place).</summary>
    public UILabelWriter? MessageText;
    /// <summary>The continue button, which takes the keys while the briefing is open.</summary>
    public SceneObject? FirstControlFocus;

    /// <summary>Seconds the briefing text stays.</summary>
    public const float MessageSeconds = 1000f;

    /// <summary>Shows the briefing of the selected entry, or moves straight on when it has none.</summary>
    public void LoadIntroMessage()
    {
        if (Master.SelectedPlayBox is not { } box)
        {
            Log.Warning("IntroMessage: no entry is selected");
            return;
        }
        string connection;
        if (Scenes.ActiveName == SceneNames.Menu)
        {
            if (box.playBoxType != PlayBox.PlayBoxType.Mission || box.index != 1)
            {
                OpenStartPanel();
                return;
            }
            connection = ConnectionOn;
        }
        else
        {
            if (box.index != 6)
            {
                MenuMaster.instance?.LoadViewImmediate(ViewNames.Win);
                return;
            }
            connection = box.sceneName == SceneNames.Scene5 ? ConnectionError : ConnectionOn;
        }

        if (Connection is not null)
            Connection.Text = Localization.Get(connection == ConnectionError ? "briefing_connection_error" : "briefing_connection_on", connection);
        if (Date is not null)
            Date.Text = string.Format(Master.AppCulture, "{0:hh:mm - dd MMMM 2021}", DateTime.Now);
        if (Title is not null)
            Title.Text = Localization.Get("imessage_title_" + box.ID);
        if (Logo is not null)
            Logo.SpriteName = Localization.Get("imessage_logo_" + box.ID);
        SceneObject.SetActive(true);
        if (Master.InputKeyboard && FirstControlFocus is not null)
            UICamera.SelectedObject = FirstControlFocus;
        MessageText?.setText(Localization.Get("imessage_text_" + box.ID), true);
    }

    /// <summary>Escape: in the menu the briefing closes back to the list; after a level it goes on to "Win".</summary>
    public void OnEscapeKey()
    {
        if (Scenes.ActiveName == SceneNames.Menu)
            SceneObject.SetActive(false);
        else
            Next();
    }

    /// <summary>The continue button: on to the start panel in the menu, to "Win" in a level scene.</summary>
    public void Next()
    {
        SceneObject.SetActive(false);
        if (Scenes.ActiveName == SceneNames.Menu)
            OpenStartPanel();
        else
            MenuMaster.instance?.LoadViewImmediate(ViewNames.Win);
    }

    public void ShowWinStory() => LoadIntroMessage();

    private static void OpenStartPanel()
    {
        if (MenuMaster.instance?.Loading is { IsAlive: true } loading)
            loading.SetActive(true);
        else
            Log.Warning("IntroMessage: the scene has no start panel");
    }
}
