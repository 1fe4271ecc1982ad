using Hearth;
using Ostrel.DataTypes;
using Ostrel.Network;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The send and receive functions of the game server's features, and the delegates through which it tells the
/// rest of the client what arrived. Every delegate starts as a do-nothing handler, so raising one needs no null test.
/// </summary>
public static partial class PacketFlow
{
    public const string NOTICE_TITLE = "알림";

    private static readonly Action s_emptyLeaveFieldComplete = static () => { };

    public static Action OnLeaveFieldComplete;

    public static Action<E_RESULT> OnShopBuyRuneInven;

    public static Action<long> OnStatusChanged;

    public static event Action<E_RESULT> OnSCCharacterResurrect;

    public static event Action OnSCPlayerResurrectHost;

    public static event Action<SC_TutorialComplete> OnTutorialCompelte;

    public static event Action OnTutorialTimeout;

    public static event Action<uint, int, int> OnSCFieldPoint;

    public static event Action<DateTime, bool, long> OnRecvSupportRequest;

    static PacketFlow()
    {
        OnLeaveFieldComplete = s_emptyLeaveFieldComplete;
        OnShopBuyRuneInven = static _ => { };
        OnStatusChanged = static _ => { };
        OnSCCharacterResurrect = static _ => { };
        OnSCPlayerResurrectHost = static () => { };
        OnTutorialCompelte = static _ => { };
        OnTutorialTimeout = static () => { };
        OnSCFieldPoint = static (_, _, _) => { };
        OnRecvSupportRequest = static (_, _, _) => { };
    }

    /// <summary>Shows the full description of the code, then goes back to the start-up scene.</summary>
    public static void ShowErrorAndGoIntro(E_RESULT errorResult) =>
        UtilCode.ShowErrorAndGoIntro(ErrorMessageTable.instance.GetFullDescription(errorResult));

    /// <summary>Shows the text and the message that caused it, then goes back to the start-up scene.</summary>
    public static void ShowErrorAndGoIntro(Packet packet, string message) =>
        UtilCode.ShowErrorAndGoIntro(message + "\n" + packet);

    /// <summary>Sends a request under its lock: nothing goes out while an earlier one is unanswered.</summary>
    private static void SendLocked<T>(Action<T>? fill = null) where T : Packet, new()
    {
        var packet = LockAndNewPacket<T>();
        if (packet is null)
            return;
        fill?.Invoke(packet);
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(packet);
    }
}
