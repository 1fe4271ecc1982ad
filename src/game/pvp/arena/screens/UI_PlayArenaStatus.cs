/*
 * Ties each fighter to the bar slot of its character type and keeps that slot's gauge in step with
 * the fighter's health. Start passes the characters already in the list through
 * OnCharacterCreated, which sets a slot's CharObject and then lets the slot fill its labels and
 * attach its health listeners. From then on health changes drive the gauges, while Update reads
 * ArenaManager.RestTime for the timer. OnDestroy has the slots detach their listeners.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The duel bar: both fighters' gauges, names and titles, and the match timer, which turns to its last-seconds look once.</summary>
[Authored]
public class UI_PlayArenaStatus : UIBase
{
    public const string NO_STATUS_ERROR = "Can't find charStatus {0}";
    public const string TIMER_FORMAT = "{0:00}:{1:00}";

    /// <summary>Seconds left at which the last-seconds look comes on.</summary>
    public const float LAST_SECONDS = 10.99f;

    /// <summary>One fighter's gauge, emblem, level and name, and title.</summary>
    [Authored]
    public sealed class CharacterStatus
    {
        public const string LEVEL_AND_ID_STRING = "<color=#94E200FF>Lv{0} </color>{1}";

        public CharacterTypes m_charType;
        public UI_Gauge? m_hpGauge;
        public Image? m_icon;
        public UIEffectLoader?[] m_loseEffects = [];
        public Label? m_levelAndID;
        public Label? m_title;

        [NotAuthored] public CharacterObject? CharObject;

        /// <summary>
        /// Both delegates are kept because Release must hand back the same instances that were
        /// added; a lambda written anew there would be a different delegate.
        /// </summary>
        private SourceValue<float>.OnValueChangeDelegate? m_hpListener;
        private SourceValue<float>.OnValueChangeDelegate? m_maxHpListener;

        /// <summary>
        /// Needs CharObject set beforehand and does nothing without a live one. Every widget is
        /// optional.
        /// </summary>
        public void OnCharacterCreated(SceneObject owner)
        {
            if (!CharObject.IsAlive())
                return;
            var data = CharObject!.CharacterData;
            if (m_levelAndID.IsAlive())
                m_levelAndID!.Text = string.Format(CultureInfo.InvariantCulture, LEVEL_AND_ID_STRING, data.Level, data.CharacterNick);
            if (m_title.IsAlive())
            {
                // An index below 1 means no title and skips the table; an index the table lacks
                // also ends as null, so both show an empty text and leave the label's colour
                // alone.
                var title = data.TitleIndex < 1 ? null : CharacterTitleDataTable.instance.ItemDictionary?.GetValueOrDefault(data.TitleIndex);
                m_title!.Text = title?.Name ?? "";
                if (title is not null)
                    m_title.Color = title.NameColor;
            }
            SpriteByName.Show(m_icon, data.IconClassEmblem, owner);
            m_hpListener = (hp, _) => OnCharacterHPChanaged(hp);
            m_maxHpListener = (maxHp, _) => OnCharacterMaxHPChanaged(maxHp);
            data.Health.AddListenerDelegate(m_hpListener, true, ParameterType.None);
            data.MaxHealth.AddListenerDelegate(m_maxHpListener, true, ParameterType.None);
        }

        public void OnCharacterHPChanaged(float hp)
        {
            if (m_hpGauge.IsAlive())
            {
                // The cast drops the fraction, so 0.4 health shows as 0 on the gauge while the
                // defeat effects below still wait for health to reach 0.
                m_hpGauge!.CurValue = (int)hp;
                m_hpGauge.UpdateView();
            }
            if (hp > 0f)
                return;
            foreach (var effect in m_loseEffects)
            {
                if (!effect.IsAlive())
                    continue;
                effect!.SceneObject.SetActive(true);
                effect.Play();
            }
        }

        public void OnCharacterMaxHPChanaged(float maxHp)
        {
            if (!m_hpGauge.IsAlive())
                return;
            m_hpGauge!.MaxValue = (int)maxHp;
            m_hpGauge.UpdateView();
        }

        /// <summary>
        /// Relies on CharObject still being alive to reach its health values; a slot that never got
        /// a fighter has nothing to detach.
        /// </summary>
        public void Release()
        {
            if (!CharObject.IsAlive())
                return;
            if (m_hpListener is not null)
                CharObject!.CharacterData.Health.RemoveListenerDelegate(m_hpListener);
            if (m_maxHpListener is not null)
                CharObject!.CharacterData.MaxHealth.RemoveListenerDelegate(m_maxHpListener);
        }
    }

    public CharacterStatus[] m_statusArray = [];
    public Label? m_timer;
    public TweenTextColor? m_tweenTextColor;
    public SceneObject? m_Icon_Arena;

    [NotAuthored] public bool m_bChangeColor;

    protected override void Start()
    {
        foreach (var character in CharacterManager.CharacterObjectList)
            OnCharacterCreated(character);
        m_bChangeColor = false;
        if (m_tweenTextColor.IsAlive())
            m_tweenTextColor!.Enabled = false;
    }

    public void OnCharacterCreated(CharacterObject charObject)
    {
        if (!charObject.IsAlive())
            return;
        // The first slot of the fighter's type takes it. CharObject is assigned before the slot's
        // own OnCharacterCreated, which reads it. Reaching the end of the loop means no slot has
        // that type.
        foreach (var status in m_statusArray)
        {
            if (status.m_charType != charObject.m_characterType)
                continue;
            status.CharObject = charObject;
            status.OnCharacterCreated(SceneObject);
            return;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, NO_STATUS_ERROR, charObject.m_characterType));
    }

    protected override void Update()
    {
        float rest = ArenaManager.RestTime;
        if (m_timer.IsAlive())
            m_timer!.Text = TimerText(rest);
        // The flag makes the switch one-way: once set, a later rise of the rest time doesn't turn
        // the look off. At 11.0 seconds the timer reads 00:11 and nothing happens; at 10.99 it
        // reads 00:10 and the look comes on.
        if (m_bChangeColor || rest > LAST_SECONDS)
            return;
        m_bChangeColor = true;
        if (m_tweenTextColor.IsAlive())
            m_tweenTextColor!.Enabled = true;
        m_Icon_Arena?.SetActive(true);
    }

    /// <summary>Minutes and seconds of whole seconds left.</summary>
    public static string TimerText(float seconds)
    {
        // Truncates before splitting, so 125.7 becomes 125 and shows as 02:05.
        int whole = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT, whole / 60, whole % 60);
    }

    protected override void OnDestroy()
    {
        foreach (var status in m_statusArray)
            status.Release();
        base.OnDestroy();
    }
}
