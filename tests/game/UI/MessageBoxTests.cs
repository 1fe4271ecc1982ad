/*
 * Tests UI_NMessageBox from showing to closing, using a small layout registered as a built-in
 * resource. The static Show methods create a box in the UI registry and return it, or return null
 * when there is no registry. Answering raises OnOK or OnCancel first and then OnClosing, whose
 * arguments carry the result and TempValue and can veto the removal of the box. The tests look the
 * box up in the registry afterwards to tell whether it really closed.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.Tests.UI;

public class MessageBoxTests : EngineTest
{
    private readonly UIManager m_ui;

    public MessageBoxTests()
    {
        // Registered resources are static and could remain from another test. Clearing has to come
        // before Register below, or it would remove the layout just added.
        BuiltInResources.Clear();
        m_ui = UIRoot.Make();
        BuiltInResources.Register("UI/Prefab/UI_NMessageBox", BoxLayout());
    }

    /// <summary>The box's layout as far as these tests read it: texts, the Cancel button and the price row.</summary>
    private static SceneObject BoxLayout()
    {
        var layout = UIRoot.Layout<UI_NMessageBox>("UI_NMessageBox", UIFrame.SubLayer.DIALOG);
        var box = layout.GetComponent<UI_NMessageBox>()!;
        box.m_uiTextTitle = Child<Label>(layout, "Title");
        box.m_uiTextContents = Child<Label>(layout, "Text");
        box.m_uiTextBtnOk = Child<Label>(layout, "Ok");
        box.m_uiTextBtnCancel = Child<Label>(layout, "CancelCaption");
        box.m_uiButtonCancel = (RectTransform)Child<Button>(layout, "Cancel").Transform;
        box.m_price = (RectTransform)Child<Label>(layout, "Price").Transform;
        box.m_priceText = Child<Label>(layout, "Amount");
        return layout;
    }

    /// <summary>
    /// The RectTransform is requested when the node is created, because the layout casts the
    /// Transform of some children to that type.
    /// </summary>
    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    [Fact]
    public void EachShowMakesItsOwnBoxThatClosesOnItsOwn()
    {
        UI_NMessageBox first = UI_NMessageBox.Show("알림", "하나")!;
        UI_NMessageBox second = UI_NMessageBox.ShowOkCancel("알림", "둘")!;
        Assert.NotSame(first, second);
        Assert.Equal(("알림", "하나"), (first.m_uiTextTitle!.Text, first.m_uiTextContents!.Text));
        // The plain Show hides the Cancel button and ShowOkCancel keeps it, although both boxes
        // come from the same layout.
        Assert.False(first.m_uiButtonCancel!.SceneObject.ActiveSelf);
        Assert.True(second.m_uiButtonCancel!.SceneObject.ActiveSelf);
        Assert.False(second.m_price!.SceneObject.ActiveSelf);

        // Closing the older box must leave the newer one registered, so the lookup now finds
        // second.
        first.OnClickOK();
        Assert.Same(second, m_ui.Get<UI_NMessageBox>());
    }

    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    public void APaymentShowsItsAmountWithThousandsSeparators(int price, string shown)
    {
        // The price row, hidden for an ordinary box, is switched on here even when the price is 0,
        // and a payment also offers Cancel.
        UI_NMessageBox box = UI_NMessageBox.ShowPay("구매", "살까요?", price, PriceType.Gold)!;
        Assert.Equal(shown, box.m_priceText!.Text);
        Assert.True(box.m_price!.SceneObject.ActiveSelf);
        Assert.True(box.m_uiButtonCancel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyCancelsAnOkOnlyBoxAndIsTaken()
    {
        UI_NMessageBox box = UI_NMessageBox.Show("알림", "확인만")!;
        var heard = new List<string>();
        box.OnCancel += () => heard.Add("cancel");
        box.OnClosing += e => heard.Add("closing " + e.Result);

        // The key is only queued here; the following frame delivers it. The box has no visible
        // Cancel button, yet Escape still counts as cancelling.
        Host.Queue.KeyDown(Key.Escape);
        Host.StepFrames(1);

        Assert.Equal(["cancel", "closing Cancel"], heard);
        Assert.Null(m_ui.Get<UI_NMessageBox>());
    }

    [Fact]
    public void AVetoKeepsTheBoxAndTheNextPressRunsEverythingAgain()
    {
        UI_NMessageBox box = UI_NMessageBox.ShowOkCancel("알림", "정말요?")!;
        var value = new object();
        box.TempValue = value;
        int oks = 0;
        object? received = null;
        // The closing handler reads this variable on each call, so the first OK is vetoed and the
        // second is let through.
        bool veto = true;
        box.OnOK += () => oks++;
        box.OnClosing += e =>
        {
            received = e.Value;
            e.Cancel = veto;
        };

        box.OnClickOK();
        Assert.Same(box, m_ui.Get<UI_NMessageBox>());
        veto = false;
        box.OnClickOK();
        // A veto keeps the box open but does not hold back OnOK, which has already run by then. A
        // handler with lasting effects would therefore repeat them on the next press.
        Assert.Equal(2, oks);
        Assert.Same(value, received);
        Assert.Null(m_ui.Get<UI_NMessageBox>());
    }

    [Fact]
    public void TheCloseControlTellsTheHandlersButLeavesTheBox()
    {
        UI_NMessageBox box = UI_NMessageBox.Show("알림", "닫기")!;
        box.TempValue = 7;
        var heard = new List<string>();
        box.OnClosing += e => heard.Add($"closing {e.Result} {e.Value}");
        box.OnClose += () => heard.Add("close");
        box.OnClickClose();
        // The result is Cancel and the 7 arrives as the event's value. OnClosing comes before
        // OnClose, and unlike OK this path does not remove the box.
        Assert.Equal(["closing Cancel 7", "close"], heard);
        Assert.Same(box, m_ui.Get<UI_NMessageBox>());
    }

    [Fact]
    public void AutoCancelWaitsHalfASecondAndCancelsOnlyBeyondTheDistance()
    {
        UI_NMessageBox box = UI_NMessageBox.ShowOkCancel("알림", "멀어지면 닫힘")!;
        var actor = new SceneObject("Actor").AddComponent<Ostrel.Tests.Actors.TestActor>();
        actor.Transform.Position = new Vector3(0, 0, 20);
        int cancels = 0;
        box.OnCancel += () => cancels++;
        // Vetoing the close keeps the box alive, so that repeated automatic cancels can be counted
        // on one box.
        box.OnClosing += e => e.Cancel = true;

        // The actor stands 20 from the origin with a limit of 10, so it is out of range from the
        // start. After 0.25 seconds nothing has happened; by 0.75 the first check has cancelled
        // once.
        box.SetAutoCancel(Vector3.Zero, actor, 10);
        Host.Step(0.25);
        Assert.Equal(0, cancels);
        Host.RunFor(0.5);
        Assert.Equal(1, cancels);

        // A distance of exactly 10 still counts as within the limit, while 10.01 is beyond it.
        // Running 0.6 seconds leaves room for one half-second check, hence a single further
        // cancel.
        actor.Transform.Position = new Vector3(0, 10, 0);
        Host.RunFor(1.0);
        Assert.Equal(1, cancels);
        actor.Transform.Position = new Vector3(0, 10.01f, 0);
        Host.RunFor(0.6);
        Assert.Equal(2, cancels);

        // The actor was out of range when destroyed, so an unchanged count shows that a missing
        // actor stops the cancelling.
        EngineObject.DestroyImmediate(actor.SceneObject);
        Host.RunFor(1.0);
        Assert.Equal(2, cancels);
    }

    [Fact]
    public void WithoutAUIRegistryNoBoxIsShown()
    {
        // Destroying the manager's object leaves the static Show methods nowhere to put a box, and
        // they must answer null without throwing.
        EngineObject.DestroyImmediate(m_ui.SceneObject);
        Assert.Null(UI_NMessageBox.Show("알림", "없음"));
        Assert.Null(UI_NMessageBox.ShowPay("알림", "없음", 1, PriceType.Cash));
        Assert.Null(UI_NMessageBox_Help.Show("알림", "없음", TextAnchor.MiddleCenter, true));
    }
}
