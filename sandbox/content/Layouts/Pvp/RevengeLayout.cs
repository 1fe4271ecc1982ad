using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Pvp;

/// <summary>
/// The revenge page: the recent killers on the left, the remembered targets with their count on the right, and under
/// them the price of a revenge trip beside the button that starts it.
/// </summary>
public static class RevengeLayout
{
    public const float ROW_WIDTH = 560;
    public const int ROWS_SHOWN = 5;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Revenge", Build, RevengeSamples.Fill);

    private static SceneObject Build() =>
        Page<UI_Revenge>(revenge => Row(Theme.Space.L,
            Panel(
                Title("최근 나를 처치한 상대"),
                revenge.recentKillersScrollView = RecyclingList(RecentRow, new Vector2(ROW_WIDTH, Theme.Size.RowHeight), ROWS_SHOWN).Named("Recent")),
            Panel(
                Row(Title("기억한 상대").Flexible(), revenge.remainMemory = Caption("", TextAnchor.MiddleRight).Named("RemainMemory")),
                revenge.memorizedKillersScrollView = RecyclingList(MemoryRow, new Vector2(ROW_WIDTH, Theme.Size.RowHeight), ROWS_SHOWN).Named("Memory"),
                Row(Theme.Space.M,
                    Caption("복수 비용").Flexible(),
                    revenge.cost = Price("gold", "").Named("Cost"),
                    revenge.tryRevenge = PrimaryButton("복수하기", revenge.OnClick_Revenge).Named("TryRevenge")))));

    private static Image RecentRow() => Cell<UI_RevengeListItem_Recent>("RecentSlot", cell =>
    {
        var add = Button("기억", cell.OnClick_AddMemory).Named("MemoryAdd");
        cell.memoryAdd = add.SceneObject;
        var done = Caption("기억 중").Named("MemoryCompleted");
        done.Color = Theme.GoldBright;
        cell.memoryCompleted = done.SceneObject;
        return [add, done];
    });

    private static Image MemoryRow() => Cell<UI_RevengeListItem_Memory>("MemorySlot", cell =>
    {
        var delete = Button("삭제", cell.OnClick_RemoveMemory).Named("MemoryDelete");
        cell.memoryDelete = delete.SceneObject;
        return [delete];
    });

    /// <summary>The class emblem, level and name, the whereabouts mark, the selection mark, the info button and the list's own buttons.</summary>
    private static Image Cell<T>(string name, Func<T, Component[]> buttons) where T : UI_RevengeListItem
    {
        var row = ListRow();
        row.Named(name);
        var cell = row.SceneObject.AddComponent<T>()!;
        var face = Node("Portrait");
        cell.portraitIcon = Picture(face, UiSpriteCatalog.IconButtonFrame);
        var faceHint = Element(face);
        faceHint.MinWidth = faceHint.PreferredWidth = faceHint.MinHeight = faceHint.PreferredHeight = 56;
        cell.levelAndName = Label().Named("LevelAndName");
        var enable = Caption("복수 가능").Named("StateEnable");
        enable.Color = Theme.Positive;
        var disable = Caption("복수 불가 지역").Named("StateDisable");
        disable.Color = Theme.Alert;
        var disconnect = Caption("접속 종료").Named("StateDisconnect");
        disconnect.Color = Theme.TextMuted;
        cell.stateEnable = enable.SceneObject;
        cell.stateDisable = disable.SceneObject;
        cell.stateDisconnect = disconnect.SceneObject;
        // One mark at a time, once the whereabouts are known.
        foreach (var mark in new[] { enable, disable, disconnect })
            mark.SceneObject.SetActive(false);
        var selected = Node("Selected");
        Picture(selected, "check", Theme.GoldBright);
        // The mark sits on the portrait's corner, so that the name keeps its room.
        selected.Transform.SetParent(face.Transform, worldPositionStays: false);
        selected.Rect().Pin(new Vector2(1, 0), new Vector2(28, 28));
        cell.selected = selected;
        var text = Column(Theme.Space.XS, cell.levelAndName, Row(Theme.Space.S, enable, disable, disconnect)).Flexible();
        Adopt(row.SceneObject, [face.Rect(), text, IconButton("person", cell.OnClick_ShowInfo).Named("ShowInfo"), .. buttons(cell)]);
        // The row's plate takes the press, so that a press on a row chooses it.
        row.RaycastTarget = true;
        row.SceneObject.AddComponent<Button>()!.OnClick.Bind(cell.OnClick_ListItem);
        return row;
    }
}
