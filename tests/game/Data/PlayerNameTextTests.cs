/*
 * Pins how TextData resolves Korean particles and the player's nick. Choose makes a new character
 * the current player in CharacterManager, and the tests then compare what the same row's Text
 * returns before and after a change.
 */
using Hearth;

namespace Ostrel.Tests.Data;

/// <summary>Texts that name the player follow the character chosen at the moment of reading.</summary>
public sealed class PlayerNameTextTests : EngineTest
{
    private static void Choose(string nick)
    {
        var character = new SceneObject(nick).AddComponent<CharacterObject>();
        character.CharacterData = new CharacterObjectData { CharacterNick = nick };
        CharacterManager.ChangePlayer(character);
    }

    [Fact]
    public void EachChosenCharacterGetsItsOwnNameAndParticles()
    {
        // Read before any Choose: 검 ends in a consonant, so its particle becomes 을, while the user
        // tag and the particles tied to it stay.
        var text = new TextData { TextID = 1, Text = "<user><이> 왔다. <onlyusejongsung=검><을> 든 <user><과> 함께" };
        Assert.Equal("<user><이> 왔다. 검을 든 <user><과> 함께", text.Text);

        foreach (var (nick, expected) in new[]
        {
            ("민준", "민준이 왔다. 검을 든 민준과 함께"),
            ("하나", "하나가 왔다. 검을 든 하나와 함께"),
            ("별빛달", "별빛달이 왔다. 검을 든 별빛달과 함께"),
            ("Archer", "Archer가 왔다. 검을 든 Archer와 함께"),
            ("용사7", "용사7가 왔다. 검을 든 용사7와 함께"),
        })
        {
            Choose(nick);
            Assert.Equal(expected, text.Text);
        }
    }

    [Fact]
    public void TextsWithoutThePlayerAreSubstitutedOnceAndKeptUntilWritten()
    {
        Choose("민준");
        var text = new TextData { TextID = 2, Text = "<onlyusejongsung=활><을> 쏘다" };
        Assert.Equal("활을 쏘다", text.Text);
        // Writing m_Text after the first read has no effect on Text; assigning Text substitutes
        // afresh.
        text.m_Text = "바뀜";
        Assert.Equal("활을 쏘다", text.Text);
        text.Text = "<onlyusejongsung=창><을> 던지다";
        Assert.Equal("창을 던지다", text.Text);
    }
}
