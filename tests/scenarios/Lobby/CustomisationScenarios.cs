/*
 * Checks a face or hair pick in two ways: by the names PreviewProbe reports for the model, and by
 * the pixels that change around its head. The scenario goes through the alliance's class screen to
 * customisation, captures the first look, picks another face and hair, and captures again. The
 * head's position is read once, with the first picture, and centres the comparison of both.
 */
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Preview;
using Ostrel.Scenarios.Road;
using SkiaSharp;

namespace Ostrel.Scenarios.Lobby;

/// <summary>A new player customising a class in the lobby sees each face and hair it picks on the model at once.</summary>
public sealed class CustomisationScenarios : RealmScenario
{
    /// <summary>
    /// Joins both names so that one comparison checks the pair; a key missing from the reading
    /// becomes empty text, which matches no awaited pair.
    /// </summary>
    private static string Wears(Player player)
    {
        var reading = PreviewProbe.Read(player);
        return $"{reading.GetValueOrDefault("face")} {reading.GetValueOrDefault("hair")}";
    }

    // Pixels that differ clearly between two pictures over the head, which stands on its bone at the neck, and as
    // many as the design canvas's count of them that the head's change must pass.
    private static (int Count, int Needed) Changed(string first, string second, (int X, int Y) at)
    {
        using var a = SKBitmap.Decode(Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", first));
        using var b = SKBitmap.Decode(Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", second));
        // The box reaches far up and barely down because the point lies at the neck. Unscaled it
        // is 140 by 150, or 21000 pixels, of which more than 3000 must change.
        int half = ScenarioPictures.Span(a, 70), up = ScenarioPictures.Span(a, 140), down = ScenarioPictures.Span(a, 10);
        int count = 0;
        // Clamping keeps a head near the edge inside the picture. The bounds come from the first
        // picture alone, so both must have the same size.
        for (int y = Math.Max(0, at.Y - up); y < Math.Min(a.Height, at.Y + down); y++)
            for (int x = Math.Max(0, at.X - half); x < Math.Min(a.Width, at.X + half); x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // The three channel differences are summed: 20 in each gives 60 and does not
                // count, while 21, 20 and 20 does.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                    count++;
            }
        return (count, ScenarioPictures.Area(a, 3000));
    }

    [Fact]
    public void EachFaceAndHairPickedShowsOnTheModelAtOnce()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(PreviewProbe), BuiltIns = true, FrameTime = FieldEntrance.WindowFrameTime });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        player.Until(screen => screen.Shows("Realms/Alliance"), timeout: 30);
        player.Click("Realms/Alliance");
        player.Click("Next");
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"), timeout: 30);
        ClassEntrance.Wait(player);
        player.Wait(0.5);
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate");
        player.Until(screen => screen.Shows("CustomCreate"));
        player.Until(_ => Wears(player) == "Face_01 Hair_01", timeout: 5, expectation: $"the first choices on the model (it wears {Wears(player)})");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "customisation-first-face-first-hair.png");
        var reading = PreviewProbe.Read(player);
        var head = ((int)PreviewProbe.Number(reading, "headx"), (int)PreviewProbe.Number(reading, "heady"));

        player.Click("FACE3");
        // The one-second limit is what tests "at once"; the hair must also stay as it was while
        // the face changes.
        player.Until(_ => Wears(player) == "Face_03 Hair_01", timeout: 1, expectation: $"the third face at once (it wears {Wears(player)})");
        player.Click("HAIR4");
        player.Until(_ => Wears(player) == "Face_03 Hair_04", timeout: 1, expectation: $"the fourth hair at once (it wears {Wears(player)})");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "customisation-third-face-fourth-hair.png");
        var (changed, needed) = Changed("customisation-first-face-first-hair.png", "customisation-third-face-fourth-hair.png", head);
        Assert.True(changed > needed, $"the head should look different with the third face and fourth hair: {changed} pixels changed around {head}, against more than {needed} wanted");

        // A second hair pick, after the comparison, shows that a choice can be replaced without
        // losing the third face.
        player.Click("HAIR2");
        player.Until(_ => Wears(player) == "Face_03 Hair_02", timeout: 1, expectation: $"the second hair at once (it wears {Wears(player)})");
    }
}
