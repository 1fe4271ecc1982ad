using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>The short win, loss or draw banner after a match; it closes itself a moment after it has opened.</summary>
[Authored]
public class UI_BattleArena_Result : UIPopupTweenSeq
{
    /// <summary>Win, lose and draw, in that order.</summary>
    public SceneObject?[] m_resultRoots = [];

    /// <summary>Seconds the banner stays after its opening animation.</summary>
    public float m_delay = 2.6f;

    public override bool Instant => true;

    public void SetWin(E_ARENA_MATCH_RESULT result) => ShowResult(m_resultRoots, result);

    /// <summary>The root of the outcome shown, the others hidden; none shown for no outcome.</summary>
    public static void ShowResult(SceneObject?[] roots, E_ARENA_MATCH_RESULT result)
    {
        int shown = result switch
        {
            E_ARENA_MATCH_RESULT.WIN => 0,
            E_ARENA_MATCH_RESULT.LOSE => 1,
            E_ARENA_MATCH_RESULT.DRAW => 2,
            _ => -1,
        };
        for (int i = 0; i < roots.Length; i++)
            if (roots[i].IsAlive())
                roots[i]!.SetActive(i == shown);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Close(m_delay);
    }
}
