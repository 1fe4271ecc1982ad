/*
 * Handles three requests of the playing character against its stored rune shop row: renew, ask the
 * next renewal price, and buy. Each handler settles on one result code first, changes the row and
 * saves the accounts only on success, and sends an answer in either case. Renewals go through
 * NewAssortment, which rewrites the row's number, window and products together. A purchase is
 * checked against that number, so an order made from a replaced assortment is refused.
 */
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The rune shop of the playing character. A free renewal gives a new assortment only once the current one has
/// expired, and otherwise the current one again; a paid renewal must name the renewal count and is charged in the
/// character's rubies; a purchase costs honour and brings the rune with the options the product showed.
/// </summary>
public sealed class RuneShopHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
        OnPlayer<CS_RuneShopRenew>(CSID.CS_RuneShopRenew, OnRenew);
        OnPlayer<CS_RuneShopRenewPriceCheck>(CSID.CS_RuneShopRenewPriceCheck, OnPriceCheck);
        OnPlayer<CS_RuneShopBuyProduct>(CSID.CS_RuneShopBuyProduct, OnBuy);
    }

    /// <summary>
    /// Cast to int because the row stores its epochs as int; these are seconds, as the window is
    /// added in seconds.
    /// </summary>
    private int Now => (int)World.EpochNow;

    private void OnRenew(Player player, CS_RuneShopRenew request)
    {
        var character = player.Character;
        var shop = character?.RuneShop;
        var result = E_RESULT.SUCCESSED;
        // A null shop is tested together with a null character, so the later branches can use the
        // row freely.
        if (character is null || shop is null)
            result = E_RESULT.FAILED_NOT_EXIST_CHARACTER;
        else if (request.isPaid)
        {
            var price = RuneShopRules.NextPrice(shop.PaidRenewCount);
            // Charge stands last because it takes the money: a wrong count or a missing price ends
            // the chain before anything is paid. Below the limit the request names the next
            // renewal, so with 2 paid renewals it must name 3; from the limit on it names the
            // limit itself.
            result = request.reqPaidRenewCount != RuneShopRules.RequestedCount(shop.PaidRenewCount) ? E_RESULT.FAILED_INVALID_PARAMETERS
                : price is null ? E_RESULT.FAILED
                : !Ledger.Charge(player, Money.CharCash, price.Value) ? E_RESULT.FAILED_NOT_ENOUGH_CASH
                : E_RESULT.SUCCESSED;
            if (result == E_RESULT.SUCCESSED)
            {
                // Raised only after the charge, since both the expected count and the price above
                // were worked out from the old value.
                shop.PaidRenewCount++;
                shop.PaidLastRenewEpoch = Now;
                NewAssortment(shop);
                Accounts.Save();
            }
        }
        else if (shop.InvenIndex == 0 || Now >= shop.ExpireEpoch)
        {
            // Reached when nothing was offered yet (number 0) or the window has ended. A start at
            // 1000 expires at 1300: at 1299 the current products are sent again with a success, at
            // 1300 new ones are made.
            NewAssortment(shop);
            Accounts.Save();
        }
        player.Session.Send(Answer(result, shop, request.isPaid, player));
    }

    private void NewAssortment(RuneShopRow shop)
    {
        // The number moves first, because the pick, the options and the client's later purchase
        // all depend on the new value.
        shop.InvenIndex++;
        shop.StartEpoch = Now;
        shop.ExpireEpoch = Now + (int)RuneShopRules.Window.TotalSeconds;
        shop.Products = [];
        foreach (uint itemIndex in RuneShopRules.Pick(shop.InvenIndex))
        {
            // An item without a row is left out. Product indexes come from the list's length, so
            // they still run from 1 without gaps.
            if (ItemRules.Row(itemIndex) is not { } row)
                continue;
            var product = new RuneShopProductRow { ProductIndex = (ushort)(shop.Products.Count + 1), ItemIndex = itemIndex };
            // Options are fixed here and stored, so the rune bought later gets what was displayed.
            // Product 2 of assortment 4 passes 6.
            product.Options = RuneRules.NewOptions(row, (int)(shop.InvenIndex + product.ProductIndex));
            shop.Products.Add(product);
        }
    }

    private static SC_RuneShopRenew Answer(E_RESULT result, RuneShopRow? shop, bool isPaid, Player player)
    {
        var products = shop?.Products ?? [];
        return new SC_RuneShopRenew
        {
            result = result,
            invenIndex = shop?.InvenIndex ?? 0,
            startEpochTime = shop?.StartEpoch ?? 0,
            expiredEpochTime = shop?.ExpireEpoch ?? 0,
            paidRenewCount = (uint)(shop?.PaidRenewCount ?? 0),
            paidLastRenewEpochTime = shop?.PaidLastRenewEpoch ?? 0,
            productCount = (byte)products.Count,
            shopProductArr = [.. products.Select(p => new RuneShopDisplayProduct
            {
                productIndex = p.ProductIndex,
                isPurchased = p.Purchased,
                itemIndex = p.ItemIndex,
                optionIndexArr = Six(p.Options),
            })],
            isPaid = isPaid,
            remainCharCash = player.Character?.CharCash ?? 0,
            remainUserCash = player.User?.Cash ?? 0,
        };
    }

    /// <summary>
    /// Brings the options to exactly six entries for the message: four options leave two zeros at
    /// the end, and entries past the sixth are dropped.
    /// </summary>
    private static uint[] Six(uint[] options)
    {
        var six = new uint[6];
        Array.Copy(options, six, Math.Min(options.Length, six.Length));
        return six;
    }

    private void OnPriceCheck(Player player, CS_RuneShopRenewPriceCheck request)
    {
        var shop = player.Character?.RuneShop;
        // A missing shop and a missing cost row both give null, which is answered as a failure
        // with price 0.
        var price = shop is null ? null : RuneShopRules.NextPrice(shop.PaidRenewCount);
        player.Session.Send(new SC_RuneShopRenewPriceCheck
        {
            result = price is null ? E_RESULT.FAILED : E_RESULT.SUCCESSED,
            paidRenewCount = shop?.PaidRenewCount ?? 0,
            priceType = E_PRICE_TYPE.CASH,
            price = price ?? 0,
        });
    }

    private void OnBuy(Player player, CS_RuneShopBuyProduct request)
    {
        var character = player.Character;
        var shop = character?.RuneShop;
        var product = shop?.Products.Find(p => p.ProductIndex == request.productIndex);
        var row = product is null ? null : ItemRules.Row(product.ItemIndex);
        // The arms run from identity to stock to room, and the honour is charged last, so a
        // refusal costs nothing. A product already bought stays listed and is refused by its flag.
        var result = character is null || shop is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : shop.InvenIndex != request.invenIndex || product is null || row is null ? E_RESULT.FAILED_SHOP_PRODUCT_INFO
            : product.Purchased ? E_RESULT.FAILED_SHOP_CANNOT_REPURCHASE
            : Bag.RuneCount(character) >= character.RuneInvenSize ? E_RESULT.FAILED_NOT_ENOUGH_ITEM_INVEN_SLOT
            : !Ledger.Charge(player, Money.Honor, RuneShopRules.ProductPrice) ? E_RESULT.FAILED_NOT_ENOUGH_HONOR
            : E_RESULT.SUCCESSED;
        ItemRow? rune = null;
        if (result == E_RESULT.SUCCESSED)
        {
            // Success proves that character, product and row are not null, which the
            // null-forgiving marks below rely on.
            product!.Purchased = true;
            rune = RuneRules.NewRune(Accounts, row!, product.Options);
            character!.Items.Add(rune);
            Accounts.Save();
        }
        player.Session.Send(new SC_RuneShopBuyProduct
        {
            result = result,
            invenIndex = request.invenIndex,
            productIndex = request.productIndex,
            charNo = character?.CharNo ?? 0,
            invenItem = rune is null ? new InvenItem() : CharacterSheet.Item(character!, rune),
            remainHonor = character?.Honor ?? 0,
        });
    }
}
