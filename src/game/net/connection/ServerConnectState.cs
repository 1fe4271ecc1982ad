namespace Ostrel;

/// <summary>Where the client stands with its servers; one value for the login and the game connection together.</summary>
public enum ServerConnectState
{
    None = 0,
    LoginServer_Connected = 1,
    LoginServer_Disconnect = 2,
    LoginServer_TryDisconnect = 3,
    GameServer_Connected = 4,
    GameServer_Disconnect = 5,
    GameServer_TryDisconnect = 6,
    GameServer_ForceDisconnect = 7,
    GameServer_TryReconnect = 8,
    GameServer_LoginDuplIcate = 9,
}
