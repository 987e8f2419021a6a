using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>
/// A set of destructibles destroyed together: once none of its elements is left in the scene the group is
/// <see cref="Destroyed"/>, its own target tag leaves the level's list, and its object is hidden.
/// </summary>
public class DestroyableGroup : Component
{
    public List<DestroyableElement> DestroyableElements = [];
    public bool Destroyed;

    /// <summary>First frame: the elements learn their group.</summary>
    protected override void StartUp()
    {
        foreach (var element in DestroyableElements)
        {
            if (element is { IsAlive: true })
                element.DestroyableGroup = this;
        }
    }

    /// <summary>Takes a destroyed element out; when no listed element's object is active any more, the group ends.</summary>
    public void RemoveElement(DestroyableElement Element)
    {
        if (!DestroyableElements.Remove(Element))
            return;
        var left = 0;
        foreach (var element in DestroyableElements)
        {
            if (element is { IsAlive: true } && element.SceneObject.ActiveInHierarchy)
                left++;
        }
        if (left > 0)
            return;
        Destroyed = true;
        if (GetComponent<TargetTag>() is { } tag)
            LevelBase.ActiveLevel?.TargetTags.Remove(tag);
        // Hidden, not destroyed: its elements are recorded objects that the replay still moves.
        SceneObject.SetActive(false);
    }
}
