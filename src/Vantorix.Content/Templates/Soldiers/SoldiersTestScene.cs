/*
 * Registers a scene builder that sets up a camera, a sun, a ground plane and a row of soldiers,
 * for judging the figure's clips by eye. Register only hands over Build. For each clip name, Build
 * has SoldierFigure make the body and then the animation player, and picks that clip to start.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Content.Templates.Aircrafts;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Templates.Soldiers;

/// <summary>
/// Look-at scene "soldierstest" (open with <c>--scene soldierstest</c>): the soldier figure four times on grey ground,
/// standing, running, climbing and fallen, each looping his clip.
/// </summary>
public sealed class SoldiersTestScene : IContentModule
{
    public const string SceneName = "soldierstest";

    public void Register() => SceneRegistry.Register(SceneName, Build);

    private static void Build()
    {
        var eye = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        eye.Transform.Position = new Vector3(2.5f, 2.2f, 6.5f);
        eye.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
        var cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 45f;
        cam.NearClipPlane = 0.1f;
        cam.FarClipPlane = 500f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = new Color(0.55f, 0.66f, 0.78f);

        var sun = new SceneObject(ObjectNames.Sun);
        // Yaw and pitch are in radians, about 34° and 46°.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.8f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;
        RenderSettings.AmbientLight = new Color(0.4f, 0.42f, 0.46f);

        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(60f, 60f);
        ground.AddComponent<MeshRenderer>().SharedMaterial = Sh60bMaterials.Plain("TestGround", new Color(0.45f, 0.47f, 0.42f));

        string[] clips = ["stand", "run", "Climbing_rope", "Daying_on_belt"];
        for (var k = 0; k < clips.Length; k++)
        {
            var soldier = new SceneObject("Soldier " + clips[k]);
            // Spaced 1.6 m apart about the centre: x is -2.4, -0.8, 0.8 and 2.4. The climbing clip
            // holds the figure 1.9 m below its root, so that root is raised by as much to bring
            // him back to ground level.
            soldier.Transform.Position = new Vector3(-2.4f + k * 1.6f, clips[k] == "Climbing_rope" ? 1.9f : 0f, 0f);
            soldier.Transform.EulerAngles = new Vector3(0f, 25f, 0f);
            SoldierFigure.Build(soldier);
            var anim = SoldierFigure.AddAnimation(soldier);
            var clip = clips[k];
            // AddAnimation turns automatic play off, so it is turned on again after the clip is
            // chosen. The name must be one AddAnimation added, as the lookup is not checked for
            // null.
            anim.Clip = anim[clip]!.Clip;
            anim.PlayAutomatically = true;
        }
    }
}
