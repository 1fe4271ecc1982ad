/*
 * Turns clicks on the sort buttons into OnClickGrade and OnClickName events that carry a
 * direction, and keeps captions and arrows in step. Initialize wires the buttons and Terminate
 * strips them. A click on grade or name first runs OnClickSortElement, which settles the direction
 * and closes the panel, and then raises the event, so subscribers receive the settled direction.
 * The active sort is not stored as a type; it is recognised by the caption that m_Current shows.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

public partial class UI_TitleInfoPopup
{
    /// <summary>
    /// The title list's sort menu: the button that shows the active sort and opens the choices, grade and name.
    /// Choosing the active sort again flips its direction; a choice made from another sort keeps its own.
    /// </summary>
    [Authored]
    public sealed class SortControllers
    {
        public const string SPRITE_DOWN = "ArrowBase_Down";
        public const string SPRITE_UP = "ArrowBase_UP";

        public enum SortTypes
        {
            Grade = 0,
            Name = 1,
        }

        [Authored]
        public sealed class SortElement
        {
            [NotAuthored] public SortDirections SortDirection = SortDirections.Desc;
            public Button? SortButton;
            public Image? SortDirectionImage;
            public Label? SortText;
        }

        public SceneObject? m_SortButtonPanel;
        public SortElement m_Current = new();
        public SortElement m_Grade = new();
        public SortElement m_Name = new();

        public event Action<SortDirections> OnClickGrade = static _ => { };

        public event Action<SortDirections> OnClickName = static _ => { };

        /// <summary>
        /// Raises no event, so the caller has to put its own list into the same order, by grade in
        /// this direction.
        /// </summary>
        public void Initialize(SortDirections direction)
        {
            Wire(m_Current, OnClickCurrentButton);
            Wire(m_Grade, OnClickGradeButton);
            Wire(m_Name, OnClickNameButton);
            foreach (var element in new[] { m_Current, m_Grade, m_Name })
            {
                element.SortDirection = direction;
                ShowDirection(element);
            }
            // Borrowing grade's caption is what makes grade the active sort for the comparison in
            // OnClickSortElement.
            if (m_Current.SortText.IsAlive() && m_Grade.SortText.IsAlive())
                m_Current.SortText.Text = m_Grade.SortText.Text;
        }

        public void Terminate()
        {
            foreach (var element in new[] { m_Current, m_Grade, m_Name })
            {
                if (element.SortButton.IsAlive())
                    element.SortButton.OnClick.RemoveAllListeners();
            }
        }

        private static void Wire(SortElement element, Action handler)
        {
            if (element.SortButton.IsAlive())
                element.SortButton.OnClick.AddListener(handler);
        }

        public void OnClickCurrentButton()
        {
            if (m_SortButtonPanel.IsAlive())
                m_SortButtonPanel.SetActive(!m_SortButtonPanel.ActiveSelf);
        }

        public void OnClickGradeButton()
        {
            OnClickSortElement(m_Grade);
            OnClickGrade(m_Grade.SortDirection);
        }

        public void OnClickNameButton()
        {
            OnClickSortElement(m_Name);
            OnClickName(m_Name.SortDirection);
        }

        public void OnClickSortElement(SortElement element)
        {
            string shown = m_Current.SortText.IsAlive() ? m_Current.SortText.Text : "";
            string caption = element.SortText.IsAlive() ? element.SortText.Text : "";
            // Has to run before m_Current takes the new caption, or each click would look like a
            // repeat. After Initialize with Desc, a click on grade flips it to Asc, a click on
            // name keeps name's Desc, and a further click on grade keeps Asc, because the caption
            // shown by then is name's.
            if (shown == caption)
                element.SortDirection = element.SortDirection == SortDirections.Asc ? SortDirections.Desc : SortDirections.Asc;
            ShowDirection(element);
            if (m_Current.SortText.IsAlive())
                m_Current.SortText.Text = caption;
            m_Current.SortDirection = element.SortDirection;
            ShowDirection(m_Current);
            if (m_SortButtonPanel.IsAlive())
                m_SortButtonPanel.SetActive(false);
        }

        private static void ShowDirection(SortElement element)
        {
            if (!element.SortDirectionImage.IsAlive())
                return;
            var sprite = ItemArt.PoolSprite(element.SortDirection == SortDirections.Desc ? SPRITE_DOWN : SPRITE_UP, element.SortDirectionImage.SceneObject);
            // When no sprite is found, the previous arrow stays.
            if (sprite is not null)
                element.SortDirectionImage.Sprite = sprite;
        }
    }
}
