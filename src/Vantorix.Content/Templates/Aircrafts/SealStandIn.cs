using Vantorix.Content.Templates.Soldiers;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Templates.Aircrafts;

/// <summary>"Aircrafts/Shared/Seal", registered with the helicopter: the dropped soldier of <see cref="SoldierTemplates"/>.</summary>
public static class SealStandIn
{
    public static void Build(SceneObject root) => SoldierTemplates.BuildSeal(root);
}
