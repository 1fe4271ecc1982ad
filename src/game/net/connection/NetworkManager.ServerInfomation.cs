public partial class NetworkManager
{
    /// <summary>Where a server change leads: the new game server and the pass it issued.</summary>
    public struct ServerInfomation
    {
        public ushort Port;
        public string? IP;
        public string? ConnectPass;

        public static ServerInfomation Empty => new() { Port = 0, IP = null, ConnectPass = null };

        public readonly bool IsReady => Port != 0 && !string.IsNullOrEmpty(IP);
    }
}
