using System.Numerics;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>The realm conflict's messages: the schedule, the notices and results of a conflict, and the radar's commands.</summary>
public static class PacketFlow_Conflict
{
    /// <summary>Seconds of game time a list must be old before an unforced request asks again.</summary>
    public const float LIST_REQUEST_INTERVAL = 10.0f;

    /// <summary>When the last list arrived, on the game clock.</summary>
    public static float Send_CS_ConflictFieldListTime = float.NegativeInfinity;

    /// <summary>Asks for the schedule; unless forced, not while an answer is awaited or the last one is fresh.</summary>
    public static void Send_CS_ConflictFieldList(bool isForceSend)
    {
        if (!isForceSend && (PacketLock<CS_ConflictFieldList>.IsLock || Time.GameTime < Send_CS_ConflictFieldListTime + LIST_REQUEST_INTERVAL))
            return;
        PacketLock<CS_ConflictFieldList>.Lock();
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network!.SendToGameServer(new CS_ConflictFieldList());
    }

    public static void Recv_SC_ConflictFieldList(SC_ConflictFieldList packet)
    {
        PacketLock<CS_ConflictFieldList>.Unlock();
        Send_CS_ConflictFieldListTime = Time.GameTime;
        UserDataStorage.ConflictInfo.Value.OnRecv(packet);
        UserDataStorage.ConflictInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_ConflictFieldNoti(SC_ConflictFieldNoti packet) => ConflictManager.OnRecvFromServer(packet);

    public static void Recv_SC_ConflictFieldJoinResult(SC_ConflictFieldJoinResult packet) => ConflictManager.OnRecvFromServer(packet);

    /// <summary>The rewards reach the account before the result screens open.</summary>
    public static void Recv_SC_ConflictFieldResult(SC_ConflictFieldResult packet)
    {
        PacketFlow.UpdateRewardInvenResult(packet.rewards);
        ConflictManager.OnRecvFromServer(packet);
    }

    /// <summary>A command for the player's realm at a point of the radar's map; no answer is awaited.</summary>
    public static void Send_CS_ConflictFuncActionCmd(ConflictActionCmd command, Vector2 requestPosition)
    {
        var network = NetworkManager.instance;
        if (!CharacterManager.Player.IsAlive() || !network.IsAlive())
            return;
        network!.SendToGameServer(new CS_ConflictFuncActionCmd
        {
            actionCmd = command,
            actionPos = new Pos3D { fX = requestPosition.X, fY = requestPosition.Y, fZ = 0f },
        });
    }

    public static void Recv_SC_ConflictFuncActionCmdResponse(SC_ConflictFuncActionCmd packet)
    {
        var ui = UIManager.instance;
        var radar = ui.IsAlive() ? ui!.Get<UI_ConflictRadar>() : null;
        if (radar.IsAlive() && radar!.IsActiveAndEnabled)
            radar.ShowCommand(packet.actionCmd, packet.actionPos.fX, packet.actionPos.fY);
    }
}
