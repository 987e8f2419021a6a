using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The eight rebindable flight keys, kept in the stored settings under their own keys ("KeyThrottleUp" …). The
/// first use loads them (a missing binding takes its default and is stored at once); a setter stores a changed
/// value. The rudder keys are handed to the flight model as they change.
/// </summary>
public static class InputKeys
{
    public const string ThrottleUpKey = "KeyThrottleUp";
    public const string ThrottleDownKey = "KeyThrottleDown";
    public const string RudderLeftKey = "KeyRudderLeft";
    public const string RudderRightKey = "KeyRudderRight";
    public const string FireGunKey = "KeyFireGun";
    public const string FireMissileKey = "KeyFireMissile";
    public const string RadarKey = "KeyRadar";
    public const string FireFlareKey = "KeyFireFlare";

    /// <summary>
    /// Default missile key. Left Command (310) does not exist on PC keyboards, so missiles could never be fired
    /// there; left Control sits beside the flare key instead.
    /// </summary>
    public const KeyCode DefaultFireMissile = KeyCode.LeftControl;

    /// <summary>Every stored binding key with its default, in the order of the key view.</summary>
    public static IReadOnlyList<(string Key, KeyCode Default)> Bindings { get; } =
    [
        (ThrottleUpKey, KeyCode.S),
        (ThrottleDownKey, KeyCode.X),
        (RudderLeftKey, KeyCode.C),
        (RudderRightKey, KeyCode.V),
        (FireGunKey, KeyCode.Space),
        (FireMissileKey, DefaultFireMissile),
        (RadarKey, KeyCode.R),
        (FireFlareKey, KeyCode.LeftAlt),
    ];

    /// <summary>Keys the flight uses for itself (gear, view, launch, fast time, leave): no binding may take them.</summary>
    public static IReadOnlySet<KeyCode> FixedFlightKeys { get; } = new HashSet<KeyCode>
    {
        KeyCode.G, KeyCode.F1, KeyCode.L, KeyCode.T, KeyCode.Backspace,
    };

    /// <summary>The key a binding (its stored key) uses now: the stored one, else its default; None for an unknown binding.</summary>
    public static KeyCode CodeOf(string bindingKey)
    {
        foreach (var (name, fallback) in Bindings)
        {
            if (name == bindingKey)
                return Stored(name, fallback);
        }
        return KeyCode.None;
    }

    /// <summary>The binding (stored key) that uses <paramref name="key"/> now, other than <paramref name="except"/>; null for none.</summary>
    public static string? BindingOf(KeyCode key, string? except = null)
    {
        foreach (var (name, fallback) in Bindings)
        {
            if (name != except && Stored(name, fallback) == key)
                return name;
        }
        return null;
    }

    public static int keyThrottleUp;
    public static int keyThrottleDown;
    public static int keyRadar;
    public static int keyRudderLeft;
    public static int keyRudderRight;
    public static int keyFireGun;
    public static int keyFireMissile;
    public static int keyFireFlare;

    /// <summary>True once <see cref="Load"/> has run.</summary>
    public static bool IsLoaded { get; private set; }

    public static KeyCode KeyThrottleUp { get => Get(ref keyThrottleUp); set => Set(ref keyThrottleUp, value, ThrottleUpKey); }

    public static KeyCode KeyThrottleDown { get => Get(ref keyThrottleDown); set => Set(ref keyThrottleDown, value, ThrottleDownKey); }

    public static KeyCode KeyRudderLeft
    {
        get => Get(ref keyRudderLeft);
        set
        {
            Set(ref keyRudderLeft, value, RudderLeftKey);
            Aircraft.Aircraft.RudderLeftKey = value;
        }
    }

    public static KeyCode KeyRudderRight
    {
        get => Get(ref keyRudderRight);
        set
        {
            Set(ref keyRudderRight, value, RudderRightKey);
            Aircraft.Aircraft.RudderRightKey = value;
        }
    }

    public static KeyCode KeyFireGun { get => Get(ref keyFireGun); set => Set(ref keyFireGun, value, FireGunKey); }

    public static KeyCode KeyFireMissile { get => Get(ref keyFireMissile); set => Set(ref keyFireMissile, value, FireMissileKey); }

    public static KeyCode KeyRadar { get => Get(ref keyRadar); set => Set(ref keyRadar, value, RadarKey); }

    public static KeyCode KeyFireFlare { get => Get(ref keyFireFlare); set => Set(ref keyFireFlare, value, FireFlareKey); }

    /// <summary>Clears every binding, then reads each from the store or takes its default; so afterwards all eight are stored.</summary>
    public static void Load()
    {
        IsLoaded = true;
        keyThrottleUp = keyThrottleDown = keyRadar = keyRudderLeft = keyRudderRight = keyFireGun = keyFireMissile = keyFireFlare = 0;
        KeyThrottleUp = Stored(ThrottleUpKey, KeyCode.S);
        KeyThrottleDown = Stored(ThrottleDownKey, KeyCode.X);
        KeyRudderLeft = Stored(RudderLeftKey, KeyCode.C);
        KeyRudderRight = Stored(RudderRightKey, KeyCode.V);
        KeyFireGun = Stored(FireGunKey, KeyCode.Space);
        KeyFireMissile = Stored(FireMissileKey, DefaultFireMissile);
        KeyRadar = Stored(RadarKey, KeyCode.R);
        KeyFireFlare = Stored(FireFlareKey, KeyCode.LeftAlt);
    }

    /// <summary>True when <paramref name="key"/> is one of the eight stored binding keys.</summary>
    public static bool IsBindingKey(string? key) => key is not null && Bindings.Any(b => b.Key == key);

    private static KeyCode Stored(string key, KeyCode fallback) =>
        Settings.HasKey(key) ? (KeyCode)Settings.GetInt(key, (int)fallback) : fallback;

    private static KeyCode Get(ref int field)
    {
        if (!IsLoaded)
            Load();
        return (KeyCode)field;
    }

    private static void Set(ref int field, KeyCode value, string key)
    {
        if (!IsLoaded)
            Load();
        if (field == (int)value)
            return;
        field = (int)value;
        Settings.SetInt(key, field);
    }
}
