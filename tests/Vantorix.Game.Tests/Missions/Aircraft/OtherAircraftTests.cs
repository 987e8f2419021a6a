/*
 * Builds small aircraft by hand on the mission harness and steps the host to check how they
 * behave: the DEL7 plane's destruction, replay frames, rotors and gear, the MD500's pursuit of the
 * player and the E767's straight flight. Del7 and Chaser assemble the objects a test needs, and
 * the tests then read the results from the components and from the static Master and Level state.
 * Simulated time passes just through Host, so a check's place between two Run calls is part of
 * what it tests.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions.Aircraft;

/// <summary>The followed aircraft, the chasing light helicopter and the tanker on the bare mission bench.</summary>
public sealed class OtherAircraftTests : MissionHarness
{
    private static SceneObject Child(SceneObject parent, string name)
    {
        // The false passed to SetParent keeps the local pose, so the child sits at its parent's
        // origin.
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    private (Aircraft2 Plane, ParticleSystem Smoke) Del7()
    {
        var root = new SceneObject("DEL7");
        root.AddComponent<Rigidbody>().IsKinematic = true;
        // Zero speed and a kinematic body keep the plane in place, so that a later change comes
        // from the code under test.
        root.AddComponent<TrajectoryControllerAircraft>().TargetSpeed = 0f;
        var model = Child(root, "Model");
        var smoke = Child(model, "Smoke");
        var particles = smoke.AddComponent<ParticleSystem>();
        // With play on awake off, a playing smoke system can be put down to the plane's own code.
        particles.PlayOnAwake = false;
        var plane = root.AddComponent<Aircraft2>();
        plane.ExplosionForce = 0f;
        plane.GearsGo = [Child(model, "Gear")];
        plane.Smoke = smoke;
        plane.BurnDx = Child(model, "BurnDx");
        plane.BurnSx = Child(model, "BurnSx");
        plane.Rotor_Main_Speed = Child(model, "Main").Transform;
        // One step lets the components start up before the test touches them.
        Host.Step();
        return (plane, particles);
    }

    [Fact]
    public void Del7Destroyed_FailsTheLevelFiveSecondsLater_AndFallsSpinning()
    {
        var (plane, _) = Del7();

        Assert.True(plane.Hit(1000));
        Host.RunSeconds(0.1f);
        var body = plane.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        Assert.False(plane.GetComponent<TrajectoryControllerAircraft>()!.Enabled);
        // Only 0.1 s has passed, so the level must still be running. The next 5 s bring the total
        // to 5.1 s, just past the five second delay.
        Assert.Equal(eGameState.PLAYING, Master.GameState);

        Host.RunSeconds(5f);

        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
        Assert.Equal(Localization.Get("msg_del7destroyed"), Level.EndMessage);
    }

    [Theory]
    [InlineData(eGameState.GAMEOVER)]
    [InlineData(eGameState.WIN)]
    public void Del7Destroyed_AfterTheLevelIsDecided_ChangesNothing(eGameState decided)
    {
        var (plane, _) = Del7();
        Assert.True(plane.Hit(1000));
        Host.RunSeconds(0.1f);
        Level.EndMessage = "earlier";
        // The outcome is set while the delayed failure is still pending. Running to about 5.6 s
        // passes the moment it would strike, and both the state and the message must survive.
        Master.GameState = decided;

        Host.RunSeconds(5.5f);

        Assert.Equal(decided, Master.GameState);
        Assert.Equal("earlier", Level.EndMessage);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 90f)]
    public void TheRecord_CarriesTheBurnersAsPower_AndTheReplayShowsThem(bool burners, float power)
    {
        var (plane, _) = Del7();
        if (burners)
            plane.SetBurnsOn();
        else
            plane.SetBurnsOff();
        plane.GearDown();

        var frame = Assert.IsType<ObjectFrameAircraft2>(plane.RecordReplayFrame());
        Assert.Equal(power, frame.Potenza);
        Assert.Equal(eGearState.DOWN, frame.GearState);

        var (replayed, _) = Del7();
        // The second plane is first put in the opposite burner state, so the replay frame has to
        // change it. For burners true it ends up off and must come on; for false it stays on and
        // must go off.
        replayed.SetBurnsOn();
        if (burners)
            replayed.SetBurnsOff();
        replayed.InitReplay(frame);

        Assert.Equal(burners, replayed.BurnDx!.ActiveSelf);
        Assert.True(replayed.GearsGo[0].ActiveSelf);
        Assert.Equal(eGearState.DOWN, replayed.LandingGearState);
    }

    [Fact]
    public void AReplayFrameWithTheFailure_StartsTheSmokeOnce()
    {
        var (plane, smoke) = Del7();
        var frame = new ObjectFrameAircraft2 { StatoAereo = eAereoState.ESPLOSO, Potenza = 90f };
        Master.Replay = true;

        plane.SetReplayFrame(frame);
        Assert.True(smoke.IsPlaying);
        Assert.Equal(eAereoState.ESPLOSO, plane.Stato);
        // Stopping the smoke by hand exposes a restart: if the second, identical frame started it
        // again, IsPlaying would be true below.
        smoke.Stop();
        plane.SetReplayFrame(frame);

        Assert.False(smoke.IsPlaying);
    }

    [Fact]
    public void TheRotors_TurnWhileFlying_AndTheGearFollowsItsStartState()
    {
        var (plane, _) = Del7();
        var before = plane.Rotor_Main_Speed!.LocalRotation;

        Host.RunSeconds(0.1f);

        Assert.NotEqual(before, plane.Rotor_Main_Speed.LocalRotation);
        Assert.False(plane.GearsGo[0].ActiveSelf);
        Assert.False(plane.GetComponent<Rigidbody>()!.UseGravity);
    }

    private MD500 Chaser(bool enemyEnabled, float groundHeight)
    {
        var ground = new SceneObject("terrain") { Layer = 15 };
        // The box is 10 high and centred 5 below groundHeight, so its top lies exactly at that
        // height: for 200 the centre is at 195.
        ground.Transform.Position = new Vector3(0f, groundHeight - 5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 10f, 4000f);
        var heli = new SceneObject("Player").AddComponent<Aircraft_MH60>();
        // The player's helicopter is disabled so that it serves as a fixed target and does not fly
        // off.
        heli.Enabled = false;
        heli.Transform.Position = new Vector3(500f, 600f, 800f);
        Level.ActiveAircraft = heli;
        var md = new SceneObject("MD500");
        md.Transform.Position = new Vector3(0f, 800f, 0f);
        md.AddComponent<Rigidbody>().UseGravity = false;
        md.AddComponent<EnBase>().Enabled = enemyEnabled;
        var chaser = md.AddComponent<MD500>();
        chaser.MainTransform = md.Transform;
        return chaser;
    }

    [Fact]
    public void AChaser_OverTerrain200High_AimsAt1500_AndHeadsForThePlayer()
    {
        var chaser = Chaser(enemyEnabled: true, groundHeight: 200f);

        Host.Step();

        Assert.Equal(1500f, chaser.targetAltitude, 1);
        // The destination takes X and Z from the player but keeps the chaser's own height of 800,
        // not the player's 600.
        Assert.Equal(new Vector3(500f, 800f, 800f), chaser.destination);
        Assert.Equal(chaser.MaxSpeed, chaser.currentSpeed);
    }

    [Fact]
    public void AChaserWithItsEnemyBehaviourOff_StaysPut()
    {
        var chaser = Chaser(enemyEnabled: false, groundHeight: 200f);
        var start = chaser.Transform.Position;

        Host.RunSeconds(1f);

        Assert.Equal(0f, chaser.currentSpeed);
        Assert.Equal(start, chaser.Transform.Position);
    }

    [Fact]
    public void TheTanker_FliesStraightAheadAtItsSpeed_OnlyWhilePlaying()
    {
        var tanker = new SceneObject("Tanker").AddComponent<E767>();
        Host.RunSeconds(1f);
        // The range allows 10 either side of 150 units covered in one second.
        Assert.InRange(tanker.Transform.Position.Z, 140f, 160f);

        Master.GameState = eGameState.GAMEOVER;
        // The position is read after the game state changes, so any movement in the next second
        // would show as a difference.
        var z = tanker.Transform.Position.Z;
        Host.RunSeconds(1f);

        Assert.Equal(z, tanker.Transform.Position.Z);
    }
}
