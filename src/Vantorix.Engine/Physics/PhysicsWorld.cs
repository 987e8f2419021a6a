using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>
/// The physics of one runtime, over the Jitter2 solver. Get it with <c>Runtime.Current.GetSystem&lt;PhysicsWorld&gt;()</c>
/// (the static <see cref="Physics"/> does). Each fixed step, after the <c>PhysicsStep</c> hooks: colliders and bodies
/// added, removed or re-parented since the last step are taken in; kinematic bodies take their transforms' poses;
/// forces, wheels, springs and drag act; the solver runs; dynamic bodies write their transforms; then trigger and
/// collision events are delivered (enter, stay, exit: once per pair of colliders and transition, to the components of
/// both colliders' objects and of the objects carrying their bodies that override the hook and are enabled).
/// <para>A pair of a trigger and a sleeping or static collider that overlapped stays overlapping (stay events go on)
/// until one of them moves or leaves. Static colliders never pair with static colliders.</para>
/// </summary>
public sealed partial class PhysicsWorld : RuntimeSystem
{
    private readonly World _world;
    private readonly ContactFilter _filter;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    public PhysicsWorld()
    {
        _world = new World
        {
            AllowDeactivation = true,
            SubstepCount = 1,
        };
        _world.Gravity = Conv.ToJ(_gravity);
        _world.DynamicTree.Filter = MayPair;
        _filter = new ContactFilter(this);
        _world.BroadPhaseFilter = _filter;
        _world.NarrowPhaseFilter = _filter;
        InitQueries();
    }

    /// <summary>Gravity in m/s². Default (0, −9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = Conv.ToJ(value);
        }
    }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Solver sub-steps per physics step (1 or more). Default 1.</summary>
    public int SubstepCount
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = Math.Max(1, value);
    }

    internal World Solver => _world;

    /// <summary>
    /// Which overlapping proxies the broad phase keeps as a pair. Two static ones never touch (<see cref="MayCollide"/>,
    /// <see cref="TerrainPair"/>), so they are left out: the solver then does not walk them at every step, and a
    /// large static trigger that moves (a unit's detection sphere) does not re-pair with the whole world.
    /// </summary>
    private static bool MayPair(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        !(IsStatic(a) && IsStatic(b)) && World.DefaultDynamicTreeFilter(a, b);

    private static bool IsStatic(IDynamicTreeProxy p) => p switch
    {
        TerrainProxy => true,
        RigidBodyShape s => s.RigidBody.MotionType == MotionType.Static,
        _ => false,
    };

    protected internal override void Simulate(float stepSeconds)
    {
        if (!(stepSeconds > 0f))
            return;
        StepCount++;
        _lastStepSeconds = stepSeconds;
        Sync();
        BeforeStep(stepSeconds);
        _world.Step(stepSeconds, false);
        AfterStep();
        GatherContacts();
    }

    protected internal override void AfterSimulate() => DeliverEvents();

    protected internal override void SceneUnloading() => DropAllPairs();

    protected internal override void Shutdown()
    {
        DropAllPairs();
        _world.Dispose();
    }
}
