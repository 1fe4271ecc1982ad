/*
 * Applies the server's dungeon answers to the client: join, result, info, star reward, entry
 * reset, party matching and pause. Most handlers first release the PacketLock of the request they
 * answer, then branch on the result code. Where stored dungeon data changes, the packet goes to
 * UserDataStorage.IndunInfo before NotifyValueChange is raised, so listeners read the new values.
 * Joins and results also move Manager.DungeonState, from in progress to complete, and a party
 * match leads to EnterPartyScene, directly or after a server change.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public static partial class PacketFlow_Indun
{
    public static void SC_IndunJoin(SC_IndunJoin packet)
    {
        Debug.Log(Format("Indun Recv_SA_IndunJoin MapIndex {0} EntryMode {1}", packet.dwMapIndex, packet.entryMode));
        // Released before the result is looked at, so a refused join frees the lock as well.
        PacketLock<CS_IndunJoin>.Unlock();
        if (packet.eResult == E_RESULT.SUCCESSED)
            OnJoined(packet);
        else
            OnJoinFailed();
        PartyMatchingManager.instance.ClearPartyMatchInfo();
        // Failures other than FAILED_NOT_EXIST still reach the stored dungeon data; that one
        // leaves it untouched.
        if (packet.eResult != E_RESULT.FAILED_NOT_EXIST)
            UserDataStorage.IndunInfo.Value.OnRecv_SC_IndunJoin(packet);
    }

    private static void OnJoined(SC_IndunJoin packet)
    {
        Manager.DungeonState = DungeonProgressState.DungeonInProgressState;
        var scenes = SceneManager.instance;
        // Other entry modes skip placement, intro and retry button, but still get the in-progress
        // state above and the map events below.
        if (packet.entryMode is E_INDUN_ENTRY_MODE.SINGLE_PLAY or E_INDUN_ENTRY_MODE.PARTY_PLAY)
        {
            PlacePlayer(packet);
            MovieSceneManager.instance?.StartPlayFieldIntro(packet.dwMapIndex);
            if (scenes.IsAlive())
                scenes!.OnSceneJoinPacket();
            IndunRuleDataPair pair = IndunRuleDataTable.instance.GetPair(packet.entryNode.dungeonIndex, IndunPlayer.Realm);
            IndunRuleData? row = packet.entryMode == E_INDUN_ENTRY_MODE.PARTY_PLAY ? pair.PartyData : pair.SingleData;
            // Retry is offered only through an accepted quest in the row's allowance list, not
            // through level or quest group: with the list "12/15", accepted quest 15 turns it on.
            // A missing row turns it off.
            Manager.isRetryButtonActive = row is not null && row.IsAvailableOnQuests(IndunPlayer.Realm, IndunPlayer.AcceptedQuests);
        }
        if (scenes.IsAlive() && scenes!.m_curSceneData is { } scene)
            MapEventManager.instance?.Send_AllInvokedMapEvents(scene);
    }

    /// <summary>
    /// Puts the character at the server's position and registers it under the server's actor id.
    /// Without a controller it stops early, so neither the id nor the registration happens.
    /// </summary>
    private static void PlacePlayer(SC_IndunJoin packet)
    {
        var character = CharacterManager.GetCharacterObject(packet.charNo);
        if (character?.Controllers?.NController is not { } controller)
            return;
        var position = UtilCode.Pos3DToVector3(packet.startPos);
        // The nearest start point supplies only the facing angle; the position stays the server's
        // even when the two differ.
        var start = MapObjectManager.instance?.GetNearestPosData(position, MapObjectData.DataType.StartPos);
        if (start is not null)
            controller.API_SetPosition(position, start.Angle);
        else
            controller.API_SetPosition(position);
        controller.m_serverPosInit = true;
        // Assigned before Add, so ActorManager receives the character with its new id.
        character.ActorID = packet.actorId;
        ActorManager.instance.Add(character);
    }

    /// <summary>Back to the last field, or the realm's first map when there was none.</summary>
    private static void OnJoinFailed()
    {
        MovieSceneManager.instance?.m_screenFader?.SetFadeToClear(JOIN_FAILED_FADE_TIME, JOIN_FAILED_FADE_ALPHA);
        PacketFlow.Send_PN_DisconnectHost();
        int lastFieldID = SceneManager.instance?.Sequence.GetLastField()?.SceneID ?? 0;
        var box = UI_NMessageBox.Show(NOTICE_TITLE, JOIN_FAILED_TEXT);
        if (!box.IsAlive())
            return;
        // One action serves all three callbacks, so whichever way the box is dismissed leads back
        // to the field. The scene id was read before the box opened and is 0 when there is no last
        // field.
        Action backToLastField = () => GameApp.LoadFieldBySceneID(lastFieldID);
        box!.OnOK = backToLastField;
        box.OnCancel = backToLastField;
        box.OnClose = backToLastField;
    }

    public static void SC_IndunResult(SC_IndunResult packet)
    {
        Debug.Log(Format("Indun Recv_SC_IndunResult MapIndex {0} EntryMode {1}", packet.entryNode.dungeonIndex, packet.entryMode));
        // A result releases the join lock, the same one SC_IndunJoin releases; there is no
        // separate lock for results here.
        PacketLock<CS_IndunJoin>.Unlock();
        var ui = UIManager.instance;
        if (packet.entryMode == E_INDUN_ENTRY_MODE.INSTANT_CLEAR)
            OpenInstantClearResult(ui, packet);
        else
            OpenRunResult(ui, packet);
        PacketFlow.UpdateRewardInvenResult(packet.resultReward);
        UserDataStorage.IndunInfo.Value.OnRecv_SC_IndunResult(packet);
        UserDataStorage.IndunInfo.NotifyValueChange(ParameterType.None);
        var items = new List<ItemClientData>();
        var received = packet.resultReward.rewardInvenItemArr ?? [];
        // The declared count is capped by the array: a count of 5 with 3 elements gives 3, and a
        // null array gives 0.
        int count = Math.Min((int)packet.resultReward.rewardInvenItemArrCount, received.Length);
        for (int i = 0; i < count; i++)
            items.Add(ItemClientData.Create(received[i].invenItem));
        EquipDirectlyManager.instance?.OnItemReceived(EquipDirectlyManager.RewardType.Dungeon, [.. items]);
    }

    private static void OpenInstantClearResult(UIManager? ui, SC_IndunResult packet)
    {
        var popup = ui.IsAlive() ? ui!.New<UI_DungeonResultPopup>() : null;
        if (!popup.IsAlive())
            return;
        // Tickets are optional: if any link to them is null, the popup still shows the result.
        if (UserDataStorage.AccountInfo.Value?.SelectedRealm?.TicketInfos is { } tickets)
            popup!.UpdateView(tickets);
        popup!.UpdateView(packet);
    }

    /// <summary>The result screen waits hidden for the dungeon-complete presentation, which shows it.</summary>
    private static void OpenRunResult(UIManager? ui, SC_IndunResult packet)
    {
        var result = ui.IsAlive() ? ui!.New<UI_GameResult_Dungeon>() : null;
        if (result.IsAlive())
        {
            result!.UpdateView(packet);
            result.uiFrame?.SceneObject.SetActive(false);
        }
        var hud = ui.IsAlive() ? ui!.GetLoadedUI<UI_PlayButtonSystem>() : null;
        if (hud.IsAlive())
            hud!.SetDungeonResultTime(packet.elapsedSec);
        // Runs even when the result screen or the HUD could not be obtained, so the run still ends
        // and its presentation plays.
        Manager.DungeonState = DungeonProgressState.DungeonCompleteState;
        MovieSceneManager.instance?.PlayDungeonComplete(true);
    }

    public static void SC_IndunInfo(SC_IndunInfo packet)
    {
        Debug.Log("Indun Recv_SC_IndunInfo");
        // A partial answer is stored without unlocking or notifying. Two partial packets followed
        // by a SUCCESSED one are stored three times, but release the lock and notify listeners
        // once.
        if (packet.result == E_RESULT.SUCCESSED_SUB_PACKET)
        {
            UserDataStorage.IndunInfo.Value.OnRecv_SC_IndunInfo(packet);
            return;
        }
        PacketLock<CS_IndunInfo>.Unlock();
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        UserDataStorage.IndunInfo.Value.OnRecv_SC_IndunInfo(packet);
        UserDataStorage.IndunInfo.NotifyValueChange(ParameterType.None);
        // Reserved work runs after the data is stored, and while IsWaitingForIndunInfo still has
        // its earlier value.
        Manager.RunReserved_IndunInfo(packet);
        Manager.IsWaitingForIndunInfo = false;
    }

    public static void SC_IndunAccrueRewardGet(SC_IndunAccrueRewardGet packet)
    {
        PacketLock<CS_IndunAccrueRewardGet>.Unlock();
        var ui = UIManager.instance;
        if (packet.result == E_RESULT.SUCCESSED)
        {
            PacketFlow.UpdateRewardInvenResult(packet.resultReward);
            UserDataStorage.IndunInfo.Value.OnRecv_SC_IndunAccrueRewardGet(packet);
            UserDataStorage.IndunInfo.NotifyValueChange(ParameterType.None);
            if (ShownReward(packet.resultReward) is { } reward && ui.IsAlive())
                ui!.ShowRatingRewardPopup(reward, ui.IndunDisplayName);
        }
        // Cleared after the popup has taken it as its title, and on failure too, so the name does
        // not carry over to a later claim.
        if (ui.IsAlive())
            ui!.IndunDisplayName = "";
    }

    /// <summary>The first reward without an item, else the first item, else the first mailed reward.</summary>
    public static RewardInformation? ShownReward(RewardToInvenResult result)
    {
        // Needs both a declared count of at least 1 and a non-empty array; the item and mail cases
        // below go by the array alone.
        if (result.rewardInvenWithoutItemArrCount >= 1 && result.rewardInvenWithoutItemArr is { Length: > 0 } plain)
            return new RewardInformation(plain[0].type, (int)plain[0].refIndex, (int)plain[0].amount);
        // The amount is passed as 0 for an item, whatever quantity was received.
        if (result.rewardInvenItemArr is { Length: > 0 } items)
            return new RewardInformation(E_REWARD_TYPE.ITEM, (int)items[0].invenItem.dwItemIndex, 0);
        if (result.rewardToMailArr is { Length: > 0 } mailed)
            return new RewardInformation(mailed[0].type, (int)mailed[0].refIndex, (int)mailed[0].amount);
        return null;
    }

    public static void SC_IndunEntryReset(SC_IndunEntryReset packet)
    {
        PacketLock<CS_IndunEntryReset>.Unlock();
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        var account = UserDataStorage.AccountInfo.Value;
        // Without an account the cash updates are skipped, while the dungeon data is still
        // updated.
        account?.UpdateUserCash(packet.remainUserCash);
        account?.UpdateCharacterCash(packet.remainCharCash);
        UserDataStorage.IndunInfo.Value.OnRecv_SC_IndunEntryReset(packet);
        UserDataStorage.IndunInfo.NotifyValueChange(ParameterType.None);
        UI_NMessageBox.Show(NOTICE_TITLE, RESET_DONE_TEXT);
    }

    public static void SC_IndunJoinMatchTrans(SC_IndunJoinMatchTrans packet)
    {
        PacketLock<CS_IndunJoinMatchTrans>.Unlock();
        var matching = PartyMatchingManager.instance;
        if (packet.result == E_RESULT.FAILED_JOIN_TRANS_WAITING)
        {
            // Only a join request not yet waiting starts the wait, so a repeated waiting answer
            // does not turn the pages back again.
            if (packet.matchCmd == E_MATCH_CMD.DUNGEON_JOIN_REQ && !matching.IsWaitingForPartyJoin)
            {
                matching.WaitForPartyMatching();
                UIManager.instance?.PageController.BackTo(1);
            }
            return;
        }
        if (packet.result != E_RESULT.SUCCESSED)
        {
            matching.OnCanceledPartyMatch(packet.result, packet.matchCmd);
            return;
        }
        var scenes = SceneManager.instance;
        // A successful match is dropped unless the player is in a field scene and still expects
        // this map; a negative JoinMapIndex matches nothing.
        if (!scenes.IsAlive() || !scenes!.IsFieldScene() || matching.JoinMapIndex < 0 || matching.JoinMapIndex != packet.mapIndex)
            return;
        MovieSceneManager.instance?.ForceSkipMovieSceneEvent();
        Manager.LastEntryType = IndunEntryType.Party;
        // Stored before either way in, because EnterPartyScene may run only later, once the server
        // change completes.
        matching.SetPartyMatchInfo(PartyMatchingManager.PartyMatchTypes.Indun, packet.joinKey, (int)packet.mapIndex);
        if (packet.isSameServer)
        {
            matching.EnterPartyScene(true);
            return;
        }
        // Subscribed before the request is sent, so the completion cannot come before its handler.
        // The argument tells the two ways apart: true on the same server, false after a change.
        PacketFlow_Connection.OnChangeServerComplete += () => PartyMatchingManager.instance.EnterPartyScene(false);
        PacketFlow_Connection.Send_CS_ChangeServer(packet.serverIndex);
    }

    /// <summary>A pause answer that changed nothing still carries the server's play time.</summary>
    public static void SC_IndunPlayPause(SC_IndunPlayPause packet)
    {
        // Any other result leaves the pause state and play time as they were.
        if (packet.result is not (E_RESULT.SUCCESSED or E_RESULT.FAILED_NO_CHANGES))
            return;
        FieldManager.instance?.DungeonPaused(packet.paused, packet.playingTime);
    }
}
