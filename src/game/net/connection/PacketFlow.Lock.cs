using Hearth;
using Ostrel.Network;
using QarnLib;

namespace Ostrel;

public static partial class PacketFlow
{
    public const string LOCK_TIME_OVER_TITLE = "알림";

    /// <summary>Takes the request lock of T; a missing answer is fatal: a box naming the request, then the start-up scene.</summary>
    public static void TryLock<T>()
    {
        PacketLock<T>.OnTimeOver = static () =>
        {
            var box = UI_NMessageBox.Show(LOCK_TIME_OVER_TITLE, typeof(T).Name);
            if (!box.IsAlive())
                return;
            void OnClosing(UI_NMessageBox.ClosingEventArgs e)
            {
                box.OnClosing -= OnClosing;
                ConnectionScenes.LoadIntro();
            }
            box.OnClosing += OnClosing;
        };
        PacketLock<T>.Lock();
    }

    public static T? LockAndNewPacket<T>() where T : Packet, new()
    {
        if (PacketLock<T>.IsLock)
            return null;
        PacketLock<T>.Lock();
        return new T();
    }
}
