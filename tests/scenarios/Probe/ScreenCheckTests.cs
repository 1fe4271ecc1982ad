/*
 * Feeds small hand-made screens to ScreenChecks.Problems and looks at the problems it returns.
 * Each row of Screens holds a name for the failure message, the elements in drawing order, and
 * either a fragment of the expected problem or null for a sound screen. The element paths matter
 * as much as the boxes, since the same overlap is accepted or reported depending on which branches
 * of the UI tree the texts belong to.
 */
using Ostrel.Driver;

namespace Ostrel.Scenarios.Probe;

/// <summary>The picture checks that fail the tour find what a player would see as broken, and pass a sound screen.</summary>
public sealed class ScreenCheckTests
{
    private const string Hud = "UIRoot/USER/GADGET/UI_PlayButtonSystem/Settings/Label";
    private const string Gauge = "UIRoot/OBJECT/UI_Gauge_PlayMonster/Gauge(Clone)/Name";

    /// <summary>
    /// The edge flag is set by the row, not worked out from x and y. The default box of 80 by 24
    /// makes the small offsets below overlap: labels at (100, 100) and (110, 105) share 70 by 19.
    /// </summary>
    private static ScreenElement Text(string path, string text, float x, float y, float w = 80, float h = 24, bool pastEdge = false) =>
        new(path, "Label", text, x, y, w, h) { PastEdge = pastEdge };

    /// <summary>
    /// A later element is drawn over an earlier one: the first two rows hold the same pair in
    /// opposite order, and only the gauge drawn last is a problem.
    /// </summary>
    public static TheoryData<string, ScreenElement[], string?> Screens => new()
    {
        { "a world label under the HUD", [Text(Gauge, "경비대장", 100, 100), Text(Hud, "설정", 110, 105)], null },
        { "a world label over the HUD", [Text(Hud, "설정", 110, 105), Text(Gauge, "경비대장", 100, 100)], "is drawn over" },
        { "two plates on one spot", [Text(Gauge.Replace("Gauge(Clone)", "Gauge(Clone)1"), "늑대", 100, 100), Text(Gauge, "늑대", 104, 102)], "over one another" },
        { "one plate's own lines", [Text(Gauge, "늑대", 100, 100), Text(Gauge + "/Title", "우두머리", 104, 102)], null },
        { "a button's caption past the edge", [Text("UIRoot/USER/POPUP/UI_Stats/Close/Label", "닫기", 1260, 10, pastEdge: true)], "past the edge" },
        { "a balloon over an actor at the view's edge", [Text("UIRoot/OBJECT/UI_SpeechBalloon(Clone)/Text", "사냥감이다!", -40, 300, pastEdge: true)], null },
        { "two texts of one popup", [Text("UIRoot/USER/POPUP/UI_Quest/Rate", "100%", 10, 10), Text("UIRoot/USER/POPUP/UI_Quest/Ok", "확인", 20, 12)], "overlaps" },
        { "a popup's text over a page's", [Text("UIRoot/USER/PAGE/UI_Bag/Sort", "등급", 10, 10), Text("UIRoot/USER/POPUP/UI_Item/Name", "활", 20, 12)], null },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void FindsWhatLooksBroken(string what, ScreenElement[] elements, string? problem)
    {
        var problems = ScreenChecks.Problems(new Screen(elements));
        // Null demands no problem of any kind; otherwise one problem containing the fragment is
        // enough, and others may stand beside it.
        if (problem is null)
            Assert.True(problems.Count == 0, $"{what}: {string.Join("; ", problems)}");
        else
            Assert.True(problems.Any(p => p.Contains(problem)), $"{what}: expected '{problem}', got {string.Join("; ", problems)}");
    }
}
