/*
 * Tells a reconnect under way from its success and three failures.
 */
namespace Ostrel;

public enum ReconnectType
{
    TryReconnect = 0,
    ReconnectSuccess = 1,
    ReconnectFail_TimeOver = 2,
    ReconnectFail_ServerNotReady = 3,
    ReconnectFail_ServerResponse = 4,
}
