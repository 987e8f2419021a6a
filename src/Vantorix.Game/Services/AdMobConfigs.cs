using Vantorix.Engine.Platform;

namespace Vantorix.Game.Services;

/// <summary>The data resource "AdMobConfigs": the advertising configuration per platform.</summary>
public sealed class AdMobConfigs
{
    /// <summary>The resource path.</summary>
    public const string ResourcePath = "AdMobConfigs";

    public List<AdMobConfig> configs = [];

    /// <summary>The first entry for <paramref name="platform"/>, or null.</summary>
    public AdMobConfig? this[PlatformKind platform] => configs.Find(c => c.platform == platform);
}
