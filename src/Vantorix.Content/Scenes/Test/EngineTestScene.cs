/*
 * Registers two scenes by name and builds them entirely from code, with meshes, textures and
 * materials made on the spot. Build places the camera and lights, sets the global render settings,
 * then calls one builder per feature; each builder creates its own scene objects and returns
 * nothing. The builders are tied together by world coordinates rather than references: the water
 * lies at height 0, and the terrain shapes its basin, sand and tree line around that level. The
 * horizon colour is likewise shared by fog, sky and water.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Scenes.Test;

/// <summary>
/// The engine's own test scene "enginetest": a fogged terrain under a sky with the sun and its flare, a lit
/// spinning box with a blob shadow, reflecting water, a particle fountain, a line, 3D text and the axis markers
/// (red "+X" to the right, blue "+Z" ahead of the camera, which looks along +Z). "enginetest-empty" is the same
/// window with nothing in it, the baseline for frame-time figures.
/// </summary>
public sealed class EngineTestScene : IContentModule
{
    public const string SceneName = "enginetest";
    public const string EmptySceneName = "enginetest-empty";

    /// <summary>The layer of the water, which its own reflection leaves out.</summary>
    public const int WaterLayer = 4;

    public void Register()
    {
        // The builders are handed over as delegates, so this method creates no objects itself. The
        // qualified name is needed because plain Scenes would bind to the enclosing
        // Vantorix.Content.Scenes namespace.
        Engine.Core.Scenes.Register(SceneName, Build);
        Engine.Core.Scenes.Register(EmptySceneName, BuildEmpty);
    }

    private static void BuildEmpty()
    {
        // A camera clearing to black is the only object made, with no light, sky or mesh, so what
        // remains is the cost of the engine's own frame.
        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Black;
    }

    /// <summary>Builds the scene into the running engine (also headless: nothing here needs a window).</summary>
    public static void Build()
    {
        var camObj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camObj.Transform.Position = new Vector3(0f, 9f, -34f);
        // A positive pitch looks down: 8 degrees tips the view from 9 m up towards the box and the
        // lake.
        camObj.Transform.EulerAngles = new Vector3(8f, 0f, 0f);
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.FarClipPlane = 2000f;
        cam.ClearFlags = CameraClearFlags.Skybox;

        var sunObj = new SceneObject(ObjectNames.Sun);
        // The light travels towards the camera: yaw 195 puts the sun ahead and 15 degrees to the
        // right, and pitch 12 puts it 12 degrees above the horizon, so its flare can be seen from
        // the start position.
        sunObj.Transform.EulerAngles = new Vector3(12f, 195f, 0f);
        var sun = sunObj.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 1.1f;
        sun.Flare = new Flare { Size = 0.3f };

        // One colour serves the fog, the sky's horizon and the water's horizon, so distant land
        // and water fade into the sky without a visible edge. Change it here, not in one of the
        // three.
        var horizon = new Color(0.72f, 0.80f, 0.88f);
        RenderSettings.AmbientLight = new Color(0.40f, 0.42f, 0.48f);

        // A warm lamp between the camera and the box, so the faces turned away from the sun are lit too.
        var lampObj = new SceneObject("Lamp");
        lampObj.Transform.Position = new Vector3(-5f, 7f, -5f);
        var lamp = lampObj.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = new Color(1f, 0.8f, 0.55f);
        lamp.Intensity = 1.6f;
        lamp.Range = 30f;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = horizon;
        RenderSettings.FogDensity = 0.0045f;
        var sky = new Material("Sky") { Name = "TestSky" };
        sky.SetColor("_SkyColor", new Color(0.16f, 0.38f, 0.80f));
        sky.SetColor("_HorizonColor", horizon);
        sky.SetColor("_GroundColor", new Color(0.35f, 0.38f, 0.36f));
        sky.SetColor("_SunColor", new Color(1f, 0.9f, 0.7f));
        sky.SetFloat("_SunSize", 0.05f);
        RenderSettings.Skybox = sky;

        BuildTerrain();
        BuildWater(horizon);
        BuildBox();
        BuildFountain();
        BuildLine();
        BuildText();
        BuildMarkers();
    }

    private static void BuildTerrain()
    {
        // 65 samples a side make 64 cells of 600 / 64 = 9.375 m.
        const int res = 65;
        var size = new Vector3(600f, 70f, 600f);
        // The terrain's corner, not its centre: x runs from -300 to 300 and z from -120 to 480.
        // Heights are stored as 0 to 1 of 70 m above y = -12, so the water level y = 0 is about
        // 0.17.
        var origin = new Vector3(-300f, -12f, -120f);
        var heights = new float[res, res];
        for (var z = 0; z < res; z++)
        {
            for (var x = 0; x < res; x++)
            {
                float u = x / (float)(res - 1), v = z / (float)(res - 1);
                var wx = origin.X + u * size.X;
                var wz = origin.Z + v * size.Z;
                // A basin around the lake in front of the camera, hills behind and beside it.
                var basin = MathF.Min(1f, MathF.Sqrt(wx * wx * 0.6f + (wz - 25f) * (wz - 25f)) / 95f);
                // The noise gives hills everywhere, while the power term lifts the land only
                // beyond 35 % of the depth, so the far side rises highest.
                var hills = EngineTestNoise.Fbm(u * 6f, v * 6f, 4) * 0.55f + 0.45f * MathF.Pow(MathF.Max(v - 0.35f, 0f), 1.4f);
                // At the basin's centre only 0.06 is left: 0.06 × 70 - 12 = -7.8, a lake bed 7.8 m
                // under the water. Squaring the basin flattens the bed and steepens the shore; the
                // clamp keeps high hills within the stored range.
                heights[z, x] = Math.Clamp(0.06f + basin * basin * (0.12f + hills), 0f, 1f);
            }
        }
        var data = new TerrainData(res, size);
        data.SetHeights(heights);
        data.Layers =
        [
            new TerrainLayer { Diffuse = EngineTestTextures.Noise(128, new Color(0.28f, 0.45f, 0.18f), new Color(0.42f, 0.58f, 0.25f), 8f, 11), TileSize = new Vector2(12f, 12f) },
            new TerrainLayer { Diffuse = EngineTestTextures.Noise(128, new Color(0.42f, 0.40f, 0.38f), new Color(0.62f, 0.60f, 0.56f), 14f, 12), TileSize = new Vector2(18f, 18f) },
            new TerrainLayer { Diffuse = EngineTestTextures.Noise(128, new Color(0.70f, 0.64f, 0.48f), new Color(0.82f, 0.77f, 0.60f), 20f, 13), TileSize = new Vector2(8f, 8f) },
        ];
        const int amap = 64;
        // The last index follows the order of the layers above: 0 green, 1 grey rock, 2 sand.
        // Reordering the layers means reordering these weights.
        var weights = new float[amap, amap, 3];
        for (var z = 0; z < amap; z++)
        {
            for (var x = 0; x < amap; x++)
            {
                float u = x / (float)(amap - 1), v = z / (float)(amap - 1);
                // The heights have to be set before this loop, since it reads them back; adding
                // the origin turns them into world heights that compare with the water at 0.
                var h = data.GetInterpolatedHeight(u, v) + origin.Y;
                var slope = 1f - data.GetInterpolatedNormal(u, v).Y;
                // Full sand up to 0.2 m above the water, fading to none at 2.7 m.
                var sand = Math.Clamp(1f - (h - 0.2f) / 2.5f, 0f, 1f);
                // Rock comes with steepness or height: level ground at 40 m gets -0.72 + 1 = 0.28.
                // Scaling by what the sand leaves keeps the three weights adding up to 1.
                var rock = Math.Clamp((slope - 0.12f) * 6f + (h - 28f) / 12f, 0f, 1f) * (1f - sand);
                weights[z, x, 0] = Math.Max(0f, 1f - sand - rock);
                weights[z, x, 1] = rock;
                weights[z, x, 2] = sand;
            }
        }
        data.SetAlphamaps(weights);

        var trunk = new Material("Diffuse") { Color = new Color(0.40f, 0.28f, 0.18f) };
        var crown = new Material("Diffuse") { Color = new Color(0.16f, 0.36f, 0.16f) };
        var treeMesh = MeshBuilder.Combine(
        [
            (MeshBuilder.Cylinder(0.25f, 2f, 5, false), Matrix4x4.CreateTranslation(0f, 1f, 0f)),
            (MeshBuilder.Cone(1.6f, 5f, 7), Matrix4x4.CreateTranslation(0f, 4.2f, 0f)),
        ]);
        data.TreePrototypes = [new TreePrototype(treeMesh, trunk, crown)];
        // The fixed seed repeats the same forest for a given runtime. Each accepted tree draws
        // further numbers, so adding, removing or reordering a draw moves the trees after it.
        var random = new Random(7);
        // At most 120 trees from at most 400 tries; the second limit ends the loop if too little
        // ground is suitable.
        for (var i = 0; i < 400 && data.TreeInstances.Count < 120; i++)
        {
            float u = (float)random.NextDouble(), v = (float)random.NextDouble();
            var h = data.GetInterpolatedHeight(u, v) + origin.Y;
            // Keeps trees off the shore below 2 m and off slopes steeper than about 32 degrees,
            // where the normal's Y falls under 0.85.
            if (h < 2f || data.GetInterpolatedNormal(u, v).Y < 0.85f)
                continue;
            var s = 0.8f + (float)random.NextDouble() * 0.7f;
            // The position is given as fractions of the terrain, not metres. The second scale is
            // 0.9 to 1.3 times the first, so trees differ in proportion as well as size.
            data.TreeInstances.Add(new TreeInstance(new Vector3(u, 0f, v), 0, s, s * (0.9f + (float)random.NextDouble() * 0.4f), (float)random.NextDouble() * 360f));
        }

        var obj = new SceneObject("Terrain");
        obj.Transform.Position = origin;
        var terrain = obj.AddComponent<Terrain>();
        terrain.TerrainData = data;
        terrain.MaterialTemplate = new Material("Terrain") { Name = "TestTerrain" };
    }

    private static void BuildWater(Color horizon)
    {
        var obj = new SceneObject("Water") { Layer = WaterLayer, Tag = "Untagged" };
        // Height 0 is the level that the terrain's sand and tree limits are measured from, and z =
        // 25 is the basin's centre; moving the water means changing those too.
        obj.Transform.Position = new Vector3(0f, 0f, 25f);
        obj.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(220f, 160f, 4, 4);
        var water = new Material("Water") { Name = "TestWater", Color = new Color(0.10f, 0.26f, 0.32f) };
        water.SetTexture("_WaterMap", EngineTestTextures.WaveNormals(128));
        water.SetFloat("_WaveScale", 0.12f);
        water.SetColor("_HorizonColor", horizon);
        water.EnableKeyword("WATER_REFLECTIVE");
        obj.AddComponent<MeshRenderer>().SharedMaterial = water;
        obj.AddComponent<EngineTestWater>();
    }

    private static void BuildBox()
    {
        var obj = new SceneObject("Box");
        obj.Transform.Position = new Vector3(0f, 4.5f, 4f);
        obj.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(3.5f);
        var mat = new Material("Specular") { Name = "TestBox", MainTexture = EngineTestTextures.Checker(64, 8, new Color(0.95f, 0.55f, 0.15f), new Color(0.95f, 0.92f, 0.85f)) };
        mat.SetColor("_SpecColor", new Color(0.8f, 0.8f, 0.8f));
        mat.SetFloat("_Shininess", 0.3f);
        obj.AddComponent<MeshRenderer>().SharedMaterial = mat;
        obj.AddComponent<Spin>();

        // A blob shadow cast straight down onto what lies below the box (not onto the box's own layer).
        obj.Layer = 8;
        var shadowObj = new SceneObject("Box Shadow");
        // The projector hangs above the box at y = 12 and is pitched 90 degrees to look straight
        // down. Its 30 m reach ends at y = -18, below the lowest possible ground at -12.
        shadowObj.Transform.Position = new Vector3(0f, 12f, 4f);
        shadowObj.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var projector = shadowObj.AddComponent<Projector>();
        projector.Orthographic = true;
        projector.OrthographicSize = 4f;
        projector.FarClipPlane = 30f;
        // A bit mask, not a layer number: 1 << 8 leaves out layer 8 alone.
        projector.IgnoreLayers = 1 << 8;
        var shadow = new Material("Projector/Multiply") { Color = new Color(0.25f, 0.27f, 0.32f, 0.85f) };
        shadow.SetTexture("_ShadowTex", EngineTestTextures.Blob(64));
        shadow.SetTexture("_FalloffTex", EngineTestTextures.Falloff(32));
        shadow.SetFloat("_Fade", 1f);
        projector.Material = shadow;
    }

    private static void BuildFountain()
    {
        var obj = new SceneObject("Fountain");
        obj.Transform.Position = new Vector3(-9f, 0.3f, 10f);
        obj.Transform.EulerAngles = new Vector3(-90f, 0f, 0f); // the emitter's +Z points up
        var ps = obj.AddComponent<ParticleSystem>();
        ps.RateOverTime = 140f;
        ps.StartLifetime = 1.8f;
        ps.StartLifetimeMax = 2.3f;
        ps.StartSpeed = 11f;
        ps.StartSpeedMax = 13f;
        ps.StartSize = 0.45f;
        ps.StartSizeMax = 0.7f;
        ps.EndSizeFactor = 1.6f;
        ps.ShapeAngle = 9f;
        ps.ShapeRadius = 0.3f;
        ps.GravityModifier = 1f;
        // Drops stay in world space once emitted, so moving the emitter would not drag the jet
        // along.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartColor = new Color(0.75f, 0.88f, 1f, 0.9f);
        ps.EndColor = new Color(1f, 1f, 1f, 0f);
        ps.Bursts.Add(new ParticleBurst(0f, 60, 80));
        ps.SharedMaterial = new Material("Particles/Additive") { Name = "FountainDrops", Color = new Color(0.55f, 0.7f, 0.9f) };
        // Run the fountain for a while so the first frame already shows a full jet.
        ps.Simulate(0.5f);
        // Ninety steps of 1/60 s add 1.5 s to the 0.5 s above. The total of 2 s lies between the
        // shortest and longest lifetime, 1.8 and 2.3 s, so the jet is close to its steady state.
        // This has to follow the settings above, which the simulated drops depend on.
        for (var i = 0; i < 90; i++)
            ps.Simulate(1f / 60f);
    }

    private static void BuildLine()
    {
        var obj = new SceneObject("Line");
        var line = obj.AddComponent<LineRenderer>();
        var points = new Vector3[40];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by one less than the count makes the last point land exactly on t = 1.
            var t = i / (float)(points.Length - 1);
            // The line runs from x = -12 to 12 in one and a half waves between heights 1 and 3.4,
            // bowing 3 m away from the camera at its middle.
            points[i] = new Vector3(-12f + t * 24f, 2.2f + MathF.Sin(t * MathF.PI * 3f) * 1.2f, -14f + MathF.Sin(t * MathF.PI) * 3f);
        }
        line.SetPositions(points);
        line.StartWidth = 0.35f;
        line.EndWidth = 0.12f;
        line.StartColor = new Color(1f, 0.85f, 0.1f);
        line.EndColor = new Color(1f, 0.2f, 0.3f);
    }

    private static void BuildText()
    {
        var obj = new SceneObject("Title");
        obj.Transform.Position = new Vector3(0f, 16f, 25f);
        var text = obj.AddComponent<TextMesh>();
        text.Text = "VANTORIX ENGINE TEST";
        text.CharacterSize = 2.2f;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Color = new Color(1f, 1f, 1f);
    }

    private static void BuildMarkers()
    {
        Marker("+X Marker", new Vector3(13f, 2.5f, 0f), 1.2f, new Color(0.9f, 0.15f, 0.1f), "+X");
        // Larger and higher than the +X marker because it stands 114 m from the camera instead of
        // about 36 m.
        Marker("+Z Marker", new Vector3(0f, 10.5f, 80f), 2.5f, new Color(0.15f, 0.3f, 0.95f), "+Z");
    }

    private static void Marker(string name, Vector3 at, float radius, Color color, string label)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Sphere(radius, 20, 14);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("Diffuse") { Color = color };
        var labelObj = new SceneObject(name + " Label");
        labelObj.Transform.SetParent(obj.Transform, false);
        // The sphere's size is in its mesh, not its scale, so this offset is in metres: for radius
        // 1.2 the label sits 2.4 m above the centre, 1.2 m clear of the top.
        labelObj.Transform.LocalPosition = new Vector3(0f, radius * 2f, 0f);
        var text = labelObj.AddComponent<TextMesh>();
        text.Text = label;
        text.CharacterSize = radius * 1.4f;
        text.Color = color;
    }

    /// <summary>Turns the box about its up axis and a tilted one.</summary>
    internal sealed class Spin : Component
    {
        /// <summary>
        /// Rates in degrees about X, Y and Z.
        /// </summary>
        public Vector3 DegreesPerSecond = new(15f, 40f, 0f);

        /// <summary>
        /// Scaling by the frame time keeps the speed independent of the frame rate: at 60 frames a
        /// second, Y advances about 0.67 degrees a frame.
        /// </summary>
        protected override void Frame() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
    }
}
