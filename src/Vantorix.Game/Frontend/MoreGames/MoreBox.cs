using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;

namespace Vantorix.Game.Frontend.MoreGames;

/// <summary>
/// One row of the more-games list: icon, title and tagline; a click reports the choice and opens the row's link
/// in the system browser (only absolute http or https links are opened).
/// </summary>
public class MoreBox : Component
{

    public UILabel? LblTitle;
    public UILabel? LblDescription;
    public UITexture? TexIcon;
    public string iconName = "";
    public string Url = "";

    public void LoadItem(string iconName, string title, string description, string url)
    {
        this.iconName = iconName;
        if (LblTitle is not null)
            LblTitle.Text = title;
        if (LblDescription is not null)
            LblDescription.Text = description;
        Url = url;
    }

    protected override void StartUp()
    {
        if (TexIcon is null)
            return;
        if (Network.IsOpenableUrl(iconName, out _))
        {
            // The renderer decodes only files, not downloaded bytes, so a web icon keeps the row's default picture.
            Log.WarningOnce("morebox-web-icon", $"web icons are not shown: {iconName}");
            return;
        }
        TexIcon.MainTexture = Resources.Load<Texture2D>(string.Format(TemplatePaths.MenuMoreIconFormat, iconName));
    }

    /// <summary>The row's button: analytics, then the link in the browser.</summary>
    public void ItemClick()
    {
        QAnalytics.DesignEvents("MOREPRODUCTS", "Choose", LblTitle?.Text ?? "");
        Network.OpenUrl(Url);
    }
}
