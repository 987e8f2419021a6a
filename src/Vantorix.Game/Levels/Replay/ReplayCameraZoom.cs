using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Levels.Replay;

/// <summary>
/// A long lens on a fixed spot: its field of view narrows from 41 degrees at the camera to 11 at 1000 m,
/// and the on-screen guide "GUICameraGuide" shows while it is chosen.
/// </summary>
public class ReplayCameraZoom : ReplayCamera
{
    /// <summary>The scene's zoom guide; its labels and textures show only while this camera is chosen.</summary>
    public SceneObject? GUICameraGuide;

    protected override void Setup()
    {
        GUICameraGuide = SceneObject.Find(ObjectNames.GuiCameraGuide);
        SetGuideShown(false);
    }

    protected override void OnDisabled() => SetGuideShown(false);

    public override void Activate()
    {
        base.Activate();
        // The guide may have been built after this camera (scene order): look again.
        if (GUICameraGuide is not { IsAlive: true })
            GUICameraGuide = SceneObject.Find(ObjectNames.GuiCameraGuide);
        SetGuideShown(true);
    }

    protected override void Frame()
    {
        if (AircraftDistance(Transform.Position) is not { } d || MainCamera is not { } camera)
            return;
        camera.NearClipPlane = NearClipFor(d);
        camera.FieldOfView = 41f - 30f * Ease(d, EasingType.Quartic);
    }

    /// <summary>The zoom follows only the distance.</summary>
    public override void SetZoom(float Zoom)
    {
    }

    private void SetGuideShown(bool shown)
    {
        if (GUICameraGuide is not { IsAlive: true } guide)
            return;
        foreach (var label in guide.GetComponentsInChildren<UILabel>(true))
            label.Enabled = shown;
        foreach (var texture in guide.GetComponentsInChildren<UITexture>(true))
            texture.Enabled = shown;
    }
}
