namespace QarnLib;

/// <summary>The ids that belong to the library itself; the game's messages start far above them.</summary>
public enum PredefineCommand : ushort
{
    Ping = 0,
    Pong = 1,
    PongAck = 2,
    OnConnectResult = 8,
    Passport = 9,
    Close = 10,
    PredefinedMax = 99,
}
