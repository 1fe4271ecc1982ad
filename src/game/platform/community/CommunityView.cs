using Hearth;

namespace Ostrel.Platform;

/// <summary>
/// The game's community board of the publisher, a device service of its own beside the account service. Its views
/// open over the game and answer nothing; without the device's native services the request is dropped.
/// </summary>
public static class CommunityView
{
    /// <summary>The prefix that names this service's methods on the device bridge.</summary>
    public const string SERVICE = "Community";

    /// <summary>Opens the board's home, its list of forums.</summary>
    public static void OpenForumHome() => NativeBridge.Call(SERVICE + ".startHome", "", "");
}
