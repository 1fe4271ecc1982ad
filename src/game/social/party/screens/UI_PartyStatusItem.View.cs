/*
 * Turns the slot's current actor, member or bot into what is seen on screen. The SetData methods
 * call ClearIcons, ShowActor, SetEmblem and SetName, then Refresh, which Update also calls at
 * intervals. Refresh brings gauge and distance up to date and, for party slots, picks one look in
 * UpdateStatusLook. The two name shorteners work differently: TruncateName counts characters,
 * while GetPreferredwidthName measures the drawn width.
 */
using System.Globalization;
using System.Text;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>What a slot draws: emblem, name, gauge, distance and the look of the member's state.</summary>
public partial class UI_PartyStatusItem
{
    public const string TRUNCATE_TAIL = "...";
    public const string FIT_TAIL = "…";

    /// <summary>
    /// Used only for measuring and shared by all slots; each call passes its own text and settings,
    /// so the visible label is not touched.
    /// </summary>
    private static readonly TextLayout s_measureLayout = new();

    /// <summary>
    /// Puts the slot back to emblem only. A target slot needs this on each SetData, because Refresh
    /// does not run UpdateStatusLook for it.
    /// </summary>
    private void ClearIcons()
    {
        SetShown(m_DeadIcon, false);
        SetShown(m_OffLineIcon, false);
        SetShown(m_OtherMap, false);
        SetShown(m_image, true);
    }

    /// <summary>Without an actor the gauge stands full.</summary>
    private void ShowActor(LivingObject? actor)
    {
        // Stored even when null, so a reused slot lets go of the actor it showed before.
        m_livingObject = actor;
        if (!actor.IsAlive())
        {
            SetGauge(1, 1);
            return;
        }
        UpdateGauge();
        if (m_characterStateViewInfo.IsAlive())
            m_characterStateViewInfo.Connect(actor);
    }

    private void SetEmblem(int characterTableIndex)
    {
        // An index without a table row leaves the sprite as it is.
        if (!m_image.IsAlive() || CharacterDataTable.instance.GetItemFromPool(characterTableIndex) is not { } row)
            return;
        GameResourceManager? resources = GameResourceManager.instance;
        if (resources.IsAlive())
            m_image.Sprite = resources.GetSpriteFromPool(row.IconClassEmblem + EMBLEM_SUFFIX, m_image.SceneObject, false);
    }

    private void SetName(string name)
    {
        if (m_name.IsAlive())
            m_name.Text = name;
    }

    private void SetGauge(float current, float max)
    {
        if (!m_hpGauge.IsAlive())
            return;
        m_hpGauge.MaxValue = max;
        m_hpGauge.CurValue = current;
        m_hpGauge.UpdateView();
    }

    private void UpdateGauge()
    {
        if (m_livingObject.IsAlive() && m_livingObject.LivingData is { } data)
            SetGauge(data.Health.Value, data.MaxHealth.Value);
    }

    private void Refresh()
    {
        // A member's character may appear after SetData has run, or be replaced once it is gone,
        // so the member is asked again on each refresh until it has a living one.
        if (m_UIType == UI_Type.PartyUI && m_partyMember is not null && !m_livingObject.IsAlive())
        {
            CharacterObject? character = m_partyMember.CharObject;
            if (character.IsAlive())
                ShowActor(character);
        }
        UpdateGauge();
        // Has to come before UpdateStatusLook, which picks the distance colour from m_Distance.
        UpdateDistance();
        if (m_UIType == UI_Type.PartyUI)
            UpdateStatusLook();
    }

    private void UpdateDistance()
    {
        CharacterObject? player = CharacterManager.Player;
        if (!m_livingObject.IsAlive() || !m_TextDistance.IsAlive() || !player.IsAlive())
            return;
        // The cast drops the fraction, so 9.9 is shown as "9m" and still counts as close in
        // UpdateStatusLook, while 10.0 counts as far.
        m_Distance = (int)PhysicsUtility.GetDistance(player.Transform.Position, m_livingObject.Transform.Position);
        m_TextDistance.Text = m_Distance.ToString(System.Globalization.CultureInfo.InvariantCulture) + "m";
    }

    private void UpdateStatusLook()
    {
        if (m_partyMember is null && m_partyBot is null)
            return;
        // Everything is switched off first, and the branch taken switches on only what its state
        // needs. In the dead branch the emblem stays off and the dead icon stands alone.
        SetShown(m_image, false);
        SetShown(m_OffLineIcon, false);
        SetShown(m_DeadIcon, false);
        SetShown(m_OtherMap, false);
        // Tested before the actor, so an offline member looks absent even while its character
        // object is still alive. A bot has no member and can only take one of the last two
        // branches.
        if (m_partyMember?.MemberState == PartyMemberState.OFFLINE)
        {
            ShowAbsent(m_OtherMap);
        }
        else if (m_partyMember is not null && !m_livingObject.IsAlive())
        {
            ShowAbsent(m_OffLineIcon);
        }
        else if (m_livingObject.IsAlive() && m_livingObject.Controllers?.LivingObjectUtilityController is { } utility && utility.IsDead())
        {
            SetDistanceColor(m_DeadDistanceColor);
            SetNameColor(m_DeadNameColor);
            SetShown(m_DeadIcon, true);
        }
        else
        {
            SetDistanceColor(m_Distance <= CLOSE_DISTANCE ? m_CloseDistanceColor : m_FarDistanceColor);
            SetNameColor(m_NormalNameColor);
            SetShown(m_image, true);
        }
    }

    private void ShowAbsent(Image? icon)
    {
        // UpdateDistance leaves the old text in place when there is no actor, so it is emptied
        // here.
        if (m_TextDistance.IsAlive())
            m_TextDistance.Text = "";
        SetNameColor(m_DeadNameColor);
        SetShown(m_image, true);
        SetShown(icon, true);
    }

    private void SetNameColor(Color color)
    {
        if (m_name.IsAlive())
            m_name.Color = color;
    }

    private void SetDistanceColor(Color color)
    {
        if (m_TextDistance.IsAlive())
            m_TextDistance.Color = color;
    }

    /// <summary>
    /// The text cut to a width in units, a Hangul syllable counting two and any other character one, with "..." in
    /// place of what does not fit. A character is what the player sees as one: an emoji or a letter with its accents
    /// counts once and is never cut in two.
    /// </summary>
    public static string TruncateName(string text, int truncateLen)
    {
        int width = 0;
        for (int i = 0; i < text.Length; i += StringInfo.GetNextTextElementLength(text, i))
        {
            // The width is tested after adding the character at i, so the cut falls just before
            // it. With a limit of 6, four Hangul syllables reach 8 at the fourth, and three are
            // kept; "abcdef" comes to exactly 6 and stays whole. The tail is not counted.
            width += text[i] is >= '\uAC00' and <= '\uD7A3' ? 2 : 1;
            if (width > truncateLen)
                return text[..i] + TRUNCATE_TAIL;
        }
        return text;
    }

    /// <summary>The name as wide as the name box's parent allows, shortened from the end with "…" when it is wider.</summary>
    public string GetPreferredwidthName(string name)
    {
        if (!m_name.IsAlive())
            return name;
        TextSettings settings = m_name.GetSettings();
        RectTransform? parent = m_name.RectTransform.ParentRectTransform;
        // Without a parent the available width is 0, so a name with any width is cut down to its
        // first character and the tail.
        float available = parent.IsAlive() ? parent.Rect.Width : 0;
        if (s_measureLayout.GetPreferredWidth(name, settings) <= available)
            return name;
        // Room for the tail is set aside beforehand: with 100 available and a tail of 10, the name
        // itself may take 90.
        float limit = available - s_measureLayout.GetPreferredWidth(FIT_TAIL, settings);
        var remaining = new StringBuilder(name);
        // Measured again after each removal, since the width depends on which characters are left.
        // The length test keeps at least one character, even if that one is wider than the limit.
        while (remaining.Length > 1 && s_measureLayout.GetPreferredWidth(remaining.ToString(), settings) > limit)
            remaining.Length--;
        return remaining + FIT_TAIL;
    }
}
