using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Services;

/// <summary>
/// The promotional banner: "link;picture" from the stored "Remote_Banner" (or the scene's value, or the
/// built-in one). The picture is cached in the data folder under a name made from a hash of its address and
/// shows from the cache at the next start. A click on the shown banner opens the link once, when it is a web address.
/// </summary>
public sealed class RemoteIntroAds : Component
{
    /// <summary>The built-in banner: a sibling product's page and its picture on the maker's content host.</summary>
    public const string BuiltInBanner = "https://www.vantorix-game.com/go/tv;https://content.vantorix-game.com/file/QuelvoCFG/vantorix/TV_Banner.png";

    /// <summary>The scene's banner value, used instead of the built-in one when longer than one character.</summary>
    public string UrlTarget = "";

    /// <summary>The link of the banner shown.</summary>
    public string urlTarget = "";

    private bool _used;

    /// <summary>The texture widget that shows the picture (on this object).</summary>
    public UITexture? Widget => GetComponent<UITexture>();

    /// <summary>True once a picture is on the widget and the widget is shown.</summary>
    public bool IsShown => Widget is { Enabled: true, MainTexture: not null };

    /// <summary>Splits a banner value at ";": the link, then the picture address up to a further ";". False without ";".</summary>
    public static bool TryParseBanner(string value, out string link, out string picture)
    {
        var parts = value.Split(';');
        link = parts[0].Trim();
        picture = parts.Length > 1 ? parts[1].Trim() : "";
        return parts.Length > 1;
    }

    /// <summary>The cache file's name for a picture address: a hash of the address, so no outside text names a path.</summary>
    public static string CacheFileName(string imageUrl) =>
        "banner_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(imageUrl)))[..32] + ".png";

    protected override void Setup()
    {
        urlTarget = UrlTarget;
        var fallback = UrlTarget.Length <= 1 ? BuiltInBanner : UrlTarget;
        if (UrlTarget.Length <= 1)
            urlTarget = BuiltInBanner;
        var value = Settings.GetString(RemoteConfigStaticConf.PlayerPrefsKey.REMOTE_BANNER, fallback);
        Log.Info("Remote_Banner=" + value);
        if (value.Length == 0)
            return;
        if (!TryParseBanner(value, out var link, out var picture))
        {
            urlTarget = UrlTarget;
            Log.Info("ERRORE: the banner value has no picture address");
            return;
        }
        urlTarget = link;
        if (picture.Length > 0)
            StartRoutine(loadImage(picture));
    }

    /// <summary>The picture routine: from the cache when there, else downloaded into the cache for the next start.</summary>
    public IEnumerator loadImage(string imageUrl)
    {
        var slash = imageUrl.LastIndexOf('/');
        var name = slash >= 0 ? imageUrl[(slash + 1)..] : imageUrl;
        Log.Info("banner picture " + name);
        if (name.Length == 0)
            yield break;
        var cache = Path.Combine(AppPaths.DataDirectory, CacheFileName(imageUrl));
        if (File.Exists(cache))
        {
            Log.Info("load");
            Texture2D? picture = null;
            try
            {
                picture = Texture2D.LoadFromFile(cache);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning("banner cache unreadable: " + e.Message);
            }
            if (picture is not null && Widget is { } widget)
            {
                widget.MainTexture = picture;
                widget.SetDimensions(picture.Width, picture.Height);
                widget.Enabled = true;
            }
            yield break;
        }
        Log.Info("save");
        var w = Network.GetImage(imageUrl);
        while (!w.IsDone)
            yield return null;
        if (w.Error is not null)
        {
            Log.Info("banner download failed: " + w.Error);
            yield break;
        }
        try
        {
            AppPaths.EnsureDataDirectory();
            File.WriteAllBytes(cache, w.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("banner cache not written: " + e.Message);
        }
    }

    /// <summary>A click on the banner: opens the link once, and only while the banner is shown.</summary>
    public void Choose()
    {
        if (_used || !IsShown)
            return;
        _used = true;
        Enabled = false;
        Network.OpenUrl(urlTarget);
    }
}
