using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey.AppUpdate;

namespace Vantorix.Game.Services;

/// <summary>
/// The update prompt the intro opens when its fade is over: shown when the remote configuration requires a
/// newer version than this one, with "update" and "later", or "update" alone when the update is mandatory.
/// A desktop has no store to update from, so there the prompt always keeps "later" and never locks the game.
/// </summary>
public sealed class UpdatePopupScript : Component
{
    public string androidStoreUrl = "";
    public string androidStoreUrl2 = "";
    public string iosStoreUrl = "";
    public string iosStoreUrl2 = "";
    public UIButton? oneButtonInteractable;
    public SceneObject? oneButtonGraphic;
    public UIButton? twoButtonsInteractable;
    public SceneObject? twoButtonsGraphic;

    /// <summary>What the intro does next; runs once, when the prompt hides.</summary>
    public Action? continueAction;

    /// <summary>True where a mandatory update may hold the game (a platform with a store to update from).</summary>
    public static bool MandatoryCanLock => Device.PlatformKind != PlatformKind.Desktop;

    /// <summary>
    /// True when the stored "REQUIRED_VERSION" (default this version) is newer than <see cref="Master.Version"/>.
    /// A version text that does not read as numbers gives false, so the intro goes on.
    /// </summary>
    public static bool RequireUpdateVersion()
    {
        var required = Settings.GetString(Keys.REQUIRED_VERSION, Master.Version);
        if (!AppVersion.TryCompare(required, Master.Version, out var order))
        {
            Log.Warning($"update prompt: version texts not comparable (required \"{required}\", this \"{Master.Version}\")");
            return false;
        }
        return order > 0;
    }

    /// <summary>True when "REQUIRED_VERSION_MANDATORY" is exactly "YES".</summary>
    public static bool MandatoryUpdateVersion() => Settings.GetString(Keys.REQUIRED_VERSION_MANDATORY, "NO") == "YES";

    protected override void OnEnabled() =>
        QAnalytics.DesignEvents(QAnalytics.Events.Update.EVENT_NAME, QAnalytics.Events.Update.View);

    /// <summary>Keeps the action and shows the prompt when an update is required; otherwise goes on at once.</summary>
    public void Init(Action? continueAction)
    {
        this.continueAction = continueAction;
        if (!RequireUpdateVersion())
        {
            Hide();
            return;
        }
        var one = MandatoryUpdateVersion() && MandatoryCanLock;
        oneButtonGraphic?.SetActive(one);
        twoButtonsGraphic?.SetActive(!one);
        if (oneButtonInteractable is not null)
            oneButtonInteractable.IsEnabled = one;
        if (twoButtonsInteractable is not null)
            twoButtonsInteractable.IsEnabled = !one;
        SceneObject.SetActive(true);
    }

    /// <summary>The "update" button: the store page in the system browser; the prompt stays.</summary>
    public void UpdateApp()
    {
        QAnalytics.DesignEvents(QAnalytics.Events.Update.EVENT_NAME, QAnalytics.Events.Update.OK);
        Network.OpenUrl(androidStoreUrl);
    }

    /// <summary>The "later" button.</summary>
    public void Continue()
    {
        QAnalytics.DesignEvents(QAnalytics.Events.Update.EVENT_NAME, QAnalytics.Events.Update.Later);
        Hide();
    }

    /// <summary>Runs the continuation (once) and hides the prompt.</summary>
    public void Hide()
    {
        var next = continueAction;
        continueAction = null;
        next?.Invoke();
        SceneObject.SetActive(false);
    }
}
