/*
 * Checks that UpdateData on an arena card chooses the source of the score by its isPlayer flag,
 * using a card put together in code from plain labels.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Pvp;

public sealed class ArenaCharacterCardTests : EngineTest
{
    private static ArenaCharacterData Card()
    {
        var card = new SceneObject("Card", typeof(RectTransform)).AddComponent<ArenaCharacterData>();
        Label Text(string name)
        {
            var label = new SceneObject(name, typeof(RectTransform)).AddComponent<Label>();
            label.Transform.SetParent(card.Transform, false);
            return label;
        }
        card.m_levelAndId = Text("LevelAndId");
        card.m_job = Text("Job");
        card.m_score = Text("Score");
        return card;
    }

    [Fact]
    public void ThePlayersCardShowsItsSeasonScoreAndTheOpponentsTheMatchScore()
    {
        // The season score is shared state and must be set before the update. The same character
        // data serves both calls, so 1015 against 988 shows that the flag alone decides.
        UserDataStorage.ArenaInfo.RecordInfo.Value.RankScore = 1015;
        var data = new CharacterObjectData { CharacterNick = "그림자", Level = 12, MatchScore = 988 };
        var card = Card();
        card.UpdateData(data, isPlayer: true);
        Assert.Equal(("Lv12 그림자", "1015 점"), (card.m_levelAndId!.Text, card.m_score!.Text));
        card.UpdateData(data, isPlayer: false);
        Assert.Equal("988 점", card.m_score.Text);
    }
}
