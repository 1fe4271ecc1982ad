/*
 * Draws one node's state and reports presses on its button, leaving the selection to UI_Tab.
 * OnCreate hooks the button, a press raises OnButtonClick with the node itself, and UI_Tab answers
 * by setting IsSelected on its nodes. The looks follow the property setters, so writing the public
 * fields directly redraws nothing.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>One node of a fixed tab row: its selected and deselected looks and three independent marks.</summary>
[Authored]
public class UI_TabNode : Behaviour
{
    public Button? m_Button;
    public Image? m_ImageSelected;
    public Image? m_ImageDeselected;
    [OptionalReference]
    public Image? m_ImageNew;
    [OptionalReference]
    public Image? m_ImageAttention;
    [OptionalReference]
    public Image? m_ImageHot;
    public bool m_IsSelected;
    public bool m_IsNew;
    public bool m_IsAttention;
    public bool m_IsHot;

    /// <summary>
    /// Starts with an empty handler, so RaiseClick can invoke it without a null check.
    /// </summary>
    public event Action<UI_TabNode> OnButtonClick = static _ => { };

    public bool IsSelected
    {
        get => m_IsSelected;
        set
        {
            m_IsSelected = value;
            Show(m_ImageSelected, value);
            Show(m_ImageDeselected, !value);
            Image? shown = value ? m_ImageSelected : m_ImageDeselected;
            // The button's target follows the image now shown; if that image is missing, the
            // previous target stays.
            if (m_Button.IsAlive() && shown.IsAlive())
                m_Button.TargetGraphic = shown;
        }
    }

    /// <summary>
    /// Each mark touches its own image only, so New, Attention and Hot can show together.
    /// </summary>
    public bool IsNew
    {
        get => m_IsNew;
        set
        {
            m_IsNew = value;
            Show(m_ImageNew, value);
        }
    }

    public bool IsAttention
    {
        get => m_IsAttention;
        set
        {
            m_IsAttention = value;
            Show(m_ImageAttention, value);
        }
    }

    public bool IsHot
    {
        get => m_IsHot;
        set
        {
            m_IsHot = value;
            Show(m_ImageHot, value);
        }
    }

    private static void Show(Image? image, bool show)
    {
        if (image.IsAlive())
            image.SceneObject.SetActive(show);
    }

    protected override void OnCreate()
    {
        if (m_Button.IsAlive())
            m_Button.OnClick.AddListener(RaiseClick);
    }

    /// <summary>
    /// Passes the node so that UI_Tab can find its index in the row.
    /// </summary>
    private void RaiseClick() => OnButtonClick(this);

    protected override void OnDestroy()
    {
        if (m_Button.IsAlive())
            m_Button.OnClick.RemoveAllListeners();
    }
}
