using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Frontend.InFlight;

/// <summary>
/// The map's grid under the map camera: 13 lines each way, a quarter of the camera's size apart, each
/// <see cref="LineWidth"/> screen pixels thick at any zoom.
/// </summary>
public class MapLines : Component
{
    /// <summary>Lines on each side of the centre.</summary>
    public const int HalfCount = 6;

    public Camera? RefCamera;
    /// <summary>The line template "Scene/{0}".</summary>
    public string ResourceName = "mapline";
    /// <summary>Thickness in screen pixels.</summary>
    public float LineWidth = 1f;
    public float SpaceX = 10f;
    public float SpaceY = 10f;
    public List<Transform> hLines = [];
    public List<Transform> vLines = [];
    public float lastOrthographicSize;

    /// <summary>One line's thickness in world units for an orthographic size.</summary>
    public float WorldWidth(float size) => LineWidth * 2f * size / Math.Max(1, Screen.Height);

    protected override void OnEnabled()
    {
        // A scene without the line template shows the map without its grid.
        var path = TemplatePaths.Scene(ResourceName);
        if (!Resources.Exists(path) || Resources.Load<Template>(path) is not { } template)
            return;
        for (var k = -HalfCount; k <= HalfCount; k++)
        {
            hLines.Add(MakeLine(template));
            vLines.Add(MakeLine(template));
        }
        lastOrthographicSize = RefCamera?.OrthographicSize ?? 0f;
        Lay(lastOrthographicSize);
    }

    protected override void Frame()
    {
        var size = RefCamera?.OrthographicSize ?? 0f;
        if (size == lastOrthographicSize)
            return;
        lastOrthographicSize = size;
        Lay(size);
    }

    protected override void OnDisabled()
    {
        foreach (var child in Transform.Children.ToArray())
            SceneObject.Destroy(child.SceneObject);
        hLines.Clear();
        vLines.Clear();
    }

    private Transform MakeLine(Template template)
    {
        var line = SceneObject.Instantiate(template, parent: Transform);
        line.Transform.LocalRotation = Quaternion.Identity;
        if (line.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Enabled = true;
        return line.Transform;
    }

    private void Lay(float size)
    {
        var w = WorldWidth(size);
        for (var i = 0; i < hLines.Count; i++)
        {
            var offset = (i - HalfCount) * 0.25f * size;
            hLines[i].LocalPosition = new Vector3(offset, 0f, 0f);
            hLines[i].LocalScale = new Vector3(w, 3f * size, 1f);
            // Across the screen, as the first family runs along it (the camera looks along its own z).
            vLines[i].LocalPosition = new Vector3(0f, offset, 0f);
            vLines[i].LocalScale = new Vector3(3f * size, w, 1f);
        }
    }
}
