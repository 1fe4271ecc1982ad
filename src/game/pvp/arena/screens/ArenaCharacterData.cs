using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The card of one fighter before a match: class emblem, level and name, class and shown score.</summary>
[Authored]
public class ArenaCharacterData : UIBase
{
    public const string LEVEL_AND_ID_FORMAT = "Lv{0} {1}";
    public const string SCORE_FORMAT = "{0} 점";

    public Image? m_icon;
    public Label? m_levelAndId;
    public Label? m_job;
    public Label? m_score;

    /// <summary>The player's card shows its own season score, the opponent's the score the match named.</summary>
    public void UpdateData(CharacterObjectData charObject, bool isPlayer)
    {
        if (m_levelAndId.IsAlive())
            m_levelAndId!.Text = string.Format(CultureInfo.InvariantCulture, LEVEL_AND_ID_FORMAT, charObject.Level, charObject.CharacterNick);
        SpriteByName.Show(m_icon, charObject.IconClassEmblem, SceneObject);
        if (m_job.IsAlive())
            m_job!.Text = charObject.Record?.Name ?? "";
        int score = isPlayer ? UserDataStorage.ArenaInfo.RecordInfo.Value.RankScore : charObject.MatchScore;
        if (m_score.IsAlive())
            m_score!.Text = string.Format(CultureInfo.InvariantCulture, SCORE_FORMAT, score);
    }
}
