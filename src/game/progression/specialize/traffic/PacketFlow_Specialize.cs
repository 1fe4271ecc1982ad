using Hearth;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The specialisation messages: the whole state at entry, buys and preset changes with their answers, another
/// player's specialisation skills, and the slots' cooldowns. Each request waits for its answer under its own lock.
/// </summary>
public static class PacketFlow_Specialize
{
    static PacketFlow_Specialize() => Engine.RegisterReset(ResetEvents);

    /// <summary>After a successful preset answer for the player's own character; subscribers stay subscribed.</summary>
    public static event Action OnSpecializeActive = static () => { };

    /// <summary>After a refused preset answer for the player's own character, so that what waited on a success can let go.</summary>
    public static event Action OnSpecializeActiveRefused = static () => { };

    /// <summary>Once, after the next buy answer if it succeeds; any answer drops every subscriber.</summary>
    public static event Action OnSpecializeBuy = static () => { };

    private static SpecializeInformation Model => UserDataStorage.SpecializeInfo.Value;

    private static long PlayerNumber => UserDataStorage.AccountInfo.Value.SelectedCharacterNumber;

    private static void ResetEvents()
    {
        OnSpecializeActive = static () => { };
        OnSpecializeActiveRefused = static () => { };
        OnSpecializeBuy = static () => { };
    }

    public static void Send_CS_SpecializeBuy(int level, SpecializeCategory category, bool useCash) =>
        SendLocked(new CS_SpecializeBuy
        {
            charNo = PlayerNumber,
            specializeInfo = new Share.SpecializeInfo { level = level, seq = (E_SPECIALIZE_SEQ)category, slot = 0 },
            isUseCash = (byte)(useCash ? 1 : 0),
            reqUseUserCash = 0,
        });

    public static void Send_CS_SpecializeActive(E_PRESET_TYPE preset, List<SpecializeInfo> list) =>
        SendLocked(new CS_SpecializeActive
        {
            charNo = PlayerNumber,
            presetType = preset,
            presetActiveCount = (byte)list.Count,
            presetData = [.. list.Select(info => new Share.SpecializeInfo { level = info.Data.LevelLimit, seq = (E_SPECIALIZE_SEQ)info.Data.Category, slot = info.Slot })],
        });

    /// <summary>Whether a request of that message is out and unanswered, so that a new one would be dropped.</summary>
    public static bool IsWaiting<T>() where T : Packet => PacketLock<T>.IsLock;

    private static void SendLocked<T>(T packet) where T : Packet
    {
        if (PacketLock<T>.IsLock)
            return;
        PacketLock<T>.Lock();
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network.SendToGameServer(packet);
    }

    public static void Recv_SC_SpecializeList(SC_SpecializeList packet)
    {
        var model = Model;
        model.Init();
        for (int i = 0; i < packet.buyCount && i < packet.buyList.Length; i++)
            model.SetInfo(packet.buyList[i].seq, packet.buyList[i].level);
        for (int preset = 0; preset < SC_SpecializeList.PresetCount && preset < packet.presetData.Length; preset++)
            model.SetPresetInfo((E_PRESET_TYPE)preset, packet.presetData[preset] ?? []);
        model.ApplyPreset(E_PRESET_TYPE.EXPLORATION);
    }

    /// <summary>
    /// A success re-applies the preset; a refusal re-applies the one in force, so that what a screen set ahead of the
    /// answer goes back to the server's state.
    /// </summary>
    public static void Recv_SC_SpecializeActive(SC_SpecializeActive packet)
    {
        PacketLock<CS_SpecializeActive>.Unlock();
        bool own = packet.charNo == PlayerNumber;
        if (packet.eResult != E_RESULT.SUCCESSED)
        {
            if (!own)
                return;
            Model.ApplyPreset(Model.CurrentPreset);
            OnSpecializeActiveRefused();
            return;
        }
        if (own)
        {
            Model.SetPresetInfo(packet.presetType, packet.presetData);
            Model.ApplyPreset(packet.presetType);
        }
        CharacterManager.GetCharacterObject(packet.charNo)?.Controllers?.NController?.UpdateData();
        if (own)
            OnSpecializeActive();
    }

    public static void Recv_SC_SpecializeActiveHost(SC_SpecializeActiveHost packet)
    {
        if (CharacterManager.GetCharacterObject(packet.charNo) is not { } character)
            return;
        character.CharacterData.SpecializeSkillInfo = packet.specializeSkill;
        character.Controllers?.NController?.UpdateData();
    }

    public static void Recv_SC_SpecializeBuy(SC_SpecializeBuy packet)
    {
        PacketLock<CS_SpecializeBuy>.Unlock();
        var subscribers = OnSpecializeBuy;
        OnSpecializeBuy = static () => { };
        if (packet.eResult != E_RESULT.SUCCESSED || packet.charNo != PlayerNumber)
            return;
        var account = UserDataStorage.AccountInfo.Value;
        account.UpdateCharacterCash(packet.remainCharCash);
        account.UpdateUserCash(packet.remainUserCash);
        Model.SetInfo(packet.specializeInfo.seq, packet.specializeInfo.level);
        UserDataStorage.SpecializeInfo.NotifyValueChange(ParameterType.None);
        subscribers();
    }

    public static void Recv_SC_SpecializeSlotCooldownServeTime(SC_SpecializeSlotCooldownServeTime packet)
    {
        PacketLock<SC_SpecializeSlotCooldownServeTime>.Unlock();
        if (packet.charNo != PlayerNumber || CharacterManager.GetCharacterObject(packet.charNo) is not { } character
            || !ReferenceEquals(character, CharacterManager.Player))
            return;
        if (Model.IsActiveSpecializeSkill(packet.cooldownSkillInfo))
            character.Controllers?.ActiveSkillController?.SetSpecializeSkillCoolDownTime(packet.cooldownSkillInfo);
    }
}
