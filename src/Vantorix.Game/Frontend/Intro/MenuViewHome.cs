using Vantorix.Engine.Input;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Intro;

/// <summary>
/// The menu's hub "Home": the pilot's career line and rank badge, and the ways to the campaign, the challenges,
/// the helicopter, the settings, the more-games list and the exit question. Escape asks to exit.
/// </summary>
public class MenuViewHome : MenuView
{
    /// <summary>The helicopter a missing stored choice falls back to.</summary>
    public const string DefaultAircraft = "SH60B";

    public UILabel? LblCareerText;
    /// <summary>The career rank badge.</summary>
    public UISprite? SprMedal;

    public override void InitView()
    {
        base.InitView();
        if (Master.FindGO(Main, ObjectNames.Sun)?.GetComponent<Light>() is { } sun)
        {
            if (QualitySet.RealtimeShadows)
            {
                sun.Shadows = LightShadows.Hard;
                RenderSettings.ShadowDistance = 30f;
            }
            else
                sun.Shadows = LightShadows.None;
        }
        if (SprMedal is not null)
            SprMedal.SpriteName = PlayBox.GetMedalSprite();
        if (LblCareerText is not null)
            LblCareerText.Text = Localization.Format("CareerStat", Master.Username, PlayBox.GetMedalDescription(), PlayBox.GetTotalStars());
    }

    /// <summary>Escape asks to exit.</summary>
    public void OnEscapeKey() => Exit();

    public void Campaign()
    {
        CheckAircraft();
        Open(ViewNames.Campaign);
    }

    public void Challenges()
    {
        CheckAircraft();
        Open(ViewNames.Challenges);
    }

    public void Aircraft() => Open(ViewNames.Aircraft);

    public void Settings()
    {
        // The settings then open on their first panel.
        Engine.Storage.Settings.DeleteKey("LastSettings");
        Open(ViewNames.Settings);
    }

    public void More() => Open(ViewNames.Moregames);

    public void Home() => Open(ViewNames.Home);

    public void Exit() => Open(ViewNames.Exit);

    /// <summary>A stored helicopter that is no longer available becomes the SH-60B, in memory and in the store.</summary>
    public static void CheckAircraft()
    {
        if (Master.AircraftsAvailable.Any(a => a.ID == Master.Aircraft))
            return;
        Master.Aircraft = DefaultAircraft;
        Engine.Storage.Settings.SetString("Aircraft", DefaultAircraft);
    }

    private static void Open(string view) => MenuMaster.instance?.LoadView(view);
}
