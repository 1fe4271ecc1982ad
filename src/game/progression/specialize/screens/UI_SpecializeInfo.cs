/*
 * Draws one SpecializeInfo and raises an event for the button pressed, leaving the buy or
 * activation to the subscribers. UpdateView stores the entry, fills the texts and ends in
 * ShowButtons; while the component is enabled, Refresh repeats this for the stored entry when the
 * model's listener fires. The activation buttons are named after the state they show, not the
 * action they take: m_btnInactive appears on an inactive entry and raises OnActiveClick, and
 * m_btnActive does the reverse.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The detail of the chosen specialisation: its texts, cooldown and type, and the one action it offers now: locked,
/// a free or a paid buy, activate, deactivate, or no free slot.
/// </summary>
public class UI_SpecializeInfo : UIBase
{
    public Image? m_imgIcon;
    public Label? m_txtName;
    public Label? m_txtType;
    public Label? m_txtDesc;
    public Label? m_txtRequireLevel;
    public Label? m_txtCooldown;
    public Button? m_btnLocked;
    public Button? m_btnGet;
    public Button? m_btnGetByCash;
    public Label? m_txtGetByCash;
    public Button? m_btnInactive;
    public Button? m_btnActive;
    public Button? m_btnActiveLock;

    [Hearth.Graph.NotAuthored] public SpecializeInfo? selectedInfo;

    /// <summary>
    /// Each event starts with an empty handler, so raising it without a subscriber needs no null
    /// check.
    /// </summary>
    public event Action OnGetClick = static () => { };
    public event Action OnGetByCashClick = static () => { };
    public event Action OnActiveClick = static () => { };
    public event Action OnInactiveClick = static () => { };

    private static readonly Color Red = new(1f, 0.3f, 0.3f, 1f);

    public override void OnAwake()
    {
        base.OnAwake();
        m_btnGet?.OnClick.AddListener(RaiseGet);
        m_btnGetByCash?.OnClick.AddListener(RaiseGetByCash);
        m_btnInactive?.OnClick.AddListener(RaiseActive);
        m_btnActive?.OnClick.AddListener(RaiseInactive);
    }

    protected override void OnDestroy()
    {
        m_btnGet?.OnClick.RemoveListener(RaiseGet);
        m_btnGetByCash?.OnClick.RemoveListener(RaiseGetByCash);
        m_btnInactive?.OnClick.RemoveListener(RaiseActive);
        m_btnActive?.OnClick.RemoveListener(RaiseInactive);
        base.OnDestroy();
    }

    private void RaiseGet() => OnGetClick();

    private void RaiseGetByCash() => OnGetByCashClick();

    private void RaiseActive() => OnActiveClick();

    private void RaiseInactive() => OnInactiveClick();

    protected override void OnEnable() => UserDataStorage.SpecializeInfo.AddListenerDelegate(Refresh, false, ParameterType.None);

    protected override void OnDisable() => UserDataStorage.SpecializeInfo.RemoveListenerDelegate(Refresh);

    public void Refresh(SpecializeInformation information, ParameterType param)
    {
        // Until UpdateView has been given an entry there is nothing to redraw.
        if (selectedInfo is { } info)
            UpdateView(info);
    }

    public void UpdateView(SpecializeInfo info)
    {
        selectedInfo = info;
        var data = info.Data;
        SpriteByName.Show(m_imgIcon, data.IconName, SceneObject);
        SetText(m_txtName, data.Name);
        SetText(m_txtDesc, data.Desc);
        int level = CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;
        if (m_txtRequireLevel.IsAlive())
        {
            m_txtRequireLevel!.Text = "활성화 가능 레벨 " + data.LevelLimit;
            // A level equal to the limit already shows white; only a lower one shows red.
            m_txtRequireLevel.Color = level < data.LevelLimit ? Red : Color.White;
        }
        ShowCooldown(info.Cooldown);
        SetText(m_txtType, info.ActiveType == SpecializeActiveType.PassiveSkill ? "지속 효과" : "즉시 시전");
        SetText(m_txtGetByCash, data.CashCost.ToString(CultureInfo.InvariantCulture));
        ShowButtons(info);
    }

    private void ShowCooldown(float cooldown)
    {
        if (!m_txtCooldown.IsAlive())
            return;
        m_txtCooldown!.SceneObject.SetActive(cooldown > 0f);
        // The cast drops the fraction, so 12.9 reads as 12 seconds. A cooldown of 0 or less hides
        // the label instead.
        if (cooldown > 0f)
            m_txtCooldown.Text = "재사용 대기시간 " + ((int)cooldown).ToString(CultureInfo.InvariantCulture) + "초";
    }

    private void ShowButtons(SpecializeInfo info)
    {
        Show(m_btnLocked, info.Locked);
        // All the action buttons go off first, since one left on from the previous entry or state
        // would stay visible beside the new one.
        Show(m_btnGet, false);
        Show(m_btnGetByCash, false);
        Show(m_btnInactive, false);
        Show(m_btnActive, false);
        Show(m_btnActiveLock, false);
        if (info.Locked)
            return;
        // An entry not yet owned is offered free while the count for its tier is 0, and for cash
        // after that: once the count for level limit 30 is 1, the tier's unowned entries show the
        // paid button.
        var model = UserDataStorage.SpecializeInfo.Value;
        if (info.Owned)
        {
            // Asked before Activated is looked at, so a refusal shows the lock button whatever the
            // flag says.
            if (!model.CanActive(info))
                Show(m_btnActiveLock, true);
            else
                Show(info.Activated ? m_btnActive : m_btnInactive, true);
        }
        else
            Show(model.GetHaveCount(info.Data.LevelLimit) == 0 ? m_btnGet : m_btnGetByCash, true);
    }

    private static void Show(Button? button, bool shown) => button?.SceneObject.SetActive(shown);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
