using Vantorix.Engine.Platform;

namespace Vantorix.Game.Services;

/// <summary>The advertising configuration of one platform.</summary>
public sealed class AdMobConfig
{
    public PlatformKind platform;
    public List<AdMobAdTypeConfig> typeConfigs = [];

    /// <summary>The first entry for <paramref name="type"/>, or null.</summary>
    public AdMobAdTypeConfig? this[AdMobAd.AdType type] => typeConfigs.Find(c => c.adType == type);
}
