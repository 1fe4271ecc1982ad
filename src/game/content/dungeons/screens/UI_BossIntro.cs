using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The banner a cutscene raises to name a boss (name and nickname) or a map (name and sub-name).</summary>
[Authored]
public class UI_BossIntro : UIPopupTweenSeq
{
    /// <summary>The nickname the tables give a boss that has none.</summary>
    public const string NO_NICKNAME = "0";

    public Label? m_bossName;
    public Label? m_bossNickName;

    public override bool Instant => true;

    public override void OnAwake()
    {
        base.OnAwake();
        SetBossName("", "");
    }

    public void SetBossName(string bossName, string bossNickName)
    {
        if (m_bossName.IsAlive())
            m_bossName!.Text = bossName;
        if (m_bossNickName.IsAlive())
            m_bossNickName!.Text = bossNickName == NO_NICKNAME ? "" : bossNickName;
    }
}
