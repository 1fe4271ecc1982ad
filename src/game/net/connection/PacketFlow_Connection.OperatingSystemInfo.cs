/*
 * Works out the store, system and version fields that the logins and the account inquiry send. The
 * public constructor reads the running device and hands plain values to the internal one, which
 * makes the choices, so the mapping and parsing depend only on their arguments. The properties are
 * set once, at construction.
 */
using System.Globalization;
using Hearth;
using Share;

namespace Ostrel;

public static partial class PacketFlow_Connection
{
    /// <summary>The device as the logins and the first game request describe it: store, system and system version.</summary>
    public class OperatingSystemInfo
    {
        // What the messages carry when the system names no dotted version: they always expect one.
        public const string UNKNOWN_VERSION_TEXT = "0.0.0";

        public OperatingSystemInfo()
            : this(Device.OperatingSystem, System.OperatingSystem.IsAndroid(), System.OperatingSystem.IsIOS())
        {
        }

        /// <summary>
        /// Android is tested first, so it wins if both flags are true; with neither, the market is
        /// NONE and the system UNKNOWN.
        /// </summary>
        internal OperatingSystemInfo(string description, bool isAndroid, bool isIPhone)
        {
            (MarketType, OSType) = (isAndroid, isIPhone) switch
            {
                (true, _) => (E_MARKET.GOOGLE_STORE, E_OS_TYPE.ANDROID),
                (_, true) => (E_MARKET.APPLE_STORE, E_OS_TYPE.IOS),
                _ => (E_MARKET.NONE, E_OS_TYPE.UNKNOWN),
            };
            Version = ParseVersion(description);
        }

        public E_MARKET MarketType { get; }

        public E_OS_TYPE OSType { get; }

        public Version? Version { get; }

        /// <summary>The version as the messages send it, "major.minor.build".</summary>
        public string VersionText => Version is { } v
            ? string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", v.Major, v.Minor, v.Build)
            : UNKNOWN_VERSION_TEXT;

        /// <summary>
        /// The first piece containing a dot decides: "iOS 17.4" gives 17.4.0, while "Android 13"
        /// has none and gives null, sent as "0.0.0".
        /// </summary>
        internal static Version? ParseVersion(string? description)
        {
            if (string.IsNullOrEmpty(description))
                return null;
            foreach (var piece in description.Split([' ', '(', ')'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (!piece.Contains('.', StringComparison.Ordinal))
                    continue;
                var parts = piece.Split('.', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 0)
                    continue;
                return new Version(Part(parts, 0), Part(parts, 1), Part(parts, 2));
            }
            return null;
        }

        /// <summary>
        /// A missing or non-numeric part counts as 0, so "17.4b" becomes 17.0.0; signs and spaces
        /// are not accepted either.
        /// </summary>
        private static int Part(string[] parts, int index) =>
            index < parts.Length && int.TryParse(parts[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
