using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;

namespace Vantorix.Game.Levels;

public partial class Level
{
    /// <summary>Seconds between two passes of the target search and of the landing-aid and threat test.</summary>
    public const float SearchInterval = 0.5f;

    /// <summary>
    /// Sets a view: 0 chase, 1 cockpit with its model, 2 cockpit camera with the head-up display, 3 and up
    /// the helicopter's extra cameras.
    /// </summary>
    public sealed override void SetView(int view)
    {
        InputManager.ActiveInputManager?.ResetView();
        var touch = CameraGroup?.GetComponent<CameraTouch>();
        if (view == 2 || view == 1)
        {
            if (touch is not null)
                touch.Enabled = false;
            if (view == 1)
                SceneSwitches.ShadowDistance = 1.5f;
            SceneSwitches.SetCameraEnabled(MainCamera, false);
            SceneSwitches.SetCameraEnabled(AircraftCamera, false);
            if (view == 2 && CockpitCamera is not null)
                CockpitCamera.Transform.LocalEulerAngles = Vector3.Zero;
            SceneSwitches.SetCameraEnabled(CockpitCamera, true);
            SceneSwitches.SetFieldOfView(CockpitCamera, 60f);
            Shadow?.SetActive(false);
            if (view == 1)
            {
                // The cockpit followers snap to the helicopter's rotation.
                Cockpit?.BroadcastMessage(MessageNames.SnapToAircraft);
            }
        }
        else
        {
            if (view == 0 && MainCamera is not null && CameraGroup is not null)
            {
                MainCamera.Transform.SetParent(CameraGroup.Transform, false);
                MainCamera.Transform.LocalPosition = Vector3.Zero;
                MainCamera.Transform.LocalEulerAngles = Vector3.Zero;
                CameraGroup.Transform.SetParent(null);
            }
            if (touch is not null)
                touch.Enabled = true;
            SceneSwitches.ShadowDistance = 60f;
            SceneSwitches.SetCameraEnabled(CockpitCamera, false);
            SceneSwitches.SetCameraEnabled(MainCamera, true);
            SceneSwitches.SetCameraEnabled(AircraftCamera, true);
            Shadow?.SetActive(true);
            // The view's own number picks the mount; a number past the helicopter's cameras sets none.
            var mount = view - 3;
            if (view >= 3 && mount < AdditionalCameras.Count)
                AdditionalCameras[mount].Init();
        }
        currentView = view;
        Vantorix.Game.Cockpit.Instruments.GUITargetMarks.instance?.InitCamera();
    }

    /// <summary>Shows or hides the controls, the cockpit and the panels that belong to the current view.</summary>
    public override void SetGUIEnabled(bool enabled)
    {
        Controls?.SetActive(enabled);
        if (!enabled)
        {
            Cockpit?.SetActive(false);
            return;
        }
        if (CameraView == 2)
        {
            ShowCockpit(active: true, model: false);
            FrontEnd.SetPanels(true, QualitySet.GlobalLevel > 1);
        }
        else
        {
            ShowCockpit(active: CameraView == 1, model: true);
            FrontEnd.SetPanels(CameraView != 1, false);
        }
        if (StateManager.ActiveStateManager is { } mirror)
            mirror.SetTargetName(mirror.TargetName);
    }

    /// <summary>
    /// The head-up view looks through the cockpit camera, which lives in the cockpit: there the cockpit stays
    /// active (its seat keeps it at the helicopter) and only the model around the camera is hidden.
    /// </summary>
    private void ShowCockpit(bool active, bool model)
    {
        if (Cockpit is null)
            return;
        var cameras = InnerCockpitCamera?.Transform ?? CockpitCamera?.Transform;
        foreach (var child in Cockpit.Transform.Children.ToList())
        {
            if (cameras is null || !cameras.IsChildOf(child))
                child.SceneObject.SetActive(model);
        }
        Cockpit.SetActive(active);
    }

    /// <summary>The view button: 0, 1, 2 and back to 0; only while playing, not paused, not in a replay.</summary>
    public sealed override void NextCameraView()
    {
        if (Master.GameState != eGameState.PLAYING || Master.Replay || Master.Paused)
            return;
        CameraView = CameraView switch
        {
            0 => 1,
            1 => 2,
            _ => 0,
        };
        Master.CameraView = CameraView;
        SetView(CameraView);
        SetGUIEnabled(true);
    }

    /// <summary>Starts the catapult wobble of the three cameras; a wobble already running is left alone.</summary>
    public sealed override void Shake()
    {
        if (IsShacking)
            return;
        _savedInnerCockpitAngles = InnerCockpitCamera?.Transform.LocalEulerAngles ?? Vector3.Zero;
        _savedCockpitAngles = CockpitCamera?.Transform.LocalEulerAngles ?? Vector3.Zero;
        _savedMainCameraAngles = MainCamera?.Transform.LocalEulerAngles ?? Vector3.Zero;
        IsShacking = true;
        hitTime = Time.GameTime;
        wobbleNumber = 4f;
        wobbleDistance = 4f;
    }

    /// <summary>One step of the wobble: 4 cycles of 55 rad/s, amplitude 4 degrees halving each cycle.</summary>
    private void AdvanceWobble()
    {
        var angle = (Time.GameTime - hitTime) * 55f;
        var offset = new Vector3(MathF.Sin(angle) * wobbleDistance, 0f, 0f);
        SetCameraAngles(_savedInnerCockpitAngles + offset, _savedCockpitAngles + offset, _savedMainCameraAngles + offset);
        if (angle > 6.2831855f)
        {
            hitTime = Time.GameTime;
            wobbleNumber -= 1f;
            wobbleDistance *= 0.5f;
            if (wobbleNumber <= 0f)
                EndWobble();
        }
    }

    /// <summary>Ends a running wobble with the cameras back at their saved angles.</summary>
    private void EndWobble()
    {
        if (!IsShacking)
            return;
        IsShacking = false;
        SetCameraAngles(_savedInnerCockpitAngles, _savedCockpitAngles, _savedMainCameraAngles);
    }

    private void SetCameraAngles(Vector3 inner, Vector3 cockpit, Vector3 main)
    {
        if (InnerCockpitCamera is not null)
            InnerCockpitCamera.Transform.LocalEulerAngles = inner;
        if (CockpitCamera is not null)
            CockpitCamera.Transform.LocalEulerAngles = cockpit;
        if (MainCamera is not null)
            MainCamera.Transform.LocalEulerAngles = main;
    }

    private IEnumerator SearchTargetsLoop()
    {
        while (true)
        {
            SearchTargets();
            yield return Wait.Seconds(SearchInterval);
        }
    }

    /// <summary>
    /// One pass of the target search: collect new enabled tags, choose the acquirable enemy in range
    /// nearest the screen centre as the radar target, and keep the radar waypoint valid.
    /// </summary>
    public void SearchTargets()
    {
        SceneObject.FindObjectsOfType(_tagSearch);
        foreach (var tag in _tagSearch)
        {
            if (tag.Enabled && !TargetTags.Contains(tag))
                TargetTags.Add(tag);
        }
        _tagSearch.Clear();

        RadarCurrentTarget = null;
        var best = 1f;
        if (ActiveAircraft is not null && MainCamera?.GetComponent<Camera>() is { } camera)
        {
            var from = ActiveAircraft.Transform.Position;
            foreach (var tag in TargetTags)
            {
                if (!tag.IsAlive || !tag.IsEnemy || !tag.IsAcquirable)
                    continue;
                var position = tag.Transform.Position;
                if (Vector3.Distance(from, position) >= tag.Distance)
                    continue;
                var vp = camera.WorldToViewportPoint(position);
                if (vp.Z <= 0f || !viewRect.Contains(new Vector2(vp.X, vp.Y)))
                    continue;
                var d = Vector2.Distance(new Vector2(vp.X, vp.Y), new Vector2(0.5f, 0.5f));
                if (d < best)
                {
                    RadarCurrentTarget = tag;
                    best = d;
                }
            }
        }

        if (RadarCurrentWaypoint is not null && !TargetTags.Contains(RadarCurrentWaypoint))
        {
            var stepTag = CurrentStep?.TargetGO is { IsAlive: true } target
                ? target.GetComponent<TargetTag>() ?? target.GetComponentInChildren<TargetTag>()
                : null;
            if (stepTag is not null)
                SetRadarTarget(stepTag);
            else
                NextRadarTarget();
        }
        Vantorix.Game.Cockpit.Instruments.GUITargetMarks.instance?.SearchTargets();
        Vantorix.Game.Cockpit.Instruments.GUIRadarTargetMarks.instance?.SearchTargets();
        Vantorix.Game.Cockpit.Instruments.GUIRadarMissileMarks.instance?.SearchTargets();
    }

    /// <summary>Points the radar at <paramref name="Target"/> (or at nothing) and finds its landing aid.</summary>
    public void SetRadarTarget(TargetTag? Target)
    {
        RadarCurrentWaypoint = Target;
        if (Target is not null)
        {
            var parent = Target.Transform.Parent;
            ActiveIflols = Target.HasIflols && parent is not null ? parent.SceneObject.GetComponentInChildren<Iflols>() : null;
            StateManager.ActiveStateManager?.SetTargetName(Target.Name);
        }
        else
        {
            ActiveIflols = null;
            StateManager.ActiveStateManager?.SetTargetName("");
        }
        IflolsState = ActiveIflols is not null ? -1 : -2;
    }

    /// <summary>Points the radar at the first known tag named <paramref name="ObjectID"/>, or at nothing.</summary>
    public void SetRadarTargetByID(string ObjectID) => SetRadarTarget(TargetTags.Find(t => t.Name == ObjectID));

    /// <summary>The radar button: the next enabled tag after the current waypoint, wrapping round.</summary>
    public sealed override void NextRadarTarget()
    {
        if (TargetTags.Count == 0)
        {
            SetRadarTarget(null);
            return;
        }
        var index = RadarCurrentWaypoint is null ? -1 : TargetTags.IndexOf(RadarCurrentWaypoint);
        if (index < 0)
            index = TargetTags.Count;
        TargetTag? found = null;
        for (var i = index + 1; i < TargetTags.Count && found is null; i++)
        {
            if (TargetTags[i].Enabled)
                found = TargetTags[i];
        }
        for (var i = 0; i < TargetTags.Count && found is null; i++)
        {
            if (TargetTags[i].Enabled)
                found = TargetTags[i];
        }
        SetRadarTarget(found);
    }

    // Reused by every target and threat search (twice a second each), so the searches allocate nothing.
    private readonly List<TargetTag> _tagSearch = [];
    private readonly List<IThreatSource> _threatSources = [];

    private IEnumerator IflolsLoop()
    {
        while (true)
        {
            Iflols();
            yield return Wait.Seconds(SearchInterval);
        }
    }

    /// <summary>
    /// One pass of the landing-aid and threat test: <see cref="IflolsState"/> from the radar waypoint's
    /// glide-slope light, <see cref="ILSState"/> from the step's altitude limit or the enemy units.
    /// </summary>
    public virtual void Iflols()
    {
        IflolsState = -2;
        var aircraft = ActiveAircraft;
        if (ActiveIflols is { IsAlive: true } aid)
        {
            IflolsState = -1;
            if (aircraft is not null && aid.IsCarrier && aircraft.LandingGearState == eGearState.DOWN
                && aircraft.Stato == eAereoState.INVOLO
                && Vector3.Distance(aircraft.Transform.Position, aid.Transform.Position) < 6000f
                && MathF.Abs(aid.HAngle) < 20f)
            {
                if (!aircraft.HookEnabled)
                    aircraft.HookEnabled = true;
                IflolsState = aid.VAngle < -1.5f ? 0 : aid.VAngle > 1f ? 2 : 1;
            }
        }

        int threat;
        if (CurrentStep is { AltLimit: > 0f } step)
        {
            threat = aircraft is not null && aircraft.Altitude > step.AltLimit ? 3 : 1;
        }
        else
        {
            threat = 0;
            SceneObject.FindObjectsOfType(_threatSources);
            foreach (var source in _threatSources)
            {
                if (source is Component { Enabled: false })
                    continue;
                if (source.Revealed)
                    threat = Math.Max(threat, 1);
                if (source.ShowIls)
                {
                    if (source.Acquirable)
                        threat = Math.Max(threat, 2);
                    if (source.Acquired)
                        threat = 3;
                }
            }
        }
        _threatSources.Clear();
        if (threat != ILSState)
        {
            ILSState = threat;
            if (threat == 3 && Master.GameState == eGameState.PLAYING)
                aircraft?.SendMessage(MessageNames.PlayAlarm2); // the second alarm sound of the helicopter
        }
    }
}
