/*
 * Holds the order in which runes are sorted and drives the buttons that change it. Initialize has
 * to run first: it wires the buttons and fills the two lists. A click on a key goes through
 * btnElement_Click, which updates that key's direction, the current button and both lists, and
 * then raises OnClick. CreateComparer turns the lists into a comparer, and Terminate unhooks the
 * buttons.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

public partial class UI_Rune
{
    /// <summary>
    /// The rune tab's two sort keys, grade and slot: a drop-down of key buttons behind the button that shows the
    /// current key and its direction. The last key chosen sorts first; choosing the shown key again flips it.
    /// </summary>
    [Authored]
    public sealed class SortControllers
    {
        public const string SPRITE_DOWN = "ArrowBase_Down";
        public const string SPRITE_UP = "ArrowBase_UP";

        public enum SortTypes
        {
            Grade = 0,
            Slot = 1,
        }

        public enum SortDirections
        {
            Asc = 0,
            Desc = 1,
        }

        [Authored]
        public sealed class SortElement
        {
            /// <summary>
            /// On the grade and slot elements this is the key's own direction, kept while the other
            /// key is in front. On m_Current it is a copy of the chosen key's direction.
            /// </summary>
            [NotAuthored] public SortDirections m_SortDirection = SortDirections.Desc;
            public Button? btn;
            public Image? imgSortDirection;
            public Label? txt;
        }

        [NotAuthored] public SortTypes CurrentSortType = SortTypes.Grade;
        [NotAuthored] public SortDirections CurrentSortDirection;
        public SceneObject? m_SortButtonPanel;
        public SortElement m_Current = new();
        public SortElement m_Grade = new();
        public SortElement m_Slot = new();
        /// <summary>
        /// Keys by priority, the first one deciding. The entry at the same index in
        /// m_SortDirectionList is that key's direction, so the two lists must stay equally long and
        /// in the same order.
        /// </summary>
        [NotAuthored] public List<SortTypes> m_SortTypeList = [];
        [NotAuthored] public List<SortDirections> m_SortDirectionList = [];

        /// <summary>
        /// The empty handler keeps the event from being null, so it can be raised without a test.
        /// </summary>
        public event Action OnClick = static () => { };

        public List<SortTypes> SortTypeList => m_SortTypeList;

        public List<SortDirections> SortDirectionList => m_SortDirectionList;

        public void Initialize(SortDirections direction)
        {
            CurrentSortDirection = direction;
            Wire(m_Current, btnCurrent_Click);
            Wire(m_Grade, btnGrade_Click);
            Wire(m_Slot, btnSlot_Click);
            foreach (var element in new[] { m_Current, m_Grade, m_Slot })
            {
                element.m_SortDirection = direction;
                ShowDirection(element);
            }
            // The current button starts with the grade label, matching the initial
            // CurrentSortType; btnElement_Click later compares this text.
            if (m_Current.txt.IsAlive() && m_Grade.txt.IsAlive())
                m_Current.txt.Text = m_Grade.txt.Text;
            m_SortTypeList = [SortTypes.Grade, SortTypes.Slot];
            m_SortDirectionList = [direction, direction];
        }

        private static void Wire(SortElement element, Action handler)
        {
            if (element.btn.IsAlive())
                element.btn.OnClick.AddListener(handler);
        }

        /// <summary>
        /// Clears the buttons completely, including listeners that were added by other code.
        /// </summary>
        public void Terminate()
        {
            foreach (var element in new[] { m_Current, m_Grade, m_Slot })
            {
                if (element.btn.IsAlive())
                    element.btn.OnClick.RemoveAllListeners();
            }
        }

        public void btnCurrent_Click()
        {
            if (m_SortButtonPanel.IsAlive())
                m_SortButtonPanel.SetActive(!m_SortButtonPanel.ActiveSelf);
        }

        public void btnGrade_Click() => btnElement_Click(m_Grade, SortTypes.Grade);

        public void btnSlot_Click() => btnElement_Click(m_Slot, SortTypes.Slot);

        /// <summary>
        /// Whether the key is already shown is decided by comparing label texts, so the two labels
        /// must differ. Starting with both keys Desc, a click on grade gives Grade Asc, Slot Desc;
        /// a click on slot then keeps Desc and gives Slot Desc, Grade Asc.
        /// </summary>
        public void btnElement_Click(SortElement element, SortTypes key)
        {
            CurrentSortType = key;
            string shown = m_Current.txt.IsAlive() ? m_Current.txt.Text : "";
            string label = element.txt.IsAlive() ? element.txt.Text : "";
            if (shown == label)
                element.m_SortDirection = element.m_SortDirection == SortDirections.Asc ? SortDirections.Desc : SortDirections.Asc;
            m_Current.m_SortDirection = element.m_SortDirection;
            ShowDirection(element);
            ShowDirection(m_Current);
            if (m_Current.txt.IsAlive())
                m_Current.txt.Text = label;
            if (m_SortButtonPanel.IsAlive())
                m_SortButtonPanel.SetActive(false);
            // Removing before inserting moves the key to the front without listing it twice.
            m_SortTypeList.Remove(key);
            m_SortTypeList.Insert(0, key);
            // Rebuilt from the reordered key list, so directions move along with their keys.
            m_SortDirectionList = [.. m_SortTypeList.Select(type => type == SortTypes.Grade ? m_Grade.m_SortDirection : m_Slot.m_SortDirection)];
            CurrentSortDirection = element.m_SortDirection;
            // Raised last, so a handler that calls CreateComparer gets the new order.
            OnClick();
        }

        private void ShowDirection(SortElement element)
        {
            if (!element.imgSortDirection.IsAlive())
                return;
            var sprite = GetSortDirectionSprite(element.m_SortDirection, element.imgSortDirection.SceneObject);
            // When no sprite is found the image keeps the one it has.
            if (sprite is not null)
                element.imgSortDirection.Sprite = sprite;
        }

        public static Sprite? GetSortDirectionSprite(SortDirections direction, SceneObject? owner) =>
            ItemArt.PoolSprite(direction == SortDirections.Desc ? SPRITE_DOWN : SPRITE_UP, owner);

        /// <summary>
        /// Reads the lists as they are at the call, so a new comparer is needed after a click
        /// changes the order.
        /// </summary>
        public IClonableComparer<ItemClientData> CreateComparer() =>
            new ItemComparer_SortByRune(
                [.. m_SortDirectionList.Select(d => d == SortDirections.Desc ? ItemComparerBase.OrderType.DESC : ItemComparerBase.OrderType.ASC)],
                m_SortTypeList);
    }
}
