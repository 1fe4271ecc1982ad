/*
 * Turns a purchase order into a list of grants, checks it completely, and only then changes the
 * character. OnShopBuyProduct runs the checks in order: identity and limits, price, grants, bag
 * room and ticket capacity, each only while the result is still a success. After that it charges,
 * applies every grant, records the purchase, saves and answers. Random boxes are drawn while the
 * grants are built, so the checks and the payout see the same rewards. SendPurchaseLimits reports
 * the stored purchases in the same form as the answer does.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The shop: buying products with the character's gold, rubies or honour, within their purchase limits and the
/// room in the bag (a random box opens into the items it draws, each its own entry of the answer), and the list of
/// limited purchases a character finds when it is chosen. Selling is an item request (the items file).
/// </summary>
public sealed class ShopHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_ShopBuyProduct>(CSID.CS_ShopBuyProduct, OnShopBuyProduct);

    /// <summary>
    /// Taken from the world's clock as UTC; the conversion to Unix time below passes a zero offset,
    /// which a DateTime of local kind would not accept.
    /// </summary>
    private DateTime ShopNow => World.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The chosen character's limited purchases, sent when it is chosen and has any.</summary>
    public void SendPurchaseLimits(Player player, CharacterRow character)
    {
        var now = ShopNow;
        // Records whose product no longer exists are dropped before the packet's maximum is
        // applied, so they take no place in it.
        var records = character.Purchases
            .Where(row => ShopRules.Product(row.ProductIndex) is not null)
            .Take((int)E_SHOP.PACKET_PURCHASE_LIMIT_CNT)
            .Select(row => Limit(ShopRules.Product(row.ProductIndex)!, row, now))
            .ToArray();
        // A character that never bought a limited product has nothing to be told.
        if (records.Length == 0)
            return;
        player.Session.Send(new SC_ShopPurchaseLimitList { count = (byte)records.Length, purchaseLimitArr = records });
    }

    /// <summary>
    /// The count is worked out for the given moment instead of copied from the row, so it follows
    /// the rules for the product's current period. A null row, a product with no purchase on
    /// record, reports 0 as its last purchase time.
    /// </summary>
    private static ShopPurchaseLimit Limit(ShopProductData product, PurchaseRow? row, DateTime now) => new()
    {
        productIndex = product.ProductIndex,
        purchaseCount = (ushort)ShopRules.CountNow(product, row, now),
        lastPurchaseEpochTime = row?.LastEpoch ?? 0,
    };

    /// <summary>One kind of thing a purchase grants, already multiplied by the order.</summary>
    private readonly record struct ShopGrant(E_REWARD_TYPE Type, int RefIndex, long Amount);

    /// <summary>
    /// Handles one order from check to answer. A refusal echoes the request with the unchanged
    /// balances, and nothing is charged or granted.
    /// </summary>
    private void OnShopBuyProduct(Player player, CS_ShopBuyProduct request)
    {
        var character = player.Character;
        var product = ShopRules.Product(request.shopProductIndex);
        // Read once, so that the sale check, the limit count and the stored time all speak of the
        // same moment.
        var now = ShopNow;
        var record = character?.Purchases.Find(p => p.ProductIndex == request.shopProductIndex);
        List<ShopGrant> grants = [];
        // The order of the arms matters: the later ones use the product and the order count, which
        // the earlier ones have proved to exist and to lie between 1 and the maximum.
        var result = character is null || character.CharNo != request.charNo ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : product is null ? E_RESULT.FAILED_SHOP_PRODUCT_INFO
            : request.orderCount is 0 or > ShopRules.MAX_ORDER ? E_RESULT.FAILED_INVALID_PARAMETERS
            : !ShopRules.OnSale(product.ProductIndex, now) ? E_RESULT.FAILED_SHOP_PRODUCT_DISPLAY_EXPIERED
            : ShopRules.LimitResult(product, record, now, request.orderCount);
        // Only tests the balance. The charge waits until the grants, the bag and the tickets have
        // passed too.
        if (result == E_RESULT.SUCCESSED)
            result = PriceResult(player, product!, request.orderCount);
        // Fills the grants list as it goes. On failure the list may be partly filled, but the
        // refusal below returns before it is used.
        if (result == E_RESULT.SUCCESSED)
            result = GrantsOf(character!, product!, request.orderCount, grants, World.Seeds.ShopGrants);
        if (result == E_RESULT.SUCCESSED)
            result = BagResult(character!, grants);
        if (result == E_RESULT.SUCCESSED)
            result = TicketResult(character!, grants);
        if (result != E_RESULT.SUCCESSED)
        {
            player.Session.Send(new SC_ShopBuyProduct
            {
                eResult = result,
                shopProductIndex = request.shopProductIndex,
                charNo = request.charNo,
                remainCoin = character?.Coin ?? 0,
                remainCharCash = character?.CharCash ?? 0,
            });
            return;
        }
        // A free product yields null here and skips the charge. The balance was tested above in
        // this same handler, so the order's price is known to be covered.
        if (Price(product!, request.orderCount) is var (money, price))
            Ledger.Charge(player, money, price);
        var answer = new SC_ShopBuyProduct { eResult = E_RESULT.SUCCESSED, shopProductIndex = product!.ProductIndex, charNo = character!.CharNo };
        // Each item is kept with the amount added to it, so the two arrays of the answer line up
        // index by index.
        var items = new List<(InvenItem Item, ushort Added)>();
        foreach (var grant in grants)
            Apply(player, character, grant, answer, items);
        answer.invenItemArr = [.. items.Select(i => i.Item)];
        answer.addItemStackArr = [.. items.Select(i => i.Added)];
        answer.invenItemCount = (byte)items.Count;
        // Only products with a limit type or a limit period leave a purchase record; others keep a
        // null record unless one existed already.
        if (product.LimitType != PurchaseLimitType.None || product.PurchaseLimitPeriod > 0)
        {
            // Must be read before the record is changed, since the count depends on the old
            // purchase time. If 3 still count now, an order of 2 stores 5; if none count any more,
            // it stores 2.
            int counted = ShopRules.CountNow(product, record, now);
            if (record is null)
                character.Purchases.Add(record = new PurchaseRow { ProductIndex = product.ProductIndex });
            record.Count = counted + request.orderCount;
            record.LastEpoch = (int)new DateTimeOffset(now, TimeSpan.Zero).ToUnixTimeSeconds();
        }
        answer.purchaseLimit = Limit(product, record, now);
        // Balances are read after both the charge and the grants, so they already include any
        // gold, rubies or honour the product itself paid out.
        answer.remainCoin = character.Coin;
        answer.remainCharCash = character.CharCash;
        answer.remainHonor = character.Honor;
        answer.remainUserCash = player.User!.Cash;
        answer.remainOpal = player.User.Opal;
        Accounts.Save();
        player.Session.Send(answer);
        // Tickets have no field of their own in the answer, so each ticket grant is followed by a
        // message for its kind, sent after the save.
        foreach (var grant in grants.Where(g => g.Type == E_REWARD_TYPE.TICKET))
            Actor.Feature<TicketHandlers>().SendTicket(player, character, (E_TICKET_TYPE)grant.RefIndex);
        Actor.ReportDeed(player, new GoalDeed(CONTENTS_ACTION.SHOP_BUY_ITEM, (int)product.ProductIndex, request.orderCount));
    }

    /// <summary>The money and amount the order costs; null for a free product or one of no known currency.</summary>
    private static (Money Money, long Amount)? Price(ShopProductData product, int order)
    {
        // Widened to long before multiplying: a price of 300,000,000 times 10 is 3,000,000,000,
        // more than an int holds.
        long price = (long)product.Price * order;
        Money? money = product.PriceType switch
        {
            PriceType.Gold => Money.Gold,
            PriceType.Cash => Money.CharCash,
            PriceType.Honor => Money.Honor,
            _ => null,
        };
        return price == 0 || money is null ? null : (money.Value, price);
    }

    /// <summary>Whether the purse holds the price of the order in the product's currency.</summary>
    private E_RESULT PriceResult(Player player, ShopProductData product, int order)
    {
        // Separates the two meanings of a null price: an order that costs nothing passes whatever
        // its currency, while a real price in an unsupported currency is refused below.
        if ((long)product.Price * order == 0)
            return E_RESULT.SUCCESSED;
        if (Price(product, order) is not var (money, price))
            return E_RESULT.FAILED_SHOP_WRONG_PRICE_TYPE;
        // The default arm stands for honour, the only other money Price can return.
        return Ledger.CanCharge(player, money, price) ? E_RESULT.SUCCESSED : money switch
        {
            Money.Gold => E_RESULT.FAILED_NOT_ENOUGH_COIN,
            Money.CharCash => E_RESULT.FAILED_NOT_ENOUGH_CASH,
            _ => E_RESULT.FAILED_NOT_ENOUGH_HONOR,
        };
    }

    /// <summary>
    /// What the order grants: gold, rubies, honour and items, a bundle opened into its guaranteed lines, and a random
    /// box opened into what it draws, one grant a box.
    /// </summary>
    private static E_RESULT GrantsOf(CharacterRow character, ShopProductData product, int order, List<ShopGrant> grants, Random seeds)
    {
        if (product.RewardType == E_REWARD_TYPE.PACKAGE)
        {
            foreach (var row in ShopRules.Package(product.RewardRefIndex, character.CharIndex))
            {
                // Row amount, product amount and order multiply: a line of 2 in a product of 3,
                // ordered twice, grants 12. One line that cannot be granted refuses the whole
                // bundle.
                if (!AddGrant(row.RewardType, row.RewardRefIndex, (long)row.RewardAmount * product.RewardAmount * order, grants, seeds))
                    return E_RESULT.FAILED_SHOP_WRONG_REWARD_TYPE;
            }
            // A bundle that yields no grant for this character's class is refused, so nobody pays
            // for nothing.
            return grants.Count > 0 ? E_RESULT.SUCCESSED : E_RESULT.FAILED_SHOP_WRONG_REWARD_TYPE;
        }
        return AddGrant(product.RewardType, product.RewardRefIndex, (long)product.RewardAmount * order, grants, seeds)
            ? E_RESULT.SUCCESSED
            : E_RESULT.FAILED_SHOP_WRONG_REWARD_TYPE;
    }

    /// <summary>
    /// Adds one reward to the list, opening it first if it is random. It returns false without
    /// adding anything when the reward, or any part of a draw, is of a kind the shop cannot hand
    /// out.
    /// </summary>
    private static bool AddGrant(E_REWARD_TYPE type, int refIndex, long amount, List<ShopGrant> grants, Random seeds)
    {
        if (!RandomBoxRules.IsRandom(type))
        {
            if (!Grantable(type))
                return false;
            grants.Add(new ShopGrant(type, refIndex, amount));
            return true;
        }
        if (RandomBoxRules.Open(type, refIndex, amount, seeds) is not { } drawn || drawn.Any(reward => !Grantable(reward.type)))
            return false;
        // The index is kept as the same 32 bits in a signed field: 3,000,000,000 becomes
        // -1,294,967,296, and the cast back to uint in the bag check and in Apply restores it.
        grants.AddRange(drawn.Select(reward => new ShopGrant(reward.type, unchecked((int)reward.refIndex), reward.amount)));
        return true;
    }

    /// <summary>
    /// Must agree with the switch in Apply, where any kind without a case of its own is handled as
    /// an item. A bundle inside a bundle or box is refused, as its kind is not listed.
    /// </summary>
    private static bool Grantable(E_REWARD_TYPE type) =>
        type is E_REWARD_TYPE.COIN or E_REWARD_TYPE.CHAR_CASH or E_REWARD_TYPE.HONOR or E_REWARD_TYPE.ITEM or E_REWARD_TYPE.TICKET;

    /// <summary>Bought tickets must be of a kind the character holds and fit under its capacity.</summary>
    private E_RESULT TicketResult(CharacterRow character, List<ShopGrant> grants)
    {
        foreach (var grant in grants.Where(g => g.Type == E_REWARD_TYPE.TICKET))
        {
            var type = (E_TICKET_TYPE)grant.RefIndex;
            int capacity = TicketRules.Capacity(type);
            // A capacity of 0 marks a kind that cannot be held, so it is a wrong reward and not a
            // full counter.
            if (capacity == 0)
                return E_RESULT.FAILED_SHOP_WRONG_REWARD_TYPE;
            var row = TicketRules.Counter(character, type);
            // Settled before the count is read, so the comparison uses the tickets held now. With
            // a capacity of 10 and 8 held, 2 more fit and 3 are refused.
            TicketRules.Settle(row, World.EpochNow, World.LocalNow);
            if (row.Count + grant.Amount > capacity)
                return E_RESULT.FAILED_REQUEST_LIMIT_OVER;
        }
        return E_RESULT.SUCCESSED;
    }

    /// <summary>Whether the granted items fit: stacks fill up to their most, the rest take free places in the bag.</summary>
    private static E_RESULT BagResult(CharacterRow character, List<ShopGrant> grants)
    {
        int places = 0;
        foreach (var grant in grants.Where(g => g.Type == E_REWARD_TYPE.ITEM))
        {
            // Refusing an unknown item here is what lets Apply use the row without a null check.
            if (ItemRules.Row((uint)grant.RefIndex) is not { } row)
                return E_RESULT.FAILED_SHOP_WRONG_REWARD_TYPE;
            places += Bag.NewRows(character, row, (uint)grant.Amount);
        }
        // Filling the bag exactly is allowed: with 48 of 50 places taken, 2 new ones pass and 3
        // are refused.
        return Bag.ItemCount(character) + places > character.InvenSize ? E_RESULT.FAILED_SHOP_INVEN_SIZE_MAX : E_RESULT.SUCCESSED;
    }

    /// <summary>
    /// Hands out one grant that the checks have passed. Money is paid and summed in the answer, so
    /// several grants of one currency add up; tickets only change the counter, and items are
    /// collected for the answer's arrays.
    /// </summary>
    private void Apply(Player player, CharacterRow character, ShopGrant grant, SC_ShopBuyProduct answer, List<(InvenItem Item, ushort Added)> items)
    {
        switch (grant.Type)
        {
            case E_REWARD_TYPE.COIN:
                Ledger.Pay(player, Money.Gold, grant.Amount);
                answer.addCoin += grant.Amount;
                return;
            case E_REWARD_TYPE.CHAR_CASH:
                Ledger.Pay(player, Money.CharCash, grant.Amount);
                answer.addCharCash += grant.Amount;
                return;
            case E_REWARD_TYPE.HONOR:
                Ledger.Pay(player, Money.Honor, grant.Amount);
                answer.addHonor += grant.Amount;
                return;
            case E_REWARD_TYPE.TICKET:
                Actor.Feature<TicketHandlers>().Add(character, (E_TICKET_TYPE)grant.RefIndex, (int)grant.Amount);
                return;
        }
        // Only items get this far. One grant can touch several bag entries, for instance a stack
        // filled up and a new one begun, and each becomes its own entry with the amount it
        // received.
        foreach (var touched in Bag.Add(Accounts, character, ItemRules.Row((uint)grant.RefIndex)!, (uint)grant.Amount))
            items.Add((touched.invenItem, touched.addStackCount));
    }
}
