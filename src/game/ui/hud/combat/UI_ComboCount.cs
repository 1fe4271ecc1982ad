/*
 * Turns each count it is handed into digit sprites, a rating badge and an animation, run as one
 * task per call. Show gathers the child animators and images once, stops the task left from the
 * previous count and starts CO_Show. That task sets the digits, triggers the animators, picks the
 * badge, then waits and blanks the images.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The combo display: the running count in large digit images with a rating badge. It fades five seconds after the
/// last count it was given; the next count's "On" animation brings it back.
/// </summary>
public class UI_ComboCount : UIBase
{
    public const float DISAPPEAR_TIME = 5.0f;

    /// <summary>Counts with more characters than this show the suffix image in place of the last six.</summary>
    private const int MAX_TEXT_LENGTH = 6;

    /// <summary>The badge of the first row whose count is reached, highest first.</summary>
    private static readonly (int From, string Sprite)[] s_ratings =
    [
        (60, "Damage_Combo_Fantastic"),
        (50, "Damage_Combo_Amazing"),
        (40, "Damage_Combo_VeryGood"),
        (30, "Damage_Combo_Good"),
        (20, "Damage_Combo_Nice"),
        (10, "Damage_Combo_Cool"),
    ];

    /// <summary>Digits from left to right; the last holds the units digit.</summary>
    public Image?[] m_numberImages = [];
    public Image? m_suffix;
    public Image? m_comboLevel;

    [NotAuthored] public List<Animator> m_allAnimators = [];
    [NotAuthored] public List<Image> m_allImages = [];

    private bool m_gathered;
    private FrameTask? m_showTask;

    /// <summary>
    /// Relies on the rows running from high to low: 37 fails 60, 50 and 40 and stops at 30, while 9
    /// reaches no row and gives null, which hides the badge.
    /// </summary>
    public static string? RatingSprite(long count)
    {
        foreach ((int from, string sprite) in s_ratings)
        {
            if (count >= from)
                return sprite;
        }
        return null;
    }

    public void Show(long count)
    {
        if (!m_gathered)
        {
            // Inactive children are included because digits and badge are switched off when
            // unneeded; left out here, they would never be animated or faded, as the lists are
            // filled only once.
            m_allAnimators.AddRange(SceneObject.GetComponentsInChildren<Animator>(includeInactive: true));
            m_allImages.AddRange(SceneObject.GetComponentsInChildren<Image>(includeInactive: true));
            m_gathered = true;
        }
        // Without this stop, the earlier count's wait would run out and blank the newer count too
        // early.
        if (m_showTask is not null)
            StopTask(m_showTask);
        m_showTask = StartTask(CO_Show(count));
    }

    private IEnumerator CO_Show(long count)
    {
        // Digits come before the triggers, since only animators active in the hierarchy receive
        // "On" below.
        ShowCount(count);
        foreach (Animator animator in m_allAnimators)
        {
            if (!animator.IsAlive())
                continue;
            // The previous fade left the animators disabled.
            animator.Enabled = true;
            if (animator.SceneObject.ActiveInHierarchy)
                animator.SetTrigger("On");
        }
        ShowBadge(count);
        yield return new WaitSeconds(DISAPPEAR_TIME);
        // Animators go off before the alpha is cleared, as a running one could write it again.
        foreach (Animator animator in m_allAnimators)
        {
            if (animator.IsAlive())
                animator.Enabled = false;
        }
        foreach (Image image in m_allImages)
        {
            if (image.IsAlive())
                image.Color = image.Color with { A = 0 };
        }
        m_showTask = null;
    }

    private void ShowCount(long count)
    {
        string text = count.ToString(CultureInfo.InvariantCulture);
        bool suffix = text.Length > MAX_TEXT_LENGTH;
        // Drops the last six characters: 12345678 becomes "12" plus the suffix, while 123456 still
        // shows whole.
        if (suffix)
            text = text[..^MAX_TEXT_LENGTH];
        if (m_suffix.IsAlive())
            m_suffix!.SceneObject.SetActive(suffix);
        GameResourceManager? resources = GameResourceManager.instance;
        for (int i = 0; i < m_numberImages.Length; i++)
        {
            // Filled from the units leftwards: with three images, 47 puts 7 in the last, 4 in the
            // middle and hides the first.
            Image? image = m_numberImages[m_numberImages.Length - 1 - i];
            if (!image.IsAlive())
                continue;
            bool shown = i < text.Length;
            image!.SceneObject.SetActive(shown);
            if (shown && resources.IsAlive())
                image.Sprite = resources!.GetSpriteFromPool(string.Format(CultureInfo.InvariantCulture, "Damage_Combo{0}", text[text.Length - 1 - i]), SceneObject);
        }
    }

    private void ShowBadge(long count)
    {
        if (!m_comboLevel.IsAlive())
            return;
        string? sprite = RatingSprite(count);
        m_comboLevel!.SceneObject.SetActive(sprite is not null);
        GameResourceManager? resources = GameResourceManager.instance;
        if (sprite is null || !resources.IsAlive())
            return;
        m_comboLevel.Sprite = resources!.GetSpriteFromPool(sprite, SceneObject);
        m_comboLevel.SetNativeSize();
    }
}
