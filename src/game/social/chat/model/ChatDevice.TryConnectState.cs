namespace Ostrel;

public partial class ChatDevice
{
    /// <summary>Where the connection to the chat broker stands.</summary>
    public enum TryConnectState
    {
        WaitFieldSn = 0,
        StartConnect = 1,
        Connecting = 2,
        Disconnecting = 3,
        FieldUnsubscribedStart = 4,
        ConnectingError = 5,
        DisconnectingError = 6,
    }
}
