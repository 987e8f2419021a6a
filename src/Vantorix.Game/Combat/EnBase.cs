using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Combat;

/// <summary>
/// Base of the enemy units' behaviours. A unit sleeps (disabled) until a collider of the helicopter (layer 8)
/// enters its detection trigger; then every 0.4 s it decides whether it can engage the helicopter
/// (<see cref="Acquirable"/>) and whether it does (<see cref="Acquired"/>). Its destruction shuts it down for
/// good (<see cref="DestroyEnBase"/>). The trigger reaches it through an <see cref="EnBaseSensor"/> on the same
/// object, which is added at creation when the template has none, since a disabled behaviour hears nothing.
/// </summary>
public class EnBase : ReplayObject, IThreatSource
{
    /// <summary>Seconds between two searches.</summary>
    public const float SearchInterval = 0.4f;

    /// <summary>Physics layer of the helicopter's colliders.</summary>
    public const int HelicopterLayer = Layers.Helicopter;

    public int Ammo;
    public float AcquireFromAltitude = 100f;
    public float AcquireFromDistance = 4000f;
    public float AcquireMinDistance = 2000f;
    public bool ShowIls = true;
    public bool Revealed;
    public bool Acquirable;
    public bool Acquired;
    public bool destroyed;

    private readonly HashSet<Collider> _inside = [];
    private RoutineHandle? _search;

    bool IThreatSource.Revealed => Revealed;
    bool IThreatSource.Acquirable => Acquirable;
    bool IThreatSource.Acquired => Acquired;
    bool IThreatSource.ShowIls => ShowIls;

    protected override void Setup()
    {
        if (GetComponent<EnBaseSensor>() is null)
            SceneObject.AddComponent<EnBaseSensor>();
    }

    /// <summary>
    /// A collider entered the detection trigger. The first helicopter collider wakes the unit and starts the one
    /// search routine; further ones are only counted, so the unit sleeps again only when the last one leaves.
    /// </summary>
    public virtual void OnContact(Collider other)
    {
        if (destroyed || other.SceneObject.Layer != HelicopterLayer)
            return;
        if (!_inside.Add(other) || _inside.Count > 1)
            return;
        Enabled = true;
        Revealed = true;
        if (_search is not null)
            StopRoutine(_search);
        _search = StartRoutine(SearchTarget());
    }

    /// <summary>A collider left the detection trigger; the last helicopter collider puts the unit to sleep.</summary>
    public virtual void OnContactEnd(Collider other)
    {
        if (other.SceneObject.Layer != HelicopterLayer || !_inside.Remove(other) || _inside.Count > 0)
            return;
        Sleep();
    }

    /// <summary>Shuts the unit down for good (its destructible was destroyed).</summary>
    public virtual void DestroyEnBase()
    {
        Sleep();
        destroyed = true;
    }

    /// <summary>Every 0.4 s until destroyed: can the unit engage the helicopter, and does it.</summary>
    public virtual IEnumerator SearchTarget()
    {
        while (!destroyed)
        {
            Search();
            yield return Wait.Seconds(SearchInterval);
        }
    }

    /// <summary>Called whenever <see cref="Acquired"/> changes. Base: nothing.</summary>
    public virtual void AcquiredChanged()
    {
    }

    /// <summary>One search: the acquisition rules against the active helicopter.</summary>
    public void Search()
    {
        if (CombatKit.ActiveHelicopter is not { } heli)
            return;
        var d = Vector3.Distance(Transform.Position, heli.Transform.Position);
        var sighted = InSightRules(d, heli.Altitude, out var inRange);
        var acquirable = Ammo > 0 && sighted;
        SetAcquired(acquirable && inRange);
        Acquirable = acquirable;
    }

    /// <summary>
    /// Whether a helicopter <paramref name="distance"/> metres off at <paramref name="altitude"/> above its ground
    /// could be acquired (high enough, or close), and whether it is near enough to be now.
    /// </summary>
    public bool InSightRules(float distance, float altitude, out bool inRange)
    {
        inRange = distance < AcquireFromDistance;
        return altitude > AcquireFromAltitude || distance < AcquireMinDistance;
    }

    /// <summary>Sets <see cref="Acquired"/>, calling <see cref="AcquiredChanged"/> when it changes.</summary>
    protected void SetAcquired(bool value)
    {
        if (Acquired == value)
            return;
        Acquired = value;
        AcquiredChanged();
    }

    /// <summary>Shell speed (m/s) the lead is computed for.</summary>
    public const float ShellSpeed = 1500f;

    /// <summary>
    /// The unit's shot is live only in a running level: not in a replay (which replays the recorded shots)
    /// and not once the outcome is decided.
    /// </summary>
    protected static bool LiveFire => !Master.Replay && Master.GameState == eGameState.PLAYING;

    /// <summary>
    /// One shell of <paramref name="weapon"/> ("Weapons/{0}") at the helicopter with a lead on its motion, from
    /// <paramref name="from"/>: ammunition, aim into <paramref name="pointTo"/>, event word and muzzle effects.
    /// </summary>
    protected void FireShell(string weapon, Vector3 from, ref Quaternion pointTo)
    {
        if (CombatKit.ActiveHelicopter is not { } heli)
            return;
        Ammo--;
        var target = heli.Transform.Position;
        var t = Vector3.Distance(from, target) / ShellSpeed;
        var aim = target + heli.Transform.Forward * (t * heli.Velocita);
        pointTo = Transform.LookRotation(aim - from, Vector3.UnitY);
        LaunchShell(weapon, from, pointTo);
        AddPendingReplayEvents("fire");
    }

    /// <summary>A shell along <paramref name="rotation"/> with the unit's source, and the muzzle effects.</summary>
    protected void LaunchShell(string weapon, Vector3 from, Quaternion rotation)
    {
        if (CombatKit.Spawn(TemplatePaths.Weapon(weapon), from, rotation) is { } o)
            o.GetComponent<Bullet>()?.Launch(SourceName);
        CombatKit.PlayParticles(SceneObject);
    }

    /// <summary>The shooter's name the projectiles carry: the unit object's parent's, or its own at the top of the scene.</summary>
    protected string SourceName => Transform.Parent?.SceneObject.Name ?? SceneObject.Name;

    private void Sleep()
    {
        if (_search is not null)
        {
            StopRoutine(_search);
            _search = null;
        }
        Enabled = false;
        Revealed = false;
        SetAcquired(false);
        Acquirable = false;
    }
}
