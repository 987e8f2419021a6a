using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Services;

/// <summary>
/// Signs the player in to the game service at start (unless "SocialUserCancelled" is 1) and, when signed in,
/// takes the pilot name from the account while the player has not chosen one.
/// </summary>
public sealed class GamecenterStartup : Component
{
    public static bool userCancelled;
    public const string m_SOCIAL_AUTHENTICATION_STATUS = "SocialAuthenticationStatus";
    public const int m_SOCIAL_AUTHENTICATED = 1;
    public const int m_SOCIAL_REFUSED_AUTHENTICATION = -1;
    public const int m_SOCIAL_AUTHENTICATION_UNKNOWN = 0;
    public static Action<bool>? authenticationCallback;

    /// <summary>Longest pilot name taken from an account.</summary>
    public const int PilotNameLength = 10;

    /// <summary>Seconds of game time between the start of the service and the sign-in of the local user.</summary>
    public const float AuthenticationDelay = 4f;

    /// <summary>The account name cut to <see cref="PilotNameLength"/> characters (shorter names whole).</summary>
    public static string PilotNameFrom(string accountName) =>
        accountName.Length > PilotNameLength ? accountName[..PilotNameLength] : accountName;

    /// <summary>True when the stored pilot name may be replaced by the account's: none stored, or "pilot".</summary>
    public static bool MayTakeAccountName() =>
        !Settings.HasKey("PilotName") || Settings.GetString("PilotName", "") is "" or Master.DefaultPilotName;

    protected override void StartUp() => StartRoutine(SignInRoutine());

    private IEnumerator SignInRoutine()
    {
        userCancelled = Settings.GetInt("SocialUserCancelled", 0) == 1;
        if (!userCancelled)
            Log.Info("game service: starting");
        yield return Wait.Seconds(AuthenticationDelay);
        if (!userCancelled)
            PlatformServices.GameService.SignIn(ProcessAuthentication);
    }

    /// <summary>The sign-in result: on success the pilot name comes from the account when the player has none.</summary>
    public static void ProcessAuthentication(bool success)
    {
        if (!success)
        {
            Log.Info("Authentication failed");
            return;
        }
        Log.Info("Authentication success");
        var name = PlatformServices.GameService.UserName;
        if (MayTakeAccountName() && name.Length > 0)
            Master.Username = PilotNameFrom(name);
    }

    /// <summary>Signs in when forced or while the stored status is unknown or signed in; keeps the callback without calling it.</summary>
    public static void SocialLogin(Action<bool>? authCBK, bool forceLogin)
    {
        authenticationCallback = authCBK;
        var status = Settings.GetInt(m_SOCIAL_AUTHENTICATION_STATUS, m_SOCIAL_AUTHENTICATION_UNKNOWN);
        if (forceLogin || status is m_SOCIAL_AUTHENTICATION_UNKNOWN or m_SOCIAL_AUTHENTICATED)
            PlatformServices.GameService.SignIn(ProcessAuthentication);
    }

    /// <summary>Stores the status: 1 for the status 0, −1 for any other.</summary>
    public static void ProcessAuthentication2(int status) =>
        Settings.SetInt(m_SOCIAL_AUTHENTICATION_STATUS, status == 0 ? m_SOCIAL_AUTHENTICATED : m_SOCIAL_REFUSED_AUTHENTICATION);

    /// <summary>The sign-in status callback: nothing to do.</summary>
    public static void SocialCBK(bool result)
    {
    }
}
