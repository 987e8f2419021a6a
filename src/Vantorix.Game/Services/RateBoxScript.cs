using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Text;

namespace Vantorix.Game.Services;

/// <summary>Prepares the rate box: its store ids and its localised texts, the product name in the title and message.</summary>
public sealed class RateBoxScript : Component
{
    /// <summary>The product name put into the texts' "{0}".</summary>
    public const string ProductName = "Vantorix";

    public string appStoreId = "";
    public string appStoreId2 = "";
    public string playStoreBundleId = "com.vantorix.game";
    public string playStoreBundleId2 = "";

    /// <summary>The texts the box shows: title, message, then the rate, postpone and reject captions.</summary>
    public static (string Title, string Message, string Rate, string Postpone, string Reject) Texts() => (
        Localization.Format("rate_popup_title", ProductName),
        Localization.Format("rate_popup_message", ProductName),
        Localization.Get("rate_popup_rate_button"),
        Localization.Get("rate_popup_postpone_button"),
        Localization.Get("rate_popup_reject_button"));

    /// <summary>Asks the player to rate the game; the choice is reported by <see cref="SomraHandler"/>.</summary>
    public void Show()
    {
        var t = Texts();
        PlatformServices.RatingPrompt.Show(t.Title, t.Message, t.Rate, t.Postpone, t.Reject, SomraHandler.Report);
    }
}
