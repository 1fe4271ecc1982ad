/*
 * Mirrors the shared vigor state on screen and starts a paid reset, keeping no vigor numbers of
 * its own. While the popup is enabled, listeners on the points, the reset count and the tier each
 * redraw their own part. A click on reset is checked against that state and the character's cash,
 * then sent as a request. The outcome returns through a static delegate of the packet class, while
 * the new points arrive in a separate report that reaches the labels through the same listeners.
 * What OnEnable subscribes, OnDisable has to take off again.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The vigor popup: the points over the capacity, the tier marked among its positions, the resets used today and the
/// price of the next, and the reset bought with the character's rubies.
/// </summary>
public class UI_VigorReset : UIBase
{
    public const string NOTICE_TITLE = "알림";
    public const string CONFIRM_TITLE = "확인";
    public const string VIGOR_FULL_TEXT = "활력 수치가 최대입니다.";
    public const string RESET_LIMIT_TEXT = "초기화 횟수 초과";
    public const string NOT_ENOUGH_RUBY_TEXT = "루비가 부족하여 활력을 초기화 할 수 없습니다.";

    /// <summary>One object per tier position, shown for the tier the points are in.</summary>
    public SceneObject[] m_VigorConditions_Healthy = [];

    /// <summary>One object per tier position, shown for every other tier.</summary>
    public SceneObject[] m_VigorConditions_Weak = [];

    public Label? m_VigorAmount;
    public Label? m_VigorAmountMax;
    public Label? m_VigorResetCount;
    public Label? m_VigorResetCountMax;
    public Label? m_VigorResetCost;
    public Button? m_VigorReset;
    public Image? m_VigorResetDisabled;
    public Button? m_Close;
    [OptionalReference] public UIEffectLoader? m_RecoveryEffect;

    /// <summary>
    /// Looked up on each use, so OnDisable takes the listeners off the right object only while the
    /// storage still returns the one OnEnable used.
    /// </summary>
    private static VigorInformation Info => UserDataStorage.VigorInfo;

    protected override void OnEnable()
    {
        PacketFlow_Vigor.OnResetCharacterVigor += OnVigorReset;
        Info.VigorPoint.AddListenerDelegate(UpdateVigorPoint, true, ParameterType.None);
        Info.ResetCount.AddListenerDelegate(UpdateVigorResetCount, true, ParameterType.None);
        Info.CurrentCondition.AddListenerDelegate(UpdateVigorCondition, true, ParameterType.None);
        if (m_VigorReset.IsAlive())
            m_VigorReset.OnClick.AddListener(OnClick_Reset);
        if (m_Close.IsAlive())
            m_Close.OnClick.AddListener(OnClick_Close);
    }

    protected override void OnDisable()
    {
        // Removing the last handler yields null, and the packet class invokes this delegate
        // without a null check, so an empty handler takes its place.
        PacketFlow_Vigor.OnResetCharacterVigor = (Action<E_RESULT>?)Delegate.Remove(PacketFlow_Vigor.OnResetCharacterVigor, (Action<E_RESULT>)OnVigorReset) ?? (static _ => { });
        Info.VigorPoint.RemoveListenerDelegate(UpdateVigorPoint);
        Info.ResetCount.RemoveListenerDelegate(UpdateVigorResetCount);
        Info.CurrentCondition.RemoveListenerDelegate(UpdateVigorCondition);
        if (m_VigorReset.IsAlive())
            m_VigorReset.OnClick.RemoveListener(OnClick_Reset);
        if (m_Close.IsAlive())
            m_Close.OnClick.RemoveListener(OnClick_Close);
    }

    /// <summary>At no points the amount turns red; it keeps that colour for as long as the popup is open.</summary>
    public void UpdateVigorPoint(uint points, ParameterType param1)
    {
        if (m_VigorAmount.IsAlive())
        {
            if (points == 0)
                m_VigorAmount.Color = Color.Red;
            // The closing 0 of the format keeps a digit for no points: 0 gives "0" and 12345 gives
            // "12,345".
            m_VigorAmount.Text = Format("{0:#,##0}", points);
        }
        if (m_VigorAmountMax.IsAlive())
            m_VigorAmountMax.Text = Format("/{0:#,##0}", VigorDataTable.instance.MaxVigorPoint);
    }

    public void UpdateVigorResetCount(uint count, ParameterType param1)
    {
        if (m_VigorResetCount.IsAlive())
            m_VigorResetCount.Text = Format("{0:#,##0}", count);
        if (m_VigorResetCountMax.IsAlive())
            m_VigorResetCountMax.Text = Format("/{0:#,##0}", VigorDataTable.instance.ResetDailyLimit);
        // UpdateInfo sets the price before it writes the count, so the price read here already
        // belongs to this count: after 2 resets it is that of the third.
        if (m_VigorResetCost.IsAlive())
            m_VigorResetCost.Text = Info.ResetCost.ToString(CultureInfo.InvariantCulture);
        // Strictly below the daily limit: with a limit of 5, a count of 4 leaves the button usable
        // and 5 turns it off.
        bool canReset = Info.CanReset;
        if (m_VigorReset.IsAlive())
            m_VigorReset.Interactable = canReset;
        if (m_VigorResetDisabled.IsAlive())
            m_VigorResetDisabled.SceneObject.SetActive(!canReset);
    }

    public void UpdateVigorCondition(VigorConditionData? tier, ParameterType param1)
    {
        // The shorter array sets the bound, because ShowPosition indexes both with the same
        // number.
        int positions = Math.Min(m_VigorConditions_Healthy.Length, m_VigorConditions_Weak.Length);
        for (int i = 0; i < positions; i++)
            ShowPosition(i, healthy: false);
        // Tiers count from 1 and positions from 0, so tier 3 marks index 2. A null tier, tier 0 or
        // one past the last position leaves all of them weak.
        if (tier is not null && tier.Tier >= 1 && tier.Tier - 1 < positions)
            ShowPosition(tier.Tier - 1, healthy: true);
    }

    private void ShowPosition(int index, bool healthy)
    {
        if (m_VigorConditions_Healthy[index].IsAlive())
            m_VigorConditions_Healthy[index].SetActive(healthy);
        if (m_VigorConditions_Weak[index].IsAlive())
            m_VigorConditions_Weak[index].SetActive(!healthy);
    }

    /// <summary>
    /// The checks run from full points to daily limit to cash, and the first that fails shows its
    /// message and sends nothing.
    /// </summary>
    public void OnClick_Reset()
    {
        VigorInformation info = Info;
        if (info.IsFull)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, VIGOR_FULL_TEXT);
            return;
        }
        if (!info.CanReset)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, RESET_LIMIT_TEXT);
            return;
        }
        // Without an account the cash counts as 0, which refuses any price above 0; cash equal to
        // the price is enough.
        long cash = UserDataStorage.AccountInfo.Value?.SelectedCharacterCash ?? 0;
        if (cash < info.ResetCost)
        {
            UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, NOT_ENOUGH_RUBY_TEXT);
            return;
        }
        // Both branches end in the same send, which drops a repeated click while an earlier
        // request is unanswered.
        if (GameApp.instance.IsAlive())
            GameApp.instance!.VigorManager.ResetVigor();
        else
            PacketFlow_Vigor.Send_CS_ResetCharacterVigor();
    }

    public void OnClick_Close() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    /// <summary>A failed reset shows nothing here.</summary>
    public void OnVigorReset(E_RESULT result)
    {
        // The packet class calls this before it stores the new balances, so cash read here would
        // still be the old amount.
        if (result != E_RESULT.SUCCESSED)
            return;
        UI_NMessageLine.Show(TextDataTable.instance.GetText(TextEnum.VIGOR_NOTICE_RESET));
        if (m_RecoveryEffect.IsAlive())
        {
            m_RecoveryEffect.Stop();
            m_RecoveryEffect.effect = null;
            m_RecoveryEffect.Play();
        }
    }

    private static string Format(string format, uint value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
