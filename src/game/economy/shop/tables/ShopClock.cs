using Hearth;

namespace Ostrel.DataTypes;

/// <summary>The clocks the shop reads: the server's for sales, limits and resets, the device's for the waiting texts.</summary>
public static class ShopClock
{
    /// <summary>The server's current time; before any server gave its time, the start of the server epoch.</summary>
    public static DateTime ServerNow
    {
        get
        {
            var network = NetworkManager.instance;
            return network.IsAlive() ? network!.serverTime.GetCurrentTime() : UtilCode.UTC_BASE_TIME;
        }
    }

    /// <summary>The device's own clock reading, in its own time zone.</summary>
    public static DateTime DeviceNow => Time.WallTime.DateTime;
}
