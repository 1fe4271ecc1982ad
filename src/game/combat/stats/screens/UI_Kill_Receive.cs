using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>One kill reward: experience and gold, opening, waiting a second, closing, and sliding up for newer ones.</summary>
public class UI_Kill_Receive : UIPopupTweenSeq
{
    public Label? m_EXPText;
    public Label? m_GoldText;

    /// <summary>Seconds between the end of the opening and the start of the closing.</summary>
    public float m_Delay = 1f;

    /// <summary>UI units an older popup moves up for each newer one.</summary>
    public float m_Height = 60f;

    /// <summary>UI units per second of that movement.</summary>
    public float m_UpperSpeed = 600f;

    [Hearth.Graph.NotAuthored] public float m_UpperHeightMax;
    [Hearth.Graph.NotAuthored] public bool m_bOpenCompleted;

    private bool m_initialised;

    public void DoInit()
    {
        if (m_initialised)
            return;
        m_initialised = true;
        OnOpenEvent += OnOpenCompleted;
    }

    /// <summary>
    /// Fills the texts and opens the popup at its starting height: a reused popup would otherwise stay where it had
    /// slid to and cover the newer ones.
    /// </summary>
    public void UpdateView(int exp, int gold)
    {
        if (m_EXPText.IsAlive())
            m_EXPText!.Text = string.Format(CultureInfo.InvariantCulture, "{0}<size=12> EXP</size>", exp);
        if (m_GoldText.IsAlive())
            m_GoldText!.Text = string.Format(CultureInfo.InvariantCulture, "{0}<size=12> GOLD</size>", gold);
        var rect = thisRect;
        if (rect.IsAlive())
            rect!.AnchoredPosition = rect.AnchoredPosition with { Y = 0f };
        Transform.SetAsLastSibling();
        Open();
        SceneObject.SetActive(true);
        m_bOpenCompleted = false;
        m_UpperHeightMax = 0f;
    }

    public void IncreaseUpperHeight() => m_UpperHeightMax += m_Height;

    public void AddY(float deltaY)
    {
        var rect = thisRect;
        if (rect.IsAlive())
            rect!.AnchoredPosition = rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y + deltaY };
    }

    private void OnOpenCompleted()
    {
        m_bOpenCompleted = true;
        KillReceiveManager.instance.OnOpened();
        Close(m_Delay);
    }

    public override void OnClose()
    {
        base.OnClose();
        KillReceiveManager.instance.ReturnSkillReceive(this);
        KillReceiveManager.instance.ShowPending();
    }

    protected override void Update()
    {
        base.Update();
        var rect = thisRect;
        if (!rect.IsAlive())
            return;
        float y = rect!.AnchoredPosition.Y;
        if (y < m_UpperHeightMax)
            AddY(Math.Min(Time.DeltaTime * m_UpperSpeed, m_UpperHeightMax - y));
    }
}
