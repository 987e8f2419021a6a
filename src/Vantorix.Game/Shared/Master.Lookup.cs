using Vantorix.Engine.Core;

namespace Vantorix.Game.Shared;

public sealed partial class Master
{
    /// <summary>
    /// The first object named <paramref name="name"/> among <paramref name="container"/> and its active
    /// descendants, the container first, then depth first in child order; null when none. Inactive objects,
    /// an inactive container included, are not found.
    /// </summary>
    public static SceneObject? FindGO(SceneObject? container, string name)
    {
        if (container is null || !container.ActiveInHierarchy)
            return null;
        return container.Name == name ? container : container.FindDescendant(name);
    }

    /// <inheritdoc cref="FindGO(SceneObject?, string)"/>
    public static Transform? FindGO(Transform? container, string name) => FindGO(container?.SceneObject, name)?.Transform;

    /// <summary>The first direct child of <paramref name="parent"/>, active or not, named <paramref name="name"/>; null when none.</summary>
    public static Transform? FindInChildrens(Transform? parent, string name) => parent?.SceneObject.FindChild(name)?.Transform;
}
