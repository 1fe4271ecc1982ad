/*
 * Binds the button to the player's PotionObject of the configured type, so that changes of its
 * count and remaining cool-down redraw the label, the buy text and the cool-time display. Input
 * runs separately: OnDown stamps the time, Update watches for a long press, and OnUp drinks if the
 * stamp is still set. The visibility of the buy text doubles as the empty-stack flag that
 * UsePotion reads.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The potion button of the field HUD: count and cool-down; a short press drinks, a long one shows the tooltip, and an
/// empty stack offers the shop instead.
/// </summary>
public class UI_Potion : UIBase
{
    public const string TOOLTIP_DURATION_KEY = "SkillTooltipDuration";

    public Image? m_iconPotion;
    public SceneObject? m_UITextBuy;
    public Label? m_UIPotionCount;
    public UI_CoolTime? m_UICoolTime;
    public PotionType potionType;
    [NotAuthored] public CharacterObject? m_charObject;
    [NotAuthored] public PotionObject? potionObject;
    /// <summary>
    /// Real time at which the current press began; -1 means no press is pending.
    /// </summary>
    [NotAuthored] public float m_DownStartTime = -1f;
    [NotAuthored] public float m_SkillTooltipDuration = 1f;

    public override void OnAwake()
    {
        base.OnAwake();
        m_charObject = CharacterManager.Player.IsAlive() ? CharacterManager.Player : null;
        potionObject = m_charObject.IsAlive() ? m_charObject.Controllers?.PotionController?.GetPotionObject(potionType) : null;
        if (potionObject is null)
            return;
        if (m_UICoolTime.IsAlive())
            m_UICoolTime.TotalLength = potionObject.CooldownTime;
        SourceValueManager<float>.Bind(OnUpdatePotionCoolTime, potionObject.RemainCooldownTime, true);
        SourceValueManager<int>.Bind(OnUpdatePotionCount, potionObject.Count, true);
    }

    /// <summary>
    /// The bound values belong to the potion object, not to this button, so the callbacks are
    /// detached before the button goes away.
    /// </summary>
    protected override void OnDestroy()
    {
        SourceValueManager<float>.Unbind(OnUpdatePotionCoolTime);
        SourceValueManager<int>.Unbind(OnUpdatePotionCount);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Without a configured row the present duration stays, initially 1 s.
        if (ClientConfigDataTable.instance.Get(TOOLTIP_DURATION_KEY) is { } row)
            m_SkillTooltipDuration = row.FloatValue;
    }

    public void OnDown() => m_DownStartTime = Time.RealTime;

    public void OnUp()
    {
        // The stamp has already been cleared if the tooltip was shown. With a 1 s limit, a release
        // after 0.3 s drinks, while a hold of 1.2 s shows the tooltip at about 1 s and its release
        // ends here.
        if (m_DownStartTime <= 0f)
            return;
        m_DownStartTime = -1f;
        UsePotion();
    }

    protected override void Update() => CheckDownEvent();

    /// <summary>A press held for the tooltip time shows the tooltip, and its release then drinks nothing.</summary>
    public void CheckDownEvent()
    {
        if (m_DownStartTime < 0f || Time.RealTime - m_DownStartTime < m_SkillTooltipDuration)
            return;
        m_DownStartTime = -1f;
        ShowTooltip();
    }

    public void UsePotion()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player.Controllers?.NController is not PlayerController)
            return;
        // OnUpdatePotionCount shows this text only while the count is below 1, so a press then
        // leads to the shop, or to the content guide if the shop is still locked.
        if (m_UITextBuy.IsAlive() && m_UITextBuy.ActiveSelf)
        {
            if (UserDataStorage.ContentLimitInfo.Value is { } limits && limits.IsContentLock(ContentType.Shop))
                ContentLimitManager.instance.ShowContentGuide(ContentType.Shop, false);
            else
                ShopManager.ShowBuyPopup(ShopItemKey.BuyPotionHP);
            return;
        }
        // Holds the request back while the display is cooling; a missing display or a zero length
        // does not block it, and PotionObject still makes its own check.
        if (!m_UICoolTime.IsAlive() || m_UICoolTime.TotalLength == 0f || !m_UICoolTime.IsCooling)
            player.Controllers?.PotionController?.UsePotion(potionType);
    }

    public void ShowTooltip()
    {
        var texts = TextDataTable.instance;
        SkillTooltipManager.Show(-1, -1, texts.GetText(TextEnum.FIELD_POTION_MSG_01), texts.GetText(TextEnum.FIELD_POTION_MSG_02),
            SkillTooltipPositionClassType.Tooltip_UI_Potion);
    }

    public void OnUpdatePotionCoolTime(float remainCoolTime, ParameterType param)
    {
        if (potionObject is null || !m_UICoolTime.IsAlive())
            return;
        // SetCooldown writes the full length, so elapsed is exactly 0 at the start and switches
        // the display on. For a 10 s potion, 7.5 s remaining gives 2.5 s elapsed.
        float elapsed = potionObject.CooldownTime - remainCoolTime;
        if (elapsed == 0f)
            m_UICoolTime.On();
        m_UICoolTime.UpdateElapsedTime(elapsed);
    }

    public void OnUpdatePotionCount(int count, ParameterType param)
    {
        if (count < 1)
        {
            if (m_UIPotionCount.IsAlive())
                m_UIPotionCount.SceneObject.SetActive(false);
            if (m_UITextBuy.IsAlive())
                m_UITextBuy.SetActive(true);
            if (m_UICoolTime.IsAlive())
                m_UICoolTime.On();
            return;
        }
        // A visible buy text means the previous count was empty. Only then is the display switched
        // off: the controller starts the cool-down before it stores the new count, so doing this
        // on a fall from 5 to 4 would cancel the cool-down just begun.
        if (m_UITextBuy.IsAlive() && m_UITextBuy.ActiveSelf)
        {
            if (m_UIPotionCount.IsAlive())
                m_UIPotionCount.SceneObject.SetActive(true);
            m_UITextBuy.SetActive(false);
            if (m_UICoolTime.IsAlive())
                m_UICoolTime.Off();
        }
        if (m_UIPotionCount.IsAlive())
            m_UIPotionCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
