namespace Vantorix.Game.Services;

/// <summary>The settings keys that the remote configuration writes and its readers read.</summary>
public static class RemoteConfigStaticConf
{
    /// <summary>Keys of the download bookkeeping.</summary>
    public static class PlayerPrefsKey
    {
        /// <summary>Time of the last download attempt, as a tick count.</summary>
        public const string LAST_DOWNLOAD = "LastDownloadConfig";

        /// <summary>The variant with its own throttle key.</summary>
        public static class RemoteConfig
        {
            public const string LAST_UPDATE_DATETIME = "REMOTE_CONFIG_LAST_UPDATE_DATETIME";
        }

        /// <summary>The privacy-consent keys; the per-language ones take a language code ("EN") at the end.</summary>
        public static class Privacy
        {
            public const string SHOW = "PRIVACY_SHOW";
            public const string REMOTE_VERSION = "PRIVACY_REMOTE_VER";
            public const string ACCEPTED_VERSION = "PRIVACY_VER";
            public const string TITLE = "PRIVACY_TITLE_";
            public const string TEXT = "PRIVACY_TEXT_";
            public const string LINK_LABEL = "PRIVACY_LINK_LABEL_";
            public const string ACCEPT_LABEL = "PRIVACY_ACCEPT_LABEL_";
            public const string LINK = "PRIVACY_LINK";

            /// <summary>The maker's privacy page, used while the remote file names none.</summary>
            public const string DEFAULT_LINK = "https://www.vantorix-game.com/privacy";
        }

        /// <summary>The update prompt's keys.</summary>
        public static class AppUpdate
        {
            public const string REQUIRED_VERSION = "REQUIRED_VERSION";
            public const string REQUIRED_VERSION_MANDATORY = "REQUIRED_VERSION_MANDATORY";
            public const string ANDROID_STORE_URL = "ANDROID_STORE_URL";
            public const string IOS_STORE_URL = "IOS_STORE_URL";
        }

        /// <summary>The promotional banner's value.</summary>
        public const string REMOTE_BANNER = "Remote_Banner";
    }
}
