/*
 * Follows a destructible from its first hit to its wreck: health, score, radar tag, model swap,
 * explosion, group, training rules, replay and sinking. Tests build elements through Destructible,
 * run one frame so that they set themselves up, then call Hit directly instead of firing weapons.
 * A hit changes health, score and tags at once, but the models are swapped by a timer, so a
 * further Host.Step is needed before looking at the wreck. Level collects the score and holds the
 * tag list that destruction must clear.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Combat;

public sealed class DestroyableElementTests : CombatHarness
{
    [Fact]
    public void TwoHitsToExactlyZero_DestroyOnce_PayTheScoreOnce_AndSwapTheModelsAtTheNextPass()
    {
        var e = Destructible("Hangar", Vector3.Zero, health: 20, score: 150);
        var tag = Child(e.SceneObject, "Tag").AddComponent<TargetTag>();
        Level.TargetTags.Add(tag);
        Host.Step();
        Assert.False(e.DestroyedGameObjects[0].ActiveSelf);

        // Hit tells whether the element is destroyed after the blow: 20 - 10 = 10 gives false, 10
        // - 10 = 0 gives true.
        Assert.False(e.Hit(10));
        Assert.True(e.Hit(10));

        Assert.Equal(0, e.Health);
        Assert.True(e.Destroyed);
        Assert.Equal(150f, Level.Score);
        Assert.DoesNotContain(tag, Level.TargetTags);
        Assert.False(tag.Enabled);
        // The wreck follows at the next pass over the timers, not inside the hit.
        Assert.True(e.ActiveGameObjects[0].ActiveSelf);
        Host.Step();
        Assert.False(e.ActiveGameObjects[0].ActiveSelf);
        Assert.True(e.DestroyedGameObjects[0].ActiveSelf);

        // A wreck still takes damage, down to -10, and still answers true, but the score stays at
        // 150 because destruction is paid only once.
        Assert.True(e.Hit(10));
        Host.Step();
        Assert.Equal(-10, e.Health);
        Assert.Equal(150f, Level.Score);
        Assert.True(e.SceneObject.IsAlive);
    }

    [Fact]
    public void ADestroyedElement_ShutsItsEnemyUnitsDown()
    {
        var e = Destructible("Tank", Vector3.Zero);
        // The unit sits on a child object, so the element has to search below itself to shut it
        // down.
        var unit = Child(e.SceneObject, "Turret").AddComponent<EnBase>();
        unit.Ammo = 5;
        unit.Revealed = true;
        unit.Acquired = true;
        Host.Step();

        e.Hit(100);

        Assert.True(unit.destroyed);
        Assert.False(unit.Enabled);
        Assert.False(unit.Revealed);
        Assert.False(unit.Acquired);
    }

    [Theory]
    [InlineData("", 0f, false)]
    [InlineData("Boom", 0f, true)]
    [InlineData("", 1000000f, false)]
    public void AnExplosionTemplate_IsSpawnedOnlyWhenNamed(string explosion, float force, bool spawned)
    {
        // The element adds the "Explosions/" folder itself, so ExplosionName holds just "Boom".
        Marker("Explosions/Boom");
        var e = Destructible("Depot", new Vector3(5f, 0f, 5f), configure: d =>
        {
            d.ExplosionName = explosion;
            d.ExplosionForce = force;
            d.ExplosionOffset = new Vector3(0f, 2f, 0f);
        });
        Host.Step();

        e.Hit(50);
        Host.Step();

        Assert.Equal(spawned ? 1 : 0, Count("Explosions/Boom"));
        if (spawned)
        {
            var boom = SceneObject.FindObjectsOfType<SpawnMark>().Single();
            // The element's position plus the offset: (5, 0, 5) + (0, 2, 0).
            Assert.Equal(new Vector3(5f, 2f, 5f), boom.Transform.Position);
            Assert.Same(e.Transform, boom.Transform.Parent);
        }
    }

    [Fact]
    public void RemoveAfter_KeepsTheIntactModelForFiveSeconds()
    {
        var e = Destructible("Truck", Vector3.Zero, configure: d => d.RemoveAfter = true);
        Host.Step();

        e.Hit(20);
        // The delay is 5 s. At 4.9 s the intact model and the wreck are shown together, at 5.1 s
        // only the wreck is left.
        Host.RunSeconds(4.9f);
        Assert.True(e.ActiveGameObjects[0].ActiveSelf);
        Assert.True(e.DestroyedGameObjects[0].ActiveSelf);
        Host.RunSeconds(0.2f);
        Assert.False(e.ActiveGameObjects[0].ActiveSelf);
    }

    [Fact]
    public void TheGroup_IsDestroyedWhenNoListedElementIsLeftActive_AndIgnoresOthers()
    {
        var groupObject = new SceneObject("Convoy");
        var group = groupObject.AddComponent<DestroyableGroup>();
        var tag = groupObject.AddComponent<TargetTag>();
        Level.TargetTags.Add(tag);
        var a = Destructible("A", Vector3.Zero);
        var b = Destructible("B", Vector3.Zero);
        var stranger = Destructible("C", Vector3.Zero);
        group.DestroyableElements = [a, b];
        Host.Step();
        // The group links its listed elements back to itself during the first frame.
        Assert.Same(group, a.DestroyableGroup);

        // Not in the list, so removing it must neither fail nor count toward the group's end.
        group.RemoveElement(stranger);
        a.Hit(20);
        Assert.False(group.Destroyed);

        // An element that is switched off no longer keeps the group alive, although nobody
        // destroyed it.
        b.SceneObject.SetActive(false);
        var c = Destructible("D", Vector3.Zero);
        group.DestroyableElements.Add(c);
        // Added after the group's setup frame, so the link back has to be set by hand; without it
        // the hit on this element would not reach the group.
        c.DestroyableGroup = group;
        c.Hit(20);

        Assert.True(group.Destroyed);
        Assert.DoesNotContain(tag, Level.TargetTags);
        // The group's object is switched off, not destroyed, so references to it stay valid.
        Assert.False(groupObject.ActiveSelf);
        Assert.True(groupObject.IsAlive);
    }

    [Theory]
    // bullet allowed, missile allowed, damage, fails
    [InlineData(true, false, 10, false)]
    [InlineData(false, false, 10, true)]
    [InlineData(true, false, 500, true)]
    [InlineData(false, true, 500, false)]
    [InlineData(false, false, 100, false)]
    public void ATrainingTarget_FailsTheLevelOnlyForTheWrongWeapon_AndStillTakesTheDamage(bool bullet, bool missile, int damage, bool fails)
    {
        var t = Destructible<DestroyableTraining>("Target", Vector3.Zero, health: 1000, configure: d =>
        {
            d.Bullet = bullet;
            d.Missile = missile;
        });
        Host.Step();

        t.Hit(damage);

        Assert.Equal(fails ? eGameState.GAMEOVER : eGameState.PLAYING, Master.GameState);
        Assert.Equal(1000 - damage, t.Health);
    }

    [Fact]
    public void AReplayedFrame_WithTheRecordedDestruction_ShowsTheWreck()
    {
        var live = Destructible("Bunker", new Vector3(1f, 2f, 3f));
        Host.Step();
        // Taken before the hit, so the two frames differ in the destroyed state; the order of
        // these calls matters.
        var intactFrame = (ObjectFrameDE)live.RecordReplayFrame();
        live.Hit(20);
        Host.Step();
        var destroyedFrame = (ObjectFrameDE)live.RecordReplayFrame();

        var replayed = Destructible("BunkerReplay", Vector3.Zero);
        Host.Step();
        replayed.InitReplay(intactFrame);
        Assert.False(replayed.Destroyed);
        // Applying the frame swaps the models at once, with no Host.Step in between, unlike a live
        // hit.
        replayed.SetReplayFrame(destroyedFrame);

        Assert.True(replayed.Destroyed);
        Assert.True(replayed.DestroyedGameObjects[0].ActiveSelf);
        Assert.False(replayed.ActiveGameObjects[0].ActiveSelf);
        // The replayed element was built at the origin, so this position can only come from the
        // recorded frame.
        Assert.Equal(new Vector3(1f, 2f, 3f), replayed.Transform.Position);
        Assert.Equal(0f, Level.Score);
    }

    [Fact]
    public void AWreckThatMaySink_DisappearsInTheOcean_AndOneThatMayNotStays()
    {
        Marker("Explosions/WaterMissileStrike");
        var sinks = Destructible("Boat", Vector3.Zero, configure: d => d.CouldFallInWater = true);
        var floats = Destructible("Raft", Vector3.Zero);
        // The contact is reported by hand with a collider whose object is named Ocean, so no
        // physics step is needed.
        var ocean = new SceneObject("Ocean").AddComponent<Vantorix.Engine.Physics.BoxCollider>();
        Host.Step();
        sinks.Hit(20);
        floats.Hit(20);
        Host.Step();

        sinks.OnContact(ocean);
        floats.OnContact(ocean);

        Assert.False(sinks.DestroyedGameObjects[0].ActiveSelf);
        Assert.True(floats.DestroyedGameObjects[0].ActiveSelf);
        // Both wrecks touched the water, but only the one that may sink leaves a splash.
        Assert.Equal(1, Count("Explosions/WaterMissileStrike"));
    }
}
