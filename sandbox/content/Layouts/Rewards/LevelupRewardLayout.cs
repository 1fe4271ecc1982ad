using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Rewards;

/// <summary>
/// A line of what a new level brings, on a strip across the middle of the screen that darkens and clears. It stands
/// below the target frame and the notice line, clear of the quest list and of a kill's reward on the left, and above
/// the achievement alarm, which a level-up often brings at the same moment.
/// </summary>
public static class LevelupRewardLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_LevelupReward", Build, Sample) with { OverWorld = true };

    private static SceneObject Build() =>
        Overlay<UI_LevelupReward>(UIFrame.Layer.USER, notice =>
        {
            // The strip darkens towards its middle and fades out at its ends, between two gold hairlines, under the
            // medallion of a new level.
            var strip = MedallionStrip(out var text, Sprites.NoticePainter.LevelUp, new Vector2(0.5f, 0.44f), 500);
            // At rest the strip stands as the presentation leaves it darkened: black at half strength.
            strip.Color = new Color(0, 0, 0, 0.5f);
            notice.m_TextBox = text;
            notice.Fader = strip.SceneObject.AddComponent<ImageFader>();
            notice.Fader.m_Image = strip;
            return strip;
        });

    /// <summary>A line as the presentation holds it between darkening and clearing its strip.</summary>
    private static void Sample(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_LevelupReward>()!;
        notice.m_TextBox!.Text = PacketFlow.SKILL_POINT_REWARD_TEXT + "1";
        notice.Fader!.SetFadeToBlack(0f, 0.5f, 0f);
    }
}
