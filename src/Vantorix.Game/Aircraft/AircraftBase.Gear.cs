using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using EngineAnimation = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.Aircraft;

public partial class AircraftBase
{
    /// <summary>Name of the model's gear clip; it ends with calls of <see cref="GearUp"/> and <see cref="GearDown"/>.</summary>
    public const string GearClip = "gear";

    private EngineAnimation? GearAnimation => goModel?.GetComponent<EngineAnimation>();

    /// <summary>Lowers the gear: shows it, plays the clip backward; TODOWN until the clip's start calls <see cref="GearDown"/>.</summary>
    public void SetLandingGearDown()
    {
        ShowLandingGears();
        PlaySound(goAudioGear);
        if (GearAnimation is { } anim && anim[GearClip] is { } state)
        {
            state.Time = state.Length;
            anim.Sample();
            state.NormalizedTime = 1f;
            state.Speed = -1f;
            anim.CrossFade(GearClip);
        }
        LandingGearState = eGearState.TODOWN;
        timeGearLeft = 5f;
    }

    /// <summary>Raises the gear (and the hook): plays the clip forward; TOUP until the clip's end calls <see cref="GearUp"/>.</summary>
    public void SetLandingGearUp()
    {
        PlaySound(goAudioGear);
        if (GearAnimation is { } anim && anim[GearClip] is { } state)
        {
            state.Time = 0f;
            anim.Sample();
            state.NormalizedTime = 0f;
            state.Speed = 1f;
            anim.CrossFade(GearClip);
        }
        LandingGearState = eGearState.TOUP;
        timeGearLeft = 5f;
        HookEnabled = false;
    }

    /// <summary>End of a lowering (the gear clip's start).</summary>
    public void GearDown() => LandingGearState = eGearState.DOWN;

    /// <summary>End of a raising (the gear clip's end).</summary>
    public void GearUp()
    {
        HideLandingGears();
        LandingGearState = eGearState.UP;
    }

    /// <summary>Wheels out with their normal springs; gear-down meshes and lights on.</summary>
    public virtual void ShowLandingGears()
    {
        LandingGearVisible = true;
        SetWheel(wheelFront, 0.2f, 0.2f, wheelFrontSpring);
        SetWheel(wheelLeft, 0.3f, 0.2f, wheelLeftSpring);
        SetWheel(wheelRight, 0.3f, 0.2f, wheelRightSpring);
        foreach (var aux in goWheelAux)
            SetWheel(aux.GetComponent<WheelCollider>(), 0.3f, 0.2f, null);
        MeshHelper.ShowMesh(goLandingMeshesOn.ToArray());
        SetLights(goLandingMeshesOn, QualitySetAboveZero);
        MeshHelper.HideMesh(goLandingMeshesOff.ToArray());
    }

    /// <summary>Wheels to nothing; gear-up meshes on.</summary>
    public virtual void HideLandingGears()
    {
        LandingGearVisible = false;
        SetWheel(wheelFront, 0f, 0f, null);
        SetWheel(wheelLeft, 0f, 0f, null);
        SetWheel(wheelRight, 0f, 0f, null);
        foreach (var aux in goWheelAux)
            SetWheel(aux.GetComponent<WheelCollider>(), 0f, 0f, null);
        MeshHelper.HideMesh(goLandingMeshesOn.ToArray());
        SetLights(goLandingMeshesOn, false);
        MeshHelper.ShowMesh(goLandingMeshesOff.ToArray());
    }

    private static bool QualitySetAboveZero => QualitySet.GlobalLevel > 0;

    private static void SetWheel(WheelCollider? wheel, float radius, float suspension, JointSpring? spring)
    {
        if (wheel is null)
            return;
        wheel.Radius = radius;
        wheel.SuspensionDistance = suspension;
        if (spring is { } s)
            wheel.SuspensionSpring = s;
    }

    private static void SetLights(List<SceneObject> holders, bool enabled)
    {
        foreach (var h in holders)
        {
            foreach (var light in h.GetComponentsInChildren<Light>(true))
                light.Enabled = enabled;
        }
    }

    /// <summary>Hook lowered; lowering stiffens the main wheels for the deck.</summary>
    public bool HookEnabled
    {
        get => hookEnabled;
        set
        {
            hookEnabled = value;
            if (goHook is null)
                return;
            if (value)
            {
                SetSpring(wheelFront, wheelFrontCarrierSpring);
                SetSpring(wheelLeft, wheelLeftCarrierSpring);
                SetSpring(wheelRight, wheelRightCarrierSpring);
                SetLocalAngle(goHook, 0, AngleHook);
            }
            else
            {
                SetLocalAngle(goHook, 0, 0f);
            }
        }
    }

    private static void SetSpring(WheelCollider? wheel, JointSpring spring)
    {
        if (wheel is not null)
            wheel.SuspensionSpring = spring;
    }

    /// <summary>Refuelling probe shown; its renderers and colliders follow.</summary>
    public bool RefuelEnabled
    {
        get => refuelEnabled;
        set
        {
            refuelEnabled = value;
            foreach (var part in goRefuels)
            {
                if (part is not { IsAlive: true })
                    continue;
                if (part.GetComponent<Renderer>() is { } r)
                    r.Enabled = value;
                if (part.GetComponent<Collider>() is { } c)
                    c.Enabled = value;
            }
        }
    }

    public virtual void PrepareRefueling(bool enabled) => RefuelEnabled = enabled;
}
