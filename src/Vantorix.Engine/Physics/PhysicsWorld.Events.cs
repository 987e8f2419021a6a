/*
 * Turns the overlaps and contacts found in a physics step into enter, stay and exit hooks.
 * TouchTrigger and GatherContacts stamp each touching pair in _pairs with the current StepCount,
 * and DeliverEvents then compares stamps, so the touches of a step must be recorded before it
 * runs. It first settles the transition of each pair into _deliveries and only then calls hooks,
 * because hooks may change the pairs. EndPairsOf takes out the pairs of a leaving collider at once
 * and parks their exits in _pendingExits for the next delivery.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// An add or remove must adjust the PairCount of both colliders, which EndPairsOf relies on to
    /// skip its scan.
    /// </summary>
    private readonly Dictionary<PairKey, PairState> _pairs = [];
    private readonly List<Delivery> _deliveries = [];
    private readonly List<Delivery> _pendingExits = [];
    /// <summary>
    /// Set while hooks run, so a delivery started from inside a hook returns at once instead of
    /// clearing the list being walked.
    /// </summary>
    private bool _delivering;

    private enum Transition
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Records that a trigger pair overlaps in the step being run.</summary>
    internal void TouchTrigger(Collider a, Collider b)
    {
        var state = GetPair(a, b, true);
        state.SeenStep = StepCount;
    }

    private PairState GetPair(Collider a, Collider b, bool trigger)
    {
        var key = new PairKey(a, b, trigger);
        if (!_pairs.TryGetValue(key, out var state))
        {
            state = new PairState(key.A, key.B, trigger);
            _pairs.Add(key, state);
            key.A.PairCount++;
            key.B.PairCount++;
        }
        // Refreshed at each touch and kept in the state, because the collider may have no owner
        // left to ask when its exit is sent.
        state.BodyObjectA = key.A.Owner?.SceneObject;
        state.BodyObjectB = key.B.Owner?.SceneObject;
        return state;
    }

    /// <summary>Reads the solver's contacts of this step into the collision pairs.</summary>
    private void GatherContacts()
    {
        var raw = _world.RawData;
        foreach (ref var cd in raw.ActiveContacts)
            TouchContact(ref cd);
        // Inactive contacts count too; without them a resting pair's stamp would go stale and
        // DeliverEvents would send an exit.
        foreach (ref var cd in raw.InactiveContacts)
            TouchContact(ref cd);
    }

    private void TouchContact(ref ContactData cd)
    {
        if ((cd.UsageMask & ContactData.MaskContactAll) == 0)
            return;
        if (!_byShapeId.TryGetValue(cd.Key.Key1, out var c1) || !_byShapeId.TryGetValue(cd.Key.Key2, out var c2))
            return;
        if (c1 == c2 || c1.IsTrigger || c2.IsTrigger)
            return;
        var state = GetPair(c1, c2, false);
        // One pair can own several solver contacts in a step, for instance one per mesh triangle,
        // so only the first resets the count and the rest append.
        if (state.SeenStep != StepCount)
        {
            state.SeenStep = StepCount;
            state.ContactCount = 0;
        }
        // Normal from the pair's first collider towards its second.
        var flip = state.A != c1;
        var p1 = Conv.ToV(cd.Body1.Data.Position);
        var p2 = Conv.ToV(cd.Body2.Data.Position);
        AddContact(state, ref cd.Contact0, cd.UsageMask & ContactData.MaskContact0, p1, p2, flip);
        AddContact(state, ref cd.Contact1, cd.UsageMask & ContactData.MaskContact1, p1, p2, flip);
        AddContact(state, ref cd.Contact2, cd.UsageMask & ContactData.MaskContact2, p1, p2, flip);
        AddContact(state, ref cd.Contact3, cd.UsageMask & ContactData.MaskContact3, p1, p2, flip);
    }

    private static void AddContact(PairState state, ref ContactData.Contact c, uint used, Vector3 body1, Vector3 body2, bool flip)
    {
        // Points past the eighth are dropped: three solver contacts with four points each fill
        // eight slots and lose four.
        if (used == 0 || state.ContactCount >= PairState.MaxContacts)
            return;
        var n = Conv.ToV(c.Normal);
        var w1 = body1 + Conv.ToV(c.RelativePosition1);
        var w2 = body2 + Conv.ToV(c.RelativePosition2);
        // Measured in the solver's order, before any flip, so the sign holds for both sides: with
        // n = (0, 1, 0), w1 at y = 0.02 and w2 at y = 0 it is −0.02, an overlap, and the stored
        // point has y = 0.01.
        var separation = Vector3.Dot(w2 - w1, n);
        state.Points[state.ContactCount] = (w1 + w2) * 0.5f;
        // If the solver lists serial 7 first and serial 4 second, serial 4 is A, so the normal is
        // negated to run from A to B.
        state.Normals[state.ContactCount] = flip ? -n : n;
        state.Separations[state.ContactCount] = separation;
        state.ContactCount++;
    }

    /// <summary>Ends every pair of a collider that leaves the world; their exits go out after the next step.</summary>
    private void EndPairsOf(Collider c)
    {
        if (c.PairCount == 0)
            return;
        foreach (var (key, state) in _pairs)
        {
            if (key.A != c && key.B != c)
                continue;
            // Dictionary allows a Remove during foreach on current .NET, while an add would make
            // the enumerator throw.
            _pairs.Remove(key);
            key.A.PairCount--;
            key.B.PairCount--;
            state.Ended = true;
            // Entered is set when the enter is queued, so a pair touched but not yet seen by
            // DeliverEvents leaves without an exit.
            if (state.Entered)
                _pendingExits.Add(new Delivery(state, Transition.Exit));
        }
    }

    /// <summary>
    /// Forgets all pairs without sending exits. Clearing _deliveries also stops a delivery in
    /// progress, since its loop reads Count on each turn.
    /// </summary>
    private void DropAllPairs()
    {
        foreach (var key in _pairs.Keys)
        {
            key.A.PairCount = 0;
            key.B.PairCount = 0;
        }
        _pairs.Clear();
        _pendingExits.Clear();
        _deliveries.Clear();
    }

    private static bool Asleep(Collider c) => c.SolverBody is not { } b || !b.IsActive;

    private void DeliverEvents()
    {
        if (_delivering)
            return;
        _deliveries.Clear();
        // Parked exits go first, so a collider disabled and enabled again gets the exit of its
        // ended pair before the enter of the new one.
        _deliveries.AddRange(_pendingExits);
        _pendingExits.Clear();
        foreach (var (key, state) in _pairs)
        {
            Transition t;
            if (state.SeenStep == StepCount)
            {
                t = state.Entered ? Transition.Stay : Transition.Enter;
                state.Entered = true;
            }
            else if (state.Trigger && state.Entered && Asleep(key.A) && Asleep(key.B))
            {
                // ContactFilter does not test triggers when both bodies are inactive, so a stale
                // stamp here does not mean the two have parted, and the overlap is kept.
                t = Transition.Stay;
                state.ContactCount = 0;
            }
            else
            {
                _pairs.Remove(key);
                key.A.PairCount--;
                key.B.PairCount--;
                if (!state.Entered)
                    continue;
                t = Transition.Exit;
                state.ContactCount = 0;
            }
            _deliveries.Add(new Delivery(state, t));
        }
        if (_deliveries.Count == 0)
            return;
        _delivering = true;
        try
        {
            // Index loop: a hook may end pairs (their exits wait for the next step).
            for (var i = 0; i < _deliveries.Count; i++)
                Deliver(_deliveries[i]);
        }
        finally
        {
            // Without this reset in finally, an exception that escapes from a hook would leave the
            // flag set and block later deliveries.
            _delivering = false;
            _deliveries.Clear();
        }
    }

    private void Deliver(in Delivery d)
    {
        var s = d.State;
        // A pair ended by an earlier hook of this delivery gets only its exit, after the next step.
        if (s.Ended && d.Transition != Transition.Exit)
            return;
        if (s.Trigger)
        {
            // The collider's own object is called first, then its body's object if that is a
            // different one, so an object holding both is not called twice for this side.
            SendTrigger(s.A.SceneObjectOrNull, s.B, d.Transition);
            if (s.BodyObjectA is { } ba && ba != s.A.SceneObjectOrNull)
                SendTrigger(ba, s.B, d.Transition);
            SendTrigger(s.B.SceneObjectOrNull, s.A, d.Transition);
            if (s.BodyObjectB is { } bb && bb != s.B.SceneObjectOrNull)
                SendTrigger(bb, s.A, d.Transition);
            return;
        }
        // Checked first so that no contact points are copied when nobody listens.
        if (!Wants(s.A.SceneObjectOrNull, s.BodyObjectA) && !Wants(s.B.SceneObjectOrNull, s.BodyObjectB))
            return;
        FillCollision(s, forA: true);
        SendCollision(s.A.SceneObjectOrNull, s.CollisionForA!, d.Transition);
        if (s.BodyObjectA is { } oa && oa != s.A.SceneObjectOrNull)
            SendCollision(oa, s.CollisionForA!, d.Transition);
        FillCollision(s, forA: false);
        SendCollision(s.B.SceneObjectOrNull, s.CollisionForB!, d.Transition);
        if (s.BodyObjectB is { } ob && ob != s.B.SceneObjectOrNull)
            SendCollision(ob, s.CollisionForB!, d.Transition);
    }

    private static bool Wants(SceneObject? o, SceneObject? bodyObject) => HasReceiver(o, HookFlags.Collision) || HasReceiver(bodyObject, HookFlags.Collision);

    private static bool HasReceiver(SceneObject? o, HookFlags flag)
    {
        if (o is null)
            return false;
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if ((list[i].Hooks & flag) != 0 && list[i].IsOn)
                return true;
        }
        return false;
    }

    private static void FillCollision(PairState s, bool forA)
    {
        var other = forA ? s.B : s.A;
        var self = forA ? s.A : s.B;
        // Made once per side and refilled at each delivery, so a hook that keeps it will see the
        // data of later steps.
        var col = forA ? (s.CollisionForA ??= new Collision(other)) : (s.CollisionForB ??= new Collision(other));
        col.Collider = other;
        col.ClearContacts();
        // Stored normals point from A towards B; each side wants them pointing at itself.
        var sign = forA ? -1f : 1f;
        for (var i = 0; i < s.ContactCount; i++)
            col.AddContact(new ContactPoint(s.Points[i], s.Normals[i] * sign, s.Separations[i]));
        if (s.ContactCount > 0)
        {
            var p = s.Points[0];
            // A missing or unregistered owner counts as still. If A falls at (0, −5, 0) onto a
            // static B, A receives (0, 5, 0) and B receives (0, −5, 0).
            var vOther = other.Owner is { Registered: true } ob ? ob.PointVelocityBeforeStep(p) : Vector3.Zero;
            var vSelf = self.Owner is { Registered: true } sb ? sb.PointVelocityBeforeStep(p) : Vector3.Zero;
            col.RelativeVelocity = vOther - vSelf;
        }
        else
        {
            col.RelativeVelocity = Vector3.Zero;
        }
    }

    private static void SendTrigger(SceneObject? o, Collider other, Transition t)
    {
        if (o is null)
            return;
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Tested just before each call, so a component switched off by an earlier hook in this
            // loop is passed over.
            if ((c.Hooks & HookFlags.Trigger) == 0 || !c.IsOn)
                continue;
            // Report runs in the exception filter: when it returns true the error is swallowed and
            // the next component is still called, otherwise the exception leaves the loop.
            try
            {
                switch (t)
                {
                    case Transition.Enter:
                        c.OnTriggerEnter(other);
                        break;
                    case Transition.Stay:
                        c.OnTriggerStay(other);
                        break;
                    default:
                        c.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e) when (o.Runtime.Report(e, c, HookName(t, true)))
            {
            }
        }
    }

    private static void SendCollision(SceneObject? o, Collision collision, Transition t)
    {
        if (o is null)
            return;
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if ((c.Hooks & HookFlags.Collision) == 0 || !c.IsOn)
                continue;
            try
            {
                switch (t)
                {
                    case Transition.Enter:
                        c.OnCollisionEnter(collision);
                        break;
                    case Transition.Stay:
                        c.OnCollisionStay(collision);
                        break;
                    default:
                        c.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception e) when (o.Runtime.Report(e, c, HookName(t, false)))
            {
            }
        }
    }

    private static string HookName(Transition t, bool trigger) => (t, trigger) switch
    {
        (Transition.Enter, true) => nameof(Component.OnTriggerEnter),
        (Transition.Stay, true) => nameof(Component.OnTriggerStay),
        (_, true) => nameof(Component.OnTriggerExit),
        (Transition.Enter, false) => nameof(Component.OnCollisionEnter),
        (Transition.Stay, false) => nameof(Component.OnCollisionStay),
        _ => nameof(Component.OnCollisionExit),
    };

    private readonly record struct Delivery(PairState State, Transition Transition);

    /// <summary>Two colliders, the one registered first as <see cref="A"/>, and whether the pair is a trigger overlap.</summary>
    private readonly struct PairKey : IEquatable<PairKey>
    {
        public PairKey(Collider a, Collider b, bool trigger)
        {
            // Sorting by Serial makes (a, b) and (b, a) the same key: serials 9 and 4 give A = 4
            // and B = 9 either way round.
            if (a.Serial <= b.Serial)
            {
                A = a;
                B = b;
            }
            else
            {
                A = b;
                B = a;
            }
            Trigger = trigger;
        }

        public Collider A { get; }

        public Collider B { get; }

        public bool Trigger { get; }

        public bool Equals(PairKey other) => A == other.A && B == other.B && Trigger == other.Trigger;

        public override bool Equals(object? obj) => obj is PairKey k && Equals(k);

        /// <summary>
        /// Serials must not change while a key is stored, or its entry could no longer be found.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(A.Serial, B.Serial, Trigger);
    }

    private sealed class PairState(Collider a, Collider b, bool trigger)
    {
        public const int MaxContacts = 8;

        public Collider A { get; } = a;

        public Collider B { get; } = b;

        public bool Trigger { get; } = trigger;

        public long SeenStep = -1;
        public bool Entered;
        public bool Ended;
        public SceneObject? BodyObjectA;
        public SceneObject? BodyObjectB;
        /// <summary>
        /// Only the first ContactCount slots of the three arrays below are valid; the rest may hold
        /// old data.
        /// </summary>
        public int ContactCount;
        public readonly Vector3[] Points = new Vector3[MaxContacts];
        public readonly Vector3[] Normals = new Vector3[MaxContacts];
        public readonly float[] Separations = new float[MaxContacts];
        public Collision? CollisionForA;
        public Collision? CollisionForB;
    }
}
