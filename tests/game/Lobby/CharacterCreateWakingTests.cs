/*
 * Runs the character creation screen on a class table one entry short and checks that, within two
 * frames, it has loaded the scene registered as Intro.
 */
using Hearth;

namespace Ostrel.Tests.Lobby;

public sealed class CharacterCreateWakingTests : EngineTest
{
    [Fact]
    public void ARealmWithFewerThanThreeClassesSendsThePlayerBackToStartUp()
    {
        var introLoaded = false;
        Scenes.Register("Intro", () => introLoaded = true);
        try
        {
            LobbyTables.RegisterSprites();
            // Six classes less one leaves five, so two realms cannot both have three.
            LobbyTables.Write(LobbyTables.Classes.Skip(1).Select(c => LobbyTables.Row(c.Index, c.Realm, c.Key, c.Name)));
            CreateScreenFixture.Make();
            Host.StepFrames(2);
            Assert.True(introLoaded);
        }
        finally
        {
            // Scene recipes outlive an engine reset: later tests must find no start-up scene.
            Scenes.Unregister("Intro");
        }
    }
}
