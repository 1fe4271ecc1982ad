using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// A button that opens a list of options over everything else (in a canvas of its own sorted on top) and shows the
/// chosen one. The list is copied from <see cref="Template"/>, whose first <see cref="Toggle"/> is the item; a press
/// outside the list closes it.
/// </summary>
[Authored]
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>One option: its caption and an optional picture.</summary>
    [Authored]
    public sealed class OptionData
    {
        public string Text = "";
        public Sprite? Image;

        public OptionData()
        {
        }

        public OptionData(string text, Sprite? image = null)
        {
            Text = text;
            Image = image;
        }
    }

    public const int LIST_SORTING_ORDER = 30000;

    [AuthoredField] private int m_value;
    private SceneObject? m_list, m_blocker;
    private readonly List<Toggle> m_items = [];

    /// <summary>The inactive list layout: a rectangle holding the item (a toggle with a label) somewhere below it.</summary>
    [field: AuthoredField]
    public RectTransform? Template { get; set; }

    [field: AuthoredField]
    public Label? CaptionText { get; set; }

    [field: AuthoredField]
    public Image? CaptionImage { get; set; }

    /// <summary>The label of the template's item; each copy of the item shows its option there.</summary>
    [field: AuthoredField]
    public Label? ItemText { get; set; }

    [field: AuthoredField]
    public Image? ItemImage { get; set; }

    [field: AuthoredField]
    public List<OptionData> Options { get; } = [];

    public readonly UIEvent<int> OnValueChanged = new();

    public bool IsExpanded => m_list.IsAlive();

    public int Value
    {
        get => m_value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    private void Set(int value, bool sendCallback)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == m_value && Options.Count > 0) { RefreshShownValue(); return; }
        m_value = value;
        RefreshShownValue();
        if (sendCallback) OnValueChanged.Invoke(value);
    }

    public void AddOptions(IEnumerable<string> options)
    {
        foreach (var o in options) Options.Add(new OptionData(o));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        m_value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's caption and picture.</summary>
    public void RefreshShownValue()
    {
        var option = Options.Count > 0 && m_value < Options.Count ? Options[m_value] : null;
        if (CaptionText.IsAlive()) CaptionText!.Text = option?.Text ?? "";
        if (CaptionImage.IsAlive())
        {
            CaptionImage!.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Show();
    }

    public virtual void OnSubmit(UIEventData eventData) => Show();

    public virtual void OnCancel(UIEventData eventData) => Hide();

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded || !Template.IsAlive()) return;
        var canvasAbove = GetComponentInParent<Canvas>();
        if (!canvasAbove.IsAlive()) return;
        var rootCanvas = canvasAbove.RootCanvas;
        if (rootCanvas == null) return;
        m_blocker = CreateBlocker(rootCanvas);
        var list = CreateDropdownList(Template!.SceneObject);
        m_list = list;
        list.Name = "Dropdown List";
        list.SetActive(true);
        FillItems(list);
        KeepOnScreen((RectTransform)list.Transform, rootCanvas);
        OnListCreated(list);
    }

    /// <summary>A list that would run off the bottom of the screen opens above the dropdown instead.</summary>
    private void KeepOnScreen(RectTransform list, Canvas rootCanvas)
    {
        LayoutPass.ForceRebuildLayoutImmediate(list);
        var screen = rootCanvas.RectTransform.WorldRect;
        var listRect = list.WorldRect;
        if (listRect.YMin >= screen.YMin - 0.01f || Transform is not RectTransform own) return;
        float up = own.WorldRect.YMax - listRect.YMin;
        float scale = list.Parent is { } parent && parent.LossyScale.Y != 0 ? parent.LossyScale.Y : 1;
        list.AnchoredPosition += new Vector2(0, up / scale);
    }

    /// <summary>
    /// Makes the open list from the template, with a canvas of its own sorted over the screen and a raycaster; a
    /// subclass may change either (another sorting layer, say).
    /// </summary>
    protected virtual SceneObject CreateDropdownList(SceneObject template)
    {
        var list = Instantiate(template, template.Transform.Parent, worldPositionStays: false);
        var canvas = list.GetComponent<Canvas>();
        if (!canvas.IsAlive()) canvas = list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = LIST_SORTING_ORDER;
        if (list.GetComponent<CanvasRaycaster>() == null) list.AddComponent<CanvasRaycaster>();
        return list;
    }

    /// <summary>Called once the open list carries its canvas and items (a subclass may move it to another sorting layer).</summary>
    protected virtual void OnListCreated(SceneObject list)
    {
    }

    /// <summary>A full-screen invisible target under the list that closes it when pressed.</summary>
    protected virtual SceneObject CreateBlocker(Canvas rootCanvas)
    {
        var blocker = new SceneObject("Blocker", typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster), typeof(HitTarget), typeof(Button));
        var rt = (RectTransform)blocker.Transform;
        rt.SetParent(rootCanvas.Transform, worldPositionStays: false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        var canvas = blocker.GetComponent<Canvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = LIST_SORTING_ORDER - 1;
        var listCanvas = Template.IsAlive() ? Template.GetComponentInParent<Canvas>() : null;
        var listCanvasLayer = listCanvas.IsAlive() ? listCanvas.SortingCanvas.SortingLayerName : null;
        if (listCanvasLayer != null) canvas.SortingLayerName = listCanvasLayer;
        blocker.GetComponent<Button>()!.OnClick.AddListener(Hide);
        return blocker;
    }

    private void FillItems(SceneObject list)
    {
        m_items.Clear();
        var itemTemplate = list.GetComponentInChildren<Toggle>(includeInactive: true);
        if (itemTemplate == null)
        {
            Log.Error($"The dropdown '{Name}' has a template without an item toggle.");
            return;
        }
        var itemText = ItemText.IsAlive() ? FindCopy(list, ItemText!) as Label : null;
        var itemImage = ItemImage.IsAlive() ? FindCopy(list, ItemImage!) as Image : null;
        itemTemplate.SceneObject.SetActive(false);
        var parent = itemTemplate.Transform.Parent;
        for (int i = 0; i < Options.Count; i++)
        {
            var copy = Instantiate(itemTemplate.SceneObject, parent, worldPositionStays: false);
            copy.Name = $"Item {i}: {Options[i].Text}";
            copy.SetActive(true);
            var toggle = copy.GetComponent<Toggle>()!;
            toggle.Group = null;
            toggle.SetIsOnWithoutNotify(i == m_value);
            if (itemText != null && FindCopy(copy, itemText) is Label label) label.Text = Options[i].Text;
            if (itemImage != null && FindCopy(copy, itemImage) is Image image)
            {
                image.Sprite = Options[i].Image;
                image.Enabled = Options[i].Image != null;
            }
            int index = i;
            toggle.OnValueChanged.AddListener(_ => OnItemChosen(index));
            m_items.Add(toggle);
        }
    }

    /// <summary>The copy, under <paramref name="root"/>, of a component known by its place under the template.</summary>
    private Component? FindCopy(SceneObject root, Component original)
    {
        var path = new List<int>();
        var top = original.Transform;
        var templateRoot = Template!.Transform;
        var item = original.GetComponentInParent<Toggle>(includeInactive: true);
        var itemRoot = item.IsAlive() ? item.Transform : null;
        var stop = root.GetComponent<Toggle>() != null && itemRoot != null ? itemRoot : templateRoot;
        for (var t = top; t is not null && t != stop; t = t.Parent) path.Insert(0, t.GetSiblingIndex());
        var at = root.Transform;
        foreach (int i in path)
        {
            if (i >= at.ChildCount) return null;
            at = at.GetChild(i);
        }
        return at.SceneObject.GetComponent(original.GetType());
    }

    private void OnItemChosen(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (m_list.IsAlive()) Destroy(m_list!);
        if (m_blocker.IsAlive()) Destroy(m_blocker!);
        m_list = m_blocker = null;
        m_items.Clear();
        if (IsActiveAndEnabled) Select();
    }

    protected override void OnDisable()
    {
        if (m_list.IsAlive()) Destroy(m_list!);
        if (m_blocker.IsAlive()) Destroy(m_blocker!);
        m_list = m_blocker = null;
        base.OnDisable();
    }
}
