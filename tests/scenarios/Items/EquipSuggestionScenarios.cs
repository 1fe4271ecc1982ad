/*
 * Both tests start from HuntGloves, which enters the field, waits for wolves, has one killed and
 * returns once the card names the gloves. One test then presses the card's button and waits until
 * the serial found in the bag is the serial worn; the other only takes a picture. What the screen
 * shows is checked through the driver's player, while items are read from the sandbox's member
 * through Read.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Items;

/// <summary>
/// A guardian who wears only its weapon kills a wolf of the empire's first field, which leaves a pair of leather
/// gloves: the card offering them shows at once, and its button puts them on.
/// </summary>
public sealed class EquipSuggestionScenarios : RealmScenario
{
    private const string Nick = "장갑줍기";
    private const string Card = "UI_EquipDirectlyItem";
    private const string EquipButton = Card + "/Contents/Equip";
    private const string Gloves = "가죽 장갑";
    private const uint LeatherGloves = 200003;

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    /// <summary>
    /// Gives the serial in the exploration preset's glove position, or 0 while there is no member
    /// or character as well as when nothing is worn there.
    /// </summary>
    private long WornGloves() => Read(m => m?.Character is { } c ? ItemRules.Presets(c)[(int)E_PRESET_TYPE.EXPLORATION][(int)E_CHARACTER_EQUIP_SLOT.GLOVES] : 0);

    private long GlovesInTheBag() => Read(m => m?.Character?.Items.Find(i => i.ItemIndex == LeatherGloves)?.Serial ?? 0);

    /// <summary>
    /// The caller owns the returned player and disposes it.
    /// </summary>
    private Player HuntGloves(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = 30 },
            SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        Assert.Equal(0, WornGloves());
        WolfHunt.KillAWolf(Realm, player);
        player.Until(screen => screen.Shows(Card) && screen.Text(Card).Contains(Gloves, StringComparison.Ordinal), timeout: 10,
            expectation: "the card offering the wolf's gloves");
        return player;
    }

    [Fact]
    public void GlovesDroppedByAWolfOfferThemselvesAndTheCardPutsThemOn()
    {
        using var player = HuntGloves(window: false);
        long gloves = GlovesInTheBag();
        // A bag without the gloves reads as 0, the same as an empty glove position, so without
        // this check the wait for equal serials could pass with nothing worn.
        Assert.NotEqual(0, gloves);

        player.Click(EquipButton);
        player.Until(_ => WornGloves() == gloves, timeout: 10, expectation: "the gloves worn in the first preset");
        player.Until(screen => !screen.Shows(Card), timeout: 30, expectation: "the card gone once nothing better is left to offer");
    }

    [Fact]
    public void TheWindowShowsTheCardBesideTheFight()
    {
        using var player = HuntGloves(window: true);
        player.Wait(0.6);
        ScenarioPictures.Capture(player, "equip-suggestion.png");
    }
}
