/*
 * Sends the character's move and resurrect requests to the game server and applies the server's
 * character messages to local objects. The Recv_HN_ handlers find their character by number
 * through CharacterManager and return without effect when it is missing. Resurrection takes two
 * answers: Recv_CharacterResurrect frees the request lock and updates the balances, while
 * Recv_HN_CharacterResurrectHost puts the character back on its feet. IsLocalPlayer decides in the
 * level-up and revival handlers whether effects, camera, achievements and tutorials apply, since
 * both messages also arrive for other players.
 */
using Hearth;
using System.Numerics;
using System.Globalization;
using Ostrel.DataTypes;
using Ostrel.Network;
using Ostrel.Platform;
using QarnLib;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{
    /// <summary>
    /// The number is appended directly, so the text has to end with its plus sign.
    /// </summary>
    public const string SKILL_POINT_REWARD_TEXT = "스킬 포인트 +";

    public const int RESURRECT_BUFF_INDEX = 50000;

    /// <summary>
    /// JumpToAreaStartPosition passes this value too, so changing it affects the return to camp as
    /// well as revival.
    /// </summary>
    public const float CAMERA_BACKWARD_VELOCITY = 80f;

    /// <summary>
    /// Takes no lock, so moves may follow one another without waiting for an answer. Without a
    /// NetworkManager or a game session the move is dropped silently.
    /// </summary>
    public static void Send_PN_CharacterMove(long characterNumber, Vector3 position, Vector3 targetPosition)
    {
        NetworkManager.instance?.SendToGameServer(new CS_CharacterMove
        {
            charNo = characterNumber,
            stPos = UtilCode.Vector3ToPos3D(position),
            stPosTarget = UtilCode.Vector3ToPos3D(targetPosition),
        });
    }

    /// <summary>
    /// The request lock of CS_CharacterResurrect is released by Recv_CharacterResurrect, whatever
    /// result the server gives.
    /// </summary>
    public static void Send_CharacterResurrect(ResurrectCostType costType, ResurrectPos pos, long itemSerial) =>
        SendLocked<CS_CharacterResurrect>(packet =>
        {
            packet.costType = costType;
            packet.pos = pos;
            packet.itemSerial = itemSerial;
        });

    /// <summary>
    /// Moves only characters of type NetPlayer; the message is ignored for every other type, so it
    /// cannot reposition them.
    /// </summary>
    public static void Recv_HN_CharacterMove(SC_CharacterMove packet)
    {
        var character = CharacterManager.GetCharacterObject(packet.charNo);
        if (!character.IsAlive() || character.m_characterType != CharacterTypes.NetPlayer)
            return;
        if ((character.Controllers?.NController).IsAlive())
            character.Controllers?.NController.SetPositionFromServer(packet.stPos, packet.stPosTarget, false);
    }

    public static void Recv_HN_CharacterHP(SC_CharacterHP packet)
    {
        var data = CharacterManager.GetCharacterObject(packet.charNo)?.CharacterData;
        if (data is null)
            return;
        // Both travel as unsigned on the wire but the server means signed values.
        int maxHP = unchecked((int)packet.maxHP);
        // The unchecked cast keeps the low 32 bits and reads them as signed, so 0xFFFFFFFF becomes
        // -1 instead of throwing in a checked context.
        int currentHP = unchecked((int)packet.CurrentHP);
        // A maximum of 0 leaves the stored one untouched, whereas a current health of 0 is written
        // below like any other value.
        if (maxHP != 0 && maxHP != data.MaxHealth.Value)
            data.MaxHealth.Value = maxHP;
        if (currentHP != data.Health.Value)
            data.Health.Value = currentHP;
    }

    /// <summary>
    /// Works in two stages: the table data, effects and level limits run only when the level
    /// differs from LevelFromServer, while status lists, skills, experience and health are
    /// refreshed for each message. showNow links the two, telling the second stage whether to
    /// announce the change at once.
    /// </summary>
    public static void Recv_HN_CharacterLevelup(SC_CharacterLevelup packet)
    {
        var character = CharacterManager.GetCharacterObject(packet.charNo);
        if (!character.IsAlive())
            return;
        var data = character.CharacterData;
        bool isLocalPlayer = IsLocalPlayer(character);
        data.LevelUp.Value = packet.lv;
        data.SetSkill_FreeSP(packet.freeSkillPoint);
        bool showNow = true;
        // LevelFromServer is overwritten only further down, after this comparison. Moving that
        // assignment above it would make the block unreachable; as it stands, a repeated message
        // for the same level skips it.
        if (data.LevelFromServer != packet.lv)
        {
            int index = data.Record?.Index ?? data.ID;
            _ = CharacterStatusDataTable.instance.GetItem(index, packet.lv - 1);
            var row = CharacterStatusDataTable.instance.GetItem(index, packet.lv);
            var rewardTexts = new List<string>();
            // A row granting 2 points adds "스킬 포인트 +2"; a missing row or 0 points adds no text,
            // and the effect below receives an empty list.
            if (row is not null && row.SpellPoint >= 1)
                rewardTexts.Add(SKILL_POINT_REWARD_TEXT + row.SpellPoint.ToString(CultureInfo.InvariantCulture));
            data.SetTableData(data.Record);
            // Only the local player's effect can turn showNow to false; for other characters it
            // stays true and their change is announced immediately.
            if (isLocalPlayer)
                showNow = CharacterManager.ShowLevelUpEffect(character, packet.lv, rewardTexts, true);
            if (row is not null)
                data.SetCharacterStatusData(row, showNow);
            if (data == CharacterManager.GetSelectedCharacterObjectData())
                ContentLimitManager.OnLevelChange(packet.lv);
            // The offerwall's cohort is this player's level, not that of whoever levels up nearby.
            if (isLocalPlayer)
                OfferwallHandler.instance.SetUserCohortUserLevel(packet.lv);
        }
        // The server's lists go in before InitData and the status calculation, because the health
        // set below is taken from the calculated result.
        ApplyStatusLists(data, packet.statusData);
        data.SetSkill_SlotInfo(packet.charAllSlotSkillArr);
        character.InitData(data, showNow);
        if ((character.Controllers?.NController).IsAlive())
            character.Controllers?.NController.UpdateData();
        data.CalcStatusCurrent();
        data.UpdateTotalStatus();
        data.LevelFromServer = packet.lv;
        data.Exp.Value = packet.exp;
        // Levelling up refills health: maximum and current both get the calculated HP, or 0 when
        // there is no HP entry.
        float hp = data.StatusCurrent[StatusData.StatusTypes.HP]?.Value ?? 0f;
        data.MaxHealth.Value = hp;
        data.Health.Value = hp;
        data.FreeEnchantLevel = packet.freeMagicEnchantLv;
        if (showNow)
            data.LevelChanged.NotifyValueChange(ParameterType.None);
        // Achievements belong to this account: another player's level-up in the field earns none of them.
        if (isLocalPlayer)
        {
            AchieveManager.RebuildIfPropertyChanged();
            PlatformAchievement.instance.OnCharacterLevelUp(packet.lv);
        }
        // Tutorials hear of the level only when it is shown now, so a false from ShowLevelUpEffect
        // means nothing is raised here.
        if (showNow && isLocalPlayer && TutorialManager.instance is { } tutorials && tutorials.IsAlive())
            tutorials.RaisePlayerLevelup(new TutorialManager.TutorialPalyerLevelEventArgs(packet.lv));
    }

    /// <summary>Replaces each preset's status list and its total attack and defence with the server's.</summary>
    public static void ApplyStatusLists(CharacterObjectData data, StatusList[] statusData)
    {
        // The index is the preset number. With two elements, presets 0 and 1 are rewritten and a
        // stored third one keeps its old values. The array itself must not be null.
        for (int i = 0; i < statusData.Length; i++)
        {
            var values = CharacterObjectData.EnsureList(data.StatusValues, i);
            var extra = CharacterObjectData.EnsureList(data.StatusExtraValues, i);
            values.Clear();
            extra.Clear();
            var element = statusData[i];
            // A null statArr leaves the preset's list empty, as it has already been cleared.
            if (element.statArr is not null)
                values.AddRange(element.statArr);
            // The order is fixed by position: entry 0 is attack, entry 1 is defence.
            extra.Add(element.totalAttackPoint);
            extra.Add(element.totalDefencePoint);
        }
    }

    public static void Recv_CharacterResurrect(SC_CharacterResurrect packet)
    {
        // Released before the result is examined, so a refused request can be sent again.
        PacketLock<CS_CharacterResurrect>.Unlock();
        OnSCCharacterResurrect(packet.result);
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        var account = UserDataStorage.AccountInfo.Value;
        account?.UpdateCharacterCash(packet.remainCharCash);
        account?.UpdateUserCash(packet.remainUserCash);
    }

    /// <summary>
    /// The local player revives through SceneManager and gets the buff; another character has its
    /// cool time, AI state and health set directly. Both are then placed at the server's position.
    /// </summary>
    public static void Recv_HN_CharacterResurrectHost(SC_CharacterResurrectHost packet)
    {
        var character = CharacterManager.GetCharacterObject(packet.charNo);
        if (!character.IsAlive())
            return;
        bool isLocalPlayer = IsLocalPlayer(character);
        if (isLocalPlayer)
        {
            if (SceneManager.instance.IsAlive())
                SceneManager.instance.OnReviveCharacter(unchecked((int)packet.currentHP));
            character.ApplyBuff(RESURRECT_BUFF_INDEX);
        }
        else
        {
            character.Controllers?.ActiveSkillController?.InitSkillCoolDownTime(false);
            if (character.Controllers?.LivingObjectUtilityController is not null)
                character.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Respawn, false, false);
            character.CharacterData.Health.Value = packet.currentHP;
        }
        var position = UtilCode.Pos3DToVector3(packet.currentPos);
        var controller = character.Controllers?.NController;
        if (controller.IsAlive())
            controller.API_SetPosition(position);
        // The search takes the character rather than a position, which is why it is placed first.
        // The second API_SetPosition keeps the same position and adds the revive point's angle.
        var revive = MapObjectManager.instance?.GetNearestReviveData(character);
        if (revive is not null)
        {
            if (controller.IsAlive())
                controller.API_SetPosition(position, revive.Angle);
            // Only the local player's camera follows it; another player's revival must not turn ours.
            if (isLocalPlayer)
            {
                if (CameraController.instance.IsAlive())
                    CameraController.instance.SetOnCameraToBackward(CAMERA_BACKWARD_VELOCITY, true);
            }
        }
        if (!isLocalPlayer)
            return;
        OnSCPlayerResurrectHost();
        if (packet.isRegionCleared)
            AreaManager.instance?.AreaEntrance?.ResendCurrentAreaToServer();
    }

    /// <summary>
    /// Concerns only the local player. A revivalCooltime of 1500 reaches SetRevivalInfo as 1.5
    /// seconds.
    /// </summary>
    public static void Recv_CharacterResurrectCooltimeChanged(SC_CharacterResurrectCooltimeChanged packet)
    {
        if (CharacterManager.Player.IsAlive())
            CharacterManager.Player.SetRevivalInfo(ConflictManager.IsPlayerInConflictArea(), RevivalCooltimeSeconds(packet.revivalCooltime));
    }

    /// <summary>The server counts the revival cool time in milliseconds, the revive buttons in seconds.</summary>
    public static float RevivalCooltimeSeconds(int milliseconds) => milliseconds * 0.001f;

    /// <summary>
    /// The character must not be null, which callers ensure with IsAlive. A separate object matches
    /// through an equal non-zero ActorID: 7 and 7 match, 0 and 0 do not.
    /// </summary>
    private static bool IsLocalPlayer(CharacterObject character)
    {
        var player = CharacterManager.Player;
        // Actor ids are handed out at the join: before it every character's is 0, which names no one.
        return player.IsAlive() && (ReferenceEquals(character, player) || character.ActorID != 0 && character.ActorID == player.ActorID);
    }
}
