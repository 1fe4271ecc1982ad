/*
 * Builds the kill feed and the two honour popups as overlay trees, and fills sample copies of
 * them. Each recipe pairs a builder with a sample method: the builder creates the labels and
 * images and stores them in the component's fields, and the sample method later reads those
 * fields, so it needs a copy whose builder has set them. The feed and the popups share Fit, which
 * lets a panel of fixed width take its height from its content.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Pvp;

/// <summary>
/// The kill feed in the upper middle of the field screen (killer, crest, a blade, crest, victim, and the streak line
/// under them) and the two honour popups just below it. None of them takes a touch.
/// </summary>
public static class KillLayouts
{
    public static LayoutRecipe Feed { get; } = LayoutRecipe.Of("UI_KillIndicator", BuildFeed, SampleFeed) with { OverWorld = true };

    public static LayoutRecipe PlayerKill { get; } = LayoutRecipe.Of("UI_PlayerKill", BuildHonor<UI_PlayerKill>, SampleHonor) with
        { OverWorld = true };

    public static LayoutRecipe PlayerKillInfiltration { get; } =
        LayoutRecipe.Of("UI_PlayerKill_Infiltration", BuildHonor<UI_PlayerKill_Infiltration>, SampleHonor) with { OverWorld = true };

    private const float CREST = 40;
    private const float NAME_WIDTH = 200;

    private static SceneObject BuildFeed()
    {
        var root = Overlay<UI_KillIndicator>(UIFrame.Layer.USER, feed =>
        {
            feed.m_KillerNameText = Name(TextAnchor.MiddleRight, Theme.GoldBright);
            feed.m_VictimNameText = Name(TextAnchor.MiddleLeft, Theme.Text);
            feed.m_KillerRealmImage = Crest("KillerRealm", UI_KillIndicator.EMPIRE_SPRITE);
            feed.m_VictimRealmImage = Crest("VictimRealm", UI_KillIndicator.ALLIANCE_SPRITE);
            var sword = Crest("Sword", "sword");
            feed.m_KillStreakText = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter);
            feed.m_KillStreakText.FontStyle = FontStyle.Bold;
            var streak = Row(feed.m_KillStreakText).Named("KillStreak");
            feed.m_KillStreakObject = streak.SceneObject;
            // The {0} takes the streak count: SampleFeed passes 3 and gets "3연속 처치".
            feed.m_KillStreakFormat = "{0}연속 처치";
            var panel = Panel(Column(Theme.Space.XS,
                Row(Theme.Space.S, feed.m_KillerNameText, feed.m_KillerRealmImage, sword, feed.m_VictimRealmImage, feed.m_VictimNameText),
                streak));
            panel.SceneObject.Name = "Frame";
            panel.RaycastTarget = false;
            // Two names and three crest-sized pictures need 2 * 200 + 3 * 40 = 520; the six medium
            // spaces are allowance for gaps and edges. Change this sum when the row gains or loses
            // a piece. The height of 0 is only a start, since Fit sets the real one.
            panel.RectTransform.Pin(new Vector2(0.5f, 0.78f), new Vector2(2 * NAME_WIDTH + 3 * CREST + 6 * Theme.Space.M, 0));
            Fit(panel);
            return panel.RectTransform;
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root.Animated();
    }

    /// <summary>
    /// One builder serves both popups because rewardText belongs to the base class; T decides only
    /// which component the root carries.
    /// </summary>
    private static SceneObject BuildHonor<T>() where T : UI_PlayerKillBase
    {
        var root = Overlay<T>(UIFrame.Layer.USER, popup =>
        {
            popup.rewardText = Label("", Theme.FontSize.Title, Theme.GoldBright, TextAnchor.MiddleCenter);
            popup.rewardText.FontStyle = FontStyle.Bold;
            popup.rewardText.SceneObject.AddComponent<Outline>();
            var panel = Panel(popup.rewardText);
            panel.SceneObject.Name = "Frame";
            panel.RaycastTarget = false;
            panel.RectTransform.Pin(new Vector2(0.5f, 0.64f), new Vector2(260, 0));
            Fit(panel);
            return panel.RectTransform;
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root.Animated();
    }

    /// <summary>
    /// The minimum equals the preferred width, so a short name takes the same 200 as a long one and
    /// the crests stay in place. The caller's anchor turns each name towards the crests.
    /// </summary>
    private static Label Name(TextAnchor anchor, Color ink)
    {
        var label = Label("", Theme.FontSize.Body, ink, anchor);
        label.FontStyle = FontStyle.Bold;
        label.RaycastTarget = false;
        label.SceneObject.AddComponent<Outline>();
        var hint = Element(label.SceneObject);
        hint.PreferredWidth = hint.MinWidth = NAME_WIDTH;
        return label;
    }

    private static Image Crest(string name, string sprite)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        var hint = Element(node);
        hint.PreferredWidth = hint.PreferredHeight = hint.MinWidth = hint.MinHeight = CREST;
        return image;
    }

    private static void Fit(Image panel)
    {
        var fitter = panel.SceneObject.GetComponent<ContentFitter>();
        // A fitter already on the panel is reused, so that two never drive the same height.
        if (!fitter.IsAlive())
            fitter = panel.SceneObject.AddComponent<ContentFitter>();
        fitter.VerticalFit = ContentFitter.FitMode.PreferredSize;
    }

    private static void SampleFeed(SceneObject copy)
    {
        var feed = copy.GetComponent<UI_KillIndicator>()!;
        // Switched off before the texts are set, so that the copy stands as a still sample and not
        // as a running feed.
        feed.Enabled = false;
        feed.m_KillerNameText!.Text = "가장긴이름의검객";
        feed.m_VictimNameText!.Text = "은빛바람";
        feed.m_KillStreakText!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, feed.m_KillStreakFormat, 3);
    }

    private static void SampleHonor(SceneObject copy)
    {
        // Asking for the base class finds either popup's component, which lets both recipes share
        // this method.
        var popup = copy.GetComponent<UI_PlayerKillBase>()!;
        popup.Enabled = false;
        popup.rewardText!.Text = UI_PlayerKillBase.HONOR_PREFIX + "15";
    }
}
