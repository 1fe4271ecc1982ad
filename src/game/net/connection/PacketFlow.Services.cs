/*
 * Handles requests and answers for skills, character status, tutorials, attendance, dispatch
 * rewards, notices and inventory slots. Most requests take a PacketLock keyed by their packet
 * type, and the answer's handler frees it before acting on the result. Answers are then written to
 * UserDataStorage or handed to a manager, and listeners are told afterwards through
 * NotifyValueChange or the PacketFlow delegates, so they read the new data.
 */
using Hearth;
using System.Globalization;
using System.Numerics;
using Ostrel.DataTypes;
using Ostrel.Network;
using QarnLib;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{
    /// <summary>
    /// Ends in a line break because the result code is appended to it as a second line.
    /// </summary>
    public const string PRESET_CHANGE_FAILED_TEXT = "변경 실패\n";

    public const string SKILL_POINT_BUY_FAILED_TEXT = "구입 실패\n";

    public const string NOT_ENOUGH_CASH_TEXT = "보석이 부족합니다";

    public const string INVENTORY_AT_MAX_TEXT = "해당 인벤토리는 확장할 수 없습니다.";

    public const string ERROR_TITLE = "Error";

    /// <summary>
    /// The two slot products decide which inventory Recv_SC_ShopBuyCharInventorySlot resizes; they
    /// must match the indices the server echoes back.
    /// </summary>
    public const uint SHOP_PRODUCT_CHARACTER_INVENTORY_SLOT = 90001;

    public const uint SHOP_PRODUCT_RUNE_INVENTORY_SLOT = 90006;

    /// <summary>
    /// Sent without a lock, so consecutive casts do not wait for each other.
    /// </summary>
    public static void CS_ActorMoveSkill(uint pActorId, uint skillLevelIndex, uint skillUid, Vector3 targetPosition, float pTime) =>
        NetworkManager.instance?.SendToGameServer(new CS_ActorMoveSkill
        {
            actorId = pActorId,
            skillLevelIndex = skillLevelIndex,
            skillUid = skillUid,
            targetPos = UtilCode.Vector3ToPos3D(targetPosition),
            time = pTime,
        });

    /// <summary>
    /// SC_CharacterSkillPreset frees the lock; until then, or until the lock expires, further
    /// preset changes are dropped without a message.
    /// </summary>
    public static void CS_CharacterSkillPreset(long characterNumber, E_PRESET_TYPE skillPresetType, SkillPreset skillPreset) =>
        SendLocked<CS_CharacterSetSkillPreset>(packet =>
        {
            packet.charNo = characterNumber;
            packet.skillPresetType = skillPresetType;
            packet.skillPreset = skillPreset;
        });

    public static void CS_CharacterSkillPointBuy(short point) =>
        SendLocked<CS_CharacterSkillPointBuy>(packet => packet.buyPoint = point);

    public static void Send_CS_DispatchRewardReceive(int index) =>
        SendLocked<CS_DispatchRewardReceive>(packet => packet.dispatchRewardIndex = index);

    /// <summary>
    /// No lock is taken here, so the receiving side has none to free.
    /// </summary>
    public static void Send_CS_ShopBuyCharInventorySlot(long characterNumber, uint shopProductIndex) =>
        NetworkManager.instance?.SendToGameServer(new CS_ShopBuyCharInventorySlot { shopProductIndex = shopProductIndex, charNo = characterNumber });

    /// <summary>The tutorial runner waits for the completion or, when none comes in time, for the lock's time-out.</summary>
    public static void CS_TutorialStart(int index)
    {
        // A second start while one is pending is ignored and leaves the running time-out alone.
        if (PacketLock<CS_TutorialStart>.IsLock)
            return;
        // Set before locking so that the time-out has its handler from the start. The lambda reads
        // OnTutorialTimeout when it fires, so listeners that subscribe after this call are still
        // reached.
        PacketLock<CS_TutorialStart>.OnTimeOver = static () => OnTutorialTimeout();
        PacketLock<CS_TutorialStart>.Lock();
        // The lock is taken even when there is no network manager. Nothing is sent then, and the
        // waiting tutorial runner is released by the time-out.
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(new CS_TutorialStart { tutorialIndex = index });
    }

    /// <summary>
    /// A granted check is unlocked by Recv(SC_AttendanceSpecialCheck).
    /// </summary>
    public static void Send_CS_AttendanceSpecialCheck(int index) =>
        SendLocked<CS_AttendanceSpecialCheck>(packet => packet.eventIndex = (uint)index);

    /// <summary>Replays another character's movement skill; the player's own was played where it was cast.</summary>
    public static void SC_ActorMoveSkill(SC_ActorMoveSkill packet)
    {
        var character = CharacterManager.GetCharacterObjectByActorID(packet.actorId);
        // Skips the local player by reference, since replaying the move would run it a second
        // time.
        if (!character.IsAlive() || ReferenceEquals(character, CharacterManager.Player))
            return;
        character.Controllers?.MovingController?.MoveUsingTweenForNetPlayer(UtilCode.Pos3DToVector3(packet.targetPos), packet.time);
    }

    public static void SC_CharacterSkillPreset(SC_CharacterSetSkillPreset packet)
    {
        PacketLock<CS_CharacterSetSkillPreset>.Unlock();
        if (packet.eResult == E_RESULT.SUCCESSED)
            CharacterManager.OnSC_CharacterSkillPreset(packet);
        else
            ShowUnlessABoxIsOpen(PRESET_CHANGE_FAILED_TEXT + packet.eResult);
    }

    /// <summary>
    /// Passed straight on without touching the lock, which belongs to the player's own preset
    /// request.
    /// </summary>
    public static void SC_CharacterSetSkillPresetHost(SC_CharacterSetSkillPresetHost packet) => CharacterManager.OnSC_CharacterSetSkillPresetHost(packet);

    public static void SC_CharacterSkillPointBuy(SC_CharacterSkillPointBuy packet)
    {
        PacketLock<CS_CharacterSkillPointBuy>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            CharacterManager.OnSC_CharacterSkillPointBuy(packet);
        else
            ShowUnlessABoxIsOpen(SKILL_POINT_BUY_FAILED_TEXT + packet.result);
    }

    // A failure that another open box already explains is not stacked on top of it.
    private static void ShowUnlessABoxIsOpen(string text)
    {
        if (UIManager.instance?.GetLoadedUI<UI_NMessageBox>() is not null)
            return;
        UI_NMessageBox.Show(NOTICE_TITLE, text);
    }

    /// <summary>
    /// Both status packets share ApplyCharacterStatus; the character number alone decides whose
    /// data changes.
    /// </summary>
    public static void SC_CharacterStatus(SC_CharacterStatus packet) => ApplyCharacterStatus(packet.charNo, packet.presetIdx, packet.statusData);

    public static void SC_CharacterStatusHost(SC_CharacterStatusHost packet) => ApplyCharacterStatus(packet.charNo, packet.presetIdx, packet.statusData);

    private static void ApplyCharacterStatus(long charNo, byte presetIdx, StatusList statusData)
    {
        var data = CharacterManager.GetCharacterObjectDataByCharacterNumber(charNo);
        if (data is null)
            return;
        // The preset's lists must be replaced before the recalculation, and listeners are called
        // last so that they see the finished result. A character number without data stops earlier
        // and raises nothing.
        ApplyPresetStatus(data, presetIdx, statusData);
        data.CalcStatusCurrentFromServerData();
        OnStatusChanged(charNo);
    }

    /// <summary>Replaces one preset's status list and its total attack and defence, leaving the other presets alone.</summary>
    public static void ApplyPresetStatus(CharacterObjectData data, int presetIdx, StatusList statusData)
    {
        // The stored list is emptied and refilled in place, so code holding a reference to it sees
        // the new values. A null statArr leaves it empty.
        var values = CharacterObjectData.EnsureList(data.StatusValues, presetIdx);
        values.Clear();
        if (statusData.statArr is not null)
            values.AddRange(statusData.statArr);
        var extra = CharacterObjectData.EnsureList(data.StatusExtraValues, presetIdx);
        extra.Clear();
        // The order is fixed: index 0 holds the total attack and index 1 the total defence.
        extra.Add(statusData.totalAttackPoint);
        extra.Add(statusData.totalDefencePoint);
    }

    public static void SC_CharacterGetReputation(SC_CharacterGetReputation packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        // The level is unsigned on the wire; unchecked makes a value above int.MaxValue wrap to a
        // negative number instead of throwing.
        UserDataStorage.ReputationInfo.Value.SetReputation(packet.rpt, unchecked((int)packet.rptLevel), false);
        UserDataStorage.ReputationInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_Notice(SC_Notice packet)
    {
        // One message object serves both the chat and the on-screen notice. The notice appears
        // even if there is no chat device.
        var message = ChatMessage.Create(packet);
        NetworkManager.instance?.chatDevice?.OnRecvMessage(message);
        UI_SystemMessage.Show(message.GetMsgText(), false);
    }

    public static void Recv_SC_DispatchRewardReceive(SC_DispatchRewardReceive packet)
    {
        PacketLock<CS_DispatchRewardReceive>.Unlock();
        if (packet.eResult == E_RESULT.SUCCESSED)
            Singleton<DailyRewardManager>.instance.OnSC_DispatchRewardReceive(packet);
        else
            NNetwork.GameServerHandler.LogOnFail(packet, packet.eResult);
    }

    public static void Recv_SC_EventHotTime(SC_EventHotTime packet)
    {
        UserDataStorage.EventHotTimeInfo.Value?.OnRecv_EventHotTime(packet);
        UserDataStorage.EventHotTimeInfo.NotifyValueChange(ParameterType.None);
    }

    public static void Recv_SC_ShopBuyCharInventorySlot(SC_ShopBuyCharInventorySlot packet)
    {
        // Each failure returns from inside the switch, so cash and inventory sizes below change
        // only after a successful purchase.
        switch (packet.eResult)
        {
            case E_RESULT.SUCCESSED:
                break;
            case E_RESULT.FAILED_NOT_ENOUGH_CASH:
                UI_NMessageBox.Show(NOTICE_TITLE, NOT_ENOUGH_CASH_TEXT);
                return;
            case E_RESULT.FAILED_SHOP_INVEN_SIZE_MAX:
                UI_NMessageBox.Show(ERROR_TITLE, INVENTORY_AT_MAX_TEXT);
                return;
            default:
                UI_NMessageBox.Show(ERROR_TITLE, ErrorMessageTable.instance.GetFullDescription(packet.eResult));
                return;
        }
        var account = UserDataStorage.AccountInfo.Value;
        account?.UpdateCharacterCash(packet.remainCharCash);
        account?.UpdateUserCash(packet.remainUserCash);
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        // Both cases set an absolute slot count for the given character. The rune case also raises
        // OnShopBuyRuneInven, which at this point can only carry SUCCESSED. A product outside
        // these two updates the cash alone.
        switch (packet.shopProductIndex)
        {
            case SHOP_PRODUCT_RUNE_INVENTORY_SLOT:
                inventory?.UpdateInvenSize_Rune(packet.charNo, packet.invenItemSize);
                OnShopBuyRuneInven(packet.eResult);
                break;
            case SHOP_PRODUCT_CHARACTER_INVENTORY_SLOT:
                inventory?.UpdateInvenSize_Character(packet.charNo, packet.invenItemSize);
                inventory?.ShopBuyCharInventorySlot(packet);
                break;
        }
    }

    public static void SC_TutorialComplete(SC_TutorialComplete packet)
    {
        // Unlocked before the event is raised, so a listener can start the next tutorial at once;
        // CS_TutorialStart would ignore the call while the lock is held.
        PacketLock<CS_TutorialStart>.Unlock();
        OnTutorialCompelte(packet);
    }

    public static void SC_TutorialList(SC_TutorialList packet)
    {
        var tutorials = TutorialManager.instance;
        if (!tutorials.IsAlive())
            return;
        var remaining = tutorials!.Model.RemainTutorialIndices;
        // The model's own list is refilled, so references to it stay valid. A null array means no
        // tutorials remain.
        remaining.Clear();
        remaining.AddRange(packet.remainedTutorials ?? []);
    }

    public static void Recv_SC_AttendanceMonth(SC_AttendanceMonth packet)
    {
        var month = UserDataStorage.AccountInfo.Value?.m_attandenceMonthInfo;
        if (month is null)
            return;
        month.attendanceCount = packet.attendanceCount;
        month.m_attendanceType = (E_ATTENDANCE_MONTH_TYPE)packet.attendanceType;
        month.m_startDate = packet.startDate;
        month.m_lastUpdateDate = packet.lastUpdateDate;
        // The result only sets this flag. The count, type and dates above are stored whatever it
        // says.
        month.m_isFirstViewAttandence = packet.result == E_RESULT.SUCCESSED;
    }

    public static void Recv(SC_AttendanceSpecial packet)
    {
        // Cleared first because the packet replaces the whole set: an event missing from the array
        // disappears. Listeners are told once, after the new entries are in and the reward info is
        // updated.
        Singleton<DailyRewardManager>.instance.ClearAttendanceSpecialInfo();
        foreach (var attendance in packet.attendanceArr ?? [])
            Singleton<DailyRewardManager>.instance.SetAttendanceSpecialInfo(attendance);
        UserDataStorage.DailyRewardInfo.Value?.Update();
        UserDataStorage.DailyRewardInfo.NotifyValueChange(ParameterType.None);
    }

    /// <summary>Reached only with a granted check; a refused one is shown and unlocked by the game-server actor.</summary>
    public static void Recv(SC_AttendanceSpecialCheck packet)
    {
        PacketLock<CS_AttendanceSpecialCheck>.Unlock();
        Singleton<DailyRewardManager>.instance.OnSC_AttendanceSpecialCheck(packet);
    }
}
