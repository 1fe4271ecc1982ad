/*
 * Drives the rune and rune shop requests of one seeded character and compares the server's answers
 * with that character's row. InitializeAsync seeds the bag, purses and mail; Play logs in and
 * registers the replies to read; the tests then send requests and look at both the reply and
 * _archer, whose items and honour change as the server works. The tests find most runes by their
 * place in the seeded item list, so the order of that list is part of the setup. The clock moves
 * only by hand, which lets the shop test decide when an offer expires.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The runes and the rune shop as the game server answers them: placing checked as the client checks, a replaced
/// rune destroyed, releases and reinforces paid, the shop renewed free only after expiry and bought with honour.
/// </summary>
public sealed class RuneTrafficTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;
    private const uint FLAME_1 = 6101001, FLAME_2 = 6101002, BLADE_1 = 6102001, FLAME_5 = 6101005, EARTH_4 = 6305004, WIND_1 = 6203001;
    private const uint RUNE_STONE = 4000021;

    /// <summary>
    /// Time stands still unless a test advances it, so a shop offer cannot expire between two
    /// requests by itself.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    private CharacterRow _archer = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        // The place of each item counts: 0 to 5 are the level 1 runes, 6 and 7 the stone stacks of
        // 1 and 9, and the last is the level 6 rune for the upgrade. Inserting an item in between
        // would shift what Serial and the direct indexes point at. The purses of 10,000 gold, 100
        // cash and 500 honour are the starting sums of the amounts expected below.
        _archer = _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount("runes"), E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = ARCHER, Nick = "룬술사", Level = 10, Coin = 10_000, CharCash = 100, Honor = 500, LastFieldMapIndex = 1002,
            Items =
            [
                Rune(FLAME_1), Rune(FLAME_2), Rune(BLADE_1), Rune(FLAME_5), Rune(EARTH_4, level: 1), Rune(WIND_1),
                new() { ItemIndex = RUNE_STONE, StackCount = 1 }, new() { ItemIndex = RUNE_STONE, StackCount = 9 },
                Rune(FLAME_2, level: 6),
            ],
            Mails = [new() { MailId = 4242, Type = (byte)E_MAIL_TYPE.ITEM, SenderName = "운영팀", ExpireAt = int.MaxValue, RewardType = (int)E_REWARD_TYPE.ITEM, RewardRefIndex = EARTH_4, RewardAmount = 1 }],
        });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    private static ItemRow Rune(uint index, int level = 1) => new() { ItemIndex = index, Level = level, RuneOptions = [1, 3, 0, 0], RuneBonuses = new byte[4] };

    /// <summary>
    /// Reads the current list, so a place means the seeded item only until something before it is
    /// destroyed. Tests that destroy runes therefore take the serials they need beforehand, or
    /// search by item index.
    /// </summary>
    private long Serial(int at) => _archer.Items[at].Serial;

    /// <summary>
    /// Registers the reply types before the first rune request is sent. The sale reply is missing
    /// here because one test alone uses it and registers it itself.
    /// </summary>
    private (WireClient Client, long CharNo) Play()
    {
        var (client, character, _) = Entry.Play(_sandbox.Servers, "runes");
        client.Keep<SC_RuneEquip>(CSID.SC_RuneEquip);
        client.Keep<SC_RuneUnequip>(CSID.SC_RuneUnequip);
        client.Keep<SC_RuneReinforce>(CSID.SC_RuneReinforce);
        client.Keep<SC_RuneUpgrade>(CSID.SC_RuneUpgrade);
        client.Keep<SC_CharacterStatus>(CSID.SC_CharacterStatus);
        client.Keep<SC_RuneShopRenew>(CSID.SC_RuneShopRenew);
        client.Keep<SC_RuneShopRenewPriceCheck>(CSID.SC_RuneShopRenewPriceCheck);
        client.Keep<SC_RuneShopBuyProduct>(CSID.SC_RuneShopBuyProduct);
        client.Keep<SC_MailRetrieve>(CSID.SC_MailRetrieve);
        return (client, character.charNo);
    }

    /// <summary>
    /// Sends one placement and returns its answer. A successful one also brings a
    /// SC_CharacterStatus, which stays with the client until it is read or cleared by TakeAll.
    /// </summary>
    private static SC_RuneEquip Equip(WireClient client, long charNo, long serial, int relic, int position)
    {
        client.Send(new CS_RuneEquip { charNo = charNo, itemSerial = serial, relic = relic, posInRelic = position });
        return client.Next<SC_RuneEquip>();
    }

    [Fact]
    public void APlacementIsCheckedAsTheClientChecksAndAReplacedRuneIsDestroyedWhileAttackRises()
    {
        var (client, charNo) = Play();
        using (client)
        {
            // The four refusals differ by one thing each: relic 9 is not found, position 2 of
            // relic 1 and position 0 of relic 2 do not accept this rune, and the last sends
            // FLAME_5 to the very place where FLAME_1 is accepted below, so only its grade stands
            // in the way.
            Assert.Equal(E_RESULT.FAILED_NOT_FOUND_RUNE_RELIC, Equip(client, charNo, Serial(0), 9, 0).result);
            Assert.Equal(E_RESULT.FAILED_RUNE_EQUIP_COND, Equip(client, charNo, Serial(0), 1, 2).result);
            Assert.Equal(E_RESULT.FAILED_RUNE_EQUIP_COND, Equip(client, charNo, Serial(0), 2, 0).result);
            Assert.Equal(E_RESULT.FAILED_RUNE_GRADE_LIMIT, Equip(client, charNo, Serial(3), 1, 0).result);
            // A RuneRelic of 0 marks a rune that lies in no relic, so none of the refused
            // placements left a trace in the row.
            Assert.All(_archer.Items, item => Assert.Equal(0, item.RuneRelic));

            var placed = Equip(client, charNo, Serial(0), 1, 0);
            Assert.Equal((E_RESULT.SUCCESSED, 0L), (placed.result, placed.deletedItemSerial));
            float before = client.Next<SC_CharacterStatus>().statusData.totalAttackPoint;
            // Clears what the first placement still left behind, so that the status read after the
            // replacement belongs to the replacement.
            client.TakeAll();
            // Both serials are taken before the replacement, which destroys the rune at place 0
            // and moves the others down.
            long replaced = Serial(0), fresh = Serial(1);
            var replacing = Equip(client, charNo, fresh, 1, 0);
            Assert.Equal((E_RESULT.SUCCESSED, replaced), (replacing.result, replacing.deletedItemSerial));
            Assert.DoesNotContain(_archer.Items, i => i.Serial == replaced);
            // The grade 2 rune took the place of the grade 1 rune, so the attack must exceed the
            // value read after the first placement and not merely that of a character without
            // runes.
            Assert.True(client.Next<SC_CharacterStatus>().statusData.totalAttackPoint > before);
        }
    }

    [Fact]
    public void AReleaseCostsItsGradesGoldAndARuneInARelicCannotBeSold()
    {
        var (client, charNo) = Play();
        using (client)
        {
            long rune = Serial(0);
            Equip(client, charNo, rune, 1, 0);
            client.TakeAll();
            // The rune was placed in relic 1 just before, so the sale is refused and the rune is
            // still there to be released.
            client.Send(new CS_ItemSell { itemSerial = rune });
            client.Keep<SC_ItemSell>(CSID.SC_ItemSell);
            Assert.Equal(E_RESULT.FAILED_ALREADY_EQUIPED, client.Next<SC_ItemSell>().eResult);
            // The slot is named in full, by relic, position and the serial of the rune expected in
            // it.
            client.Send(new CS_RuneUnequip { charNo = charNo, from = new RuneSlot { relic = 1, posInRelic = 0, itemSerial = rune } });
            var released = client.Next<SC_RuneUnequip>();
            // Releasing this grade 1 rune costs 500, so 10,000 gold becomes 9,500; the refused
            // sale before it paid nothing.
            Assert.Equal((E_RESULT.SUCCESSED, (short)0, 10_000L - 500), (released.result, released.from.posInRelic, released.remainCoin));
            Assert.Equal(0, _archer.Items[0].RuneRelic);
        }
    }

    [Fact]
    public void AReinforceRollsTheMaterialsChanceAndAMissSpendsMaterialAndGold()
    {
        var (client, charNo) = Play();
        using (client)
        {
            // Grade 4 from level 1 with a grade-1 material has no chance; grade 1 with a grade-2 material always hits.
            long earth = Serial(4), flame = Serial(0), second = Serial(1);
            client.Send(new CS_RuneReinforce { charNo = charNo, itemSerial = earth, numOfMaterials = 1, materialSerials = [flame] });
            var missed = client.Next<SC_RuneReinforce>();
            // A miss still charges 800, leaving 9,200, and uses up the flame rune, while the earth
            // rune stays at level 1. It is a result of its own and not a refusal, as a refusal
            // would take nothing.
            Assert.Equal((E_RESULT.FAILED_RUNE_REINFORCE_HIT_FAIL, 1, 10_000L - 800), (missed.result, missed.runeItem.nLv, missed.remainedCoin));
            Assert.DoesNotContain(_archer.Items, i => i.Serial == flame);

            // The rune is offered as its own material. The refusal must leave it in the bag, since
            // the next request spends that same rune.
            client.Send(new CS_RuneReinforce { charNo = charNo, itemSerial = second, numOfMaterials = 1, materialSerials = [second] });
            Assert.Equal(E_RESULT.FAILED_INVALID_MATERIAL_COND, client.Next<SC_RuneReinforce>().result);
            // Searched by item index because the flame rune at place 0 is gone and Serial(2) would
            // now give a different item.
            long blade = _archer.Items.Find(i => i.ItemIndex == BLADE_1)!.Serial;
            client.Send(new CS_RuneReinforce { charNo = charNo, itemSerial = blade, numOfMaterials = 1, materialSerials = [second] });
            var hit = client.Next<SC_RuneReinforce>();
            Assert.Equal((E_RESULT.SUCCESSED, 2), (hit.result, hit.runeItem.nLv));
            Assert.Equal([second], hit.materialSerials);
            Assert.DoesNotContain(_archer.Items, i => i.Serial == second);
        }
    }

    [Fact]
    public void AnUpgradeCountsTheFirstStoneStackOnlyAndGivesTheNextGradeUnderANewSerial()
    {
        var (client, charNo) = Play();
        using (client)
        {
            long full = _archer.Items[^1].Serial;
            client.Send(new CS_RuneUpgrade { charNo = charNo, itemSerial = full });
            // The bag holds 1 + 9 = 10 stones, yet the upgrade is refused because the first stack
            // alone, with its single stone, is counted.
            Assert.Equal(E_RESULT.FAILED_NOT_ENOUGH_MATERIAL, client.Next<SC_RuneUpgrade>().result);
            // The live row is changed directly, so the same request now finds 5 stones in the
            // first stack. The upgrade uses 2 of them and reports 3 left.
            _archer.Items[6].StackCount = 5;
            client.Send(new CS_RuneUpgrade { charNo = charNo, itemSerial = full });
            var upgraded = client.Next<SC_RuneUpgrade>();
            // The next grade has the next item index, FLAME_2 + 1, and the rune starts again at
            // level 1 although it was upgraded at level 6.
            Assert.Equal((E_RESULT.SUCCESSED, FLAME_2 + 1, 1, 3), (upgraded.result, upgraded.runeItem.dwItemIndex, upgraded.runeItem.nLv, upgraded.consumedItemRemains));
            Assert.NotEqual(full, upgraded.runeItem.i64ItemSerial);
        }
    }

    [Fact]
    public void TheShopRenewsFreeOnlyAfterExpiryPaidRenewalsNameTheirCountAndASaleCostsHonour()
    {
        var (client, charNo) = Play();
        using (client)
        {
            client.Send(new CS_RuneShopRenew());
            var first = client.Next<SC_RuneShopRenew>();
            Assert.Equal((E_RESULT.SUCCESSED, 6), (first.result, (int)first.productCount));
            client.Send(new CS_RuneShopRenew());
            // Asking again before expiry succeeds without a new offer: the same invenIndex comes
            // back.
            Assert.Equal(first.invenIndex, client.Next<SC_RuneShopRenew>().invenIndex);
            // Six minutes are enough to pass the expiry, after which a free request brings an
            // offer with another index.
            _clock.Advance(TimeSpan.FromMinutes(6));
            client.Send(new CS_RuneShopRenew());
            var renewed = client.Next<SC_RuneShopRenew>();
            Assert.NotEqual(first.invenIndex, renewed.invenIndex);

            client.Send(new CS_RuneShopRenewPriceCheck());
            // The "is var" pattern matches whatever comes, so it merely names the reply inside the
            // expression and the default branch is not reached. No renewal has been paid yet, and
            // the next costs 20.
            Assert.Equal((0, 20), (client.Next<SC_RuneShopRenewPriceCheck>() is var check ? (check.paidRenewCount, check.price) : default));
            // The client has to name the number its paid renewal will have. With none paid so far
            // that is 1, so 2 is refused; the 80 left after the next request, 100 - 20, shows that
            // the refusal cost nothing.
            client.Send(new CS_RuneShopRenew { isPaid = true, reqPaidRenewCount = 2 });
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, client.Next<SC_RuneShopRenew>().result);
            client.Send(new CS_RuneShopRenew { isPaid = true, reqPaidRenewCount = 1 });
            var paid = client.Next<SC_RuneShopRenew>();
            Assert.Equal((E_RESULT.SUCCESSED, 1u, 80L), (paid.result, paid.paidRenewCount, paid.remainCharCash));

            var product = paid.shopProductArr[0];
            long honour = _archer.Honor;
            client.Send(new CS_RuneShopBuyProduct { invenIndex = paid.invenIndex, productIndex = product.productIndex });
            var bought = client.Next<SC_RuneShopBuyProduct>();
            // The product costs 300, so 500 honour becomes 200, which is too little for the second
            // product asked for below.
            Assert.Equal((E_RESULT.SUCCESSED, honour - 300, product.itemIndex), (bought.result, bought.remainHonor, bought.invenItem.dwItemIndex));
            // The options shown in the offer must be the ones on the bought rune, not a fresh
            // roll.
            Assert.Equal(product.optionIndexArr.Take(4), bought.invenItem.pOptionIndex.Take(4));
            client.Send(new CS_RuneShopBuyProduct { invenIndex = paid.invenIndex, productIndex = paid.shopProductArr[1].productIndex });
            Assert.Equal(E_RESULT.FAILED_NOT_ENOUGH_HONOR, client.Next<SC_RuneShopBuyProduct>().result);
        }
    }

    [Fact]
    public void AMailedRuneArrivesAsANewRuneWithOptions()
    {
        var (client, _) = Play();
        using (client)
        {
            // The request repeats the reward exactly as the seeded mail holds it: one EARTH_4
            // item.
            client.Send(new CS_MailRetrieve { mailId = 4242, retrievedInfo = new Reward { type = E_REWARD_TYPE.ITEM, refIndex = EARTH_4, amount = 1 } });
            var taken = client.Next<SC_MailRetrieve>();
            Assert.Equal(E_RESULT.SUCCESSED, taken.result);
            var rune = Assert.Single(taken.rewards.rewardInvenItemArr).invenItem;
            Assert.Equal((EARTH_4, 2u), (rune.dwItemIndex, rune.pOptionIndex[0]));
            // Looked up by serial because the bag already held an EARTH_4 before the mail, and a
            // search by item index would find that one too.
            Assert.Contains(_archer.Items, i => i.Serial == rune.i64ItemSerial);
        }
    }
}
