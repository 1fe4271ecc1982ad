/*
 * Assembles the account page as a stack of settings rows bound to UI_ConfigurationAccount. The
 * lambda in Build receives that component and returns the rows from top to bottom, storing widgets
 * in its fields as it creates them. Logout, Mark and Check are helpers for places where the
 * component keeps a SceneObject but the row needs the widget on it. PushConsent nests an object
 * with a component of its own, so its switch is bound there and not to the account page.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.Settings.SettingsParts;

namespace Ostrel.Content.Layouts.Settings;

/// <summary>Versions, the account code, the platform links, push consent, customer service, the community, cancellation and logout.</summary>
internal static class AccountPage
{
    public static SceneObject Build() => SettingsLayout.Page<UI_ConfigurationAccount>("Account", page =>
    [
        Setting("버전", page.m_VerInfo = Label().Sized(520, ControlHeight).Named("Version")),
        Setting("계정 코드", page.m_txtKorvoA = Label("", Theme.FontSize.Body, Theme.GoldBright).Sized(360, ControlHeight).Named("AccountCode"),
            Button("복사", page.OnClick_KorvoA_Copy).Sized(height: ControlHeight).Named("CopyCode")),
        Setting("구글 계정", Mark("G", out page.m_GoogleIcon), Mark("G+", out page.m_GooglePlusIcon),
            page.m_GoogleTxt = Label().Sized(200, ControlHeight).Named("GoogleLink"), Check(out page.m_GoogleImg)),
        Setting("페이스북 계정", Mark("f", out page.m_FacebookIcon),
            page.m_FacebookTxt = Label().Sized(200, ControlHeight).Named("FacebookLink"), Check(out page.m_FacebookImg)),
        PushConsent(),
        Spacer(Theme.Space.S),
        Row(Theme.Space.M,
            Button("고객 센터", page.OnClick_CustomerCenter).Named("CustomerCenter"),
            Button("커뮤니티", page.OnClick_OpenNaverCafe).Named("Community"),
            Button("계정 연동", page.OnClick_LinkAccount).Named("LinkAccount"),
            Button("서비스 해지", page.OnClick_UnRegister).Named("UnRegister"),
            Logout(page)),
    ]);

    /// <summary>The push-consent switch is a small page of its own, holding its row of the account page.</summary>
    private static ColumnLayout PushConsent()
    {
        // The layout and the page component are created together with the node, so both lookups
        // below find them.
        var node = Node("Notification", typeof(ColumnLayout), typeof(UI_ConfigurationNotification));
        var page = node.GetComponent<UI_ConfigurationNotification>()!;
        var column = node.GetComponent<ColumnLayout>()!;
        // The column sets its children's sizes and stretches them across its width, but does not
        // share out spare height among them.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        Adopt(node, [Setting("푸시 알림", Switch(page.OnClick_AlertReceiving, out page.m_AlertReceiving).Named("AlertReceiving"))]);
        return column;
    }

    private static Button Logout(UI_ConfigurationAccount page)
    {
        // The component keeps the button's SceneObject, so the whole button can be shown or hidden
        // through it.
        var button = PrimaryButton("로그아웃", page.OnClick_Logout).Named("Logout");
        page.m_LogoutBtn = button.SceneObject;
        return button;
    }

    /// <summary>A round plate with the platform's letter.</summary>
    private static Image Mark(string letter, out SceneObject? node)
    {
        // The letter becomes part of the object's name: G gives IconG and G+ gives IconG+, which
        // keeps the two marks in one row apart.
        var plate = Node("Icon" + letter);
        var image = Picture(plate, Sprites.UiSpriteCatalog.IconButtonFrame).Sized(ControlHeight, ControlHeight);
        var text = Label(letter, Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        // The label is parented before it is stretched, because the plate is the rectangle it has
        // to fill. Passing false keeps its local placement instead of its world position.
        text.Transform.SetParent(plate.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        node = plate;
        return image;
    }

    private static Image Check(out SceneObject? node)
    {
        // The node is handed out separately from the picture, so the page can show or hide the
        // tick as an object.
        var mark = Node("Linked");
        node = mark;
        return Picture(mark, "check", Theme.Positive).Sized(32, 32);
    }
}
