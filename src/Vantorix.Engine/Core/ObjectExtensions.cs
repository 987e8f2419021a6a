namespace Vantorix.Engine.Core;

/// <summary>Null-and-destroyed checks that read like the engine's own.</summary>
public static class ObjectExtensions
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool Alive(this SceneObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>True when the component exists and has not been destroyed.</summary>
    public static bool Alive(this Component? component) => component is not null && component.IsAlive;

    /// <summary>True when the transform's object exists and has not been destroyed.</summary>
    public static bool Alive(this Transform? transform) => transform is not null && transform.SceneObject.IsAlive;
}
