using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The member plays one of its chosen user's characters.</summary>
public sealed class CharacterSelectHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_CharacterSelect>(CSID.CS_CharacterSelect, OnSelectCharacter);

    /// <summary>
    /// Plays one of the chosen user's characters: its unfinished tutorials go first, then the answer with its purse,
    /// reputation and last map, then its tickets and vigor, the day's attendance, the guild, the hot times, the specialisations, the titles, the missions and the achievements. Another user's character, or one before a realm is chosen, is refused.
    /// </summary>
    private void OnSelectCharacter(Player player, CS_CharacterSelect request)
    {
        var character = player.User?.Characters.Find(c => c.CharNo == request.charNo);
        if (character is null)
        {
            player.Session.Send(new SC_CharacterSelect { eResult = E_RESULT.FAILED_NOT_EXIST_CHARACTER, charNo = request.charNo });
            return;
        }
        Actor.LeaveField(player);
        Actor.CharacterLeft(player);
        player.Character = character;
        player.Session.Send(new SC_TutorialList { remainedTutorials = [.. character.RemainedTutorials] });
        player.Session.Send(new SC_CharacterSelect
        {
            eResult = E_RESULT.SUCCESSED,
            charNo = character.CharNo,
            coin = character.Coin,
            charCash = character.CharCash,
            honor = character.Honor,
            rptlv = character.ReputationLevel,
            rpt = character.Reputation,
            lastPlayMapIndex = character.LastFieldMapIndex != 0 ? character.LastFieldMapIndex : SandboxRules.FirstMapIndex(player.User!.Realm),
            dispatchRewardIndex = Actor.Feature<DispatchHandlers>().Offer(character),
        });
        Actor.Feature<ShopHandlers>().SendPurchaseLimits(player, character);
        Actor.Feature<TicketHandlers>().SendTickets(player, character);
        Actor.Feature<VigorHandlers>().SendVigor(player, character);
        Actor.Feature<AttendanceHandlers>().CheckInMonthlyAttendance(player);
        Actor.Feature<GuildHandlers>().SendOnSelect(player);
        Actor.Feature<FriendHandlers>().TellFriendsOfPresence(character);
        HotTimes.Send(player);
        player.Session.Send(SpecializeHandlers.List(character));
        Actor.Feature<TitleHandlers>().SendTitles(player, character);
        Actor.Feature<MissionHandlers>().SendMissions(player);
        Actor.Feature<AchieveHandlers>().SendAchieves(player);
        Actor.Feature<RevengeHandlers>().SendOnSelect(player);
        Actor.Feature<RankHandlers>().Notify(player);
    }
}
