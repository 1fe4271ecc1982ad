/*
 * Runs sample texts through Do and shows the results in message boxes for a person to compare.
 * Test fills testData once, and ShowNext takes the front line, shows it and hooks the box's
 * closing event, which calls ShowNext again until the list is empty.
 */
using Hearth;
using Ostrel;

public partial class NounSubstitutionUtil
{
    public bool TestStarted;

    /// <summary>Lines for a person to read through; each sample ends with the noun it should show after a colon.</summary>
    public List<string> testData = [];

    /// <summary>Shows every sample line, substituted, one message box after another. Runs once per process.</summary>
    public void Test()
    {
        if (TestStarted)
            return;
        TestStarted = true;
        // Lines in square brackets hold no tags and pass through as headings. The last two samples
        // yield no noun, so their tags and the particle markers behind them stay in the text.
        testData =
        [
            "[색 태그]",
            "<color=#FFD700><npc=1></color><을> 찾아가세요 : NPC 1",
            "<color=#FF0000><item=1></color><이> 필요합니다 : 아이템 1",
            "[받침 있음과 없음]",
            "<onlyusejongsung=검><을> 들었다 : 검",
            "<onlyusejongsung=활><을> 들었다 : 활",
            "<onlyusejongsung=지팡이><을> 들었다 : 지팡이",
            "<onlyusejongsung=Sword><을> 들었다 : Sword",
            "[아홉 종류]",
            "<npc=1><과> 대화하세요 : NPC 1",
            "<item=1><을> 얻었습니다 : 아이템 1",
            "<mob=1><을> 처치하세요 : 몬스터 1",
            "<skill=1><이> 강화되었습니다 : 스킬 1",
            "<map=1><은> 평화롭습니다 : 맵 1",
            "<quest=1><은> 완료되었습니다 : 퀘스트 1",
            "<rank=1><이> 되었습니다 : 순위 1",
            "<title=1><을> 획득했습니다 : 칭호 1",
            "<harvest=1><을> 채집하세요 : 채집물 1",
            "[두 명사]",
            "<npc=1><과> <npc=2><을> 만나세요 : NPC 1, NPC 2",
            "[플레이어]",
            "<user><은> 용감합니다 : 캐릭터 이름",
            "<npc=1><이> <user><을> 부릅니다 : NPC 1, 캐릭터 이름",
            "[잘못된 태그]",
            "<npc=><을> 비어 있는 값 : <npc=>",
            "<weapon=1><을> 모르는 종류 : <weapon=1>",
        ];
        ShowNext();
    }

    private void ShowNext()
    {
        if (testData.Count == 0)
            return;
        var line = Do(testData[0]);
        testData.RemoveAt(0);
        var box = UI_NMessageBox.Show("테스트", line);
        // Without a live box no closing event can be awaited, so the chain ends here. The
        // remaining lines stay in testData, and TestStarted keeps Test from resuming them.
        if (!box.IsAlive())
            return;
        Action<UI_NMessageBox.ClosingEventArgs>? closing = null;
        closing = _ =>
        {
            // Detached before the next line is shown, so that a further closing event of this box
            // cannot advance the list twice.
            box.OnClosing -= closing;
            ShowNext();
        };
        box.OnClosing += closing;
    }
}
