/*
 * Shows one banner that says what the character is doing by itself, and animates its dots with a
 * frame task. The static calls look up the loaded indicator afresh and do nothing, or answer false
 * or None, when there is none, so callers need no check of their own. They pass on to ShowBanner
 * and HideBanner, which both stop the running dots first, so that one task at a time writes the
 * label.
 */
using System.Collections;
using System.Text;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The banner that tells the player the character moves, hunts, tracks or follows a quest on its own, its caption
/// followed by dots that count up and start over. Every operation acts on the loaded indicator, when there is one.
/// </summary>
public class UI_MapChaseIndicator : UIBase
{
    public enum TextType
    {
        None = 0,
        Moving = 1,
        Hunting = 2,
        Tracking = 3,
        QuestTarget = 4,
    }

    public const float NORMAL_TEXT_POSX = 365;
    public const float QUEST_TEXT_POSX = 330;

    /// <summary>Seconds between two steps of the dots.</summary>
    public const float DOT_STEP_TIME = 0.3f;

    private const int MAX_DOTS = 3;

    /// <summary>
    /// Shared by the indicators. CO_Dots clears, fills and reads it with no yield between, so two
    /// tasks cannot mix their text.
    /// </summary>
    private static readonly StringBuilder s_StringBuilder = new();

    public Label? m_TextBox;

    private TextType m_uiType;
    private FrameTask? m_animation;

    public static string Caption(TextType type) => type switch
    {
        TextType.Moving => "이동 중",
        TextType.Hunting => "사냥 중",
        TextType.Tracking => "추적 중",
        TextType.QuestTarget => "퀘스트 수행 중",
        _ => "",
    };

    private static UI_MapChaseIndicator? Loaded
    {
        get
        {
            UIManager? ui = UIManager.instance;
            return ui.IsAlive() ? ui!.GetLoadedUI<UI_MapChaseIndicator>() : null;
        }
    }

    public static void Show(TextType type)
    {
        UI_MapChaseIndicator? indicator = Loaded;
        if (indicator.IsAlive())
            indicator!.ShowBanner(type);
    }

    public static void Hide()
    {
        UI_MapChaseIndicator? indicator = Loaded;
        if (indicator.IsAlive())
            indicator!.HideBanner();
    }

    public static bool IsActive()
    {
        UI_MapChaseIndicator? indicator = Loaded;
        return indicator.IsAlive() && indicator!.SceneObject.ActiveSelf;
    }

    /// <summary>
    /// The type outlives hiding: HideBanner leaves it set, so IsActive tells whether the banner
    /// still shows.
    /// </summary>
    public static TextType GetUIType()
    {
        UI_MapChaseIndicator? indicator = Loaded;
        return indicator.IsAlive() ? indicator!.m_uiType : TextType.None;
    }

    public void ShowBanner(TextType type)
    {
        SceneObject.SetActive(true);
        // The old task loops without end, so it is stopped before the new one starts; otherwise
        // both would write their captions to the label in turn.
        StopAnimation();
        // None has no position of its own and leaves X where the last banner put it. Y is kept in
        // either case.
        if (m_TextBox.IsAlive() && PositionX(type) is float x)
            m_TextBox!.RectTransform.AnchoredPosition = m_TextBox.RectTransform.AnchoredPosition with { X = x };
        m_uiType = type;
        m_animation = StartTask(CO_Dots(Caption(type)));
    }

    public void HideBanner()
    {
        StopAnimation();
        SceneObject.SetActive(false);
    }

    public TextType UIType => m_uiType;

    private static float? PositionX(TextType type) => type switch
    {
        TextType.Moving or TextType.Hunting or TextType.Tracking => NORMAL_TEXT_POSX,
        TextType.QuestTarget => QUEST_TEXT_POSX,
        _ => null,
    };

    private void StopAnimation()
    {
        if (m_animation is not null)
            StopTask(m_animation);
        m_animation = null;
    }

    private IEnumerator CO_Dots(string caption)
    {
        var wait = new WaitSeconds(DOT_STEP_TIME);
        int dots = 0;
        while (true)
        {
            if (m_TextBox.IsAlive())
            {
                s_StringBuilder.Clear().Append(caption).Append('.', dots);
                m_TextBox!.Text = s_StringBuilder.ToString();
            }
            // Runs 0, 1, 2, 3 and back to 0: four steps of 0.3 seconds, about 1.2 seconds a round.
            dots = dots == MAX_DOTS ? 0 : dots + 1;
            yield return wait;
        }
    }
}
