using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The character's vigor: reported with each selection, and filled again for rubies a few times a day.</summary>
public sealed class VigorHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_ResetCharacterVigor>(CSID.CS_ResetCharacterVigor, OnResetVigor);

    public void SendVigor(Player player, CharacterRow character) =>
        player.Session.Send(new SC_CharacterVigor { vigor = VigorRules.Points(character), resetCount = VigorRules.ResetsToday(character, World.LocalNow) });

    /// <summary>
    /// Fills the character's vigor for rubies, at most the day's limit of times and never while it is full; the new
    /// points follow in a report of their own.
    /// </summary>
    private void OnResetVigor(Player player, CS_ResetCharacterVigor request)
    {
        var character = player.Character;
        var today = World.LocalNow;
        uint used = character is null ? 0 : VigorRules.ResetsToday(character, today);
        uint cost = VigorRules.Cost(used);
        var result = character is null || character.CharNo != request.charNo ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : VigorRules.Points(character) >= VigorRules.Capacity ? E_RESULT.FAILED
            : used >= VigorRules.DailyLimit ? E_RESULT.FAILED_REQUEST_LIMIT_OVER
            : !Ledger.Charge(player, Money.CharCash, cost) ? E_RESULT.FAILED_NOT_ENOUGH_CASH
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            character!.Vigor = VigorRules.Capacity;
            character.VigorResets = used + 1;
            character.VigorResetDay = VigorRules.DayNumber(today);
            Accounts.Save();
        }
        player.Session.Send(new SC_ResetCharacterVigor
        {
            eResult = result,
            charNo = request.charNo,
            remainCharCash = character?.CharCash ?? 0,
            remainUserCash = player.User?.Cash ?? 0,
        });
        if (result == E_RESULT.SUCCESSED)
            SendVigor(player, character!);
    }
}
