using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>Two players in one field: each sees the other's class, chosen face and hair as the other chose them.</summary>
public sealed class AppearanceScenarios : IAsyncLifetime
{
    private const string Mage = "보라마법사";
    private const string Guardian = "창든수호자";

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    [Fact]
    public void TheGuardianSeesTheMageInTheFaceAndHairItChoseAndItselfToo()
    {
        using var mage = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000003, Nick = Mage, Form = [2, 3, 0, 0, 0] },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        var first = FieldEntrance.Guest(Realm)!.Account.MasterNo;
        using var guardian = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Guardian, Form = [1, 2, 0, 0, 0] },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(AppearanceProbe), except: [first]);

        // The guardian's own character as its client builds it, and the mage as the guardian's client builds another
        // player in the background: class, chosen face and hair, and a model at all.
        string? own = null, seen = null;
        guardian.Until(_ =>
        {
            mage.Frames(1);
            own = AppearanceProbe.Read(guardian, Guardian);
            seen = AppearanceProbe.Read(guardian, Mage);
            return seen?.EndsWith("model=True", StringComparison.Ordinal) == true;
        }, timeout: 30, expectation: $"the mage's model built on the guardian's screen (it wears {seen})");
        Assert.Equal("class=1000003 face=Face_03 hair=Hair_04 weapon=- model=True", seen);
        Assert.Equal("class=1000004 face=Face_02 hair=Hair_03 weapon=- model=True", own);
        guardian.Wait(1);
        ScenarioPictures.Capture(guardian, "appearance-the-mage-seen-by-the-guardian.png");
    }
}
