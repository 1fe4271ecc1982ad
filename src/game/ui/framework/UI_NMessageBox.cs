/*
 * Builds a dialog from its layout through UIManager and reports the answer through delegates. The
 * static Show methods create the box, fill it and return it, and the caller then adds its handlers
 * to that instance. OK, Cancel, the back button and the distance check all end in Answer, which
 * runs the matching handler, then the closing handlers, and deletes the box unless one of them
 * cancelled. The Show methods return null when the manager or the box could not be had, so callers
 * must check the result.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The standard dialog: title, text, OK, an optional Cancel and an optional price. Every call makes a new box; the
/// caller hears the answer through the handlers it adds, and a closing handler may keep the box open.
/// </summary>
public partial class UI_NMessageBox : UIBase
{
    public const string LAYOUT_NAME = "UI_NMessageBox";

    private const float AUTO_CANCEL_INTERVAL = 0.5f;

    private static readonly Action<ClosingEventArgs> s_emptyClosing = static _ => { };

    public Label? m_uiTextTitle;
    public Label? m_uiTextContents;
    public Label? m_uiTextBtnOk;
    public Label? m_uiTextBtnCancel;
    public RectTransform? m_price;
    public Label? m_priceText;
    public UI_PriceIcon? m_priceIcon;
    public RectTransform? m_uiButtonCancel;

    [NotAuthored]
    public Action? OnOK;

    [NotAuthored]
    public Action? OnCancel;

    [NotAuthored]
    public Action? OnClose;

    /// <summary>
    /// Never null at the start, thanks to the shared empty handler; the calls still check, so a
    /// caller may also set it to null.
    /// </summary>
    [NotAuthored]
    public Action<ClosingEventArgs>? OnClosing = s_emptyClosing;

    private Vector3 m_uiPosition;
    private LivingObject? m_distCheckObject;
    private float m_autoCancelDist;

    /// <summary>The caller's value, handed back unchanged in the closing event.</summary>
    public object? TempValue { get; set; }

    public static UI_NMessageBox? Show(string title, string message) => Show(title, message, false);

    public static UI_NMessageBox? Show(string title, string message, bool useCancelButton)
    {
        UI_NMessageBox? box = Create();
        if (!box.IsAlive())
            return null;
        box.SetTexts(title, message);
        box.SetCancelButton(useCancelButton);
        box.SetPriceRow(false);
        return box;
    }

    public static UI_NMessageBox? ShowOkCancel(string title, string message) => Show(title, message, true);

    public static UI_NMessageBox? ShowPay(string title, string message, int price, PriceType priceType)
    {
        UI_NMessageBox? box = Create();
        if (!box.IsAlive())
            return null;
        box.SetTexts(title, message);
        box.SetCancelButton(true);
        box.SetPriceRow(true);
        // Groups the digits with commas whatever the device's culture: 1234567 becomes 1,234,567,
        // and 0 still shows as 0.
        if (box.m_priceText.IsAlive())
            box.m_priceText.Text = string.Format(CultureInfo.InvariantCulture, "{0:###,###,##0}", price);
        if (box.m_priceIcon.IsAlive())
            box.m_priceIcon.ProductPriceType = priceType;
        return box;
    }

    private static UI_NMessageBox? Create()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return null;
        UIFrame? frame = manager.New(LAYOUT_NAME);
        UI_NMessageBox? box = frame.IsAlive() ? frame.GetComponent<UI_NMessageBox>() : null;
        return box.IsAlive() ? box : null;
    }

    private void SetTexts(string title, string message)
    {
        if (m_uiTextTitle.IsAlive())
            m_uiTextTitle.Text = title;
        if (m_uiTextContents.IsAlive())
            m_uiTextContents.Text = message;
    }

    private void SetCancelButton(bool show)
    {
        if (m_uiButtonCancel.IsAlive())
            m_uiButtonCancel.SceneObject.SetActive(show);
    }

    private void SetPriceRow(bool show)
    {
        if (m_price.IsAlive())
            m_price.SceneObject.SetActive(show);
    }

    /// <summary>
    /// Changes the captions only; whether the Cancel button is visible was settled when the box was
    /// shown.
    /// </summary>
    public void SetOKCancelText(string txtOK, string txtCancel)
    {
        if (m_uiTextBtnOk.IsAlive())
            m_uiTextBtnOk.Text = txtOK;
        if (m_uiTextBtnCancel.IsAlive())
            m_uiTextBtnCancel.Text = txtCancel;
    }

    public void OnClickOK() => Answer(DialogResults.Ok);

    public void OnClickCancel() => Answer(DialogResults.Cancel);

    /// <summary>
    /// The OK or Cancel handler runs before the closing handlers, so keeping the box open does not
    /// undo what it did, and a second click runs it again. Of the event's values only Cancel is
    /// read back; changing Result or Value has no effect on the box itself.
    /// </summary>
    private void Answer(DialogResults result)
    {
        if (result == DialogResults.Ok)
            OnOK?.Invoke();
        else
            OnCancel?.Invoke();
        var args = new ClosingEventArgs(result, TempValue);
        OnClosing?.Invoke(args);
        if (args.Cancel)
            return;
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }

    /// <summary>Tells the closing handlers and the close handler; removing the box is theirs to do.</summary>
    public void OnClickClose()
    {
        // Reported with the Cancel result, although OnCancel is not run on this path.
        OnClosing?.Invoke(new ClosingEventArgs(DialogResults.Cancel, TempValue));
        OnClose?.Invoke();
    }

    /// <summary>
    /// Counts as Cancel even when the box shows no Cancel button.
    /// </summary>
    public override bool OnDownBackButton()
    {
        OnClickCancel();
        return true;
    }

    /// <summary>Cancels the box once the watched actor is farther than <paramref name="dist"/> from the position.</summary>
    public void SetAutoCancel(Vector3 position, LivingObject? checkObject, float dist)
    {
        // The three fields are filled before the task starts because the check reads them.
        m_uiPosition = position;
        m_distCheckObject = checkObject;
        m_autoCancelDist = dist;
        StartTask(CheckAutoCancel());
    }

    private IEnumerator CheckAutoCancel()
    {
        while (true)
        {
            // Waiting comes first, so a box opened out of range still stays for at least half a
            // second.
            yield return new WaitSeconds(AUTO_CANCEL_INTERVAL);
            // An actor that left the scene can no longer walk away: the check ends.
            if (!m_distCheckObject.IsAlive())
                yield break;
            float distance = (m_distCheckObject.Transform.Position - m_uiPosition).Length();
            // The limit itself is still in range: with a limit of 5, a distance of 5 keeps the box
            // and 5.1 cancels it. The loop goes on after cancelling, so if a closing handler keeps
            // the box open, the cancel repeats every half second while the actor stays too far
            // away.
            if (distance > m_autoCancelDist)
                OnClickCancel();
        }
    }
}
