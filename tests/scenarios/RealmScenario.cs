using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios;

/// <summary>
/// The start of a scenario class whose every test plays in a realm of its own, opened before the test and closed
/// after it, with the steps that bring a guest back to its characters.
/// </summary>
/// <param name="tutorials">The tutorials that characters made on the creation screen start with.</param>
public abstract class RealmScenario(TutorialOffer tutorials = TutorialOffer.Intro) : IAsyncLifetime
{
    private Realm? m_realm;

    protected Realm Realm => m_realm!;

    public async ValueTask InitializeAsync()
    {
        m_realm = await Realm.Open(tutorials: tutorials);
        Seed();
    }

    /// <summary>Seeds what every test of the class finds in its realm before any player joins; nothing by default.</summary>
    protected virtual void Seed()
    {
    }

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    /// <summary>The one guest online, or none.</summary>
    protected Member? Guest() => FieldEntrance.Guest(Realm);

    /// <summary>Brings a guest through the first start and seeds the character for it on the given side (see <see cref="FieldEntrance.FirstStart"/>).</summary>
    /// <returns>The client's data folder, for the next start, and the guest's account.</returns>
    protected (string Folder, AccountRow Account) FirstStart(E_REALM side, CharacterRow character, bool walk = false) =>
        FieldEntrance.FirstStart(Realm, side, character, walk: walk);

    /// <summary>Starts the client again on the data folder of an earlier start and logs in by its recent login.</summary>
    /// <param name="frameTime">Seconds of the realm's clock a frame of the client takes; the driver's own when unset.</param>
    protected Player StartAgain(string folder, bool window = false, double? frameTime = null)
    {
        var options = new PlayerOptions { DataFolder = folder, Window = window };
        var player = Realm.Join(frameTime is { } step ? options with { FrameTime = step } : options);
        player.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
        player.Click("Recent/Login");
        return player;
    }

    /// <summary>Starts the client again on the data folder of an earlier start and plays its character into the field.</summary>
    protected Player BackInField(string folder, uint mapIndex, bool window = false, double? frameTime = null)
    {
        var player = StartAgain(folder, window, frameTime);
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 60);
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect");
        player.Until(_ => FieldEntrance.InField(Realm, mapIndex), timeout: 60, expectation: "the character back in field " + mapIndex);
        return player;
    }
}
