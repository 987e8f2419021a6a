/*
 * Plays the door gun through the real scene and the scripted keyboard, so a key press passes
 * through input, gun and cockpit button as it does in play. The constructor sets the input mode
 * and play box, loads the scene and lets it run for a second. Tests then hold the key and inspect
 * the gun, its bullets and their renderers frame by frame.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Combat;

/// <summary>The door gun fired with its key in scenario 1's river free flight: what the player sees of it.</summary>
public sealed class GunKeyTests : ContentSceneFixture
{
    public GunKeyTests()
    {
        // Both settings are made before the scene loads, so that it starts with the chosen play
        // box and keyboard control.
        Master.InputKeyboard = true;
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0126");
        Host.LoadScene("scene1");
        Host.RunSeconds(1f);
    }

    public override void Dispose()
    {
        // Scripted keys are shared static state. Releasing them here stops a key held by a failed
        // test, or by the tracer test, from firing in the next one.
        Input.Script.ReleaseAllKeys();
        base.Dispose();
    }

    [Fact]
    public void TheGunKey_FiresGlowingTracersWithAMuzzleFlash_AndLightsTheFireButton()
    {
        var button = (SingleControlManager)Level.ActiveLevel!.SingleControls["FireGun"];
        var gun = SceneObject.FindObjectOfType<AircraftMachineGun>()!;

        Input.Script.PressKey(InputKeys.KeyFireGun);
        Host.RunFrames(2);

        Assert.True(gun.IsFiring);
        Assert.True(button.ForceShow);
        var tracer = SceneObject.FindObjectsOfType<Bullet>().FirstOrDefault(b => b.Enabled);
        Assert.NotNull(tracer);
        Assert.All(tracer.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled));
        Assert.Contains(gun.GetComponentsInChildren<ParticleSystem>(), p => p.ParticleCount > 0);

        Host.RunSeconds(1f);
        // With a shot every 0.3 s, one second holds those at 0, 0.3, 0.6 and 0.9; a fifth is
        // allowed for frame timing.
        Assert.InRange(gun.BulletsFired, 4, 5);
        Input.Script.ReleaseKey(InputKeys.KeyFireGun);
        Host.RunFrames(2);

        Assert.False(gun.IsFiring);
        Assert.False(button.ForceShow);
    }

    [Fact]
    public void ATracer_GrowsOutOfTheMuzzle_NeverReachingBackBehindTheGun()
    {
        var gun = SceneObject.FindObjectOfType<AircraftMachineGun>()!;

        Input.Script.PressKey(InputKeys.KeyFireGun);
        Host.RunFrames(1);
        var tracer = SceneObject.FindObjectsOfType<Bullet>().First(b => b.Enabled);
        var streak = tracer.GetComponent<TracerStreak>()!;
        var muzzle = gun.Transform.Position;
        var along = gun.Transform.Forward;

        foreach (var frame in Enumerable.Range(0, 4))
        {
            foreach (var r in tracer.GetComponentsInChildren<MeshRenderer>())
            {
                // The dot product measures how far the streak's middle lies along the aim line, so
                // -1 means one metre behind the muzzle.
                Assert.True(Vector3.Dot(r.Bounds.Center - muzzle, along) > -1f, $"frame {frame}: the streak's middle is behind the muzzle");
            }
            Host.RunFrames(1);
        }
        Assert.Equal(1f, streak.Shown, 2);
    }
}
