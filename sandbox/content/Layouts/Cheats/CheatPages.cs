/*
 * Builds the object tree of one cheat page per method and hands back its column, which
 * CheatPanelLayout places under the matching tab. Apart from Note, a builder first adds the page
 * component to the column's own object, because the buttons and toggles made next bind to that
 * component's handlers. It then stores the controls in the component's fields and passes them to
 * Adopt. Pages that are a plain list of entries share InputPage, where an entry's position is its
 * identity; Combat, Contents and Rank lay out their own controls.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Cheats;

/// <summary>The pages of the cheat panel. An input page lists its entries on the left and shows the chosen entry's input and apply button.</summary>
internal static class CheatPages
{
    private const float EntryWidth = 300;
    /// <summary>
    /// Three entries of 300 take 900 plus two gaps, which has to fit inside the panel's width of
    /// 1160. Raising either number means checking that sum again.
    /// </summary>
    private const int EntriesPerRow = 3;

    public static ColumnLayout Character()
    {
        var column = InputPage<UI_Cheat_Character>(out var page,
            ("레벨", "최고 레벨 이하"), ("경험치 변경", "총 경험치 이하"), ("경험치 추가", "더할 경험치"), ("활력 감소", "줄일 활력"));
        // These two buttons join the column that InputPage has already filled. They have no
        // toggle, input or index, so a press calls its handler directly without going through the
        // apply button.
        Adopt(column.SceneObject, [LeftAligned(Row(Theme.Space.L, Button("활력 초기화", page.OnClickVigorReset), Button("UI 숨기기", page.OnClickHideUI)))]);
        return column;
    }

    /// <summary>
    /// The order must follow UI_Cheat_Gold_Item.E_TOGGLE_TYPE, because the panel's sample uses that
    /// enum to index the toggle and input arrays built from this list. Inserting an entry in the
    /// middle shifts every later index.
    /// </summary>
    public static ColumnLayout GoldItem() => InputPage<UI_Cheat_Gold_Item>(out _,
        ("골드", "골드"), ("계정 캐시", "캐시"), ("캐릭터 캐시", "캐시"), ("명예", "명예"), ("티켓", "종류 개수 (예: 3 20160722)"),
        ("아이템 추가", "아이템 번호 개수 (예: 3022514 1)"), ("가방 초기화", "입력 없이 적용"), ("평판 레벨", "평판 레벨"), ("평판 점수", "평판 점수"));

    /// <summary>
    /// Entries whose hint says to apply without input still get an input field, since InputPage
    /// builds the same row for every entry.
    /// </summary>
    public static ColumnLayout QuestAchieve() => InputPage<UI_Cheat_Quest_Achieve>(out _,
        ("퀘스트 완료", "퀘스트 번호"), ("퀘스트 초기화", "입력 없이 적용"), ("미션 완료", "미션 번호"), ("미션 초기화", "입력 없이 적용"),
        ("업적 완료", "업적 번호"), ("업적 초기화", "입력 없이 적용"));

    public static ColumnLayout Event() => InputPage<UI_Cheat_Event>(out _,
        ("월간 출석 종류", "0에서 2"), ("월간 출석 횟수", "횟수 날짜 (예: 3 20160720)"), ("특별 출석", "종류 횟수 날짜 (예: 3 3 20160720)"));

    public static ColumnLayout Combat()
    {
        var column = Column(Theme.Space.M);
        var page = column.SceneObject.AddComponent<UI_Cheat_Combat>();
        page.m_textInput = Input("분쟁 이벤트 명령").Flexible();
        Adopt(column.SceneObject, [
            Caption("분쟁 이벤트를 명령으로 조정합니다."),
            Row(Theme.Space.M, page.m_textInput, PrimaryButton("적용", page.OnClickApply))]);
        return column;
    }

    /// <summary>
    /// The first three buttons are kept in page fields and stripped of their calls by Unbound,
    /// while the map and cutscene buttons keep the handlers given here.
    /// </summary>
    public static ColumnLayout Contents()
    {
        var column = Column(Theme.Space.M);
        var page = column.SceneObject.AddComponent<UI_Cheat_Contents>();
        page.m_tutorialResetBtn = Unbound(Button("튜토리얼 초기화", page.OnClickTutorialReset));
        page.m_dungeonClearBtn = Unbound(Button("던전 클리어", page.OnClickDungeonClear));
        page.m_createBotBtn = Unbound(PrimaryButton("봇 생성", page.OnClickCreateBot));
        page.m_mapIndexInput = Input("맵 번호").Flexible();
        page.m_movieSceneIndexInput = Input("컷신 번호").Flexible();
        page.m_botIndexInput = Input("봇 번호").Flexible();
        Adopt(column.SceneObject, [
            LeftAligned(Row(Theme.Space.L, page.m_tutorialResetBtn, page.m_dungeonClearBtn)),
            Row(Theme.Space.M, page.m_mapIndexInput, PrimaryButton("맵 이동", page.OnClickMoveMapBtn)),
            Row(Theme.Space.M, page.m_movieSceneIndexInput, PrimaryButton("컷신 재생", page.OnClickPlayMovieScene)),
            Row(Theme.Space.M, page.m_botIndexInput, page.m_createBotBtn)]);
        return column;
    }

    /// <summary>
    /// The four choices share a single input and a single apply button, so this page cannot use
    /// InputPage, which makes a row per entry. Only the index sent by the toggles tells the
    /// commands apart.
    /// </summary>
    public static ColumnLayout Rank()
    {
        var column = Column(Theme.Space.L);
        var page = column.SceneObject.AddComponent<UI_Cheat_Rank>();
        var group = page.m_toggleGroup = column.SceneObject.AddComponent<ToggleGroup>();
        string[] captions = ["랭킹 갱신", "랭킹 정산", "랭킹 삭제", "점수 변경"];
        var toggles = new Toggle?[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            var toggle = Toggle(captions[i]).Sized(width: EntryWidth);
            toggle.Group = group;
            // The position in captions is the argument the page receives: the last caption, for
            // changing the score, reports 3. Reordering captions therefore changes what a toggle
            // means to the page.
            toggle.OnValueChanged.Authored.Bind(page.OnClickToggle, i);
            toggles[i] = toggle;
        }
        page.m_toggles = toggles;
        page.m_inputField = Input(UI_Cheat_Rank.HINT_BOARD).Flexible();
        var choices = toggles.Chunk(EntriesPerRow).Select(line => (Component)LeftAligned(Row(Theme.Space.L, [.. line.Select(t => (Component)t!)])));
        Adopt(column.SceneObject, [Column(Theme.Space.S, [.. choices]), Divider(), Row(Theme.Space.M, page.m_inputField, PrimaryButton("적용", page.OnClickApply))]);
        return column;
    }

    /// <summary>A page with nothing to send: its one line sits in the middle of the page.</summary>
    public static ColumnLayout Note(string text) => Column(Theme.Space.M, Paragraph(text).Flexible(height: 1)).Flexible(height: 1);

    private static RowLayout LeftAligned(RowLayout row)
    {
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    // The page wires these buttons itself while it lives.
    private static Button Unbound(Button button)
    {
        // Button has just bound the handler it was given; left in place, that call would run
        // besides the page's own.
        button.OnClick.RemoveCalls();
        return button;
    }

    /// <summary>
    /// Turns each caption and hint into a toggle plus a row with its input and apply button. The
    /// arrays handed to the page run in parallel: index i in all of them belongs to entry i, and
    /// the same i is passed to OnClickChoiceToggle and OnText.
    /// </summary>
    private static ColumnLayout InputPage<T>(out T page, params (string Caption, string Hint)[] entries) where T : UI_Cheat_InputPage
    {
        var column = Column(Theme.Space.L);
        page = column.SceneObject.AddComponent<T>();
        var group = column.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle?[entries.Length];
        var inputs = new InputField?[entries.Length];
        var fields = new SceneObject?[entries.Length];
        var applies = new SceneObject?[entries.Length];
        var rows = new Component[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            // Must agree with the row made active below, or the page would open with one entry
            // chosen and another's input showing.
            var toggle = Toggle(entries[i].Caption, on: i == 0).Sized(width: EntryWidth);
            toggle.Group = group;
            toggle.OnValueChanged.Authored.Bind(page.OnClickChoiceToggle, i);
            var input = Input(entries[i].Hint).Flexible();
            input.OnValueChanged.Authored.Bind(page.OnText, i);
            // OnClickConfirm receives no index, so the page itself has to know which entry is
            // chosen.
            var apply = PrimaryButton("적용", page.OnClickConfirm);
            var row = Row(Theme.Space.M, input, apply);
            // Only the chosen entry's input and button show; the first is chosen until the tester picks another.
            row.SceneObject.SetActive(i == 0);
            toggles[i] = toggle;
            inputs[i] = input;
            // The whole row is stored here, so hiding it takes the input and the button away
            // together.
            fields[i] = row.SceneObject;
            applies[i] = apply.SceneObject;
            rows[i] = row;
        }
        page.m_toggles = toggles;
        page.m_textInputList = inputs;
        page.m_inputFieldList = fields;
        page.m_applyBtn = applies;
        // Chunk keeps the order and leaves a short last line: nine entries give three lines of
        // three, four give three and one.
        var choices = toggles.Chunk(EntriesPerRow).Select(line => (Component)LeftAligned(Row(Theme.Space.L, [.. line.Select(t => (Component)t!)])));
        Adopt(column.SceneObject, [Column(Theme.Space.S, [.. choices]), Divider(), .. rows]);
        return column;
    }
}
