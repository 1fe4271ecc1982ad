using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// What every tab of the smithy panel carries: the placeholder shown while nothing is chosen, whether its result
/// presentation plays, its owning screen, and the two callbacks it raises when its main item or a material is taken
/// out.
/// </summary>
[Authored]
public class UI_EquipDevelopment_Base : Behaviour
{
    private static readonly Action s_none = static () => { };

    [OptionalReference] public SceneObject? m_none;
    [OptionalReference] public Label? m_noneItemTitle;
    [OptionalReference] public Label? m_noneItemDesc;
    [NotAuthored] public bool m_isEffecting;
    [NotAuthored] public bool m_awaitingAnswer;

    private Func<bool>? m_requestLocked;

    public event Action RemoveMainItem = s_none;

    public event Action RemoveMaterial = s_none;

    public UI_CharacterInfo? Owner { get; set; }

    public bool IsEffecting { get => m_isEffecting; set => m_isEffecting = value; }

    public virtual void SetUINone(SceneObject? none, Label? noneItemTitle, Label? noneItemDesc)
    {
        m_none = none;
        m_noneItemTitle = noneItemTitle;
        m_noneItemDesc = noneItemDesc;
    }

    /// <summary>
    /// Marks the tab's request as sent; when its request lock lapses before any answer came, <see cref="OnUnanswered"/>
    /// gives the screen back as a refusal would.
    /// </summary>
    protected void AwaitAnswer(Func<bool> requestLocked)
    {
        m_awaitingAnswer = true;
        m_requestLocked = requestLocked;
    }

    protected void AnswerCame() => m_awaitingAnswer = false;

    protected virtual void OnUnanswered()
    {
    }

    protected override void Update()
    {
        base.Update();
        if (!m_awaitingAnswer || m_requestLocked is not { } locked || locked())
            return;
        m_awaitingAnswer = false;
        OnUnanswered();
    }

    protected void RaiseRemoveMainItem() => RemoveMainItem();

    protected void RaiseRemoveMaterial() => RemoveMaterial();

    /// <summary>The inventory model the tabs read their items and filters from.</summary>
    protected static InvenItemInformation Inventory => UserDataStorage.ItemInventoryInfo.Value;

    protected static void NotifyInventory() => UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);

    protected static void Show(Component? piece, bool show)
    {
        if (piece.IsAlive())
            piece!.SceneObject.SetActive(show);
    }

    protected static void Show(SceneObject? piece, bool show)
    {
        if (piece.IsAlive())
            piece!.SetActive(show);
    }

    protected static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    /// <summary>Enables the request button exactly when allowed, with its grey cover shown otherwise.</summary>
    protected static void SetButton(Button? button, SceneObject? disabledCover, bool enabled)
    {
        if (button.IsAlive())
            button!.Interactable = enabled;
        Show(disabledCover, !enabled);
    }
}
