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
        Log.Info("Remote_Banner=" + Log.Clip(value));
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

    /// <summary>The cache file of a picture address, in the data folder's cache folder.</summary>
    public static string CachePath(string imageUrl) => Path.Combine(AppPaths.CacheDirectory, CacheFileName(imageUrl));

    /// <summary>
    /// The picture routine: from the cache when there, else downloaded into the cache for the next start. A
    /// cached file that is no usable picture is removed (and so fetched again at the next start); a download is
    /// cached only when its header is a picture within the loader's limits, and is written whole or not at all.
    /// </summary>
    public IEnumerator loadImage(string imageUrl)
    {
        IsWaitingForPicture = true;
        try
        {
            var steps = LoadImageSteps(imageUrl);
            while (steps.MoveNext())
                yield return steps.Current;
        }
        finally
        {
            IsWaitingForPicture = false;
        }
    }

    /// <summary>True while the picture routine runs (reading the cache or downloading).</summary>
    public bool IsWaitingForPicture { get; private set; }

    private IEnumerator LoadImageSteps(string imageUrl)
    {
        var slash = imageUrl.LastIndexOf('/');
        var name = slash >= 0 ? imageUrl[(slash + 1)..] : imageUrl;
        Log.Info("banner picture " + Log.Clip(name));
        if (name.Length == 0)
            yield break;
        var cache = CachePath(imageUrl);
        if (File.Exists(cache))
        {
            Log.Info("load");
            var picture = Texture2D.LoadFromFile(cache);
            if (picture is null)
            {
                Log.Warning("the banner cache is not a usable picture; it is removed");
                TryDelete(cache);
            }
            else if (Widget is { } widget)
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
            Log.Info("banner download failed: " + Log.Clip(w.Error));
            yield break;
        }
        if (ImageHeader.Check(w.Bytes, name) is { } problem)
        {
            Log.Warning("the banner picture " + problem + "; it is not kept");
            yield break;
        }
        WriteCache(cache, w.Bytes);
    }

    // Through a temp file renamed over the cache, so a crash or a full disk never leaves half a picture behind.
    private static void WriteCache(string cache, byte[] bytes)
    {
        var temp = cache + ".tmp";
        try
        {
            Directory.CreateDirectory(AppPaths.CacheDirectory);
            File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, cache, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("banner cache not written: " + e.Message);
            TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' cannot be removed: {e.Message}");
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
