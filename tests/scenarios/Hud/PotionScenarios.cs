using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// A wounded warrior drinks HP potions: one by itself once its health falls below the automatic-use setting, one
/// from the HUD's potion button; each time the count on the button and the health on the player frame change together.
/// </summary>
public sealed class PotionScenarios : RealmScenario
{
    private const string Nick = "물약전사";
    private const string Button = "UI_ActionSlotPad/Potion";
    private const string Count = Button + "/Count";
    private const string Health = "UI_PlayerStatus.m_uiGaugeHP/Text";

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    private uint Hp() => Read(m => m?.Hp ?? 0);

    private uint MaxHp() => Read(m => (uint)CharacterSheet.MaxHp(m!.Character!));

    private void Wound(uint hp) => Read(m => { m!.Server.Feature<RecoveryHandlers>().Wound(m, hp); return 0; });

    private Player Enter(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000110,
            Nick = Nick,
            Items = [new ItemRow { ItemIndex = HealthRecovery.HP_POTION_INDEX, StackCount = 5 }],
        }, SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        // The camp's NPCs stand by the start, and the talk button takes the skill pad's place while one is near.
        FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm), () => player.Screen.Shows(Count), timeout: 60);
        player.Until(screen => screen.Text(Count) == "5", timeout: 20, expectation: "five potions on the potion button");
        return player;
    }

    [Fact]
    public void APotionIsDrunkBelowTheSettingAndAnotherFromTheButton()
    {
        using var player = Enter(window: false);
        uint max = MaxHp();

        // Half health is below the 80 % the settings start with: the character drinks by itself, once.
        Wound(max / 2);
        var drunk = player.Until(screen => screen.Text(Count) == "4", timeout: 30, expectation: "a potion drunk by the setting");
        Assert.True(Hp() > max / 2, "the potion healed the character");
        player.Until(screen => screen.Text(Health) == Shown(Hp(), max), timeout: 2, expectation: "the healed health on the player frame");
        player.Wait(12, frameTime: 0.25);
        Assert.Equal("4", player.Screen.Text(Count));

        // Above the setting nothing is drunk by itself, but the button drinks.
        Wound(max * 9 / 10);
        player.Wait(2);
        Assert.Equal("4", player.Screen.Text(Count));
        player.Click(Button);
        player.Until(screen => screen.Text(Count) == "3", timeout: 30, expectation: "a potion drunk from the button");
        Assert.Equal(max, Hp());
        player.Until(screen => screen.Text(Health) == Shown(max, max), timeout: 2, expectation: "full health on the player frame");
    }

    private static string Shown(uint hp, uint max) =>
        hp.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " / " + max.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void TheWindowShowsThePotionButtonCoolingDownAfterADrink()
    {
        using var player = Enter(window: true);
        Wound(MaxHp() / 2);
        player.Until(screen => screen.Text(Count) == "4" && screen.Shows(Button + "/CoolTime/Seconds"), timeout: 10, expectation: "a potion drunk and its cool-down on the button");
        ScenarioPictures.Capture(player, "potion-cooling.png");
    }
}
