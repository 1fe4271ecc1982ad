/*
 * Hosts the skill selection pages and switches between them. The opener calls Initialize or
 * SelectTab, both of which end in SelectMode: it hides the old page, shows the new one, sets its
 * Parent and initializes it with a slot. A click on a tab takes the same path without a slot.
 * UpdateView and the clear button are passed on to currentPage, which may be null. While enabled,
 * the panel also listens to the indicator information to mark tabs with empty slots.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The panel on which the player puts skills into the action slots of the skill model's selected preset: a tab for
/// the normal skills and one for the specialisation skills. Every change goes into the model's preset and is sent
/// whole; the panel refreshes when its opener reports the server's answer.
/// </summary>
public class UI_SkillSelect : UIBase, ISkillPanel
{
    /// <summary>
    /// The values double as tab positions: SelectTab casts a page to a tab index, OnTabClick casts
    /// back, and UpdateTabIndicator expects node 0 and node 1 in this order. Renumbering them would
    /// open the wrong page.
    /// </summary>
    public enum Pages
    {
        Normal = 0,
        Specialize = 1,
    }

    [NotAuthored]
    public ISkillSelectPage? currentPage;

    public UI_SkillSelectPage_Normal? selectPageNormal;

    [OptionalReference]
    public UI_SkillSelectPage_Specialize? selectPageSpecialize;

    public UI_Tab? TabModeSelect;
    public Button? ButtonOk;
    public Button? ButtonClose;
    public Button? ButtonClearSelection;

    public UI_Skill? Owner { get; set; }

    public E_PRESET_TYPE SelectedPreset { get; set; }

    private static SkillIndicatorInformation? Badge => IndicatorManager.SkillIndicatorInformation;

    public override void OnAwake()
    {
        base.OnAwake();
        if (TabModeSelect.IsAlive())
            TabModeSelect!.OnSelectedIndexChanged += OnTabClick;
        ButtonOk?.OnClick.AddListener(Hide);
        ButtonClose?.OnClick.AddListener(Hide);
        ButtonClearSelection?.OnClick.AddListener(OnClickClearSelection);
        // Both pages start hidden; SelectMode later shows the one that is wanted.
        if (selectPageNormal.IsAlive())
            selectPageNormal!.Hide();
        if (selectPageSpecialize.IsAlive())
            selectPageSpecialize!.Hide();
    }

    protected override void OnDestroy()
    {
        if (TabModeSelect.IsAlive())
            TabModeSelect!.OnSelectedIndexChanged -= OnTabClick;
        ButtonOk?.OnClick.RemoveAllListeners();
        ButtonClose?.OnClick.RemoveAllListeners();
        ButtonClearSelection?.OnClick.RemoveAllListeners();
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        if (Badge is { } badge)
            badge.OnNeedToCheckEmptySlot += UpdateTabIndicator;
        // The event may have fired while the panel was disabled and not subscribed, so the marks
        // are brought up to date at once.
        UpdateTabIndicator();
    }

    protected override void OnDisable()
    {
        if (Badge is { } badge)
            badge.OnNeedToCheckEmptySlot -= UpdateTabIndicator;
    }

    public void UpdateTabIndicator()
    {
        if (!TabModeSelect.IsAlive())
            return;
        var nodes = TabModeSelect!.TabNodes;
        // Without indicator information the mark is cleared. The normal tab depends on
        // SelectedPreset, the specialisation tab does not.
        if (nodes.Length > 0 && nodes[0].IsAlive())
            nodes[0].IsAttention = Badge?.HasEmptySkillSlot(SelectedPreset) ?? false;
        if (nodes.Length > 1 && nodes[1].IsAlive())
            nodes[1].IsAttention = Badge?.HasEmptySpecilizeSlot() ?? false;
    }

    public void Initialize(E_PRESET_TYPE preset, Pages page)
    {
        SelectedPreset = preset;
        SelectTab(page, -1);
    }

    public void SelectTab(Pages page, int slotIndex)
    {
        if (TabModeSelect.IsAlive())
            TabModeSelect!.SelectedIndex = (int)page;
        // This comes after the tab change on purpose. If setting SelectedIndex raises the tab
        // event, OnTabClick selects the page with slot -1, and this call then puts the requested
        // slot back.
        SelectMode(page, slotIndex);
    }

    public void SelectMode(Pages page, int slotIndex)
    {
        currentPage?.Hide();
        currentPage = page == Pages.Normal ? selectPageNormal : selectPageSpecialize;
        // The specialisation page is an optional reference; without it the old page is already
        // hidden and nothing takes its place.
        if (currentPage is null)
            return;
        currentPage.Show();
        currentPage.Parent = this;
        currentPage.Initialize(slotIndex);
    }

    public void UpdateView() => currentPage?.UpdateView();

    private void OnTabClick(int newIndex) => SelectMode((Pages)newIndex, -1);

    private void OnClickClearSelection() => currentPage?.ClearSelection();

    public void Hide() => SceneObject.SetActive(false);

    public override bool OnDownBackButton()
    {
        Hide();
        return true;
    }
}
