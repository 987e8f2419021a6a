using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.InFlight;

/// <summary>
/// The view "Info": the quick guide, pages shown one after another. Opened from the pause view it returns there;
/// opened by a help step it resumes the flight after the step's last page.
/// </summary>
public class MenuViewInfo : MenuView, IHelpView
{
    /// <summary>Pages of the guide.</summary>
    public const int PageCount = 8;

    public SceneObject? BtnClose;
    public UITexture? HelpTexture;
    /// <summary>The page's text, shown where the guide has no picture.</summary>
    public UILabel? PageText;
    /// <summary>"n / last".</summary>
    public UILabel? PageNumber;
    /// <summary>The caption of the button that turns the pages.</summary>
    public UILabel? NextCaption;

    public static int currentPage = 1;
    public static int lastPage = PageCount;
    public static bool resumeImmediate;

    public override void InitView()
    {
        base.InitView();
        BtnClose?.SetActive(!resumeImmediate);
        LoadPage(currentPage);
    }

    /// <summary>The guide picture's resource for page <paramref name="page"/>.</summary>
    public static string PagePath(int page) => string.Format(CultureInfo.InvariantCulture, "Guida/VX_QUICK_GUIDE_{0:00}", page);

    public void LoadPage(int pageToLoad)
    {
        currentPage = pageToLoad;
        var picture = Resources.Exists(PagePath(pageToLoad)) ? Resources.Load<Texture>(PagePath(pageToLoad)) : null;
        if (HelpTexture is not null)
            HelpTexture.MainTexture = picture;
        var key = string.Format(CultureInfo.InvariantCulture, "guide_page_{0:00}", pageToLoad);
        if (PageText is not null)
            PageText.Text = picture is null && Localization.Has(key) ? Localization.Format(key, BoundKeyNames()) : "";
        if (PageNumber is not null)
            PageNumber.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", currentPage, lastPage);
        // The last page's button does not lead to another page: it says where it goes.
        if (NextCaption is not null)
            NextCaption.Text = Localization.Get(currentPage < lastPage ? "button_next_page" : resumeImmediate ? "button_resume" : "button_back");
    }

    /// <summary>
    /// The names of the keys the player has bound now, for the pages' placeholders: {0} collective up, {1} down,
    /// {2} rudder left, {3} right, {4} gun, {5} missile, {6} radar, {7} flares.
    /// </summary>
    public static object[] BoundKeyNames() =>
    [
        KeyCodes.Name(InputKeys.KeyThrottleUp), KeyCodes.Name(InputKeys.KeyThrottleDown),
        KeyCodes.Name(InputKeys.KeyRudderLeft), KeyCodes.Name(InputKeys.KeyRudderRight),
        KeyCodes.Name(InputKeys.KeyFireGun), KeyCodes.Name(InputKeys.KeyFireMissile),
        KeyCodes.Name(InputKeys.KeyRadar), KeyCodes.Name(InputKeys.KeyFireFlare),
    ];

    /// <summary>The next page, or closing after the last.</summary>
    public void Back()
    {
        if (currentPage < lastPage)
            LoadPage(currentPage + 1);
        else
            Close();
    }

    public void Close()
    {
        if (HelpTexture is not null)
            HelpTexture.MainTexture = null;
        if (resumeImmediate)
            FlightCommands.Resume();
        else
            MenuMaster.instance?.LoadView(ViewNames.Pause);
    }

    /// <summary>A help step's guide: its own page range, no close button, the flight resumes at the end.</summary>
    public void ShowHelp(int page, int lastPage)
    {
        currentPage = page;
        MenuViewInfo.lastPage = lastPage;
        resumeImmediate = true;
        MenuMaster.instance?.LoadViewImmediate(ViewNames.Info);
    }
}
