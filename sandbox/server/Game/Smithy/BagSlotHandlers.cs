/*
 * Sells extra slots for a character's two bags in one request handler. It looks up the product,
 * decides between the bags by the product's reward type, runs an ordered chain of checks whose
 * last step takes the payment, then stores the new size and saves. Success and refusal share one
 * answer at the end.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The bag expansions the shop sells: product 90001 widens the item bag and 90006 the rune bag, up to 200 slots.</summary>
public sealed class BagSlotHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>The most slots either bag reaches.</summary>
    public const int MAX_SLOTS = 200;

    public override void Register() => OnPlayer<CS_ShopBuyCharInventorySlot>(CSID.CS_ShopBuyCharInventorySlot, OnBuySlots);

    private void OnBuySlots(Player player, CS_ShopBuyCharInventorySlot request)
    {
        // The lookups tolerate a missing character or product, so every refusal still has values
        // to answer with; the chain below rules those nulls out before anything is written.
        var character = player.Character;
        var product = ShopRules.Product(request.shopProductIndex);
        bool rune = product?.RewardType == E_REWARD_TYPE.RUNE_SLOT;
        int size = character is null ? 0 : rune ? character.RuneInvenSize : character.InvenSize;
        var money = product?.PriceType == PriceType.Gold ? Money.Gold : Money.CharCash;
        // Charge stays last because it takes the payment as it is tested. A bag of 180 with a
        // reward of 20 passes at exactly 200; one of 190 is refused before paying.
        var result = character is null || character.CharNo != request.charNo ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : product is null || product.RewardType is not (E_REWARD_TYPE.INVEN_SLOT or E_REWARD_TYPE.RUNE_SLOT) ? E_RESULT.FAILED_SHOP_PRODUCT_INFO
            : size + product.RewardAmount > MAX_SLOTS ? E_RESULT.FAILED_SHOP_INVEN_SIZE_MAX
            : product.PriceType is not (PriceType.Gold or PriceType.Cash) ? E_RESULT.FAILED_SHOP_WRONG_PRICE_TYPE
            : !Ledger.Charge(player, money, product.Price) ? money == Money.Gold ? E_RESULT.FAILED_NOT_ENOUGH_COIN : E_RESULT.FAILED_NOT_ENOUGH_CASH
            : E_RESULT.SUCCESSED;
        // Size grows only here, so a refusal reports the old size.
        if (result == E_RESULT.SUCCESSED)
        {
            size += product!.RewardAmount;
            if (rune)
                character!.RuneInvenSize = (short)size;
            else
                character!.InvenSize = (short)size;
            Accounts.Save();
        }
        player.Session.Send(new SC_ShopBuyCharInventorySlot
        {
            eResult = result,
            shopProductIndex = request.shopProductIndex,
            remainCharCash = character?.CharCash ?? 0,
            remainUserCash = player.User?.Cash ?? 0,
            charNo = request.charNo,
            invenItemSize = size,
            invenType = rune ? 1 : 0,
        });
    }
}
