/*
 * Checks the moving surfaces of a scene: the wave and water map offsets, the reflection keywords,
 * the scrolling cloud layers and the ocean object that stays under the helicopter. Create builds a
 * "Sea" object carrying the component under test and, unless told otherwise, lets the aircraft fly
 * east at a known speed, so the expected offsets can be worked out by hand. Tests then run host
 * frames or call the component directly and compare its own offset with what reached the material.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Environment;

public sealed class WaterTests : IDisposable
{
    private LevelWorld? _world;

    public void Dispose()
    {
        // Replay is static, so a replay test would otherwise leave it on for the tests that
        // follow.
        Master.Replay = false;
        _world?.Dispose();
    }

    /// <summary>
    /// Wrapping takes away the floor, not the truncated value: -0.25 - (-1) = 0.75, while a whole
    /// number such as -3 lands on 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.75f, 0.75f)]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(-3f, 0f)]
    public void Offsets_WrapIntoTheUnitRange(float value, float wrapped) => Assert.Equal(wrapped, WaterWaves.Wrap(value), 5);

    /// <summary>
    /// The rows fit -(tile · x / 60000) - (tile - 1) / 2. For tile 2 at x = 30000 that is -1 - 0.5
    /// = -1.5; the second term keeps the map centred when it is tiled.
    /// </summary>
    [Theory]
    [InlineData(1f, 60000f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2f, 0f, -0.5f)]
    [InlineData(2f, 30000f, -1.5f)]
    public void TheWaterMap_FollowsTheHelicopter(float tile, float x, float offset) =>
        Assert.Equal(offset, WaterWaves.WaterMapOffset(new Vector2(tile, tile), new Vector3(x, 100f, 0f)).X, 5);

    /// <summary>A level with a sea "Sea" of the "Water" shader that carries <typeparamref name="T"/>, and an aircraft flying east at 100 m/s.</summary>
    private (T Water, Material Material) Create<T>(Vector4 waveSpeed, bool fly = true) where T : Component, new()
    {
        _world = LevelWorld.Create<Level_Replay>(scene: () =>
        {
            var sea = new SceneObject("Sea");
            var material = new Material("Water");
            material.SetVector("WaveSpeed", waveSpeed);
            material.SetFloat("_WaveScale", 0.02f);
            sea.AddComponent<MeshRenderer>().SharedMaterial = material;
            sea.AddComponent<T>();
        });
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
        // Added after Start, so the aircraft stands still until the caller runs the next frames.
        if (fly)
            _world.Aircraft.SceneObject.AddComponent<EastFlight>();
        var o = SceneObject.Find("Sea")!;
        return (o.GetComponent<T>()!, o.GetComponent<MeshRenderer>()!.SharedMaterial!);
    }

    [Fact]
    public void FlyingEastAt100ForASecond_AdvancesTheFirstAndThirdOffsetsByATenth()
    {
        var (water, material) = Create<QuelvoWater>(new Vector4(4f, 2f, -4f, 3f));
        var before = water.offset4;

        _world!.Host.RunSeconds(1f);

        var moved = water.offset4 - before;
        // Flying east leaves Y to the wave speed alone, here 2, so its change tells how many
        // physics steps really ran. That count then removes the time part from X and Z, where 100
        // m / 1000 = 0.1 must remain.
        var steps = (moved.Y) / (Time.FixedDeltaTime / 1000f * 2f);
        var timePart = new Vector4(4f, 2f, -4f, 3f) * (steps * Time.FixedDeltaTime / 1000f);
        Assert.Equal(0.1f, moved.X - timePart.X, 2);
        Assert.Equal(0.1f, moved.Z - timePart.Z, 2);
        // The component keeps its offset unwrapped, and only the material gets the wrapped value.
        Assert.Equal(WaterWaves.Wrap(water.offset4), material.GetVector("_WaveOffset"));
        Assert.Equal(1f / 0.02f, material.GetMatrix("_WaveMatrix").M11, 2);
    }

    [Fact]
    public void DuringAReplay_OnlyTheWaterMapMoves_AndReplayUpdateDrivesTheWaves()
    {
        var (water, material) = Create<QuelvoWater>(Vector4.Zero);
        Master.Replay = true;
        var before = water.offset4;

        _world!.Host.RunFrames(30);

        // The aircraft goes on flying during the replay, so an unchanged offset shows that the
        // live wave motion is really off.
        Assert.Equal(before, water.offset4);
        var p = _world.Aircraft.Transform.Position;
        Assert.Equal(WaterWaves.WaterMapOffset(Vector2.One, p).X, material.GetTextureOffset("_WaterMap").X, 4);

        // As the helicopter's replay frame sends it.
        water.SceneObject.SendMessage("ReplayUpdate", (new Vector3(0f, 0f, 200f), 0.5f), requireReceiver: true);

        // A motion of 200 over 0.5 s is 100 m, and 100 / 1000 = 0.1. The wave speed is zero, so no
        // time part is mixed in.
        Assert.Equal(before.Y + 0.1f, water.offset4.Y, 5);
        Assert.Equal(before.W + 0.1f, water.offset4.W, 5);
    }

    /// <summary>
    /// Reflective needs both the material tag and ocean level 2. Either one alone falls back to the
    /// cube mode, as the second and third rows show.
    /// </summary>
    [Theory]
    [InlineData("Reflective", 2, true)]
    [InlineData("Reflective", 1, false)]
    [InlineData("ReflectiveCube", 2, false)]
    [InlineData("ReflectiveCube", 0, false)]
    public void TheKeywords_TakeTheLesserOfMaterialAndOceanQuality(string tag, int oceanLevel, bool reflective)
    {
        var (water, material) = Create<QuelvoWater>(Vector4.Zero, fly: false);
        material.SetOverrideTag("WATERMODE", tag);
        QualitySet.OceanLevel = oceanLevel;
        water.m_WaterMode = oceanLevel > 1 ? QuelvoWater.WaterMode.Reflective : QuelvoWater.WaterMode.ReflectiveCube;

        water.OnWillRenderObject(_world!.Level.MainCamera!.GetComponent<Camera>()!);

        Assert.Equal(reflective, Shader.IsKeywordEnabled("WATER_REFLECTIVE"));
        Assert.Equal(!reflective, Shader.IsKeywordEnabled("WATER_REFLECTIVECUBE"));
        Assert.Equal(reflective, material.GetTexture("_ReflectionTex") is RenderTexture);
    }

    [Fact]
    public void CloudLayers_ScrollAFifthOfAThousandthOfTheMotion()
    {
        var (clouds, material) = Create<QuelvoCloudsMove>(Vector4.Zero);

        _world!.Host.RunSeconds(1f);

        Assert.Equal(0f, clouds.offset4.Y, 5);
        // 100 m in the second, times 0.2 / 1000, is 0.02. The margin of 0.0005 allows 2.5 m of
        // flight, for a second that doesn't hold an exact number of steps.
        Assert.InRange(clouds.offset4.X, 0.0195f, 0.0205f);
        Assert.Equal(WaterWaves.Wrap(clouds.offset4), material.GetVector("_WaveOffset"));
    }

    [Fact]
    public void OceanMove_KeepsItsObjectUnderTheHelicopterAtItsOwnHeight()
    {
        var (mover, _) = Create<OceanMove>(Vector4.Zero);
        // The height is set after the level has started, so it must be kept from here on while X
        // and Z are overwritten.
        mover.Transform.Position = new Vector3(0f, -3f, 0f);

        _world!.Host.RunFrames(10);

        var p = _world.Aircraft.Transform.Position;
        Assert.Equal(new Vector3(p.X, -3f, p.Z), mover.Transform.Position);
    }

    /// <summary>Moves its object east at 100 m/s each physics step.</summary>
    private sealed class EastFlight : Component
    {
        /// <summary>
        /// Scaled by the fixed step, so the speed stays 100 m/s whatever the step length is.
        /// </summary>
        protected override void PhysicsStep() => Transform.Position += new Vector3(100f * Time.FixedDeltaTime, 0f, 0f);
    }
}
