using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>One card position on a table: its anchor (what a tap hits), its delays, and the card visual placed there.</summary>
[Authored]
public class BoxOpenCard
{
    public const float DEFAULT_DELAY = 0.1f;

    /// <summary>The position's anchor and tap target.</summary>
    public Transform? m_cardTransform;

    /// <summary>Seconds waited before this card opens during open-all.</summary>
    public float m_openDelay = DEFAULT_DELAY;

    /// <summary>Seconds after the start before this card shows.</summary>
    public float m_showDelay = DEFAULT_DELAY;

    private bool m_isOpened;
    private BoxOpenCardElement? m_cardElement;

    public float OpenDelay => m_openDelay;

    public float ShowDelay => m_showDelay;

    public bool IsOpened => m_isOpened;

    /// <summary>This position holds no item in the current presentation.</summary>
    public bool IsNoUse { get; set; }

    public BoxOpenCardElement? CardElement => m_cardElement;

    /// <summary>The visual's card type, or -1 without a visual.</summary>
    public int CardType
    {
        get => m_cardElement.IsAlive() ? m_cardElement!.CardType : -1;
        set
        {
            if (m_cardElement.IsAlive())
                m_cardElement!.CardType = value;
        }
    }

    public void Initialize()
    {
        m_isOpened = false;
        IsNoUse = true;
        if (m_cardElement.IsAlive())
            m_cardElement!.Initialize();
    }

    /// <summary>Places the visual at this position: under the anchor, at scale 1, freshly set up.</summary>
    public void SetCardElement(BoxOpenCardElement element)
    {
        m_cardElement = element;
        if (!element.IsAlive())
            return;
        if (m_cardTransform.IsAlive())
        {
            element.Transform.SetParent(m_cardTransform!, worldPositionStays: false);
            element.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            element.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        element.Transform.LocalScale = System.Numerics.Vector3.One;
        element.Initialize();
    }

    /// <summary>Detaches the visual from this position and gives it back.</summary>
    public BoxOpenCardElement? WithdrawCard()
    {
        var element = m_cardElement;
        m_cardElement = null;
        return element;
    }

    public void SetBackTexture(Texture texture, int index)
    {
        if (m_cardElement.IsAlive())
            m_cardElement!.SetBackTexture(texture, index);
    }

    public void SetActiveBack(bool show)
    {
        if (m_cardElement.IsAlive())
            m_cardElement!.SetActiveBack(show);
    }

    /// <summary>Whether <paramref name="hit"/> is this position's anchor.</summary>
    public bool IsHitObject(SceneObject? hit) => hit.IsAlive() && m_cardTransform.IsAlive() && m_cardTransform!.SceneObject == hit;

    /// <summary>Turns the card; an open card stays as it is.</summary>
    public void Open()
    {
        if (m_isOpened)
            return;
        m_isOpened = true;
        if (m_cardElement.IsAlive())
            m_cardElement!.Open();
    }
}
