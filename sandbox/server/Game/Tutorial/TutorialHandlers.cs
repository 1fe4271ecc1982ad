using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The tutorials a character has still to do. Starting a remaining one marks it done and grants its rewards at once:
/// the reward its end shows, and the items and money its steps hand over one by one, which the answer holds back for
/// them. A tutorial already done, or one the server does not know, is refused and changes nothing.
/// </summary>
public sealed class TutorialHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_TutorialStart>(CSID.CS_TutorialStart, OnTutorialStart);

    /// <summary>What one grant gave: the bag rows that changed and the money by kind.</summary>
    private sealed class Grant
    {
        public List<RewardInvenItem> Items { get; } = [];
        public long Coin;
        public long CharCash;
        public long Honor;
        public long Opal;
    }

    private void OnTutorialStart(Player player, CS_TutorialStart request)
    {
        if (player.Character is not { } character)
            return;
        var tutorial = TutorialTables.Tutorial(request.tutorialIndex);
        if (tutorial is null || !character.RemainedTutorials.Contains(request.tutorialIndex))
        {
            player.Session.Send(new SC_TutorialComplete { tutorialIndex = request.tutorialIndex, ifFailThenTheReason = E_RESULT.FAILED_ALREADY_GET_REWARD });
            return;
        }
        var shownLines = new List<(E_REWARD_TYPE Type, int RefIndex, int Amount)>();
        if (tutorial.RewardAmount > 0)
            shownLines.Add((tutorial.RewardType, tutorial.RewardRefIndex, tutorial.RewardAmount));
        var heldLines = TutorialTables.HandedOverPackages(tutorial)
            .SelectMany(TutorialTables.Package)
            .Where(line => line.AllowCharIndex == 0 || line.AllowCharIndex == character.CharIndex)
            .Select(line => (line.RewardType, line.RewardRefIndex, line.RewardAmount))
            .ToList();
        if (!Fits(character, [.. shownLines, .. heldLines]))
        {
            player.Session.Send(new SC_TutorialComplete { tutorialIndex = request.tutorialIndex, ifFailThenTheReason = E_RESULT.FAILED_NOT_ENOUGH_ITEM_INVEN_SLOT });
            return;
        }
        character.RemainedTutorials.Remove(request.tutorialIndex);
        var shown = Pay(player, character, shownLines);
        var held = Pay(player, character, heldLines);
        Accounts.Save();
        if (shown.Items.Count > 0)
        {
            player.Session.Send(new SC_ItemUpdateSlot
            {
                rewardWhy = E_REWARD_WHY.NONE,
                charNo = character.CharNo,
                invenItemArr = [.. shown.Items.Select(item => item.invenItem)],
            });
        }
        if (shown.Coin > 0 || shown.CharCash > 0)
            player.Session.Send(Ledger.PurseUpdate(player));
        player.Session.Send(new SC_TutorialComplete
        {
            tutorialIndex = request.tutorialIndex,
            ifFailThenTheReason = E_RESULT.SUCCESSED,
            resultReward = Result(character, shown, all: true),
            // The money the steps are still to hand over, and the items they hand over as the server now holds them.
            resultBackground = Result(character, held, all: false),
        });
    }

    /// <summary>Whether the bag has the places every item of the lines needs.</summary>
    private static bool Fits(CharacterRow character, List<(E_REWARD_TYPE Type, int RefIndex, int Amount)> lines)
    {
        var rows = 0;
        foreach (var (type, refIndex, amount) in lines)
            if (type == E_REWARD_TYPE.ITEM && amount > 0 && ItemRules.Row((uint)refIndex) is { } item)
                rows += Bag.NewRows(character, item, (uint)amount);
        return character.Items.Count + rows <= character.InvenSize;
    }

    /// <summary>Pays the lines: items into the bag, money into the purse. Kinds the sandbox keeps no account of pay nothing.</summary>
    private Grant Pay(Player player, CharacterRow character, List<(E_REWARD_TYPE Type, int RefIndex, int Amount)> lines)
    {
        var grant = new Grant();
        foreach (var (type, refIndex, amount) in lines)
        {
            if (amount <= 0)
                continue;
            switch (type)
            {
                case E_REWARD_TYPE.ITEM when ItemRules.Row((uint)refIndex) is { } item:
                    grant.Items.AddRange(Bag.Add(Accounts, character, item, (uint)amount));
                    break;
                case E_REWARD_TYPE.COIN:
                    if (Ledger.Pay(player, Money.Gold, amount))
                        grant.Coin += amount;
                    break;
                case E_REWARD_TYPE.CHAR_CASH:
                    if (Ledger.Pay(player, Money.CharCash, amount))
                        grant.CharCash += amount;
                    break;
                case E_REWARD_TYPE.HONOR:
                    if (Ledger.Pay(player, Money.Honor, amount))
                        grant.Honor += amount;
                    break;
                case E_REWARD_TYPE.OPAL:
                    if (Ledger.Pay(player, Money.Opal, amount))
                        grant.Opal += amount;
                    break;
            }
        }
        return grant;
    }

    /// <summary>A grant as the answer carries it: the purse after it (<paramref name="all"/>) or the money it gave.</summary>
    private static RewardToInvenResult Result(CharacterRow character, Grant grant, bool all) => new()
    {
        charNo = character.CharNo,
        rewardWhy = E_REWARD_WHY.NONE,
        remainCoin = all ? character.Coin : grant.Coin,
        remainCharCash = all ? character.CharCash : grant.CharCash,
        remainHonor = all ? character.Honor : grant.Honor,
        remainOpal = grant.Opal,
        remainExp = character.Exp,
        rewardInvenItemArr = [.. grant.Items],
        rewardInvenWithoutItemArr = [],
        rewardToMailArr = [],
    };
}
