using System.Collections;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Services;

namespace Vantorix.Game.Frontend.Intro;

/// <summary>
/// The view of the scene "intro": reports the network state, makes sure the global state, the quality levels and
/// the services object exist, keeps its panel up while its sound plays (fading it over the sound's last second
/// when the sound is long enough) and then goes on to the scene "menu".
/// </summary>
public class MenuViewIntro : MenuView
{
    /// <summary>The scene the intro hands over to.</summary>
    public const string NextScene = "menu";

    /// <summary>The panel's fading alpha: above 1 (fully shown) for the first 2.5 s of the sound.</summary>
    public float al = 3.5f;

    /// <summary>The analytics parts sent as "ONLINE" for each network state.</summary>
    public static string[] OnlineEvent(NetworkReachability reachability) => reachability switch
    {
        NetworkReachability.None => ["Offline"],
        NetworkReachability.Carrier => ["Online", "Carrier"],
        NetworkReachability.Local => ["Online", "Local"],
        _ => ["Unknow"],
    };

    public override void InitView()
    {
        var online = OnlineEvent(Network.Reachability);
        QAnalytics.DesignEvents("ONLINE", online[0], online.Length > 1 ? online[1] : null);
        // Touching the global state makes it initialise now rather than in the middle of the menu.
        _ = Master.Version;
        base.InitView();
        Time.TimeScale = 1f;
        Device.KeepScreenAwake = false;
        QualitySet.Init();
        MenuMaster.EnsureManager();
        AdController.Instance.Init();
        StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        var source = GetComponent<AudioSource>();
        var panel = GetComponent<UIPanel>();
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (source is { IsPlaying: true })
            {
                al -= Time.DeltaTime;
                if (panel is not null)
                    panel.Alpha = al;
                continue;
            }
            void GoOn()
            {
                BusyIndicator.Show();
                AdController.Instance.ShowInterstitial(AdController.MENU_FIRSTTIME, () => Scenes.Load(NextScene));
            }
            // The update prompt shows itself when the remote configuration asks for a newer version, and goes on when postponed.
            if (SceneObject.FindObjectOfType<UpdatePopupScript>(includeInactive: true) is { } prompt)
                prompt.Init(GoOn);
            else
                GoOn();
            SceneObject.SetActive(false);
            yield break;
        }
    }
}
