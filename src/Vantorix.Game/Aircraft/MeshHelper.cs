using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

/// <summary>Shows and hides the mesh renderers of a model hierarchy (other renderers and active states stay).</summary>
public static class MeshHelper
{
    /// <summary>Disables the mesh renderers under <paramref name="main"/>, children first, then its own.</summary>
    public static void HideMesh(Transform? main) => SetMeshes(main, false);

    public static void ShowMesh(Transform? main) => SetMeshes(main, true);

    public static void HideMesh(SceneObject? main) => SetMeshes(main?.Transform, false);

    public static void ShowMesh(SceneObject? main) => SetMeshes(main?.Transform, true);

    public static void HideMesh(SceneObject?[]? main)
    {
        foreach (var o in main ?? [])
            HideMesh(o);
    }

    public static void ShowMesh(SceneObject?[]? main)
    {
        foreach (var o in main ?? [])
            ShowMesh(o);
    }

    /// <summary>For each name or slash path of a child of <paramref name="transform"/> that exists, hides its meshes.</summary>
    public static void Hide(Transform transform, string[] meshes)
    {
        foreach (var name in meshes)
            HideMesh(transform.Find(name));
    }

    public static void Show(Transform transform, string[] meshes)
    {
        foreach (var name in meshes)
            ShowMesh(transform.Find(name));
    }

    /// <summary>For each name of a scene object that exists, hides its meshes.</summary>
    public static void HideMeshByName(string[] names)
    {
        foreach (var name in names)
            HideMesh(SceneObject.Find(name));
    }

    public static void ShowMeshByName(string[] names)
    {
        foreach (var name in names)
            ShowMesh(SceneObject.Find(name));
    }

    private static void SetMeshes(Transform? main, bool enabled)
    {
        if (main is null || !main.SceneObject.IsAlive)
            return;
        for (var i = 0; i < main.ChildCount; i++)
            SetMeshes(main.GetChild(i), enabled);
        // The shadow's silhouette stand-ins are the shadow's to switch: shown with the model they would double it.
        if (main.SceneObject.GetComponent<MeshRenderer>() is { } renderer && main.SceneObject.Layer != Layers.HelicopterSilhouette)
            renderer.Enabled = enabled;
    }
}
