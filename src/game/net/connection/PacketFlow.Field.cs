/*
 * Carries the player into, around and out of a field, and applies the server's messages about
 * fields, areas and return camps. A join runs from Send_CQ_JoinField, which takes the request
 * lock, to Recv_SA_JoinField, which releases it and either sets up the scene or leads back to the
 * last field. Leaving pairs Send_PN_DisconnectHost with Recv_SC_LeaveField, which then runs the
 * waiting OnLeaveFieldComplete continuations. Region messages use indices that combine scene and
 * local number, converted by ServerRegionIndex and ClientRegionIndex. The flag
 * s_returningAfterFailedJoin survives from one join to the next, so that failing twice in a row
 * ends at the start-up scene.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Network;
using QarnLib;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{
    public const string JOIN_FAILED_LOG = "[Packet]Recv_SA_JoinField Failed : {0}";

    public const string NO_SELECTED_CHARACTER_LOG = "party.GetPartyCharacterByIndex(0) is null";

    public const string REVENGE_JOIN_FAILED_TEXT = "상대가 복수할 수 없는 지역으로 이동했습니다.\n이전 필드로 이동합니다.";

    public const string JOIN_FAILED_TEXT = "오류가 발생했습니다.\n이전 필드로 이동합니다.";

    public const string RETURN_CAMP_ACTIVATED_TEXT = "주둔지에 도착하여 귀환 포인트가 활성화되었습니다.";

    public const float JOIN_FAILED_FADE_TIME = 0.01f;

    public const float JOIN_FAILED_FADE_ALPHA = 1f;

    // Whether the field being entered is the way back to the last field after an entry failed.
    private static bool s_returningAfterFailedJoin;

    /// <summary>
    /// Key and pass are read from the connector's current session, so after ReconnectGameServer
    /// this relies on the fresh session having kept them. Without a session nothing is sent, and a
    /// missing pass goes out as an empty string.
    /// </summary>
    public static void Send_CS_Reconnect()
    {
        var network = NetworkManager.instance;
        if (network?.GameServerConnector?.Session is not { } session)
            return;
        network.SendToGameServer(new CS_Reconnect { reconnectKey = session.ReconnectKey, reconnectPass = session.ReconnectPass ?? "" });
    }

    /// <summary>The join request the loader sends once the new scene is ready; none without a selected character.</summary>
    public static CS_JoinField? Create_CQ_JoinField(int dwMapIndex, bool isPrivate, int dwStartPosIndex, HostObjective objective, bool isInfilterator)
    {
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        if (selected is null)
        {
            Debug.LogError(NO_SELECTED_CHARACTER_LOG);
            return null;
        }
        return new CS_JoinField
        {
            dwMapIndex = (uint)dwMapIndex,
            charNo = selected.CharacterNumber,
            objective = objective,
            bIsPrivate = isPrivate,
            isInfiltrator = isInfilterator ? (byte)1 : (byte)0,
        };
    }

    /// <summary>The request to join the field another player stands in; none without a selected character, whose number it needs.</summary>
    public static CS_JoinFieldFollow? Create_CQ_JoinFieldFollow(int dwMapIndex, long destUserNumber, long destCharacterNumber, E_FIELD_JOIN_TYPE fieldJoinType)
    {
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        if (selected is null)
        {
            Debug.LogError(NO_SELECTED_CHARACTER_LOG);
            return null;
        }
        return new CS_JoinFieldFollow
        {
            destUserNo = destUserNumber,
            destCharNo = destCharacterNumber,
            mapIndex = (uint)dwMapIndex,
            charNo = selected.CharacterNumber,
            fieldJoinType = fieldJoinType,
        };
    }

    /// <summary>
    /// A call made while a join is still unanswered is dropped. The lock is taken only after the
    /// packet has been built, because Recv_SA_JoinField frees it and no answer would come for a
    /// request that was never made.
    /// </summary>
    public static void Send_CQ_JoinField(int dwMapIndex, bool isPrivate, int dwStartPosIndex, HostObjective objective)
    {
        if (PacketLock<CS_JoinField>.IsLock)
            return;
        // Without a selected character there is no request, and nothing to hold the screen for.
        var packet = Create_CQ_JoinField(dwMapIndex, isPrivate, dwStartPosIndex, objective, false);
        if (packet is null)
            return;
        PacketLock<CS_JoinField>.Lock();
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(packet);
    }

    /// <summary>
    /// The lock is released by Recv_SC_LeaveField, whose packet has a different name from the
    /// request. Until that arrives, further calls do nothing, including the hiding of the targeting
    /// guide.
    /// </summary>
    public static void Send_PN_DisconnectHost()
    {
        if (PacketLock<CS_DisconnectHost>.IsLock)
            return;
        PacketLock<CS_DisconnectHost>.Lock();
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToGameServer(new CS_DisconnectHost());
        if (UIManager.instance.IsAlive())
            UIManager.instance.HideTargetingGuide();
    }

    /// <summary>
    /// Takes the local region index and converts it here, so callers must not pass one that already
    /// contains the scene.
    /// </summary>
    public static void Send_CS_CharacterRegion(long characterNumber, E_REGION_TYPE regionType, int clientRegionIndex, E_REGION_ACTION regionAction) =>
        NetworkManager.instance?.SendToGameServer(new CS_CharacterRegion
        {
            charNo = characterNumber,
            regionType = regionType,
            regionIndex = ServerRegionIndex(clientRegionIndex),
            regionAction = regionAction,
        });

    /// <summary>
    /// The bot is identified by its owner's character number together with its actor id; the region
    /// index is local, as for characters.
    /// </summary>
    public static void Send_CS_BotRegion(long ownerCharacterNumber, uint botActorId, E_REGION_TYPE regionType, int clientRegionIndex, E_REGION_ACTION regionAction) =>
        NetworkManager.instance?.SendToGameServer(new CS_BotRegion
        {
            ownerCharNo = ownerCharacterNumber,
            botActorId = botActorId,
            regionType = regionType,
            regionIndex = ServerRegionIndex(clientRegionIndex),
            regionAction = regionAction,
        });

    /// <summary>
    /// Takes no lock; the outcome is handled in Recv_SC_ReturnCampJump.
    /// </summary>
    public static void Send_CS_ReturnCampJump(uint mapIndex) =>
        NetworkManager.instance?.SendToGameServer(new CS_ReturnCampJump { mapIndex = mapIndex });

    /// <summary>The server numbers regions across scenes: the current scene's id in the upper digits, the local index below.</summary>
    public static uint ServerRegionIndex(int clientRegionIndex)
    {
        int sceneID = SceneManager.instance?.m_curSceneData?.SceneID ?? 0;
        // If the base were 1000, scene 12 with local index 34 would give 12034, and
        // ClientRegionIndex would turn that back into 34. The local index must stay from 0 to
        // below the base, or it spills into the scene digits. With no current scene the id counts
        // as 0.
        return (uint)(sceneID * SceneManager.SERVER_SCENEID_BASE_NUMBER + clientRegionIndex);
    }

    /// <summary>The local index of a region within its scene; the scene part is not checked.</summary>
    public static int ClientRegionIndex(long serverRegionIndex) => (int)(serverRegionIndex % SceneManager.SERVER_SCENEID_BASE_NUMBER);

    public static void Recv_SN_InvenCharacter(SC_InvenCharacter packet) => CharacterManager.OnSN_InvenCharacter(packet);

    /// <summary>
    /// Success only clears the return flag. A first failure logs the result, leaves the host and
    /// offers a box that leads back to the last field; a failure on that way back goes to the
    /// start-up scene. The lock is released first in all cases, so the next join can be sent.
    /// </summary>
    public static void Recv_SA_JoinField(SC_JoinField packet)
    {
        PacketLock<CS_JoinField>.Unlock();
        if (Recv_SA_JoinField_Impl(packet))
        {
            s_returningAfterFailedJoin = false;
            return;
        }
        Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, JOIN_FAILED_LOG, packet.eResult));
        // The way back to the last field failed too: going back once more would fail the same way, for ever, so
        // the player is told and taken to the start-up scene instead.
        if (s_returningAfterFailedJoin)
        {
            s_returningAfterFailedJoin = false;
            ShowErrorAndGoIntro(packet.eResult);
            return;
        }
        MovieSceneManager.instance?.m_screenFader?.SetFadeToClear(JOIN_FAILED_FADE_TIME, JOIN_FAILED_FADE_ALPHA);
        Send_PN_DisconnectHost();
        // Read now and captured by the action below, so the destination is the last field as it
        // was when the join failed, not when the box is dismissed. It is 0 when there is no last
        // field.
        int lastFieldID = SceneManager.instance?.Sequence.GetLastField()?.SceneID ?? 0;
        string text = packet.fieldJoinType == E_FIELD_JOIN_TYPE.REVENGE ? REVENGE_JOIN_FAILED_TEXT : JOIN_FAILED_TEXT;
        var box = UI_NMessageBox.Show(NOTICE_TITLE, text);
        if (!box.IsAlive())
            return;
        Action backToLastField = () =>
        {
            // Set before loading, so that the answer to the join which follows is recognised as
            // the return attempt. A success clears it again.
            s_returningAfterFailedJoin = true;
            GameApp.LoadFieldBySceneID(lastFieldID);
        };
        // OK, cancel and close share one action, so each way of dismissing the box leads back to
        // the last field.
        box.OnOK = backToLastField;
        box.OnCancel = backToLastField;
        box.OnClose = backToLastField;
    }

    /// <summary>
    /// Returns false for a refused join and also when the character or its controller is missing;
    /// the caller treats both as a failed entry. In the second case the field serial, camp index
    /// and dungeon state have already been set.
    /// </summary>
    private static bool Recv_SA_JoinField_Impl(SC_JoinField packet)
    {
        if (packet.eResult != E_RESULT.SUCCESSED)
            return false;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
        {
            scenes.FieldSerial = packet.fieldSn;
            scenes.ReturnCampAreaServerIndex = (int)packet.returnCampAreaIndex;
        }
        IndunManager.instance.DungeonState = DungeonProgressState.None;
        var character = CharacterManager.GetCharacterObject(packet.charNo);
        if (character?.Controllers?.NController is not { } controller)
            return false;
        var position = UtilCode.Pos3DToVector3(packet.startPos);
        // A non-zero infiltratorQuestGroupIndex marks an infiltration, which takes its angle from
        // the infiltration points instead of the ordinary start points and starts the infiltration
        // further down.
        var type = packet.infiltratorQuestGroupIndex != 0 ? MapObjectData.DataType.InfiltrationPos : MapObjectData.DataType.StartPos;
        // The nearest map point supplies only the facing angle; the position is the server's in
        // either branch.
        var mapObject = MapObjectManager.instance?.GetNearestPosData(position, type);
        if (mapObject is not null)
            controller.API_SetPosition(position, mapObject.Angle);
        else
            controller.API_SetPosition(position);
        controller.m_serverPosInit = true;
        // The id is assigned before the character is registered with ActorManager. IsLocalPlayer
        // also relies on it, since it does not match on an id of 0.
        character.ActorID = packet.actorId;
        ActorManager.instance.Add(character);
        if (scenes.IsAlive())
            scenes.OnSceneJoinPacket();
        // InitOnce has to come before OnJoinField: its first call replaces the chat device, so a
        // join announced earlier would go to a device about to be dropped. Later calls keep the
        // device and only check its error state.
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network.InitOnce();
        network?.chatDevice?.OnJoinField(packet.fieldSn);
        if (packet.infiltratorQuestGroupIndex != 0)
        {
            if (scenes.IsAlive())
                scenes.StartInfiltration((int)packet.infiltratorQuestGroupIndex);
        }
        // The target may be created after this join, so a handler waits for it. A target number of
        // 0 means no revenge is pending, and no handler is added.
        if (packet.fieldJoinType == E_FIELD_JOIN_TYPE.REVENGE && UserDataStorage.RevengeInfo.Value.RevengeTargetCharacterNumber > 0)
        {
            // A second revenge join before the target appeared must not add a second handler.
            CharacterManager.OnCharacterCreated -= OnCreateCharacter_AutoTargetting;
            CharacterManager.OnCharacterCreated += OnCreateCharacter_AutoTargetting;
        }
        UserDataStorage.BattleInfo.ResetRevivePanelty();
        PartyMatchingManager.instance.ClearPartyMatchInfo();
        return true;
    }

    /// <summary>Targets the revenge target as soon as it appears, then stops watching.</summary>
    public static void OnCreateCharacter_AutoTargetting(CharacterObject target)
    {
        // Characters with another number are ignored and the handler stays subscribed until the
        // target turns up.
        var revenge = UserDataStorage.RevengeInfo.Value;
        if (target.CharacterData.CharacterNumber != revenge.RevengeTargetCharacterNumber)
            return;
        if (CharacterManager.Player?.Controllers?.NController is PlayerController player)
            player.ManualTargeting(target);
        var battle = UserDataStorage.BattleInfo;
        battle.PlayType.Value = BattlePlayType.Auto;
        battle.PlayType.NotifyValueChange(ParameterType.None);
        // Zero marks the revenge as done, so a later REVENGE join adds no handler until a new
        // target number has been stored.
        revenge.RevengeTargetCharacterNumber = 0;
        CharacterManager.OnCharacterCreated -= OnCreateCharacter_AutoTargetting;
    }

    public static void Recv_SC_LeaveField(SC_LeaveField packet)
    {
        PacketLock<CS_DisconnectHost>.Unlock();
        // The continuations are copied and the field reset before they run, so each set runs once
        // and one that registers a follow-up does not have it wiped. The lock is already free by
        // then, so a continuation may send a new disconnect.
        var continuations = OnLeaveFieldComplete;
        OnLeaveFieldComplete = s_emptyLeaveFieldComplete;
        continuations();
    }

    /// <summary>
    /// A field scene takes the state and its remaining seconds, a dungeon only the state; in any
    /// other scene the message is ignored.
    /// </summary>
    public static void Recv_SC_FieldInfo(SC_FieldInfo packet)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        if (scenes.IsFieldScene(null))
        {
            if (FieldManager.instance.IsAlive())
                FieldManager.instance.SetFieldState(packet.state, packet.stateRemainSec);
        }
        else if (scenes.IsDungeonScene())
        {
            if (FieldManager.instance.IsAlive())
                FieldManager.instance.SetDungeonState(packet.state);
        }
    }

    /// <summary>
    /// Other players are switched both ways. For the local player only a reconnection counts, and
    /// it merely raises a flag; a disconnect message about it changes nothing.
    /// </summary>
    public static void Recv_SC_FieldReconnectUser(SC_FieldReconnectUser packet)
    {
        var character = CharacterManager.GetCharacterObject(packet.charNo);
        if (!character.IsAlive())
            return;
        if (!ReferenceEquals(character, CharacterManager.Player))
        {
            if (packet.isConnect)
                character.ReconnectedInField_NetPlayer();
            else
                character.DisconnectedInField_NetPlayer();
        }
        else if (packet.isConnect)
        {
            character.PlayerReconnectFlagInField = true;
        }
    }

    /// <summary>
    /// Only AREA regions of other characters are handled; messages naming the local player are
    /// skipped, as are unknown areas and actions other than ENTER and EXIT.
    /// </summary>
    public static void Recv_SC_CharacterRegion(SC_CharacterRegion packet)
    {
        if (packet.regionType != E_REGION_TYPE.AREA)
            return;
        var areas = AreaManager.instance;
        var area = areas.IsAlive() ? areas!.GetArea(ClientRegionIndex(packet.regionIndex)) : null;
        var character = CharacterManager.GetCharacterObject(packet.charNo);
        if (!area.IsAlive() || !character.IsAlive() || ReferenceEquals(character, CharacterManager.Player))
            return;
        switch (packet.regionAction)
        {
            case E_REGION_ACTION.EXIT:
                areas!.AreaEntrance?.OnExitArea(area!, character!);
                break;
            case E_REGION_ACTION.ENTER:
                areas!.AreaEntrance?.OnEnterArea(area!, character!);
                break;
        }
    }

    public static void Recv_SC_BotRegion(SC_BotRegion packet)
    {
    }

    public static void Recv_SC_AreaStates(SC_AreaStates packet)
    {
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        // An index that names no area in this map is skipped and the remaining states are still
        // applied.
        foreach (var state in packet.states)
        {
            var area = areas!.GetArea(ClientRegionIndex(state.index));
            if (area.IsAlive())
                area!.OnRecvAreaState(state);
        }
        // Runs after all the states are in, so characters are re-evaluated against the complete
        // set instead of a half-updated one.
        foreach (var character in CharacterManager.CharacterObjectList)
        {
            areas!.AreaEntrance?.UpdateCurrentArea(character, true, true);
            character.Controllers?.BattleStateController?.RefreshBattleState(false);
        }
    }

    /// <summary>
    /// Tries three outcomes in turn: the area's start position, then the area's own position, then
    /// leaving the player where it stands. The defeat notice is shown before the player is checked,
    /// so it appears even when there is no living player to move.
    /// </summary>
    public static void Recv_SC_ReturnCampJump(SC_ReturnCampJump packet)
    {
        if (packet.eResult != E_RESULT.SUCCESSED)
            return;
        if (packet.reason == ReturnCampJumpReason.CONFLICT_DEFEAT_REALM)
            UI_SystemMessage.Show(TextDataTable.instance.GetText(TextEnum.CONFLICT_DEFEAT_RETURN), false);
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        int areaId = ClientRegionIndex(packet.returnCampAreaIndex);
        if (JumpToAreaStartPosition(areaId, player))
        {
            if (player.Controllers?.ReturnController is not null)
                player.Controllers?.ReturnController.OnReturningComplete();
            return;
        }
        var areas = AreaManager.instance;
        var area = areas.IsAlive() ? areas!.GetArea(areaId) : null;
        if (!area.IsAlive())
        {
            // Nowhere to put the player: it stays where it stands.
            Hearth.Log.Warning($"The return to camp names area {areaId}, which this map lacks; the player stays.");
            return;
        }
        // Without a start position there is no angle to use, so the player gets the area's
        // position and a zero rotation.
        if ((player.Controllers?.NController).IsAlive())
            player.Controllers?.NController.API_SetPosition(area.Position, Vector3.Zero);
        if (player.Controllers?.LivingObjectUtilityController is not null)
            player.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Idle, false, false);
    }

    /// <summary>Places the character at the start position of the area; false when the area has none.</summary>
    public static bool JumpToAreaStartPosition(int areaId, CharacterObject characterObject)
    {
        // The start position is looked up before anything is changed, so on false the caller can
        // still choose another place.
        var areas = AreaManager.instance;
        var start = areas.IsAlive() ? areas!.GetAreaStartPosition(areaId) : null;
        if (start is null)
            return false;
        if ((characterObject.Controllers?.NController).IsAlive())
            characterObject.Controllers?.NController.API_SetPosition(start.Position, start.Angle);
        // The idle state and the camera belong to the local player whichever character was passed
        // in, so this method is meant to be called with that player.
        CharacterManager.Player?.Controllers?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Idle, false, false);
        if (CameraController.instance.IsAlive())
            CameraController.instance.SetOnCameraToBackward(CAMERA_BACKWARD_VELOCITY, false);
        return true;
    }

    /// <summary>
    /// Does nothing unless the camp is new. The index is stored in its server form, as the join
    /// does, and the alarm appears only if its UI is already loaded.
    /// </summary>
    public static void Recv_SC_ReturnCampChangeArea(SC_ReturnCampChangeArea packet)
    {
        if (!packet.isNewReturnCamp)
            return;
        if (SceneManager.instance is { } scenes)
            scenes.ReturnCampAreaServerIndex = (int)packet.returnCampAreaIndex;
        UIManager.instance?.GetLoadedUI<UI_Alarm_Message>()?.AddMessage(RETURN_CAMP_ACTIVATED_TEXT, false);
    }
}
