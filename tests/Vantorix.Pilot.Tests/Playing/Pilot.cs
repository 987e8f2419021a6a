using System.Globalization;
using System.Numerics;
using Vantorix.Game.Shared;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Pilot.Tests.Fighting;
using Vantorix.Pilot.Tests.Flying;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Playing;

/// <summary>
/// The test pilot: reads the entry's kind and its current objective as the screen shows them and chains the flight
/// and combat skills that get it done, step after step, until the level is over. Between objectives, and once the
/// last one is done, it holds a hover (or stays on its wheels).
/// </summary>
public sealed class Pilot
{
    private readonly Cockpit _cockpit;
    private readonly PlayBox _entry;
    private readonly Action<string>? _trace;
    private LevelStep? _step;
    private Skill? _task;
    private string _taskName = "";
    private float _traceTimer;

    /// <summary>Seconds between two lines of the commentary.</summary>
    public static float TraceEvery { get; set; } = 2f;
    private bool _taskDone;
    private (LevelStep Step, Skill Task)? _ahead;
    private readonly Defence _defence = new();
    private Vantorix.Engine.Core.SceneObject? _followed;
    private Follow? _catchUp;
    private bool _leashed;

    public Pilot(Cockpit cockpit, PlayBox entry, Action<string>? trace)
    {
        _cockpit = cockpit;
        _entry = entry;
        _trace = trace;
    }

    /// <summary>The pilot has found no way on (a skill failed and nothing else helps).</summary>
    public bool GaveUp { get; private set; }

    public string Problem { get; private set; } = "";

    /// <summary>What the pilot was doing, for a report of a level that ran out of time.</summary>
    public string Doing => $"step {Situation.StepIndex} {_step?.GetType().Name ?? "none"}: {_taskName}";

    private Gauges G => _cockpit.Gauges;

    public void Act(float dt)
    {
        if (!Situation.Playing)
            return;
        if (Situation.Paused)
        {
            if (_task is FreeFlight { Leaving: true })
                _task.Act(_cockpit, dt);
            else
                _cockpit.Hands.PauseOrResume(); // the guide's pages or the pause view: carry on flying
            return;
        }
        var step = Situation.Step;
        if (!ReferenceEquals(step, _step))
        {
            _step = step;
            _task = step is null ? null : _ahead is { } a && ReferenceEquals(a.Step, step) ? a.Task : TaskFor(step);
            _ahead = null;
            _taskDone = false;
            _taskName = _task?.GetType().Name ?? "hold";
            Say($"step {Situation.StepIndex} {step?.GetType().Name ?? "(after the last)"} -> {_taskName}");
        }
        if (_task is not null && !_taskDone)
        {
            var state = _task.Act(_cockpit, dt);
            if (state == SkillState.Failed)
            {
                GaveUp = true;
                Problem = $"{_taskName} on step {Situation.StepIndex} {_step?.GetType().Name}: {_task.Problem}";
                return;
            }
            _taskDone = state == SkillState.Done;
            if (_taskDone)
                Say($"{_taskName} done");
        }
        else
        {
            Idle();
        }
        Leash(dt);
        _defence.StayLow = _task is not Attack { GunRun: true };
        _defence.Act(_cockpit, dt);
        LeaveGunnerView(dt);
        _cockpit.Step(dt);
        Trace(dt);
    }

    /// <summary>
    /// An aircraft the level had the helicopter follow is not to be lost for the rest of the flight (the follow
    /// missions fail when it gets too far away): farther than <see cref="LeashRange"/> the pilot leaves what it is doing
    /// and catches up with it, and goes back to the objective once it is near again. An objective that keeps the
    /// helicopter in one place for a while (a landing, soldiers to set down) waits, with the aircraft kept in sight,
    /// until the aircraft comes near that place.
    /// </summary>
    private void Leash(float dt)
    {
        if (Situation.Step is LevelStep_Follow { TargetGO: { IsAlive: true } leader })
            _followed = leader;
        if (_followed is not { IsAlive: true } followed || Situation.Step is LevelStep_Follow || !G.Flying)
            return;
        var range = Vector3.Distance(followed.Transform.Position, G.Position);
        var waiting = MustWaitFor(followed, dt) && !_committed;
        if (!_leashed && (range > LeashRange || waiting))
        {
            _leashed = true;
            _committed = false;
            _catchUp = new Follow(() => followed.IsAlive ? followed.Transform.Position : null) { Distance = 500f };
            Say(waiting ? $"{followed.Name} is far from the objective ({range:0} m from here): keeping with it until it comes near"
                : $"too far from {followed.Name} ({range:0} m): catching up");
        }
        else if (_leashed && range < LeashRange - 900f && !waiting)
        {
            _leashed = false;
            // Gone for the objective with the aircraft coming near it: no second thoughts unless it gets away.
            _committed = _lastFollowedToObjective is not float.NaN;
            Say($"near {followed.Name} again: back to the objective");
        }
        if (_leashed)
        {
            _cockpit.Controller.HandsOnGun = false;
            _catchUp!.Act(_cockpit, dt);
        }
    }

    /// <summary>Distance (m) from the followed aircraft beyond which the pilot goes back to it.</summary>
    private const float LeashRange = 2300f;

    private float _lastFollowedToObjective = float.NaN;
    private bool _committed;
    private float _followedClosing;

    /// <summary>
    /// Whether the objective ties the helicopter to its place while the followed aircraft is far from there and not
    /// coming nearer: going now would lose it. Once the work there has begun (the helicopter near the place) it goes on.
    /// </summary>
    private bool MustWaitFor(Vantorix.Engine.Core.SceneObject followed, float dt)
    {
        if (Situation.Step is not (LevelStep_LandingNear or LevelStep_Landing or LevelStep_ReleaseSeals or LevelStep_RescueSeals)
            || Situation.Step.TargetGO is not { IsAlive: true } place)
        {
            _lastFollowedToObjective = float.NaN;
            return false;
        }
        var there = Gauges.Flat(place.Transform.Position);
        var away = Vector2.Distance(Gauges.Flat(followed.Transform.Position), there);
        if (!float.IsNaN(_lastFollowedToObjective) && dt > 0f)
            _followedClosing += ((_lastFollowedToObjective - away) / dt - _followedClosing) * MathF.Min(1f, dt);
        _lastFollowedToObjective = away;
        if (Vector2.Distance(Gauges.Flat(G.Position), there) < 300f)
            return false;
        // Coming near, it is met there: the helicopter is the faster, and lands while the aircraft passes.
        return away > 4000f || (away > 1200f && _followedClosing < 5f);
    }

    /// <summary>Out of the gunner view when nothing aims the gun: there the stick does not fly the helicopter.</summary>
    private void LeaveGunnerView(float dt)
    {
        _viewTapWait -= dt;
        if (_cockpit.Controller.HandsOnGun || !GunnerAttack.InGunnerView || _viewTapWait > 0f || _cockpit.Hands.ButtonPending)
            return;
        _cockpit.Hands.TapButton(GunnerAttack.GunViewButton);
        _viewTapWait = 0.5f;
    }

    private float _viewTapWait;


    /// <summary>Nothing to do: stay on the wheels when standing, else hover where it is.</summary>
    private void Idle()
    {
        var c = _cockpit.Controller;
        if (!G.Flying)
        {
            c.Vertical = VerticalMode.ClimbRate;
            c.VerticalTarget = -2f;
            c.Velocity = Vector2.Zero;
            return;
        }
        c.Velocity = Vector2.Zero;
        c.Heading ??= G.Heading;
        if (c.Vertical == VerticalMode.ClimbRate)
        {
            c.Vertical = VerticalMode.Height;
            c.VerticalTarget = MathF.Max(20f, c.HeightAboveGround);
        }
    }

    private Skill? TaskFor(LevelStep step)
    {
        var target = step.TargetGO;
        Func<Vector3> at = () => target is { IsAlive: true } t ? t.Transform.Position : G.Position;
        switch (step)
        {
            case LevelStep_LandingPoint:
                return new Land(at) { Precision = 0.4f, ApproachHeight = 12f };
            case LevelStep_LandingNear near:
                return new Land(at) { Precision = MathF.Min(3f, near.Distance * 0.1f) };
            case LevelStep_Landing or LevelStep_LandingAirbase:
                return new Land(at);
            case LevelStep_FlyTo fly when MissileSitesIn(target).Any():
                // Missile sites among what waits there see the helicopter at any height near them: struck first, from
                // beyond their reach, then on to the place.
                return new Sequence(new Attack(() => MissileSitesIn(target), useMissiles: true),
                    new FlyTo(at) { Radius = MathF.Max(20f, fly.Distance * 0.7f), Speed = Fast });
            case LevelStep_FlyTo when NextStopAt(target) is { } next && TaskFor(next) is { } nextTask:
                // The next objective is at the same place and needs the helicopter to stop there: fly that one now.
                _ahead = (next, nextTask);
                return nextTask;
            case LevelStep_FlyTo fly:
                return new FlyTo(at) { Radius = MathF.Max(20f, fly.Distance * 0.7f), Speed = Fast };
            case LevelStep_TakeOff:
                return new Sequence(new TakeOff { Height = 30f }, new FlyTo(() => G.Position + Forward(600f)) { Radius = 5f, Speed = 30f });
            case LevelStep_TakeOffCarrier:
                // Well above the deck before going: the carrier's island stands high. A step that asks only to get
                // clear of the carrier ("CAR" its target) is done by flying on ahead.
                var ahead = G.Position + Forward(900f);
                var awayFromDeck = target is null || Situation.Level?.ActiveCarrier is { } carrier && target.Transform.IsChildOf(carrier.Transform);
                return new Sequence(new TakeOff { Height = 60f, UseCatapult = true },
                    new FlyTo(() => !awayFromDeck && target is { IsAlive: true } t ? t.Transform.Position : ahead) { Radius = 5f, Speed = 40f });
            case LevelStep_ReleaseSeals:
                return new Sequence(new TakeOffIfStanding(), Arrive(at, 8f), new Hover(at, 8f) { Tolerance = 1f, SettleSeconds = 600f, MaxSpeed = 5f });
            case LevelStep_RescueSeals:
                return G.Flying ? new Land(at) : null;
            case LevelStep_Follow when Situation.Level is Level_FollowLow:
                // The low follow counts the mean height: as low as the ground ahead allows, near behind.
                return new Follow(() => target is { IsAlive: true } t ? t.Transform.Position : null) { Distance = 200f, Height = 30f };
            case LevelStep_Follow:
                return new Follow(() => target is { IsAlive: true } t ? t.Transform.Position : null);
            case LevelStep_RopeRescueSeals:
                // The soldiers run to the rope's end and climb: it hangs just above the ground over the place.
                return new Sequence(new TakeOffIfStanding(), new RopeWork(at) { Tip = 1, TipHeight = 1f });
            case LevelStep_RopeTake:
                return new Sequence(new TakeOffIfStanding(), new RopeWork(() => target is { IsAlive: true } t ? Armament.AimPoint(t) : G.Position) { Tip = 1, TipHeight = -0.3f });
            case LevelStep_RopeRelease:
                // The load hangs on the hook point: that point goes down onto the place.
                return new RopeWork(at) { Tip = 2, TipHeight = 1.5f };
            case LevelStep_Gate when target is { IsAlive: true } gate:
                // The slalom counts the time: fast on the straights, slower before a sharp turn.
                return new GateRun(gate) { Speed = 52f, Next = NextGate() };
            case LevelStep_LandingCarrier:
                var deck = Land.On(Situation.CarrierLandingSpot);
                deck.Speed = Fast;
                deck.Braking = 5f;
                deck.Precision = 4f;
                return deck;
            case LevelStep_Destroy or LevelStep_DestroyGroup:
                return new Attack(DestroyTargets, useMissiles: true);
            case LevelStep_FreeFlight:
                return new FreeFlight();
            default:
                return null;
        }
    }

    /// <summary>Top cruise speed the pilot flies at, m/s.</summary>
    private const float Fast = 58f;

    /// <summary>A fast approach that stops low over a point.</summary>
    private static FlyTo Arrive(Func<Vector3> at, float height) =>
        new(at) { Speed = Fast, Height = 45f, ArrivalHeight = height, Stop = true, Braking = 5f, Radius = 3f, HeightTolerance = 3f };

    /// <summary>The gate of the objective after the current one, when it is a gate too.</summary>
    private static Vantorix.Engine.Core.SceneObject? NextGate()
    {
        var steps = Situation.Level?.Steps;
        var next = Situation.StepIndex + 1;
        return steps is not null && next < steps.Count && steps[next] is LevelStep_Gate gate ? gate.TargetGO : null;
    }

    /// <summary>The objective after the current one when it is at <paramref name="target"/> and needs a stop there.</summary>
    private static LevelStep? NextStopAt(Vantorix.Engine.Core.SceneObject? target)
    {
        var steps = Situation.Level?.Steps;
        if (steps is null || target is null)
            return null;
        for (var i = Situation.StepIndex + 1; i < steps.Count; i++)
        {
            var s = steps[i];
            if (s is LevelStep_PlayMusic or LevelStep_ShowHelp)
                continue;
            var sameTarget = ReferenceEquals(s.TargetGO, target) || (s.TargetGO is null && s.TargetName == target.Name);
            return sameTarget && s is LevelStep_ReleaseSeals or LevelStep_RopeRescueSeals or LevelStep_LandingNear or LevelStep_LandingPoint or LevelStep_Landing
                or LevelStep_LandingCarrier ? s : null;
        }
        return null;
    }

    /// <summary>
    /// What the destruction objectives from the current one on ask to destroy, as their list and the radar show it:
    /// each target, and each unit of a target group. The level counts a target whichever of them is current.
    /// </summary>
    private static IEnumerable<Vantorix.Engine.Core.SceneObject> DestroyTargets()
    {
        var steps = Situation.Level?.Steps;
        if (steps is null)
            yield break;
        for (var i = Math.Max(0, Situation.StepIndex); i < steps.Count; i++)
        {
            var s = steps[i];
            if (s is LevelStep_PlayMusic or LevelStep_ShowHelp)
                continue;
            if (s is not (LevelStep_Destroy or LevelStep_DestroyGroup))
                yield break;
            if (s.Accomplished)
                continue;
            var target = s.TargetGO ?? (s.TargetName.Length > 0 ? Vantorix.Engine.Core.SceneObject.Find(s.TargetName) : null);
            if (target is not { IsAlive: true })
                continue;
            if (target.GetComponent<Vantorix.Game.Combat.DestroyableGroup>() is { } group)
            {
                foreach (var unit in group.DestroyableElements)
                {
                    if (unit is { IsAlive: true, Destroyed: false })
                        yield return unit.SceneObject;
                }
            }
            else
            {
                yield return target;
            }
        }
    }

    /// <summary>The standing missile sites of a target group.</summary>
    private static IEnumerable<Vantorix.Engine.Core.SceneObject> MissileSitesIn(Vantorix.Engine.Core.SceneObject? target) =>
        target?.GetComponent<Vantorix.Game.Combat.DestroyableGroup>() is { } group
            ? group.DestroyableElements.Where(u => u is { IsAlive: true, Destroyed: false }).Select(u => u.SceneObject).Where(Attack.IsMissileSite).ToList()
            : [];

    private Vector3 Forward(float metres)
    {
        var f = G.ForwardFlat * metres;
        return new Vector3(f.X, 0f, f.Y);
    }

    private void Say(string line) => _trace?.Invoke(string.Create(CultureInfo.InvariantCulture, $"[{_cockpit.Clock,7:0.0}] {line}"));

    private void Trace(float dt)
    {
        if (_trace is null)
            return;
        _traceTimer -= dt;
        if (_traceTimer > 0f)
            return;
        _traceTimer = TraceEvery;
        var p = G.Position;
        var c = _cockpit.Controller;
        var target = Situation.TargetPosition is { } t ? Vector3.Distance(t, p).ToString("0", CultureInfo.InvariantCulture) : "-";
        Say(string.Create(CultureInfo.InvariantCulture,
            $"  {G.State} pos=({p.X:0},{p.Y:0},{p.Z:0}) h={c.HeightAboveGround:0} v={G.GroundSpeed:0.0} vz={G.VerticalSpeed:0.0} hdg={G.Heading:0} att=({G.Pitch:0.0},{G.Bank:0.0}) thr={G.Throttle:0.00} gear={G.Gear} view={Situation.Level?.CameraView} target={target} want=({c.Velocity.X:0},{c.Velocity.Y:0}) trim=({c.VelocityTrim.X:0},{c.VelocityTrim.Y:0}) {c.Vertical}={c.VerticalTarget:0} health={G.Helicopter.Health} threat={Situation.Threat} gun={G.Helicopter.MachineGun is Vantorix.Game.Combat.AircraftMachineGun { IsFiring: true }} flares={_defence.Salvos} incoming={_defence.UnderFire} ct={c.ClimbTarget:0.0} set={_cockpit.Hands.ThrottleSetting:0.00} | {_task?.Status}"));
    }
}
