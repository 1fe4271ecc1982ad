using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Counts hits that follow one another within <see cref="KEEP_TIME"/> and hands each running count of two or more to
/// its display. The chain restarts only after a longer gap.
/// </summary>
public class UI_Combo_Calculator : UIBase
{
    public const string DISPLAY_LAYOUT = "UI_ComboDamage";

    /// <summary>The longest gap between two hits of one chain, in seconds.</summary>
    public float KEEP_TIME = 2.0f;

    private float m_prevTime;
    private int m_comboCount;
    private UI_ComboCount? m_currentCombo;
    private bool m_isHide;

    public int ComboCount => m_comboCount;

    public UI_ComboCount? Display => m_currentCombo;

    public override void OnAwake()
    {
        base.OnAwake();
        UIManager? ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.NewAsync(DISPLAY_LAYOUT, (_, loaded) => OnDisplayLoaded(loaded));
    }

    internal void OnDisplayLoaded(object? loaded)
    {
        UI_ComboCount? display = LoadedUI.As<UI_ComboCount>(loaded);
        if (!display.IsAlive())
            return;
        m_currentCombo = display;
        display!.SceneObject.SetActive(false);
    }

    /// <summary>Registers <paramref name="count"/> hits one after another, now.</summary>
    public void Show(int count)
    {
        for (int i = 0; i < count; i++)
            Register();
    }

    private void Register()
    {
        float now = Time.GameTime;
        float gap = now - m_prevTime;
        m_prevTime = now;
        if (gap > KEEP_TIME)
        {
            m_comboCount = 1;
            return;
        }
        m_comboCount++;
        if (m_comboCount < 2 || m_isHide || !m_currentCombo.IsAlive())
            return;
        if (!m_currentCombo!.SceneObject.ActiveSelf)
            m_currentCombo.SceneObject.SetActive(true);
        m_currentCombo.Show(m_comboCount);
    }

    /// <summary>Hides the display; hits go on being counted.</summary>
    public void TurnOffCombo()
    {
        if (m_currentCombo.IsAlive())
            m_currentCombo!.SceneObject.SetActive(false);
        m_isHide = true;
    }

    public void TurnOnCombo() => m_isHide = false;

    /// <summary>One more hit the player landed, on the loaded counter when there is one.</summary>
    public static void AddPlayerHit()
    {
        UIManager? ui = UIManager.instance;
        UI_Combo_Calculator? counter = ui.IsAlive() ? ui!.GetLoadedUI<UI_Combo_Calculator>() : null;
        if (counter.IsAlive())
            counter!.Show(1);
    }
}
