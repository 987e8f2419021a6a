/*
 * Checks how kinematic bodies behave when something other than the solver moves them. A small
 * component shifts a Transform during the physics step, and the tests read back the positions and
 * velocities that the bodies and their neighbours end up with. Other cases change a body's setup
 * at run time by switching kinematic off, reparenting, or calling MovePosition. Scenes come from
 * the fixture's helpers, and Steps advances them by 0.02 s per step, so expected distances are
 * simply speed times steps times 0.02.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public sealed class KinematicTests : PhysicsFixture
{
    /// <summary>Moves its object along +X at a steady speed every physics step, like a ship under way.</summary>
    private sealed class Mover : Component
    {
        /// <summary>
        /// World-space velocity in units per second; it stays zero, and the object stands still,
        /// until a test sets it.
        /// </summary>
        public Vector3 Speed { get; set; }

        /// <summary>
        /// Writes only the Transform and never a body's Velocity, so any speed a kinematic body
        /// shows has to come from its change of pose.
        /// </summary>
        protected internal override void PhysicsStep() => Transform.Position += Speed * Time.DeltaTime;
    }

    [Fact]
    public void KinematicDeckParentedToAMovingShipFollowsItAndCarriesACrateResting()
    {
        // The ship has no body or collider of its own; the deck's body has to notice movement that
        // reaches it only through its parent.
        var ship = new SceneObject("Ship");
        ship.AddComponent<Mover>().Speed = new Vector3(4f, 0f, 0f);
        var deck = new SceneObject("Deck");
        deck.Transform.SetParent(ship.Transform);
        deck.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        deck.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
        var deckBody = deck.AddComponent<Rigidbody>();
        deckBody.IsKinematic = true;
        // The deck's top is at 1 + 0.5 = 1.5, so the unit crate rests with its centre at 2.0;
        // starting at 2.1 gives it a short drop.
        var crate = DynamicBox("Crate", new Vector3(0f, 2.1f, 0f), Vector3.One, mass: 10f);

        // The deck starts at once; friction needs a while to bring the crate up to speed.
        Steps(250);
        // 250 steps of 0.02 s are 5 s, and 5 s at 4 m/s is 20 m; the 100 steps further down add 8
        // m.
        Assert.Equal(20f, deckBody.WorldCenterOfMass.X, 1);
        // The crate slips back while friction speeds it up, so the offset is taken only after that
        // phase and then has to stay constant.
        var offset = crate.Transform.Position.X - deck.Transform.Position.X;
        Steps(100);

        Assert.Equal(28f, deckBody.WorldCenterOfMass.X, 1);
        Assert.Equal(offset, crate.Transform.Position.X - deck.Transform.Position.X, 1);
        Assert.InRange(crate.Transform.Position.Y, 1.95f, 2.03f);
        Assert.Equal(4f, crate.Velocity.X, 1);
    }

    [Fact]
    public void KinematicBodyPushesADynamicBodyItMeets()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        // The pusher's front face starts at x -2.5 and the crate's near face at -0.5, so contact
        // comes after 2 m, or 1 s. After 3 s the pusher is at x 3.
        var pusher = DynamicBox("Pusher", new Vector3(-3f, 1f, 0f), new Vector3(1f, 2f, 4f));
        pusher.IsKinematic = true;
        pusher.SceneObject.AddComponent<Mover>().Speed = new Vector3(2f, 0f, 0f);
        var crate = DynamicBox("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);

        Steps(150);

        Assert.True(crate.Transform.Position.X > 2f, $"crate at {crate.Transform.Position}");
        // Touching unit-wide boxes have centres 1 m apart; 0.9 allows a little penetration but
        // fails if the pusher passes through.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.9f, "the crate stays in front of the pusher");
    }

    [Fact]
    public void TurningKinematicOffKeepsTheVelocityItWasCarriedWith()
    {
        var body = FreeBody("Body", Vector3.Zero);
        body.IsKinematic = true;
        body.SceneObject.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 6f);
        Steps(10);

        // The mover has to stop first, or it would go on shifting the Transform and hide whether
        // the body coasts by itself.
        body.SceneObject.GetComponent<Mover>()!.Enabled = false;
        body.IsKinematic = false;
        Steps(10);

        Assert.Equal(6f, body.Velocity.Z, 2);
        // 10 steps at 6 m/s give 1.2 m while carried, and the same again while coasting.
        Assert.Equal(1.2f + 1.2f, body.Transform.Position.Z, 1);
    }

    [Fact]
    public void ReparentingABodysObjectAtRunTimeKeepsItsColliders()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(5f, 0f, 0f);
        var crate = DynamicBox("Crate", new Vector3(0f, 3f, 0f), Vector3.One);
        Steps(5);

        // The crate is still falling here, so its collider must stay attached through the change
        // of parent for it to land at half its height, 0.5.
        crate.Transform.SetParent(holder.Transform);
        Steps(200);

        Assert.Same(crate, crate.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.53f);
    }

    [Fact]
    public void StaticColliderPutUnderABodyAfterAQueryJoinsTheBody()
    {
        var skid = StaticBox("Skid", new Vector3(0f, 5f, 0f), Vector3.One);
        var craft = FreeBody("Craft", new Vector3(0f, 5f, 0f));
        // The query runs before any step, so the skid is already known as a static collider when
        // it is moved under the craft.
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitY, 10f));

        skid.Transform.SetParent(craft.Transform);
        craft.Velocity = new Vector3(0f, 0f, 5f);
        Steps(20);

        Assert.Same(craft, skid.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0f, 0f, craft.Transform.Position.Z), Vector3.UnitY, 10f));
        // After 20 steps at 5 m/s the box is centred on z 2 and spans 1.5 to 2.5; a hit at the
        // origin would mean a stale static copy was left behind.
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitY, 10f));
    }

    [Fact]
    public void KinematicMovePositionTravelsThereDuringTheNextStep()
    {
        var lift = FreeBody("Lift", Vector3.Zero);
        lift.IsKinematic = true;
        Steps(1);

        lift.MovePosition(new Vector3(0f, 0.5f, 0f));
        Steps(1);

        Assert.Equal(0.5f, lift.WorldCenterOfMass.Y, 4);
        // The move is spread over one step, so the lift shows 0.5 / 0.02 = 25 m/s, not a jump at
        // zero speed.
        Assert.Equal(0.5f / Time.FixedStep, lift.Velocity.Y, 2);
    }

    [Fact]
    public void DynamicMovePositionPlacesTheBodyAtOnce()
    {
        var crate = FreeBody("Crate", Vector3.Zero);

        crate.MovePosition(new Vector3(3f, 0f, 0f));

        // No step runs before this check, unlike the kinematic case, where the move happens during
        // the next step.
        Assert.Equal(3f, crate.WorldCenterOfMass.X, 4);
    }
}
