/*
 * In Setup, replaces the renderer's shared material with the one loaded from the path ResourcePath
 * builds (level 2 and "Sea" give "Materials/Quality_2/Sea"), and keeps the existing one when no
 * MeshRenderer or material is found.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>Gives its mesh the material of the current material quality, "Materials/Quality_{level}/{MaterialPath}".</summary>
public class QualityMaterials : Component
{
    public string MaterialPath = "";

    public static string ResourcePath(int materialsLevel, string materialPath) => $"Materials/Quality_{materialsLevel}/{materialPath}";

    protected override void Setup()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && Resources.Load<Material>(ResourcePath(QualitySet.MaterialsLevel, MaterialPath)) is { } m)
            renderer.SharedMaterial = m;
    }
}
