/*
 * Binds scene names to delegates, each of which assembles one fixed view of the procedural models
 * when it is invoked. A name leads to one of the private builders, which sets the sky, puts down
 * surroundings and a model at known coordinates, and calls Eye for the camera. Names that share a
 * builder mostly differ just in the two points passed on: where the eye stands and what it looks
 * at. The class keeps no fields; what the builders share is the global RenderSettings, written by
 * Sky, Sun and Carrier. World is the one builder that does not call Sun.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using SceneRegistry = Vantorix.Engine.Core.Scenes;

namespace Vantorix.Content.Art;

/// <summary>
/// Look-at scenes for the procedural art (open with <c>--scene NAME</c>): "arttest-heli" (the SH-60B on a pad from
/// the front quarter), "arttest-heli-side", "arttest-heli-top", "arttest-cockpit" (from the pilot's seat), "arttest-wreck" and "arttest-wreck-side" (burning),
/// "arttest-carrier" (the carrier from astern and above), "arttest-scene1" (the airbase from the air),
/// "arttest-scene1-airbase" and "arttest-scene1-hangar" (closer), "arttest-scene1-dam" (the dam and lake), "arttest-scene1-pad" (the hilltop pad) and "arttest-scene1-wide" (the whole map from high up); the enemy units and
/// the tanker: "arttest-gunship", "arttest-gunship-side", "arttest-ship", "arttest-ship-bow", "arttest-soldier" (firing)
/// and "arttest-tanker"; the effects: "arttest-effects" (the explosions), "arttest-explosion" (one, close) and
/// "arttest-strikes" (the bullet impacts).
/// </summary>
public sealed class ArtPreviewScenes : IContentModule
{
    /// <summary>
    /// Registration builds nothing by itself: the models and objects are made inside the delegates,
    /// so a new entry costs little until its scene is opened. In the two-vector calls the first
    /// vector is the eye and the second the point looked at.
    /// </summary>
    public void Register()
    {
        SceneRegistry.Register("arttest-heli", () => Heli(new Vector3(11f, 4.5f, 13f), new Vector3(0f, 1.9f, 0f)));
        SceneRegistry.Register("arttest-heli-side", () => Heli(new Vector3(-19f, 2.5f, -1.5f), new Vector3(0f, 2.2f, -1.5f)));
        // The eye is slightly off the target in X and Z, giving a view direction of (-0.5, -30,
        // 0.1). Exactly vertical, a look-at based on world up would have no defined roll.
        SceneRegistry.Register("arttest-heli-top", () => Heli(new Vector3(0.5f, 30f, -1.6f), new Vector3(0f, 0f, -1.5f)));
        SceneRegistry.Register("arttest-heli-front", () => Heli(new Vector3(-6f, 2.6f, 14f), new Vector3(0f, 2f, 0f)));
        SceneRegistry.Register("arttest-heli-rear", () => Heli(new Vector3(-10f, 6f, -20f), new Vector3(0f, 2.5f, -4f)));
        SceneRegistry.Register("arttest-cockpit", Cockpit);
        SceneRegistry.Register("arttest-wreck", () => Wreck(new Vector3(12f, 5f, 14f), new Vector3(0f, 1f, -1.5f)));
        SceneRegistry.Register("arttest-wreck-side", () => Wreck(new Vector3(-20f, 4f, -3f), new Vector3(0f, 1f, -3f)));
        SceneRegistry.Register("arttest-carrier", () => Carrier(new Vector3(-120f, 90f, -330f), new Vector3(0f, 20f, 0f)));
        SceneRegistry.Register("arttest-carrier-bow", () => Carrier(new Vector3(160f, 40f, 330f), new Vector3(0f, 15f, 60f)));
        SceneRegistry.Register("arttest-carrier-deck", () => Carrier(new Vector3(-40f, 45f, -190f), new Vector3(0f, 22f, -60f)));
        // Views written as offsets from Scene1World positions follow the site if it is moved. The
        // wide, edge and trees views use absolute coordinates and have to be adjusted by hand.
        SceneRegistry.Register("arttest-scene1", () => World(Scene1World.AirbasePosition + new Vector3(1300f, 450f, -1900f), Scene1World.AirbasePosition + new Vector3(150f, 0f, 0f)));
        SceneRegistry.Register("arttest-scene1-dam", () => World(Scene1World.DamPosition + new Vector3(-900f, 250f, -1100f), Scene1World.DamPosition + new Vector3(300f, -60f, 300f)));
        SceneRegistry.Register("arttest-scene1-wide", () => World(new Vector3(-9000f, 5000f, -11000f), new Vector3(2000f, 200f, 2000f)));
        SceneRegistry.Register("arttest-scene1-airbase", () => World(Scene1World.AirbasePosition + new Vector3(-120f, 70f, -1500f), Scene1World.AirbasePosition + new Vector3(120f, 0f, -900f)));
        SceneRegistry.Register("arttest-scene1-hangar", () => World(Scene1World.AirbasePosition + new Vector3(220f, 35f, -260f), Scene1World.AirbasePosition + new Vector3(380f, 5f, 0f)));
        SceneRegistry.Register("arttest-scene1-edge", () => World(new Vector3(9000f, 2600f, 6000f), new Vector3(16000f, 1200f, 14000f)));
        SceneRegistry.Register("arttest-scene1-trees", () => World(new Vector3(-600f, 420f, 2600f), new Vector3(900f, 250f, 3400f)));
        SceneRegistry.Register("arttest-effects", () => Effects(["Explosions/BasicExplosion", "Explosions/Building", "Explosions/Strike", "Explosions/ArtilleryStrike", "Explosions/WaterMissileStrike"], 40f, new Vector3(0f, 14f, -95f)));
        SceneRegistry.Register("arttest-explosion", () => Effects(["Explosions/BasicExplosion"], 0f, new Vector3(0f, 6f, -32f)));
        SceneRegistry.Register("arttest-strikes", () => Effects(["Explosions/GroundStrike", "Explosions/WaterStrike", "Explosions/ObjectStrike"], 6f, new Vector3(0f, 3f, -18f)));
        // The lambda drops anything Build returns and lets optional parameters take their
        // defaults; a method group converts to Action<SceneObject> only when the signature fits
        // exactly, as TankerModel.Build does below.
        SceneRegistry.Register("arttest-gunship", () => Model(r => GunshipModel.Build(r), new Vector3(14f, 6f, 16f), new Vector3(0f, 2f, 0f)));
        SceneRegistry.Register("arttest-gunship-side", () => Model(r => GunshipModel.Build(r), new Vector3(-24f, 3f, -1f), new Vector3(0f, 2.4f, -0.5f)));
        SceneRegistry.Register("arttest-ship", () => Model(r => PatrolBoatModel.Build(r), new Vector3(55f, 22f, -45f), new Vector3(0f, 4f, 0f), sea: true));
        SceneRegistry.Register("arttest-ship-bow", () => Model(r => PatrolBoatModel.Build(r), new Vector3(-30f, 9f, 55f), new Vector3(0f, 4f, 5f), sea: true));
        SceneRegistry.Register("arttest-soldier", Soldier);
        SceneRegistry.Register("arttest-tanker", () => Model(TankerModel.Build, new Vector3(-45f, 14f, 45f), new Vector3(0f, 2f, -2f)));
        SceneRegistry.Register("arttest-scene1-pad", () => World(Scene1World.Lnd1Position + new Vector3(-120f, 60f, -160f), Scene1World.Lnd1Position));
    }

    /// <summary>
    /// The position must be set before LookAt, which turns the object from where it stands at that
    /// moment. The camera is returned so that a caller can override the lens, as Cockpit does.
    /// </summary>
    private static Camera Eye(Vector3 from, Vector3 at, float far)
    {
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Transform.Position = from;
        o.Transform.LookAt(at);
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        // Long views give up close detail for depth precision: with far at 40000 a near plane of 1
        // keeps the ratio at 40000, where 0.1 would make it 400000. The test is strict, so Model's
        // far of exactly 5000 still gets 0.1.
        cam.NearClipPlane = far > 5000f ? 1f : 0.1f;
        cam.FarClipPlane = far;
        cam.ClearFlags = CameraClearFlags.Skybox;
        return cam;
    }

    private static void Sky()
    {
        // Where "Sky" is not registered, ShaderOf returns the plain vertex-colour program, which
        // reads none of the properties set below.
        var sky = new Material(ArtMaterials.ShaderOf("Sky")) { Name = "Preview Sky" };
        sky.SetColor("_SkyColor", new Color(0.2f, 0.42f, 0.78f));
        sky.SetColor("_HorizonColor", new Color(0.72f, 0.79f, 0.86f));
        sky.SetColor("_GroundColor", new Color(0.36f, 0.38f, 0.38f));
        sky.SetColor("_SunColor", new Color(1f, 0.9f, 0.7f));
        sky.SetFloat("_SunSize", 0.04f);
        RenderSettings.Skybox = sky;
    }

    private static void Sun()
    {
        var o = new SceneObject(ObjectNames.Sun);
        // Yaw and pitch are given in degrees and converted, since the quaternion takes radians.
        // The result turns the +Z axis to about (0.38, -0.74, 0.55), that is 48 degrees below the
        // horizon.
        o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(SceneParts.Rad(35f), SceneParts.Rad(48f), 0f);
        var l = o.AddComponent<Light>();
        l.Color = new Color(1f, 0.96f, 0.88f);
        l.Intensity = 1.05f;
        RenderSettings.AmbientLight = new Color(0.36f, 0.39f, 0.44f);
    }

    private static void Heli(Vector3 from, Vector3 at)
    {
        Sky();
        Sun();
        var ground = new SceneObject("Ground");
        SceneParts.Show(ground, MeshBuilder.Plane(400f, 400f), ArtMaterials.Textured(ArtTextures.Concrete, new Vector2(20f, 20f)));
        var pad = new SceneObject("Pad");
        pad.Transform.Position = new Vector3(0f, -0.19f, 0f);
        SceneParts.Show(pad, MeshBuilder.Cylinder(16f, 0.4f, 32), ArtMaterials.Textured(ArtTextures.Helipad, Vector2.One));
        Sh60bModel.Build(new SceneObject("SH60B"));
        var shadow = new SceneObject(ObjectNames.Shadow);
        // Raised a little so the shadow does not lie in the same plane as the ground, where the
        // two would flicker against each other.
        shadow.Transform.Position = new Vector3(0f, 0.02f, 0f);
        Sh60bModel.BuildShadow(shadow);
        Eye(from, at, 1000f);
    }

    private static void Wreck(Vector3 from, Vector3 at)
    {
        Sky();
        Sun();
        var ground = new SceneObject("Ground");
        SceneParts.Show(ground, MeshBuilder.Plane(400f, 400f), ArtMaterials.Textured(ArtTextures.Grass, new Vector2(20f, 20f)));
        Sh60bModel.BuildWreck(new SceneObject("Wreck"));
        var fire = Templates.Explosions.ExplosionTemplates.Burning(new SceneObject("Fire"), 1f);
        // Placed before the particle systems are started, so the first particles already come from
        // the wreck's body and not from the origin.
        fire.Transform.Position = new Vector3(0f, 1.2f, 0f);
        foreach (var ps in fire.GetComponentsInChildren<ParticleSystem>())
            ps.Play();
        Eye(from, at, 1000f);
    }

    private static void Cockpit()
    {
        Sky();
        Sun();
        var ground = new SceneObject("Ground");
        // The cockpit is viewed from the origin, so the ground is lowered instead of the eye being
        // raised.
        ground.Transform.Position = new Vector3(0f, -1.9f, 0f);
        SceneParts.Show(ground, MeshBuilder.Plane(400f, 400f), ArtMaterials.Textured(ArtTextures.Grass, new Vector2(20f, 20f)));
        Sh60bModel.BuildCockpit(new SceneObject("Cockpit"));
        // Looks 0.15 down for 1 forward, about 8.5 degrees below level. The two lines after it
        // replace Eye's 50 degree field and 0.1 near plane, so that panels close to the eye are
        // not cut away.
        var cam = Eye(Vector3.Zero, new Vector3(0f, -0.15f, 1f), 1000f);
        cam.FieldOfView = 70f;
        cam.NearClipPlane = 0.05f;
    }

    private static void Carrier(Vector3 from, Vector3 at)
    {
        Sky();
        Sun();
        var sea = new SceneObject(ObjectNames.Ocean);
        SceneParts.Show(sea, MeshBuilder.Plane(40000f, 40000f, 4, 4), ArtMaterials.Water(new Color(0.04f, 0.16f, 0.24f)));
        CarrierModel.Build(new SceneObject(ObjectNames.Carrier));
        var heli = new SceneObject("SH60B");
        // AngledDeckPoint is static and cannot know where a carrier stands. Its result serves as a
        // world position here because the carrier is left at the origin; move the ship and this
        // point must be moved with it.
        heli.Transform.Position = CarrierModel.AngledDeckPoint(150f);
        Sh60bModel.Build(heli);
        Eye(from, at, 20000f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.68f, 0.75f, 0.82f);
        // Density times distance is about 0.03 at the 358 m of the first carrier view and 1.6 at
        // the 20 km far plane, so the ship stays clear while the distant sea fades into the fog
        // colour.
        RenderSettings.FogDensity = 0.00008f;
    }

    private static void Effects(string[] effects, float spacing, Vector3 from)
    {
        Sky();
        Sun();
        var ground = new SceneObject("Ground");
        SceneParts.Show(ground, MeshBuilder.Plane(800f, 800f), ArtMaterials.Textured(ArtTextures.Grass, new Vector2(40f, 40f)));
        var preview = new SceneObject("Effects").AddComponent<EffectsPreview>();
        // Effects and Spacing are assigned after AddComponent has returned, so EffectsPreview can
        // use them only in a hook that runs later than its creation.
        preview.Effects = effects;
        preview.Spacing = spacing;
        // Aims at half the eye's height above the origin: from 14 m up and 95 m away the target is
        // at 7 m, a downward tilt of about 4 degrees.
        Eye(from, new Vector3(0f, from.Y * 0.5f, 0f), 3000f);
    }

    private static void Model(Action<SceneObject> build, Vector3 from, Vector3 at, bool sea = false)
    {
        Sky();
        Sun();
        var ground = new SceneObject(sea ? "Ocean" : "Ground");
        // The repeats grow with the plane: 4000 m over 200 tiles gives 20 m a tile, the same as
        // 400 over 20 in Heli and 800 over 40 in Effects. Keep the ratio when resizing.
        SceneParts.Show(ground, MeshBuilder.Plane(4000f, 4000f, 4, 4), sea ? ArtMaterials.Water(new Color(0.04f, 0.16f, 0.24f)) : ArtMaterials.Textured(ArtTextures.Concrete, new Vector2(200f, 200f)));
        build(new SceneObject("Model"));
        Eye(from, at, 5000f);
    }

    private static void Soldier()
    {
        Sky();
        Sun();
        var ground = new SceneObject("Ground");
        SceneParts.Show(ground, MeshBuilder.Plane(400f, 400f), ArtMaterials.Textured(ArtTextures.Grass, new Vector2(20f, 20f)));
        var root = new SceneObject("Soldier");
        // Turns the figure towards the camera, which stands at a bearing of about 199 degrees from
        // it, leaving it some 16 degrees off facing the lens.
        root.Transform.Rotation = SceneParts.Yaw(215f);
        var figure = Templates.Soldiers.SoldierFigure.Build(root, Templates.Combat.EnemyUnitTemplates.EnemyUniform, Templates.Combat.EnemyUnitTemplates.EnemyGear);
        var anim = Templates.Soldiers.SoldierFigure.AddAnimation(root);
        // Needs both the built figure and its animation, so it follows those two calls; the clip
        // is started once the rifle is in place.
        Templates.Soldiers.SoldierFigure.ArmWithRifle(figure, anim);
        anim.Play("Fire_standing");
        Eye(new Vector3(-1.2f, 1.6f, -3.4f), new Vector3(0f, 1.1f, 0f), 1000f);
    }

    private static void World(Vector3 from, Vector3 at)
    {
        Sky();
        Scene1World.Build(new SceneObject("scene1"));
        var carrier = new SceneObject(ObjectNames.Carrier);
        carrier.Transform.Position = new Vector3(Scene1World.CarrierLoopX, 0f, Scene1World.CarrierLoopZ);
        CarrierModel.Build(carrier);
        var heli = new SceneObject("SH60B");
        heli.Transform.Position = Scene1World.AirbasePosition + new Vector3(300f, 0.1f, -120f);
        Sh60bModel.Build(heli);
        // The wide view looks at a point nearly 18 km away, hence the 40 km far plane, which also
        // makes Eye choose the 1 m near plane.
        Eye(from, at, 40000f);
    }
}
