using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>New characters: the check of a name, and the purchase of a character of a known class in a free slot.</summary>
public sealed class CharacterCreationHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
        OnPlayer<CS_CharacterNickCheck>(CSID.CS_CharacterNickCheck, OnNickCheck);
        OnPlayer<CS_CharacterBuy>(CSID.CS_CharacterBuy, OnCharacterBuy);
    }

    /// <summary>Says whether a name may be given to a new character: well formed and used by no character yet.</summary>
    private void OnNickCheck(Player player, CS_CharacterNickCheck request) =>
        player.Session.Send(new SC_CharacterNickCheck { result = NickResult(request.charNick) });

    /// <summary>
    /// Creates a character of a known class of the chosen realm in that realm's user, under a free, well-formed name, while the user
    /// has a free slot and can pay the price of its next character. The answer carries the new character; nothing is
    /// created or paid when anything is refused. The new character's items, its class weapon among them, go ahead of
    /// the answer, as the character list sends every character's items ahead of the characters.
    /// </summary>
    private void OnCharacterBuy(Player player, CS_CharacterBuy request)
    {
        var cost = player.User is { } buyer ? SandboxRules.CreationCostOf(buyer.Characters.Count + 1) : null;
        var result = player.User is not { } user ? E_RESULT.FAILED_WRONG_REALM
            : user.Characters.Count >= SandboxRules.MAX_CHARACTERS_PER_REALM ? E_RESULT.FAILED_ALREADY_MAX_SLOT
            : !SandboxRules.IsCharacterClass(request.charIndex) ? E_RESULT.FAILED_WRONG_INDEX
            : !SandboxRules.IsClassOfRealm(request.charIndex, user.Realm) ? E_RESULT.FAILED_WRONG_REALM
            : request.pForm.Length != SandboxRules.FORM_SIZE ? E_RESULT.FAILED_INVALID_PARAMETERS
            : NickResult(request.charNick) is var nick && nick != E_RESULT.SUCCESSED ? nick
            : PriceResult(player, cost!);
        if (result != E_RESULT.SUCCESSED)
        {
            player.Session.Send(new SC_CharacterBuy { result = result, invenCharacter = new InvenCharacter() });
            return;
        }
        Pay(player, cost!);
        var character = Accounts.AddCharacter(player.User!, new CharacterRow
        {
            CharIndex = request.charIndex,
            Nick = request.charNick,
            Form = [.. request.pForm],
            RemainedTutorials = TutorialTables.NewCharacterTutorials(World.NewCharacterTutorials),
        }, World.UtcNow);
        player.Session.Send(new SC_InvenItem
        {
            invenType = (byte)E_SEND_INVEN_TYPE.CHARACTER,
            pInvenItem = [.. character.Items.Select(i => CharacterSheet.Item(character, i))],
        });
        player.Session.Send(new SC_CharacterBuy { result = E_RESULT.SUCCESSED, invenCharacter = CharacterSheet.Character(character) });
    }

    private E_RESULT PriceResult(Player player, CreationCost cost) => cost.Currency switch
    {
        CreationCurrency.Cash when !Ledger.CanCharge(player, Money.UserCash, cost.Amount) => E_RESULT.FAILED_NOT_ENOUGH_CASH,
        CreationCurrency.Coin when cost.Amount > 0 && !Ledger.CanCharge(player, Money.Gold, cost.Amount) => E_RESULT.FAILED_NOT_ENOUGH_COIN,
        _ => E_RESULT.SUCCESSED,
    };

    // The book is saved by the character's addition that follows at once.
    private void Pay(Player player, CreationCost cost)
    {
        if (cost.Currency == CreationCurrency.Cash)
            Ledger.Charge(player, Money.UserCash, cost.Amount);
        else if (cost.Currency == CreationCurrency.Coin)
            Ledger.Charge(player, Money.Gold, cost.Amount);
    }

    private E_RESULT NickResult(string nick) =>
        string.IsNullOrEmpty(nick) ? E_RESULT.FAILED_USER_NICK_NULL
        : !SandboxRules.IsWellFormedNick(nick) ? E_RESULT.FAILED_WRONG_INPUT1
        : Accounts.IsNickTaken(nick) ? E_RESULT.FAILED_ALREADY_EXIST
        : E_RESULT.SUCCESSED;
}
