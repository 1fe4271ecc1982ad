/*
 * Shows a finished match from two calls, SetWin for the outcome picture and UpdateView for the
 * numbers, which take their colours from the record's own match result. Each way out to the lobby
 * first stops consecutive matches and then lets ArenaManager change the scene.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The result popup after a match: the new score with its change, the winning streak, and the ways back to the lobby.</summary>
[Authored]
public class UI_GameResult_BattleArena : UIPopupTweenSeq
{
    /// <summary>
    /// Increases write their own plus sign because a positive number prints without one; the
    /// decrease formats have none, as a negative change brings its minus along.
    /// </summary>
    public static readonly string SCORE_FORMAT_NONE = "<color=#E4E0C1FF>{0}</color><color=#E4E0C1FF>({1})</color>";
    public static readonly string SCORE_FORMAT_INCREASE = "<color=#E4E0C1FF>{0}</color><color=#21B32EFF>(+{1})</color>";
    public static readonly string SCORE_FORMAT_DECREASE = "<color=#E4E0C1FF>{0}</color><color=#C63F2BFF>({1})</color>";
    public static readonly string SCOREDELTA_FORMAT_NONE = "<color=#E4E0C1FF>{0}</color>";
    public static readonly string SCOREDELTA_FORMAT_INCREASE = "<color=#21B32EFF>+{0}</color>";
    public static readonly string SCOREDELTA_FORMAT_DECREASE = "<color=#C63F2BFF>{0}</color>";

    /// <summary>The streak bonus shown never passes this.</summary>
    public const int MAX_STREAK_BONUS = 5;

    public Label? m_txtScore;
    public Label? m_txtScoreDelta;
    public Label? m_txtWinStreakBonus;
    public Label? m_txtWinStreak;
    public Label? m_txtRanking;

    /// <summary>Win, lose and draw, in that order.</summary>
    public SceneObject?[] m_resultRoots = [];

    public void SetWin(E_ARENA_MATCH_RESULT result) => UI_BattleArena_Result.ShowResult(m_resultRoots, result);

    public void UpdateView(ArenaInformation.Record record)
    {
        // The outcome picks the format, not the sign of the change, so a draw or a missing result
        // always uses the neutral colour.
        var (score, delta) = record.ArenaMatchResult switch
        {
            E_ARENA_MATCH_RESULT.WIN => (SCORE_FORMAT_INCREASE, SCOREDELTA_FORMAT_INCREASE),
            E_ARENA_MATCH_RESULT.LOSE => (SCORE_FORMAT_DECREASE, SCOREDELTA_FORMAT_DECREASE),
            _ => (SCORE_FORMAT_NONE, SCOREDELTA_FORMAT_NONE),
        };
        SetText(m_txtScore, string.Format(CultureInfo.InvariantCulture, score, record.RankScore, record.RankScoreDelta));
        SetText(m_txtScoreDelta, string.Format(CultureInfo.InvariantCulture, delta, record.RankScoreDelta));
        // A streak of 7 shows a bonus of 5 and a negative one shows 0, while the streak label
        // below prints the number unclamped.
        SetText(m_txtWinStreakBonus, Math.Clamp(record.WinningStreak, 0, MAX_STREAK_BONUS).ToString(CultureInfo.InvariantCulture));
        SetText(m_txtWinStreak, record.WinningStreak.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    public void OnClick_GoToLobbyScene()
    {
        ArenaManager.StopAutoArena();
        ArenaManager.GoToLobbyScene();
    }

    public override bool OnDownBackButton()
    {
        // The back button leaves by the same path as the lobby button, so consecutive matches are
        // stopped here too.
        OnClick_GoToLobbyScene();
        return true;
    }

    public void OnClick_OnPreviewEnemyCharacter()
    {
        ArenaManager.StopAutoArena();
        ArenaManager.GoToLobbyAndPreviewEnemy();
    }

    public void OnClick_OnAddFriend() => ArenaManager.AddFriend();

    public void OnClick_OffPreviewEnemyCharacter() => UIManager.instance?.OnLayerAll();

    protected override void OnDestroy()
    {
        // Makes the same call as leaving the enemy preview, so it also happens when the popup goes
        // away without that click.
        UIManager.instance?.OnLayerAll();
        base.OnDestroy();
    }
}
