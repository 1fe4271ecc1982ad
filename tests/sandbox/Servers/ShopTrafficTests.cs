/*
 * Buys from the game server's shop as a client would and compares each answer with the character's
 * row, which the server changes as it sells. Every test seeds one character through Seed, logs in
 * and mostly orders through Buy, which waits for the answer. The tests cover stacking, boxes,
 * refusals, purchase limits and a connection lost before the answer arrives. Prices are not
 * written down anywhere here; they show as the difference between the seeded purse and the
 * expected remainder.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The game server's shop: purchases paid from the purse into the bag, and what it refuses without changing anything.</summary>
public sealed class ShopTrafficTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;
    private const uint POTION = 3000400;
    private const uint STONE = 4000001;
    private const uint POTIONS_10 = 1001, IMMUNE_DAILY = 1002, LEATHER_TOP = 2001, FOREST_TOP_ONCE = 2002, SUPPLY_BOX = 3001, ELEVEN_BOX = 3003;

    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start();

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Completes the given row with the shared character index and map, overwriting whatever the
    /// caller set there, and returns the seeded row for later checks. The index can be the same in
    /// every test because each test has a sandbox of its own.
    /// </summary>
    private CharacterRow Seed(string login, CharacterRow character)
    {
        character.CharIndex = ARCHER;
        character.LastFieldMapIndex = 1002;
        return _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount(login), E_REALM.EMPIRE, character);
    }

    /// <summary>
    /// Sends one order and returns its answer, refusals included; the caller checks eResult. The
    /// order count multiplies the product, so 6 orders of POTIONS_10 cost six times its price.
    /// </summary>
    private static SC_ShopBuyProduct Buy(WireClient client, long charNo, uint product, ushort order = 1)
    {
        client.Send(new CS_ShopBuyProduct { shopProductIndex = product, orderCount = order, charNo = charNo });
        return client.Next<SC_ShopBuyProduct>();
    }

    [Fact]
    public void APurchasePaysInGoldAndFillsTheHeldStackBeforeTakingANewPlace()
    {
        var archer = Seed("buyer", new CharacterRow { Nick = "물약상", Coin = 1_000, Items = [new() { ItemIndex = POTION, StackCount = 95 }] });
        var (client, character, _) = Entry.Play(_sandbox.Servers, "buyer");
        using (client)
        {
            var answer = Buy(client, character.charNo, POTIONS_10);
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
            // Ten potions cost 200 gold, so 1,000 becomes 800, both in the answer and in the row.
            Assert.Equal(800, answer.remainCoin);
            Assert.Equal(800, archer.Coin);
            // 95 + 10 with a stack of at most 99: the held stack takes 4, a new one the other 6.
            Assert.Equal([4, 6], answer.addItemStackArr.Select(a => (int)a));
            Assert.Equal([99, 6], answer.invenItemArr.Select(i => (int)i.wStackCnt));
            Assert.Equal([99, 6], archer.Items.Where(i => i.ItemIndex == POTION).Select(i => (int)i.StackCount));
            Assert.Equal(POTIONS_10, answer.purchaseLimit.productIndex);
        }
    }

    [Fact]
    public void ABoxOpensIntoItsBundlesItemsPaidInRubies()
    {
        var archer = Seed("boxer", new CharacterRow { Nick = "상자꾼", CharCash = 100 });
        var (client, character, _) = Entry.Play(_sandbox.Servers, "boxer");
        using (client)
        {
            var answer = Buy(client, character.charNo, SUPPLY_BOX);
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
            // The box costs 30 of the 100 cash and puts two stacks into the bag, 5 potions and 3
            // stones.
            Assert.Equal(70, answer.remainCharCash);
            Assert.Equal([(POTION, 5), (STONE, 3)], answer.invenItemArr.Select(i => (i.dwItemIndex, (int)i.wStackCnt)));
            // The same box cannot be bought twice. The two checks after it show that the refusal
            // took no cash, still 70, and added no third stack.
            Assert.Equal(E_RESULT.FAILED_SHOP_CANNOT_REPURCHASE, Buy(client, character.charNo, SUPPLY_BOX).eResult);
            Assert.Equal(70, archer.CharCash);
            Assert.Equal(2, archer.Items.Count(i => i.ItemIndex is POTION or STONE));
        }
    }

    [Fact]
    public void AnElevenCardBoxOpensIntoElevenDrawnItemsEachItsOwnEntry()
    {
        var archer = Seed("lucky", new CharacterRow { Nick = "행운아", CharCash = 250 });
        var (client, character, _) = Entry.Play(_sandbox.Servers, "lucky");
        using (client)
        {
            var answer = Buy(client, character.charNo, ELEVEN_BOX);
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
            Assert.Equal(150, answer.remainCharCash);
            // Eleven entries are expected even when the same item is drawn more than once, so
            // draws are not merged into stacks. The price is 100, leaving 150 of 250.
            Assert.Equal(11, answer.invenItemCount);
            Assert.Equal(11, answer.invenItemArr.Length);
            // The box's outcomes are the essences and the plain armour.
            static bool Drawn(uint item) => item / 1000 is 7000 or 200;
            // Drawn drops the last three digits by integer division, so 7000012 gives 7000 and
            // 200104 gives 200, and both pass, while a potion, 3000400, gives 3000 and fails.
            Assert.All(answer.invenItemArr, item => Assert.True(Drawn(item.dwItemIndex), $"item {item.dwItemIndex} is one of the box's outcomes"));
            Assert.Equal(11, archer.Items.Count(i => Drawn(i.ItemIndex)));
        }
    }

    /// <summary>
    /// Each row holds a label, product, order count and expected result. Six orders at 200 cost
    /// 1,200 against a purse of 1,000; four of the daily product exceed its limit of 3. The label
    /// "full bag" is more than a name: the test compares it to choose the bag size, so both must
    /// change together.
    /// </summary>
    public static TheoryData<string, uint, ushort, E_RESULT> Refusals => new()
    {
        { "too poor", POTIONS_10, 6, E_RESULT.FAILED_NOT_ENOUGH_COIN },
        { "full bag", LEATHER_TOP, 1, E_RESULT.FAILED_SHOP_INVEN_SIZE_MAX },
        { "over the count", FOREST_TOP_ONCE, 2, E_RESULT.FAILED_LIMIT_PRODUCT_ALREADY_BUY },
        { "over the day's count", IMMUNE_DAILY, 4, E_RESULT.FAILED_LIMIT_PRODUCT_ALREADY_BUY },
        { "unknown product", 424242, 1, E_RESULT.FAILED_SHOP_PRODUCT_INFO },
        { "no order", POTIONS_10, 0, E_RESULT.FAILED_INVALID_PARAMETERS },
    };

    /// <summary>
    /// For "full bag" the bag has one place, already held by the potion, so the armour has nowhere
    /// to go; the other cases have 60 places and must fail for their own reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedPurchaseChangesNeitherPurseNorBag(string why, uint product, ushort order, E_RESULT expected)
    {
        // One free place in the bag: a piece of armour fits, but not when the place is taken.
        var archer = Seed("refused", new CharacterRow { Nick = "빈털터리", Coin = 1_000, CharCash = 1_000, InvenSize = why == "full bag" ? (short)1 : (short)60,
            Items = [new() { ItemIndex = POTION, StackCount = 1 }] });
        var (client, character, _) = Entry.Play(_sandbox.Servers, "refused");
        using (client)
        {
            var answer = Buy(client, character.charNo, product, order);
            Assert.Equal(expected, answer.eResult);
            Assert.Equal(1_000, answer.remainCoin);
            Assert.Equal((1_000, 1_000, 1), (archer.Coin, archer.CharCash, archer.Items.Count));
            // A refused order must not be recorded as a purchase either, or it would use up part
            // of a limit.
            Assert.Empty(archer.Purchases);
        }
    }

    [Fact]
    public void ALimitedPurchaseIsCountedAndToldTheNextTimeTheCharacterIsChosen()
    {
        Seed("daily", new CharacterRow { Nick = "하루살이", CharCash = 100 });
        var (client, character, _) = Entry.Play(_sandbox.Servers, "daily");
        using (client)
        {
            var first = Buy(client, character.charNo, IMMUNE_DAILY, 2);
            Assert.Equal(E_RESULT.SUCCESSED, first.eResult);
            Assert.Equal(2, first.purchaseLimit.purchaseCount);
            // Two are already counted, so two more would make 4 and the whole order is refused
            // instead of being cut down to one. The single order after it still succeeds and
            // brings the count to 3, so the refusal counted nothing.
            Assert.Equal(E_RESULT.FAILED_LIMIT_PRODUCT_ALREADY_BUY, Buy(client, character.charNo, IMMUNE_DAILY, 2).eResult);
            Assert.Equal(3, Buy(client, character.charNo, IMMUNE_DAILY).purchaseLimit.purchaseCount);

            // Choosing the character again makes the server send the limits anew. They come third,
            // after the tutorial list and the answer to the selection, and are read in that order.
            client.Send(new CS_CharacterSelect { charNo = character.charNo });
            client.Next<SC_TutorialList>();
            client.Next<SC_CharacterSelect>();
            var list = client.Next<SC_ShopPurchaseLimitList>();
            Assert.Equal(1, list.count);
            Assert.Equal((IMMUNE_DAILY, (ushort)3), (list.purchaseLimitArr[0].productIndex, list.purchaseLimitArr[0].purchaseCount));
            // The listed time belongs to the latest purchase, which came after the first one, so
            // it may be a little later but not earlier.
            Assert.InRange(list.purchaseLimitArr[0].lastPurchaseEpochTime, first.purchaseLimit.lastPurchaseEpochTime, first.purchaseLimit.lastPurchaseEpochTime + 5);
        }
    }

    [Fact]
    public void APurchaseWhoseConnectionIsLostBeforeItsAnswerIsToldOnTheConnectionTheClientResumesOn()
    {
        var archer = Seed("cut", new CharacterRow { Nick = "끊긴손님", Coin = 1_000 });
        var (client, character, info) = Entry.Play(_sandbox.Servers, "cut");
        using (client)
        {
            // Has to be set before the order is sent, as it makes the server drop the connection
            // on that request.
            _sandbox.Servers.CutAfterAnswering(CSID.CS_ShopBuyProduct);
            client.Send(new CS_ShopBuyProduct { shopProductIndex = POTIONS_10, orderCount = 1, charNo = character.charNo });
            // Waiting for the close makes sure the server has dealt with the order before the
            // client comes back.
            client.UntilClosed();
        }
        using var back = new WireClient(_sandbox.Servers.Game[0].Port);
        // The key and pass come from the first login, and they let the new connection take up the
        // old session.
        back.Send(new CS_Reconnect { reconnectKey = info.reconnectKey, reconnectPass = info.reconnectPass });
        Assert.Equal(E_RESULT.SUCCESSED, back.Next<SC_Reconnect>().eResult);
        // Other messages may come before the missed answer, so everything up to it is taken and
        // the last one is the answer itself.
        var answer = Assert.IsType<SC_ShopBuyProduct>(back.TakeThrough<SC_ShopBuyProduct>()[^1]);
        Assert.Equal((E_RESULT.SUCCESSED, 800L), (answer.eResult, answer.remainCoin));
        Assert.Equal(800, archer.Coin);
        // Ten potions and 800 gold show that the order was carried out once, and that resuming
        // repeated the answer without repeating the purchase.
        Assert.Equal(10, archer.Items.Where(i => i.ItemIndex == POTION).Sum(i => i.StackCount));
    }
}
