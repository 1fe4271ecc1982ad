using Hearth;
using Share;

namespace Ostrel;

/// <summary>The vigor traffic: the server's reports of points and resets, and the paid reset.</summary>
public static class PacketFlow_Vigor
{
    public static Action<E_RESULT> OnResetCharacterVigor = static _ => { };

    public static void Recv(SC_CharacterVigor packet) => UserDataStorage.VigorInfo.UpdateInfo(packet.vigor, packet.resetCount);

    /// <summary>Not sent again while an earlier request waits for its answer.</summary>
    public static void Send_CS_ResetCharacterVigor()
    {
        if (PacketLock<CS_ResetCharacterVigor>.IsLock)
            return;
        PacketLock<CS_ResetCharacterVigor>.Lock();
        long character = UserDataStorage.AccountInfo.Value?.SelectedCharacterNumber ?? 0;
        NetworkManager? network = NetworkManager.instance;
        if (network.IsAlive())
            network!.SendToGameServer(new CS_ResetCharacterVigor { charNo = character, reqUseUserCash = 0 });
    }

    /// <summary>
    /// The new balances count only for a reset of the selected character that succeeded; the new points come in a
    /// report of their own.
    /// </summary>
    public static void Recv(SC_ResetCharacterVigor packet)
    {
        PacketLock<CS_ResetCharacterVigor>.Unlock();
        OnResetCharacterVigor(packet.eResult);
        if (packet.eResult != E_RESULT.SUCCESSED)
            return;
        AccountInformation? account = UserDataStorage.AccountInfo.Value;
        if (account is null || packet.charNo != account.SelectedCharacterNumber)
            return;
        account.UpdateCharacterCash(packet.remainCharCash);
        account.UpdateUserCash(packet.remainUserCash);
    }
}
