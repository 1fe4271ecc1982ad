/*
 * Fills the message table of the game connection: each row ties a message type and its 16-bit id
 * to the feature method that receives it. The method only passes method references to
 * RegisterPacketReceiver, so no receiver runs while the rows are being added. Rows are grouped by
 * the PacketFlow class that holds the receiver, which is not always the class a message's name
 * suggests. Nine further guild answers are bound by RegisterGuildAnswers in the same class, so a
 * search for a message has to cover both methods. What a message does to the game is decided in
 * its receiver, not here.
 */
using Ostrel;
using Ostrel.Network;
using Share;

namespace NNetwork;

public partial class GameServerHandler
{
    // Every server message the client handles on the game connection, bound to the receive function of the
    // feature that owns it. Built once: reconnections and server changes keep the same table.
    private void RegisterFeatureReceivers()
    {
        // A row names its message twice, as type argument and as CSID member, and the two must
        // agree. The compiler checks the receiver against the type argument but cannot check the
        // id, so a copied row with only one of the two changed still builds and ties the wrong
        // type to an id. Each id has one row across this method and RegisterGuildAnswers; a new
        // row needs an id that neither binds yet.
        RegisterPacketReceiver<SC_ChangeServer>((ushort)CSID.SC_ChangeServer, PacketFlow_Connection.Recv_SC_ChangeServer);
        // The receiver's name differs slightly from the message's (ChangeServerPrepared against
        // ChangedServerIsPrepared), so look it up from this row and not by searching for the
        // message name.
        RegisterPacketReceiver<SC_ChangedServerIsPrepared>((ushort)CSID.SC_ChangedServerIsPrepared, PacketFlow_Connection.Recv_SC_ChangeServerPrepared);
        // Field joins are split over two classes: this follow request goes to
        // PacketFlow_Connection, while SC_JoinField and SC_LeaveField go to PacketFlow.
        RegisterPacketReceiver<SC_JoinFieldFollowReq>((ushort)CSID.SC_JoinFieldFollowReq, PacketFlow_Connection.Recv_SC_JoinFieldFollowReq);

        // This answers CS_InquiryUserInfo, whose PacketLock is held while the player waits in the
        // "Main" scene. If the connection closes before the answer arrives, this receiver cannot
        // run, and DisconnectHandler.OnDisconnect_GameServer releases that lock instead. The
        // receiver is a method that bears the same name as the message type, as with several other
        // classes below.
        RegisterPacketReceiver<SC_InquiryUserInfo>((ushort)CSID.SC_InquiryUserInfo, PacketFlow_Login.SC_InquiryUserInfo);
        RegisterPacketReceiver<SC_SelectUserRealm>((ushort)CSID.SC_SelectUserRealm, PacketFlow_Login.SC_SelectRealmInfo);
        // This is a message read from a connection that still delivers data, so it takes the
        // normal path through the table. The closing of the connection itself is a separate event,
        // handled by DisconnectHandler.OnDisconnect_GameServer.
        RegisterPacketReceiver<SC_DisconnectedFromServer>((ushort)CSID.SC_DisconnectedFromServer, PacketFlow_Login.Recv);
        RegisterPacketReceiver<SC_RealmCreateLimit>((ushort)CSID.SC_RealmCreateLimit, PacketFlow_Login.SC_RealmCreateLimit);
        RegisterPacketReceiver<SC_CharacterNickCheck>((ushort)CSID.SC_CharacterNickCheck, PacketFlow_Login.SC_CharacterNickCheck);
        // Buying a character belongs to the login flow, next to the nickname check and the
        // selection, and not to PacketFlow_Shop.
        RegisterPacketReceiver<SC_CharacterBuy>((ushort)CSID.SC_CharacterBuy, PacketFlow_Login.SC_CharacterBuy);
        RegisterPacketReceiver<SC_CharacterSelect>((ushort)CSID.SC_CharacterSelect, PacketFlow_Login.SC_CharacterSelect);

        RegisterPacketReceiver<SC_Cheat>((ushort)CSID.SC_Cheat, PacketFlow_Cheat.Recv_SC_Cheat);

        RegisterPacketReceiver<SC_AttendanceMonth>((ushort)CSID.SC_AttendanceMonth, PacketFlow.Recv_SC_AttendanceMonth);
        // Six rows of this group pass the bare name PacketFlow.Recv. The type argument is what
        // picks the method for each: here it must accept SC_AttendanceSpecial. Renaming or
        // removing one such method therefore affects only the row of its own message type.
        RegisterPacketReceiver<SC_AttendanceSpecial>((ushort)CSID.SC_AttendanceSpecial, PacketFlow.Recv);
        RegisterPacketReceiver<SC_Notice>((ushort)CSID.SC_Notice, PacketFlow.Recv_SC_Notice);
        RegisterPacketReceiver<SC_DispatchRewardReceive>((ushort)CSID.SC_DispatchRewardReceive, PacketFlow.Recv_SC_DispatchRewardReceive);
        RegisterPacketReceiver<SC_EventHotTime>((ushort)CSID.SC_EventHotTime, PacketFlow.Recv_SC_EventHotTime);
        // The prefix in a receiver's name is no guide to the id: this one says SN, and others
        // below say SA, HN or HA, yet each is bound to an SC_ message.
        RegisterPacketReceiver<SC_InvenCharacter>((ushort)CSID.SC_InvenCharacter, PacketFlow.Recv_SN_InvenCharacter);
        // A message and its Host counterpart are two ids with two receivers, here and for status,
        // resurrection, equipment and specialization. A change to the handling of one does not
        // reach the other unless the receivers share code.
        RegisterPacketReceiver<SC_CharacterSetSkillPreset>((ushort)CSID.SC_CharacterSetSkillPreset, PacketFlow.SC_CharacterSkillPreset);
        RegisterPacketReceiver<SC_CharacterSetSkillPresetHost>((ushort)CSID.SC_CharacterSetSkillPresetHost, PacketFlow.SC_CharacterSetSkillPresetHost);
        RegisterPacketReceiver<SC_CharacterSkillPointBuy>((ushort)CSID.SC_CharacterSkillPointBuy, PacketFlow.SC_CharacterSkillPointBuy);
        RegisterPacketReceiver<SC_CharacterGetReputation>((ushort)CSID.SC_CharacterGetReputation, PacketFlow.SC_CharacterGetReputation);
        RegisterPacketReceiver<SC_CharacterStatus>((ushort)CSID.SC_CharacterStatus, PacketFlow.SC_CharacterStatus);
        RegisterPacketReceiver<SC_CharacterStatusHost>((ushort)CSID.SC_CharacterStatusHost, PacketFlow.SC_CharacterStatusHost);
        RegisterPacketReceiver<SC_MailList>((ushort)CSID.SC_MailList, PacketFlow.Recv_SC_MailList);
        RegisterPacketReceiver<SC_MailRetrieve>((ushort)CSID.SC_MailRetrieve, PacketFlow.Recv_SC_MailRetrieve);
        // The single and the Arr form of a mail retrieval are separate messages. A change to how
        // retrieved mail is applied has to be considered in both receivers.
        RegisterPacketReceiver<SC_MailRetrieveArr>((ushort)CSID.SC_MailRetrieveArr, PacketFlow.Recv_SC_MailRetrieveArr);
        RegisterPacketReceiver<SC_MailArrived>((ushort)CSID.SC_MailArrived, PacketFlow.Recv_SC_MailArrived);
        RegisterPacketReceiver<SC_MailRewardList>((ushort)CSID.SC_MailRewardList, PacketFlow.Recv_SC_MailRewardList);
        RegisterPacketReceiver<SC_MailSend>((ushort)CSID.SC_MailSend, PacketFlow.Recv_SC_MailSend);
        RegisterPacketReceiver<SC_MailDeleteMessages>((ushort)CSID.SC_MailDeleteMessages, PacketFlow.Recv_SC_MailDeleteMessages);
        RegisterPacketReceiver<SC_MailBoxStatus>((ushort)CSID.SC_MailBoxStatus, PacketFlow.Recv_SC_MailBoxStatus);
        // Despite its Shop prefix this purchase answer is received by PacketFlow; the other
        // SC_Shop messages go to PacketFlow_Shop.
        RegisterPacketReceiver<SC_ShopBuyCharInventorySlot>((ushort)CSID.SC_ShopBuyCharInventorySlot, PacketFlow.Recv_SC_ShopBuyCharInventorySlot);
        // The reward for a killed infiltrator is handled with the boss reward below, through the
        // Recv name they share, and not in PacketFlow_Infiltration.
        RegisterPacketReceiver<SC_InfiltratorKilledReward>((ushort)CSID.SC_InfiltratorKilledReward, PacketFlow.Recv);
        RegisterPacketReceiver<SC_BossMobKillReward>((ushort)CSID.SC_BossMobKillReward, PacketFlow.Recv);
        RegisterPacketReceiver<SC_JoinField>((ushort)CSID.SC_JoinField, PacketFlow.Recv_SA_JoinField);
        RegisterPacketReceiver<SC_LeaveField>((ushort)CSID.SC_LeaveField, PacketFlow.Recv_SC_LeaveField);
        RegisterPacketReceiver<SC_ReturnCampChangeArea>((ushort)CSID.SC_ReturnCampChangeArea, PacketFlow.Recv_SC_ReturnCampChangeArea);
        RegisterPacketReceiver<SC_ReturnCampJump>((ushort)CSID.SC_ReturnCampJump, PacketFlow.Recv_SC_ReturnCampJump);
        RegisterPacketReceiver<SC_CharacterMove>((ushort)CSID.SC_CharacterMove, PacketFlow.Recv_HN_CharacterMove);
        // The receiver is named for the kill, but the message bound to it is the reward. The
        // matching reward for killing a player, SC_KillPlayerReward, is bound in the
        // PacketFlow_PVP group.
        RegisterPacketReceiver<SC_KillMobReward>((ushort)CSID.SC_KillMobReward, PacketFlow.Recv_HA_KillMob);
        RegisterPacketReceiver<SC_MobInfo>((ushort)CSID.SC_MobInfo, PacketFlow.Recv_HN_MobInfo);
        RegisterPacketReceiver<SC_FieldInfo>((ushort)CSID.SC_FieldInfo, PacketFlow.Recv_SC_FieldInfo);
        // The receiver is spelled Inovked, so a search for the message name finds this row but not
        // the method. A rename has to change both places together.
        RegisterPacketReceiver<SC_MapEventInvoked>((ushort)CSID.SC_MapEventInvoked, PacketFlow.Recv_SC_MapEventInovked);
        RegisterPacketReceiver<SC_ShowMeAllInvokedMapEvents>((ushort)CSID.SC_ShowMeAllInvokedMapEvents, PacketFlow.Recv_SC_ShowMeAllInvokedMapEvents);
        RegisterPacketReceiver<SC_WaveCleared>((ushort)CSID.SC_WaveCleared, PacketFlow.Recv_SC_WaveCleared);
        RegisterPacketReceiver<SC_FieldPoint>((ushort)CSID.SC_FieldPoint, PacketFlow.Recv_SC_FieldPoint);
        RegisterPacketReceiver<SC_CharacterHP>((ushort)CSID.SC_CharacterHP, PacketFlow.Recv_HN_CharacterHP);
        // This receiver and the next carry no SC in their names, while the Host form after them
        // carries HN. The three resurrection messages still have three separate ids and receivers.
        RegisterPacketReceiver<SC_CharacterResurrectCooltimeChanged>((ushort)CSID.SC_CharacterResurrectCooltimeChanged, PacketFlow.Recv_CharacterResurrectCooltimeChanged);
        RegisterPacketReceiver<SC_CharacterResurrect>((ushort)CSID.SC_CharacterResurrect, PacketFlow.Recv_CharacterResurrect);
        RegisterPacketReceiver<SC_CharacterResurrectHost>((ushort)CSID.SC_CharacterResurrectHost, PacketFlow.Recv_HN_CharacterResurrectHost);
        RegisterPacketReceiver<SC_CharacterLevelup>((ushort)CSID.SC_CharacterLevelup, PacketFlow.Recv_HN_CharacterLevelup);
        RegisterPacketReceiver<SC_TutorialList>((ushort)CSID.SC_TutorialList, PacketFlow.SC_TutorialList);
        RegisterPacketReceiver<SC_TutorialComplete>((ushort)CSID.SC_TutorialComplete, PacketFlow.SC_TutorialComplete);
        // This is not the answer that DisconnectHandler times after StopReconnect. That answer is
        // SC_Reconnect, which has no row in this method.
        RegisterPacketReceiver<SC_FieldReconnectUser>((ushort)CSID.SC_FieldReconnectUser, PacketFlow.Recv_SC_FieldReconnectUser);
        RegisterPacketReceiver<SC_AreaStates>((ushort)CSID.SC_AreaStates, PacketFlow.Recv_SC_AreaStates);
        RegisterPacketReceiver<SC_CharacterRegion>((ushort)CSID.SC_CharacterRegion, PacketFlow.Recv_SC_CharacterRegion);
        // Movement arrives under several ids: SC_CharacterMove and this one go to PacketFlow,
        // while SC_ActorMove goes to PacketFlow_Actor. A change to how movement is applied may
        // concern all three receivers.
        RegisterPacketReceiver<SC_MobMove>((ushort)CSID.SC_MobMove, PacketFlow.Recv_SC_MobMove);
        RegisterPacketReceiver<SC_QuestInfos>((ushort)CSID.SC_QuestInfos, PacketFlow.Recv_SC_QuestInfos);
        RegisterPacketReceiver<SC_QuestCancel>((ushort)CSID.SC_QuestCancel, PacketFlow.Recv_SC_QuestCancel);
        RegisterPacketReceiver<SC_QuestAccept>((ushort)CSID.SC_QuestAccept, PacketFlow.Recv_SC_QuestAccept);
        RegisterPacketReceiver<SC_QuestProgress>((ushort)CSID.SC_QuestProgress, PacketFlow.Recv_SC_QuestProgress);
        // SC_QuestComplete, SC_QuestCompleteReward and SC_QuestCompleted are three messages whose
        // names differ only at the end. Swapping two receivers would normally fail to compile
        // because their message types differ, but swapping two CSID members would build and
        // misroute both messages.
        RegisterPacketReceiver<SC_QuestComplete>((ushort)CSID.SC_QuestComplete, PacketFlow.Recv_SC_QuestComplete);
        RegisterPacketReceiver<SC_QuestCompleteReward>((ushort)CSID.SC_QuestCompleteReward, PacketFlow.Recv_SC_QuestCompleteReward);
        RegisterPacketReceiver<SC_QuestCompleted>((ushort)CSID.SC_QuestCompleted, PacketFlow.Recv_SC_QuestCompleted);
        RegisterPacketReceiver<SC_QuestAcceptableDaily>((ushort)CSID.SC_QuestAcceptableDaily, PacketFlow.Recv_SC_QuestAcceptableDaily);
        RegisterPacketReceiver<SC_QuestHint>((ushort)CSID.SC_QuestHint, PacketFlow.SC_QuestHint);
        // This one stays in PacketFlow although its name begins with Actor; the other SC_Actor
        // messages are bound to PacketFlow_Actor in the next group.
        RegisterPacketReceiver<SC_ActorMoveSkill>((ushort)CSID.SC_ActorMoveSkill, PacketFlow.SC_ActorMoveSkill);
        RegisterPacketReceiver<SC_RequestHelpToComeHere>((ushort)CSID.SC_RequestHelpToComeHere, PacketFlow.Recv);
        // The request, its broadcast and the response all use the name Recv, so only the type
        // argument keeps them apart. A new message of this kind needs a Recv that accepts its type
        // before its row will compile.
        RegisterPacketReceiver<SC_RequestHelpToComeHereBroadCast>((ushort)CSID.SC_RequestHelpToComeHereBroadCast, PacketFlow.Recv);
        RegisterPacketReceiver<SC_ResponseHelpToComeHere>((ushort)CSID.SC_ResponseHelpToComeHere, PacketFlow.Recv);
        RegisterPacketReceiver<SC_BotRegion>((ushort)CSID.SC_BotRegion, PacketFlow.Recv_SC_BotRegion);
        RegisterPacketReceiver<SC_ChatConnect>((ushort)CSID.SC_ChatConnect, PacketFlow.Recv_SC_ChatConnect);

        // The receiver is called SC_ActorSpawned, one of the few in this group whose name is not
        // exactly that of its message.
        RegisterPacketReceiver<SC_ActorSpawn>((ushort)CSID.SC_ActorSpawn, PacketFlow_Actor.SC_ActorSpawned);
        RegisterPacketReceiver<SC_ActorRemove>((ushort)CSID.SC_ActorRemove, PacketFlow_Actor.SC_ActorRemove);
        RegisterPacketReceiver<SC_ActorList>((ushort)CSID.SC_ActorList, PacketFlow_Actor.SC_ActorList);
        RegisterPacketReceiver<SC_ActorMove>((ushort)CSID.SC_ActorMove, PacketFlow_Actor.SC_ActorMove);
        RegisterPacketReceiver<SC_ActorAttack>((ushort)CSID.SC_ActorAttack, PacketFlow_Actor.SC_ActorAttack);
        RegisterPacketReceiver<SC_ActorDead>((ushort)CSID.SC_ActorDead, PacketFlow_Actor.SC_ActorDead);
        RegisterPacketReceiver<SC_ActorPvPDead>((ushort)CSID.SC_ActorPvPDead, PacketFlow_Actor.SC_ActorPvPDead);
        RegisterPacketReceiver<SC_ActorMovePathReq>((ushort)CSID.SC_ActorMovePathReq, PacketFlow_Actor.SC_ActorMovePathReq);
        RegisterPacketReceiver<SC_ActorOwnerChange>((ushort)CSID.SC_ActorOwnerChange, PacketFlow_Actor.SC_ActorOwnerChange);
        RegisterPacketReceiver<SC_ActorWarp>((ushort)CSID.SC_ActorWarp, PacketFlow_Actor.SC_ActorWarp);
        RegisterPacketReceiver<SC_ActorClientState>((ushort)CSID.SC_ActorClientState, PacketFlow_Actor.SC_ActorClientState);
        RegisterPacketReceiver<SC_BossBattlePos>((ushort)CSID.SC_BossBattlePos, PacketFlow_Actor.SC_BossBattlePos);
        // SC_AttackRandomSeed and SC_BossBattlePos lack the Actor prefix but are received by
        // PacketFlow_Actor, beside the attack and skill messages.
        RegisterPacketReceiver<SC_AttackRandomSeed>((ushort)CSID.SC_AttackRandomSeed, PacketFlow_Actor.SC_AttackRandomSeed);
        RegisterPacketReceiver<SC_ActorUseSkillResult>((ushort)CSID.SC_ActorUseSkillResult, PacketFlow_Actor.SC_ActorUseSkillResult);
        RegisterPacketReceiver<SC_ActorStatus>((ushort)CSID.SC_ActorStatus, PacketFlow_Actor.SC_ActorStatus);
        // Adding, removing and changing an actor state are three messages with three receivers.
        // Code that keeps something in step with an actor's states has to follow all three, since
        // none of these rows covers the others.
        RegisterPacketReceiver<SC_ActorStateAdd>((ushort)CSID.SC_ActorStateAdd, PacketFlow_Actor.SC_ActorStateAdd);
        RegisterPacketReceiver<SC_ActorStateDel>((ushort)CSID.SC_ActorStateDel, PacketFlow_Actor.SC_ActorStateDel);
        RegisterPacketReceiver<SC_ActorStateChange>((ushort)CSID.SC_ActorStateChange, PacketFlow_Actor.SC_ActorStateChange);
        RegisterPacketReceiver<SC_ActorEffect>((ushort)CSID.SC_ActorEffect, PacketFlow_Actor.SC_ActorEffect);
        RegisterPacketReceiver<SC_ActorHeal>((ushort)CSID.SC_ActorHeal, PacketFlow_Actor.SC_ActorHeal);
        RegisterPacketReceiver<SC_ActorDamage>((ushort)CSID.SC_ActorDamage, PacketFlow_Actor.SC_ActorDamage);

        RegisterPacketReceiver<SC_CharacterEquipSet>((ushort)CSID.SC_CharacterEquipSet, PacketFlow_Item.SC_CharacterEquipSet);
        RegisterPacketReceiver<SC_CharacterEquipSetHost>((ushort)CSID.SC_CharacterEquipSetHost, PacketFlow_Item.SC_CharacterEquipSetHost);
        // The message speaks of the used item set and the receiver of the current one; this row is
        // the link between the two names.
        RegisterPacketReceiver<SC_CharacterSetUsedItemSet>((ushort)CSID.SC_CharacterSetUsedItemSet, PacketFlow_Item.SC_CharacterSetCurrentItemSet);
        RegisterPacketReceiver<SC_InvenItem>((ushort)CSID.SC_InvenItem, PacketFlow_Item.SC_InvenItem);
        // The four SC_ItemGrow messages drop the word Grow in their receivers: SC_ItemGrowLv, for
        // example, is handled by SC_ItemLevelup, and SC_ItemGrowOverLv by SC_ItemOverLevel.
        RegisterPacketReceiver<SC_ItemGrowLv>((ushort)CSID.SC_ItemGrowLv, PacketFlow_Item.SC_ItemLevelup);
        RegisterPacketReceiver<SC_ItemGrowOverLv>((ushort)CSID.SC_ItemGrowOverLv, PacketFlow_Item.SC_ItemOverLevel);
        RegisterPacketReceiver<SC_ItemGrowCompose>((ushort)CSID.SC_ItemGrowCompose, PacketFlow_Item.SC_ItemCompose);
        RegisterPacketReceiver<SC_ItemGrowUpgrade>((ushort)CSID.SC_ItemGrowUpgrade, PacketFlow_Item.SC_ItemUpgrade);
        RegisterPacketReceiver<SC_ItemUpdateSlot>((ushort)CSID.SC_ItemUpdateSlot, PacketFlow_Item.SC_ItemUpdateSlot);
        RegisterPacketReceiver<SC_ItemLock>((ushort)CSID.SC_ItemLock, PacketFlow_Item.SC_ItemLock);
        RegisterPacketReceiver<SC_ItemMagicEnchant>((ushort)CSID.SC_ItemMagicEnchant, PacketFlow_Item.SC_ItemMagicEnchant);
        // Currency updates arrive in the item class and not in the shop class, so a change to how
        // balances are refreshed starts in PacketFlow_Item.
        RegisterPacketReceiver<SC_UpdateCoinCash>((ushort)CSID.SC_UpdateCoinCash, PacketFlow_Item.SC_UpdateCoinCash);
        RegisterPacketReceiver<SC_FieldUseItem>((ushort)CSID.SC_FieldUseItem, PacketFlow_Item.SC_FieldUseItem);

        // Selling is treated as a shop matter: both sale answers go to PacketFlow_Shop although
        // their names begin with Item.
        RegisterPacketReceiver<SC_ItemSell>((ushort)CSID.SC_ItemSell, PacketFlow_Shop.Recv_SC_ItemSell);
        RegisterPacketReceiver<SC_ItemListSell>((ushort)CSID.SC_ItemListSell, PacketFlow_Shop.Recv_SC_ItemListSell);
        RegisterPacketReceiver<SC_ShopBuyProduct>((ushort)CSID.SC_ShopBuyProduct, PacketFlow_Shop.Recv_SC_ShopBuyProduct);
        RegisterPacketReceiver<SC_ShopPurchaseLimitList>((ushort)CSID.SC_ShopPurchaseLimitList, PacketFlow_Shop.Recv_SC_ShopPurchaseLimitList);
        RegisterPacketReceiver<SC_RuneShopRenew>((ushort)CSID.SC_RuneShopRenew, PacketFlow_Shop.Recv_SC_RuneShopRenew);
        RegisterPacketReceiver<SC_RuneShopRenewPriceCheck>((ushort)CSID.SC_RuneShopRenewPriceCheck, PacketFlow_Shop.Recv_SC_RuneShopRenewPriceCheck);
        RegisterPacketReceiver<SC_RuneShopBuyProduct>((ushort)CSID.SC_RuneShopBuyProduct, PacketFlow_Shop.Recv_SC_RuneShopBuyProduct);

        // Both vigor messages use the name Recv, and the type argument selects the method, so the
        // current value and the reset can be handled differently.
        RegisterPacketReceiver<SC_CharacterVigor>((ushort)CSID.SC_CharacterVigor, PacketFlow_Vigor.Recv);
        RegisterPacketReceiver<SC_ResetCharacterVigor>((ushort)CSID.SC_ResetCharacterVigor, PacketFlow_Vigor.Recv);

        // Public character information is received by the friend class, even though its name would
        // suggest one of the character messages handled by PacketFlow.
        RegisterPacketReceiver<SC_CharacterPublicInfo>((ushort)CSID.SC_CharacterPublicInfo, PacketFlow_Friend.Recv_SC_CharacterPublicInfo);
        RegisterPacketReceiver<SC_FriendSearch>((ushort)CSID.SC_FriendSearch, PacketFlow_Friend.Recv_SC_FriendSearch);
        RegisterPacketReceiver<SC_FriendSearchRecommend>((ushort)CSID.SC_FriendSearchRecommend, PacketFlow_Friend.Recv_SC_FriendSearchRecommend);
        RegisterPacketReceiver<SC_FriendReqList>((ushort)CSID.SC_FriendReqList, PacketFlow_Friend.Recv_SC_FriendReqList);
        // Requests sent, requests received and members each have a full list and a Summary under
        // separate ids, and members have a Live form as well. A change to the content of one list
        // does not alter what the receiver of its summary gets.
        RegisterPacketReceiver<SC_FriendReqListSummary>((ushort)CSID.SC_FriendReqListSummary, PacketFlow_Friend.Recv_SC_FriendReqListSummary);
        RegisterPacketReceiver<SC_FriendReqReg>((ushort)CSID.SC_FriendReqReg, PacketFlow_Friend.Recv_SC_FriendReqReg);
        RegisterPacketReceiver<SC_FriendReqCancel>((ushort)CSID.SC_FriendReqCancel, PacketFlow_Friend.Recv_SC_FriendReqCancel);
        RegisterPacketReceiver<SC_FriendReqRecvList>((ushort)CSID.SC_FriendReqRecvList, PacketFlow_Friend.Recv_SC_FriendReqRecvList);
        RegisterPacketReceiver<SC_FriendReqRecvListSummary>((ushort)CSID.SC_FriendReqRecvListSummary, PacketFlow_Friend.Recv_SC_FriendReqRecvListSummary);
        RegisterPacketReceiver<SC_FriendReqAccept>((ushort)CSID.SC_FriendReqAccept, PacketFlow_Friend.Recv_SC_FriendReqAccept);
        RegisterPacketReceiver<SC_FriendReqReject>((ushort)CSID.SC_FriendReqReject, PacketFlow_Friend.Recv_SC_FriendReqReject);
        RegisterPacketReceiver<SC_FriendMemberList>((ushort)CSID.SC_FriendMemberList, PacketFlow_Friend.Recv_SC_FriendMemberList);
        RegisterPacketReceiver<SC_FriendMemberListSummary>((ushort)CSID.SC_FriendMemberListSummary, PacketFlow_Friend.Recv_SC_FriendMemberListSummary);
        RegisterPacketReceiver<SC_FriendMemberListLive>((ushort)CSID.SC_FriendMemberListLive, PacketFlow_Friend.Recv_SC_FriendMemberListLive);
        RegisterPacketReceiver<SC_FriendMemberRemove>((ushort)CSID.SC_FriendMemberRemove, PacketFlow_Friend.Recv_SC_FriendMemberRemove);
        RegisterPacketReceiver<SC_FriendActionDelivery>((ushort)CSID.SC_FriendActionDelivery, PacketFlow_Friend.Recv_SC_FriendActionDelivery);

        // These seven rows cover searching, information, creation, join requests and leaving.
        // Breaking up, kicking, cancelling, accepting or refusing a request, and changing guild
        // details are bound in RegisterGuildAnswers; add a guild message to one of the two
        // methods, not to both.
        RegisterPacketReceiver<SC_GuildSearch>((ushort)CSID.SC_GuildSearch, PacketFlow_Guild.Recv_SC_GuildSearch);
        RegisterPacketReceiver<SC_GuildSearchRecommend>((ushort)CSID.SC_GuildSearchRecommend, PacketFlow_Guild.Recv_SC_GuildSearchRecommend);
        RegisterPacketReceiver<SC_GuildInfo>((ushort)CSID.SC_GuildInfo, PacketFlow_Guild.Recv_SC_GuildInfo);
        RegisterPacketReceiver<SC_GuildCreate>((ushort)CSID.SC_GuildCreate, PacketFlow_Guild.Recv_SC_GuildCreate);
        RegisterPacketReceiver<SC_GuildJoinReqList>((ushort)CSID.SC_GuildJoinReqList, PacketFlow_Guild.Recv_SC_GuildJoinReqList);
        // The receiver shortens the name to GuildJoinReq. The request list above and the cancel,
        // accept and reject answers in RegisterGuildAnswers have receivers of their own.
        RegisterPacketReceiver<SC_GuildJoinReqReg>((ushort)CSID.SC_GuildJoinReqReg, PacketFlow_Guild.Recv_SC_GuildJoinReq);
        RegisterPacketReceiver<SC_GuildMemberLeave>((ushort)CSID.SC_GuildMemberLeave, PacketFlow_Guild.Recv_SC_GuildLeave);

        RegisterPacketReceiver<SC_GlobalPartySync>((ushort)CSID.SC_GlobalPartySync, PacketFlow_Party.SC_GlobalPartySync);
        RegisterPacketReceiver<SC_GlobalPartyDelete>((ushort)CSID.SC_GlobalPartyDelete, PacketFlow_Party.SC_GlobalPartyDelete);
        RegisterPacketReceiver<SC_GlobalPartyJoinUpdate>((ushort)CSID.SC_GlobalPartyJoinUpdate, PacketFlow_Party.SC_GlobalPartyJoinUpdate);
        RegisterPacketReceiver<SC_GlobalPartyLeave>((ushort)CSID.SC_GlobalPartyLeave, PacketFlow_Party.SC_GlobalPartyLeave);
        // The conflict party messages belong to the party class and not to PacketFlow_Conflict,
        // which receives the conflict field messages further down.
        RegisterPacketReceiver<SC_ConflictPartySync>((ushort)CSID.SC_ConflictPartySync, PacketFlow_Party.SC_ConflictPartySync);
        RegisterPacketReceiver<SC_ConflictPartyDelete>((ushort)CSID.SC_ConflictPartyDelete, PacketFlow_Party.SC_ConflictPartyDelete);
        RegisterPacketReceiver<SC_ConflictPartyJoin>((ushort)CSID.SC_ConflictPartyJoin, PacketFlow_Party.SC_ConflictPartyJoin);
        RegisterPacketReceiver<SC_ConflictPartyLeave>((ushort)CSID.SC_ConflictPartyLeave, PacketFlow_Party.SC_ConflictPartyLeave);

        // The rune receivers leave out the word Rune, so SC_RuneEquip is handled by SC_Equip. Such
        // short names are clear only together with their class name.
        RegisterPacketReceiver<SC_RuneEquip>((ushort)CSID.SC_RuneEquip, PacketFlow_Rune.SC_Equip);
        RegisterPacketReceiver<SC_RuneUnequip>((ushort)CSID.SC_RuneUnequip, PacketFlow_Rune.SC_UnEquip);
        RegisterPacketReceiver<SC_RuneReinforce>((ushort)CSID.SC_RuneReinforce, PacketFlow_Rune.SC_Reinforce);
        RegisterPacketReceiver<SC_RuneCompose>((ushort)CSID.SC_RuneCompose, PacketFlow_Rune.SC_Compose);
        RegisterPacketReceiver<SC_RuneUpgrade>((ushort)CSID.SC_RuneUpgrade, PacketFlow_Rune.SC_Upgrade);
        RegisterPacketReceiver<SC_RuneRelicList>((ushort)CSID.SC_RuneRelicList, PacketFlow_Rune.SC_RelicList);

        RegisterPacketReceiver<SC_IndunAccrueRewardGet>((ushort)CSID.SC_IndunAccrueRewardGet, PacketFlow_Indun.SC_IndunAccrueRewardGet);
        RegisterPacketReceiver<SC_IndunEntryReset>((ushort)CSID.SC_IndunEntryReset, PacketFlow_Indun.SC_IndunEntryReset);
        RegisterPacketReceiver<SC_IndunJoinMatchTrans>((ushort)CSID.SC_IndunJoinMatchTrans, PacketFlow_Indun.SC_IndunJoinMatchTrans);
        RegisterPacketReceiver<SC_IndunJoin>((ushort)CSID.SC_IndunJoin, PacketFlow_Indun.SC_IndunJoin);
        RegisterPacketReceiver<SC_IndunInfo>((ushort)CSID.SC_IndunInfo, PacketFlow_Indun.SC_IndunInfo);
        RegisterPacketReceiver<SC_IndunResult>((ushort)CSID.SC_IndunResult, PacketFlow_Indun.SC_IndunResult);
        RegisterPacketReceiver<SC_IndunPlayPause>((ushort)CSID.SC_IndunPlayPause, PacketFlow_Indun.SC_IndunPlayPause);

        RegisterPacketReceiver<SC_TicketSync>((ushort)CSID.SC_TicketSync, PacketFlow_SpecialDungeon.Recv_SC_TicketSync);
        // The accrued reward is split over two classes: its status comes here, while the answer to
        // collecting it, SC_IndunAccrueRewardGet, goes to PacketFlow_Indun. A change to this
        // reward has to look at both.
        RegisterPacketReceiver<SC_IndunAccrueRewardStatus>((ushort)CSID.SC_IndunAccrueRewardStatus, PacketFlow_SpecialDungeon.Recv_SC_IndunAccrueRewardStatus);
        RegisterPacketReceiver<SC_WeekDayDungeonInfo>((ushort)CSID.SC_WeekDayDungeonInfo, PacketFlow_SpecialDungeon.Recv_SC_WeekDayDungeonInfo);
        RegisterPacketReceiver<SC_WeekDayDungeonStart>((ushort)CSID.SC_WeekDayDungeonStart, PacketFlow_SpecialDungeon.Recv_SC_WeekDayDungeonStart);
        RegisterPacketReceiver<SC_WeekDayDungeonResult>((ushort)CSID.SC_WeekDayDungeonResult, PacketFlow_SpecialDungeon.Recv_SC_WeekDayDungeonResult);

        RegisterPacketReceiver<SC_ConflictFieldNoti>((ushort)CSID.SC_ConflictFieldNoti, PacketFlow_Conflict.Recv_SC_ConflictFieldNoti);
        RegisterPacketReceiver<SC_ConflictFieldJoinResult>((ushort)CSID.SC_ConflictFieldJoinResult, PacketFlow_Conflict.Recv_SC_ConflictFieldJoinResult);
        RegisterPacketReceiver<SC_ConflictFieldResult>((ushort)CSID.SC_ConflictFieldResult, PacketFlow_Conflict.Recv_SC_ConflictFieldResult);
        RegisterPacketReceiver<SC_ConflictFieldList>((ushort)CSID.SC_ConflictFieldList, PacketFlow_Conflict.Recv_SC_ConflictFieldList);
        // The receiver's name ends in Response, which the message name lacks; it is the receiver
        // of SC_ConflictFuncActionCmd all the same.
        RegisterPacketReceiver<SC_ConflictFuncActionCmd>((ushort)CSID.SC_ConflictFuncActionCmd, PacketFlow_Conflict.Recv_SC_ConflictFuncActionCmdResponse);

        RegisterPacketReceiver<SC_ArenaUnknownError>((ushort)CSID.SC_ArenaUnknownError, PacketFlow_Arena.Recv_SC_ArenaUnknownError);
        RegisterPacketReceiver<SC_ArenaSeasonRank>((ushort)CSID.SC_ArenaSeasonRank, PacketFlow_Arena.Recv_SC_ArenaSeasonRank);
        RegisterPacketReceiver<SC_ArenaSeasonReward>((ushort)CSID.SC_ArenaSeasonReward, PacketFlow_Arena.Recv_SC_ArenaSeasonReward);
        RegisterPacketReceiver<SC_ArenaSeasonRecord>((ushort)CSID.SC_ArenaSeasonRecord, PacketFlow_Arena.Recv_SC_ArenaSeasonRecord);
        RegisterPacketReceiver<SC_ArenaRangeRanker>((ushort)CSID.SC_ArenaRangeRanker, PacketFlow_Arena.Recv_SC_ArenaRangeRanker);
        RegisterPacketReceiver<SC_ArenaMatchStart>((ushort)CSID.SC_ArenaMatchStart, PacketFlow_Arena.Recv_SC_ArenaMatchStart);
        RegisterPacketReceiver<SC_ArenaSeasonRewardReceive>((ushort)CSID.SC_ArenaSeasonRewardReceive, PacketFlow_Arena.Recv_SC_ArenaSeasonRewardReceive);
        RegisterPacketReceiver<SC_ArenaSeasonRewardStatus>((ushort)CSID.SC_ArenaSeasonRewardStatus, PacketFlow_Arena.Recv_SC_ArenaSeasonRewardStatus);

        RegisterPacketReceiver<SC_RevengeInfo>((ushort)CSID.SC_RevengeInfo, PacketFlow_PVP.SC_RevengeInfo);
        RegisterPacketReceiver<SC_RevengeAdd>((ushort)CSID.SC_RevengeAdd, PacketFlow_PVP.SC_RevengeAdd);
        RegisterPacketReceiver<SC_RevengeMemoryAdd>((ushort)CSID.SC_RevengeMemoryAdd, PacketFlow_PVP.SC_RevengeMemoryAdd);
        RegisterPacketReceiver<SC_RevengeMemoryRemove>((ushort)CSID.SC_RevengeMemoryRemove, PacketFlow_PVP.SC_RevengeMemoryRemove);
        // As with friends, the summary and the live list are separate messages, so each receiver
        // handles only its own form of the revenge list.
        RegisterPacketReceiver<SC_RevengeListSummary>((ushort)CSID.SC_RevengeListSummary, PacketFlow_PVP.SC_RevengeListSummary);
        RegisterPacketReceiver<SC_RevengeListLive>((ushort)CSID.SC_RevengeListLive, PacketFlow_PVP.SC_RevengeListLive);
        RegisterPacketReceiver<SC_KillPlayerReward>((ushort)CSID.SC_KillPlayerReward, PacketFlow_PVP.SC_KillPlayerReward);

        RegisterPacketReceiver<SC_InfiltrationStartInThisField>((ushort)CSID.SC_InfiltrationStartInThisField, PacketFlow_Infiltration.SC_InfiltrationStartInThisField);
        RegisterPacketReceiver<SC_InfiltrationStartForParty>((ushort)CSID.SC_InfiltrationStartForParty, PacketFlow_Infiltration.SC_InfiltrationStartForParty);
        RegisterPacketReceiver<SC_InfiltrationJoinMatchTrans>((ushort)CSID.SC_InfiltrationJoinMatchTrans, PacketFlow_Infiltration.SC_InfiltrationJoinMatchTrans);
        RegisterPacketReceiver<SC_InfiltrationQuestProgress>((ushort)CSID.SC_InfiltrationQuestProgress, PacketFlow_Infiltration.SC_InfiltrationQuestProgress);

        RegisterPacketReceiver<SC_RankBoard>((ushort)CSID.SC_RankBoard, PacketFlow_Rank.Recv_SC_RankBoard);
        RegisterPacketReceiver<SC_RankInfo>((ushort)CSID.SC_RankInfo, PacketFlow_Rank.Recv_SC_RankInfo);
        RegisterPacketReceiver<SC_RankReward>((ushort)CSID.SC_RankReward, PacketFlow_Rank.Recv_SC_RankReward);
        RegisterPacketReceiver<SC_RankRewardNotify>((ushort)CSID.SC_RankRewardNotify, PacketFlow_Rank.Recv_SC_RankRewardNotify);

        RegisterPacketReceiver<SC_SpecializeList>((ushort)CSID.SC_SpecializeList, PacketFlow_Specialize.Recv_SC_SpecializeList);
        RegisterPacketReceiver<SC_SpecializeActive>((ushort)CSID.SC_SpecializeActive, PacketFlow_Specialize.Recv_SC_SpecializeActive);
        RegisterPacketReceiver<SC_SpecializeActiveHost>((ushort)CSID.SC_SpecializeActiveHost, PacketFlow_Specialize.Recv_SC_SpecializeActiveHost);
        RegisterPacketReceiver<SC_SpecializeBuy>((ushort)CSID.SC_SpecializeBuy, PacketFlow_Specialize.Recv_SC_SpecializeBuy);
        RegisterPacketReceiver<SC_SpecializeSlotCooldownServeTime>((ushort)CSID.SC_SpecializeSlotCooldownServeTime, PacketFlow_Specialize.Recv_SC_SpecializeSlotCooldownServeTime);

        // The messages abbreviate Character to Char while the receivers write it out, so a search
        // for CharTitle does not find the methods themselves.
        RegisterPacketReceiver<SC_CharTitleList>((ushort)CSID.SC_CharTitleList, PacketFlow_Title.SC_CharacterTitleList);
        RegisterPacketReceiver<SC_CharTitleAcquire>((ushort)CSID.SC_CharTitleAcquire, PacketFlow_Title.SC_CharacterTitleAcquire);
        RegisterPacketReceiver<SC_CharTitleChange>((ushort)CSID.SC_CharTitleChange, PacketFlow_Title.SC_CharacterTitleChange);

        // The Turn messages are received by the achievement class, so they belong to this group
        // despite their different prefix.
        RegisterPacketReceiver<SC_TurnInit>((ushort)CSID.SC_TurnInit, PacketFlow_Achieve.Recv_SC_TurnInit);
        RegisterPacketReceiver<SC_TurnChange>((ushort)CSID.SC_TurnChange, PacketFlow_Achieve.Recv_SC_TurnChange);
        RegisterPacketReceiver<SC_AchieveInit>((ushort)CSID.SC_AchieveInit, PacketFlow_Achieve.Recv_SC_AchieveInit);
        RegisterPacketReceiver<SC_AchieveProgress>((ushort)CSID.SC_AchieveProgress, PacketFlow_Achieve.Recv_SC_AchieveProgress);
        RegisterPacketReceiver<SC_AchieveDone>((ushort)CSID.SC_AchieveDone, PacketFlow_Achieve.Recv_SC_AchieveDone);
        RegisterPacketReceiver<SC_AchieveComplete>((ushort)CSID.SC_AchieveComplete, PacketFlow_Achieve.Recv_SC_AchieveComplete);

        RegisterPacketReceiver<SC_MissionInit>((ushort)CSID.SC_MissionInit, PacketFlow_Mission.Recv_SC_MissionInit);
        RegisterPacketReceiver<SC_MissionActive>((ushort)CSID.SC_MissionActive, PacketFlow_Mission.Recv_SC_MissionActive);
        RegisterPacketReceiver<SC_MissionProgress>((ushort)CSID.SC_MissionProgress, PacketFlow_Mission.Recv_SC_MissionProgress);
        // A new feature follows the same pattern: a receiver that accepts the message type, then a
        // row with that type and its own CSID member. Without a row in this class, the receiver is
        // not bound to its id, and nothing in the build reports that.
        RegisterPacketReceiver<SC_MissionComplete>((ushort)CSID.SC_MissionComplete, PacketFlow_Mission.Recv_SC_MissionComplete);
    }
}
