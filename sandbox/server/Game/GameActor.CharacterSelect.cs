using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    private void RegisterCharacterSelect() => OnPlayer<CS_CharacterSelect>(CSID.CS_CharacterSelect, OnSelectCharacter);

    /// <summary>
    /// Plays one of the chosen user's characters: its unfinished tutorials go first, then the answer with its purse,
    /// reputation and last map, then its tickets and vigor, the day's attendance and the hot times. Another user's character, or one before a realm is chosen, is refused.
    /// </summary>
    private void OnSelectCharacter(Player player, CS_CharacterSelect request)
    {
        var character = player.User?.Characters.Find(c => c.CharNo == request.charNo);
        if (character is null)
        {
            player.Session.Send(new SC_CharacterSelect { eResult = E_RESULT.FAILED_NOT_EXIST_CHARACTER, charNo = request.charNo });
            return;
        }
        LeaveField(player);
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
        });
        Feature<ShopHandlers>().SendPurchaseLimits(player, character);
        Feature<TicketHandlers>().SendTickets(player, character);
        Feature<VigorHandlers>().SendVigor(player, character);
        Feature<AttendanceHandlers>().CheckInMonthlyAttendance(player);
        HotTimes.Send(player);
    }
}
