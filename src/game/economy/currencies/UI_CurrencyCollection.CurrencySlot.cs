/*
 * Draws one counter from values its owner sets beforehand. UpdateType takes the kind and icon from
 * a group, the owner fills in the amount, capacity and remaining time, and UpdateInfo then redraws
 * the labels. Setting a property redraws nothing by itself, and the kind must be set before
 * UpdateInfo because it picks the shortening limit and the tooltip name.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class UI_CurrencyCollection
{
    /// <summary>
    /// One counter of the bar: the kind's icon, its amount (with the capacity for tickets), the refill countdown and a
    /// tooltip with the whole amount when the counter had to shorten it.
    /// </summary>
    [Authored]
    public sealed class CurrencySlot
    {
        /// <summary>The amount has no capacity.</summary>
        public const long UNLIMITED = -1;

        public const long GOLDLIMITED = 99999999;
        public const long NOTGOLDLIMITED = 999999;

        private const string AMOUNT_FORMAT = "#,##0";

        public SceneObject? m_root;
        public Image? m_icon;
        public Label? m_time;
        public Label? m_count;
        public SceneObject? m_plusButton;
        public SceneObject? m_Tooltip;
        public Label? m_TooltipCount;
        public Label? m_TooltipName;

        public CurrencyType Type { get; set; }

        public long CurValue { get; set; }

        public long MaxValue { get; set; } = UNLIMITED;

        /// <summary>Seconds to the next refill; -1 means no timer.</summary>
        public float RemainTime { get; set; } = -1;

        /// <summary>The amount was shortened, so holding the slot may show it whole.</summary>
        public bool IsToolTip { get; set; }

        /// <summary>
        /// Resets only the capacity and the timer; the kind, the amount and the drawn labels stay
        /// until they are updated.
        /// </summary>
        public void Init()
        {
            MaxValue = UNLIMITED;
            RemainTime = -1;
        }

        public void SetActive(bool active)
        {
            if (m_root.IsAlive())
                m_root.SetActive(active);
            // Closes the tooltip whether the slot is being shown or hidden, so one left open does
            // not come back with the slot.
            SetTooltipActive(false);
        }

        public void UpdateType(CurrencyGroup group)
        {
            Type = group.Type;
            if (m_icon.IsAlive())
                m_icon.Sprite = group.IconSprite;
            // Honor points are the one kind shown without a plus button.
            if (m_plusButton.IsAlive())
                m_plusButton.SetActive(Type != CurrencyType.HonorPoint);
        }

        public void UpdateInfo()
        {
            // Cleared first because only ShowAmount sets it again: a slot that drops from
            // 1,500,000 to 500 must lose its tooltip.
            IsToolTip = false;
            // An amount with a capacity is written whole, such as 3/10, and is never shortened.
            if (MaxValue != UNLIMITED)
                SetText(m_count, CurValue.ToString(CultureInfo.InvariantCulture) + "/" + MaxValue.ToString(CultureInfo.InvariantCulture));
            else
                ShowAmount();
            ShowTimer();
        }

        private void ShowAmount()
        {
            bool gold = Type == CurrencyType.Gold;
            long limit = gold ? GOLDLIMITED : NOTGOLDLIMITED;
            // The limit itself still fits: 999,999 opals are shown as they are, while 1,000,000
            // become "999,999+" and the tooltip labels get "1,000,000" and the name.
            if (CurValue <= limit)
            {
                SetText(m_count, CurValue.ToString(AMOUNT_FORMAT, CultureInfo.InvariantCulture));
                return;
            }
            SetText(m_count, gold ? "99,999,999+" : "999,999+");
            SetText(m_TooltipCount, CurValue.ToString(AMOUNT_FORMAT, CultureInfo.InvariantCulture));
            SetText(m_TooltipName, TootipDisplayString(Type));
            IsToolTip = true;
        }

        private void ShowTimer()
        {
            if (!m_time.IsAlive())
                return;
            // Only exactly -1 or 0 hides the countdown.
            if (RemainTime is -1 or 0)
            {
                m_time.SceneObject.SetActive(false);
                return;
            }
            m_time.SceneObject.SetActive(true);
            // Fractions are dropped and minutes are not split into hours: 125.7 seconds give
            // 02:05, and 3725 give 62:05.
            int minutes = (int)MathF.Floor(RemainTime / 60);
            int seconds = (int)MathF.Floor(RemainTime % 60);
            m_time.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
        }

        public void SetTooltipActive(bool active)
        {
            if (m_Tooltip.IsAlive())
                m_Tooltip.SetActive(active);
        }

        /// <summary>
        /// None and values without a case give an empty name.
        /// </summary>
        public static string TootipDisplayString(CurrencyType type) => type switch
        {
            CurrencyType.HonorPoint => "명예",
            CurrencyType.SkillPoint => "스킬",
            CurrencyType.RaidTicket => "레이드 티켓",
            CurrencyType.ArenaTicket => "결투장 티켓",
            CurrencyType.DayOfWeekTicket => "일일던전 티켓",
            CurrencyType.QuestTicket => "퀘스트 티켓",
            CurrencyType.DungeonClearTicket => "즉시 완료권",
            CurrencyType.InfiltrationTicket => "침투 티켓",
            CurrencyType.ReviveTicket => "부활 티켓",
            CurrencyType.CharacterCash => "루비",
            CurrencyType.Gold => "골드",
            CurrencyType.DungeonTicket => "던전 티켓",
            CurrencyType.EliteDungeonTicket => "정예던전 티켓",
            CurrencyType.Opal => "오팔",
            CurrencyType.UserCash => "다이아",
            _ => "",
        };

        private static void SetText(Label? label, string text)
        {
            if (label.IsAlive())
                label.Text = text;
        }
    }
}
