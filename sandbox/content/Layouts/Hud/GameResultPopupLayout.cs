/*
 * Builds the popup shown after a defeat and wires each way back to its handler on
 * UI_GameResult_Popup. Build makes the texts, calls Group once per way back, and stacks the rows
 * between the heading and the countdown line. Group returns the row's parts for the popup's fields
 * and hands the row itself out, since Build needs it for the column and, for reviving on the spot,
 * to add the ticket count. Build leaves the rows all active, and Sample hides those its example
 * doesn't use.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The death popup: who won, the rule reminder, one row per way back (on the spot for tickets or gems, the nearest
/// revive point, the camp, the revival cool time, leaving) and the countdown line under them.
/// </summary>
public static class GameResultPopupLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_GameResult_Popup", Build, Sample);

    private const float ButtonWidth = 190;
    private const float IconSize = 36;

    private static SceneObject Build() =>
        Popup<UI_GameResult_Popup>(width: 640, popup =>
        {
            popup.m_TitleText = Title();
            popup.m_AlarmText = Paragraph();
            popup.m_AlarmText.Color = Theme.TextMuted;
            popup.m_RemainAutoReviveTimeText = Paragraph();
            popup.m_RemainAutoReviveTimeText.Color = Theme.GoldBright;
            popup.m_ReviveHearGroup = Group("ReviveHere", "즉시 부활", "x1", popup.OnClickReviveHere, "Item_ReviveTicket", primary: false, out var here);
            popup.m_ReviveTicketCountText = Caption();
            popup.m_ReviveTicketCountText.Color = Theme.TextMuted;
            popup.m_ReviveTicketCountText.SceneObject.Name = "TicketCount";
            popup.m_ReviveTicketCountText.Transform.SetParent(here.Transform, worldPositionStays: false);
            // Group puts the texts first, then the icon and the button; index 1 moves the count
            // from the end to just after the texts, beside the icon it counts.
            popup.m_ReviveTicketCountText.Transform.SetSiblingIndex(1);
            popup.m_ReviveNearGroup = Group("ReviveNear", "가까운 부활 지점", "부활", popup.OnClickReviveNear, "map", primary: true, out var near);
            popup.m_ReviveCampGroup = Group("ReviveCamp", "주둔지 부활", "부활", popup.OnClickReviveCamp, "home", primary: false, out var camp);
            popup.m_ReviveConflictGroup = Group("ReviveWait", "부활 대기", "대기 중", popup.OnClickReviveNear, "spinner", primary: false, out var wait);
            // Group binds a handler to whatever button it makes, so the waiting row drops its own
            // here and is made non-interactable: it only tells the player to wait. This has to
            // follow the Group call that creates the button.
            popup.m_ReviveConflictGroup.Button!.OnClick.RemoveCalls();
            popup.m_ReviveConflictGroup.Button.Interactable = false;
            popup.m_ExitGroup = Group("Exit", "필드로 나가기", "나가기", popup.OnClickExit, "exit", primary: false, out var exit);
            // The order here is the order on screen, whatever the order of creation above.
            return Column(Theme.Space.M, popup.m_TitleText, popup.m_AlarmText, Divider(), here, near, camp, wait, exit, popup.m_RemainAutoReviveTimeText);
        }).Animated();

    /// <summary>One way back: its name and description on the left, the cost or place icon and the button on the right.</summary>
    private static ReviveGroupItems Group(string name, string caption, string buttonCaption, Action onClick, string icon, bool primary, out Image row)
    {
        var title = Label(caption);
        var description = Caption();
        description.Color = Theme.TextMuted;
        description.SceneObject.Name = "Description";
        // The flexible text column takes the width left by the fixed icon and button, which keeps
        // the buttons of different rows in line.
        var texts = Column(Theme.Space.XS, title, description).Flexible();
        var iconImage = Picture(Node("Icon"), icon);
        iconImage.Sized(IconSize, IconSize);
        // Both branches set the same text variable, so the caption label is known whichever style
        // is chosen.
        var button = (primary ? PrimaryButton(buttonCaption, onClick, out var text) : Button(buttonCaption, onClick, out text)).Sized(ButtonWidth);
        var lockNode = Node("Lock");
        Picture(lockNode, "lock", Theme.Hex(0xffffff, 0.9f));
        // The lock is a child of the button, not of the row, so it lies over the button's left end
        // and takes no room in the row when shown.
        lockNode.Transform.SetParent(button.Transform, worldPositionStays: false);
        lockNode.Rect().Pin(new Vector2(0, 0.5f), new Vector2(IconSize, IconSize), new Vector2(Theme.Space.S, 0));
        lockNode.SetActive(false);
        row = ListRow(texts, iconImage, button).Named(name);
        // GroupObject is the whole row, so switching it off removes the name, icon and button
        // together. ButtonIconImage is the icon beside the button, not one inside it.
        return new ReviveGroupItems
        {
            GroupObject = row.SceneObject,
            DescriptionText = description,
            Button = button,
            ButtonIconImage = iconImage,
            ButtonText = text,
            LockObject = lockNode,
        };
    }

    /// <summary>A player killed by a wolf in a field: revive on the spot for a ticket, or at the nearest point in 27 seconds.</summary>
    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_GameResult_Popup>()!;
        // The colour tag whitens the victor's name alone; the rest keeps the title's own colour.
        popup.m_TitleText!.Text = "<color=#FFFFFF>잿빛 늑대</color>에게 패배 했습니다.";
        popup.m_AlarmText!.Text = "단시간 내에 바로 부활을 반복 사용할 경우, 부활 비용이 증가합니다.";
        popup.m_ReviveTicketCountText!.Text = "보유 부활권 x3";
        popup.m_ReviveHearGroup.DescriptionText!.Text = "연속 부활 : 1회";
        popup.m_ReviveNearGroup.DescriptionText!.Text = "거리 : 42m";
        popup.m_RemainAutoReviveTimeText!.Text = "27초 후 가까운 부활 지점에서 부활합니다.";
        // With camp, waiting and exit hidden, the ticket row and the nearest point remain.
        popup.m_ReviveCampGroup.GroupObject!.SetActive(false);
        popup.m_ReviveConflictGroup.GroupObject!.SetActive(false);
        popup.m_ExitGroup.GroupObject!.SetActive(false);
    }
}
