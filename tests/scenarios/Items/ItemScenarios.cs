using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Items;

/// <summary>
/// A new guardian enters the empire's first field with the spear and shield of its class in hand: the attack button
/// swings the weapon's attack at a wolf, and taking the weapon off and putting it back on goes through the server,
/// whose answers the client's model follows.
/// </summary>
public sealed class ItemScenarios : IAsyncLifetime
{
    private const string GuardianName = "창방패";
    private const string WeaponName = "수련생의 창과 방패";
    private const string Attack = "UI_ActionSlotPad/Attack";

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    private T Read<T>(Func<Member?, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(FieldEntrance.Guest(Realm));
    }

    private int Seen(CSID id)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Requests.Seen(id);
    }

    private Player EnterTheField(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = GuardianName },
            SandboxRules.FIRST_MAP_EMPIRE, window, typeof(EquipProbe));
        player.Until(screen => screen.Text("EquipProbe/Weapon") == WeaponName, timeout: 30, expectation: "the class weapon worn");
        player.Until(screen => screen.Shows(Attack), timeout: 30);
        return player;
    }

    /// <summary>A wolf short of its full hit points, or fewer wolves than there were: one fell.</summary>
    private bool AWolfIsHurt(int wolves) => Read(m => m?.Field?.Roamers is { } roamers && (roamers.Count < wolves || roamers.Any(r => r.Hp < r.Placement.MaxHp)));

    private bool AWolfTurnedOnThePlayer() => Read(m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) ?? false);

    /// <summary>Walks up to the wolves and presses the attack button until one of them is hurt.</summary>
    private void HitAWolf(Player player)
    {
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        int wolves = Read(m => m!.Field!.Roamers.Count);
        FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves, AWolfTurnedOnThePlayer, timeout: 90);
        player.Until(_ => AWolfTurnedOnThePlayer(), timeout: 10, expectation: "a wolf turning on the character");
        player.Wait(2);
        for (int press = 0; press < 20 && !AWolfIsHurt(wolves); press++)
        {
            player.Click(Attack);
            player.Wait(0.6);
        }
        Assert.True(AWolfIsHurt(wolves), player.Screen.ToString());
        Assert.True(Seen(CSID.CS_ActorAttackSkill) > 0);
    }

    [Fact]
    public void TheWeaponsAttackHitsAWolfAndTheServersEquipAnswersAreFollowed()
    {
        using var player = EnterTheField(window: false);
        HitAWolf(player);

        player.Click("EquipProbe/Unequip");
        player.Until(screen => screen.Text("EquipProbe/Weapon") == EquipProbe.NO_WEAPON, timeout: 10, expectation: "the weapon taken off");
        Assert.Equal(0, Read(m => ItemRules.Presets(m!.Character!)[0][0]));

        player.Click("EquipProbe/Equip");
        player.Until(screen => screen.Text("EquipProbe/Weapon") == WeaponName, timeout: 10, expectation: "the weapon worn again");
        Assert.Equal(Read(m => m!.Character!.Items[0].Serial), Read(m => ItemRules.Presets(m!.Character!)[0][0]));
        Assert.Equal(2, Seen(CSID.CS_CharacterEquipSet));
    }

    [Fact]
    public void TheWindowShowsTheAttackButtonFilledByTheWeapon()
    {
        using var player = EnterTheField(window: true);
        HitAWolf(player);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "weapon-attack-on-a-wolf.png");
    }
}
