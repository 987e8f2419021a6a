using Vantorix.Engine.Platform;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Shared;

/// <summary>
/// The graphics quality levels, chosen once per run (<see cref="Init"/>) from the device model, the processor
/// count and the screen, and kept as the stored "DetailLevel". Only the GOOGLE and AMAZON markets choose;
/// every other market keeps the lowest levels. Rendering, water, terrain, shadows, cockpit and menus read the fields.
/// </summary>
public static class QualitySet
{
    public enum QualityLevel
    {
        LOW = 0,
        HIGH = 1,
    }

    public const string DetailLevelKey = "DetailLevel";
    public const string DetailsLow = "Details Low";
    public const string DetailsMedium = "Details Medium";
    public const string DetailsFull = "Details Full";

    /// <summary>0, 2 or 3 (1 is never chosen; readers treat it as between 0 and 2).</summary>
    public static int GlobalLevel;
    public static int BlobShadowLevel;
    public static int OceanLevel;
    public static int MaterialsLevel;
    public static bool RealtimeShadows;
    public static bool CockpitRain;
    public static int Lights;
    public static bool EnableTree;
    /// <summary>Terrain tree distance in metres.</summary>
    public static float TreeDistance = 4000f;
    public static QualityLevel PopupBGEffectLevel = QualityLevel.HIGH;

    /// <summary>Device models (upper case) that start at "Details Low".</summary>
    public static List<string> modelsLow = ["KINDLE FIRE", "KFOT", "KFTT", "KFJWI", "KFJWA"];
    /// <summary>Device models (upper case) that start at "Details Medium".</summary>
    public static List<string> modelsMedium = [];
    /// <summary>Device models (upper case) that start at "Details Full".</summary>
    public static List<string> modelsFull = ["KFAPWA", "KFAPWI", "KFTHWA", "KFTHWI", "KFSOWI", "SD4930UR"];

    // There is no platform quality switch, shader level-of-detail limit or shadow-support query below us yet:
    // the values live here and the renderer reads them when it is built.

    /// <summary>The platform's quality level index (0 to 3); <see cref="Init"/> sets it to <see cref="GlobalLevel"/>.</summary>
    public static int PlatformQualityLevel { get; set; }

    /// <summary>The highest shader level of detail the renderer may use; "Details Low" limits it to 200.</summary>
    public static int MaximumShaderLod { get; set; } = int.MaxValue;

    /// <summary>
    /// The share of the window's size the world is drawn at on "Details Low" (the flight instruments and menus stay
    /// sharp): the level for a machine whose renderer pays for every pixel.
    /// </summary>
    public const float LowSceneScale = 0.5f;

    /// <summary>Whether the device can draw real-time shadows; the desktop can.</summary>
    public static bool DeviceSupportsShadows { get; set; } = true;

    static QualitySet() => Init();

    /// <summary>"low" at <see cref="GlobalLevel"/> 0, else empty: the suffix of the level scene's name.</summary>
    public static string GetQualitySceneSuffix() => GlobalLevel == 0 ? SceneNames.LowSuffix : "";

    /// <summary>
    /// Chooses the quality fields: on the first run (no "DetailLevel" stored) from the model lists, else from the
    /// processor count and a tablet screen, and stores the choice; every later run takes the stored value.
    /// Runs when the type is first used and again when the intro view opens.
    /// </summary>
    public static void Init()
    {
        PopupBGEffectLevel = QualityLevel.LOW;
        if (Master.Market is not (eMarket.GOOGLE or eMarket.AMAZON))
            return;

        if (!Settings.HasKey(DetailLevelKey))
        {
            var model = Device.DeviceModel.ToUpperInvariant();
            // A later list wins, so a model that matches both the low and the full list ends at full.
            if (Matches(modelsLow, model))
                Settings.SetString(DetailLevelKey, DetailsLow);
            if (Matches(modelsMedium, model))
                Settings.SetString(DetailLevelKey, DetailsMedium);
            if (Matches(modelsFull, model))
                Settings.SetString(DetailLevelKey, DetailsFull);
        }

        if (!Settings.HasKey(DetailLevelKey))
        {
            var processors = Device.ProcessorCount;
            var detail = processors > 3 ? DetailsFull
                : Master.IsTablet || processors > 1 ? DetailsMedium
                : DetailsLow;
            Settings.SetString(DetailLevelKey, detail);
        }

        switch (Settings.GetString(DetailLevelKey, DetailsLow))
        {
            case DetailsLow:
                Apply(global: 0, blobShadow: 0, ocean: 1, materials: 0, shadows: false, rain: false, lights: 1, trees: false, treeDistance: 0f, shaderLod: 200, sceneScale: LowSceneScale);
                break;
            case DetailsMedium:
                Apply(global: 2, blobShadow: 1, ocean: 1, materials: 1, shadows: DeviceSupportsShadows, rain: true, lights: 2, trees: true, treeDistance: 2000f);
                break;
            case DetailsFull:
                Apply(global: 3, blobShadow: 1, ocean: 1, materials: 1, shadows: DeviceSupportsShadows, rain: true, lights: 2, trees: true, treeDistance: 4000f);
                break;
        }

        if (PlatformQualityLevel != GlobalLevel)
            PlatformQualityLevel = GlobalLevel;
    }

    /// <summary>Every field back to its initial value (tests).</summary>
    internal static void ResetForTests()
    {
        Apply(global: 0, blobShadow: 0, ocean: 0, materials: 0, shadows: false, rain: false, lights: 0, trees: false, treeDistance: 4000f);
        PopupBGEffectLevel = QualityLevel.HIGH;
        PlatformQualityLevel = 0;
        DeviceSupportsShadows = true;
    }

    private static bool Matches(List<string> models, string upperModel) =>
        models.Exists(m => upperModel.Contains(m, StringComparison.Ordinal));

    // Every level sets every field, so a change of level leaves nothing of the one before.
    private static void Apply(int global, int blobShadow, int ocean, int materials, bool shadows, bool rain, int lights, bool trees, float treeDistance,
        int shaderLod = int.MaxValue, float sceneScale = 1f)
    {
        MaximumShaderLod = shaderLod;
        Graphics.SceneScale = sceneScale;
        GlobalLevel = global;
        BlobShadowLevel = blobShadow;
        OceanLevel = ocean;
        MaterialsLevel = materials;
        RealtimeShadows = shadows;
        CockpitRain = rain;
        Lights = lights;
        EnableTree = trees;
        TreeDistance = treeDistance;
    }
}
