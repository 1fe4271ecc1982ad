using Ostrel.Driver;
using Ostrel.Scenarios.Preview;
using Ostrel.Scenarios.Road;

namespace Ostrel.Scenarios.Lobby;

/// <summary>A new player customising a class in the lobby sees each face and hair it picks on the model at once.</summary>
public sealed class CustomisationScenarios : RealmScenario
{
    private static string Wears(Player player)
    {
        var reading = PreviewProbe.Read(player);
        return $"{reading.GetValueOrDefault("face")} {reading.GetValueOrDefault("hair")}";
    }

    [Fact]
    public void EachFaceAndHairPickedShowsOnTheModelAtOnce()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(PreviewProbe), BuiltIns = true });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        player.Until(screen => screen.Shows("Realms/Alliance"), timeout: 30);
        player.Click("Realms/Alliance");
        player.Click("Next");
        player.Until(screen => screen.Shows("CharacterInfo/Row/Create"), timeout: 30);
        ClassEntrance.Wait(player);
        player.Wait(0.5);
        player.Click("CharacterInfo/Row/Create");
        player.Until(screen => screen.Shows("CustomCreate"));
        player.Until(_ => Wears(player) == "Face_01 Hair_01", timeout: 5, expectation: $"the first choices on the model (it wears {Wears(player)})");

        player.Click("FACE3");
        player.Until(_ => Wears(player) == "Face_03 Hair_01", timeout: 1, expectation: $"the third face at once (it wears {Wears(player)})");
        player.Click("HAIR4");
        player.Until(_ => Wears(player) == "Face_03 Hair_04", timeout: 1, expectation: $"the fourth hair at once (it wears {Wears(player)})");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "customisation-third-face-fourth-hair.png");

        player.Click("HAIR2");
        player.Until(_ => Wears(player) == "Face_03 Hair_02", timeout: 1, expectation: $"the second hair at once (it wears {Wears(player)})");
    }
}
