namespace Vantorix.Game.Shared.Names;

/// <summary>The scene objects the game finds by name or path in the level scene, the menus and the templates.</summary>
public static class ObjectNames
{
    /// <summary>The level scene's start-up object, and the menus' services object.</summary>
    public const string Manager = "Manager";
    /// <summary>The level's interface object, parent of the cockpit and the radio.</summary>
    public const string Gui = "GUI";
    public const string CameraGroup = "CameraGroup";
    public const string MainCamera = "MainCamera";
    public const string MainCameraPath = "CameraGroup/MainCamera";
    public const string AircraftCamera = "AircraftCamera";
    public const string AircraftCameraPath = "CameraGroup/MainCamera/AircraftCamera";
    public const string InnerCockpitCamera = "innercockpitcamera";
    public const string CockpitCamera = "CockpitCamera";
    public const string GlassCanopy = "glasscanopy";
    public const string GlassFront = "glassfront";
    public const string GuiCameraGuide = "GUICameraGuide";
    public const string MenuMusic = "MenuMusic";
    public const string Sun = "Sun";
    public const string Sun1 = "Sun1";
    public const string Ocean = "Ocean";
    public const string CloudsLayer1Path = "Ocean/CloudsLayer1";
    public const string CloudsLayer2Path = "Ocean/CloudsLayer2";
    public const string Clouds1Path = "CloudsSystem/Clouds1";
    public const string Clouds2Path = "CloudsSystem/Clouds2";

    /// <summary>The carrier's route, and the name the level gives the carrier it places.</summary>
    public const string TrajectoryCarrier = "TrajectoryCarrier";
    public const string Carrier = "Carrier";
    /// <summary>The parked aircraft on the carrier's deck.</summary>
    public const string ParkedAircraft = "Aircrafts";
    /// <summary>The tanker's refuelling point in a level, and its trigger.</summary>
    public const string Refuel = "Refuel";
    public const string RefuelTrigger = "RefuelTrigger";

    /// <summary>Parts of the helicopter template.</summary>
    public const string MachineGun = "MachineGun";
    public const string AircraftMissiles = "AircraftMissiles";
    public const string AircraftFlares = "AircraftFlares";
    public const string CenterOfMass = "centerofmass";
    public const string HookCable = "cavo";
    public const string EngineFire = "Engine_Fire";
    public const string EngineSmoke = "Engine_Smoke";
    public const string Shadow = "Shadow";

    /// <summary>The helicopter's colliders and triggers that hits, gates and zones test for.</summary>
    public const string FuseCollider = "FuseCollider";
    public const string FuseTrigger = "FuseTrigger";
    public const string WingCollider = "WingCollider";
    public const string WingTrigger = "WingTrigger";
}
