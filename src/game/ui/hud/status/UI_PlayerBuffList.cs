using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The bar of the player's timed status components: up to eight icons, in the collection's order, made once when the
/// bar is created. It shows icons only: no seconds left and no stack counts.
/// </summary>
[Authored]
public class UI_PlayerBuffList : Behaviour
{
    public const int MAX_BUFFCOUNT = 8;

    public UI_PlayerBuffListItem? m_itemTemplate;

    [NotAuthored] public List<UI_PlayerBuffListItem> buffListItems = [];

    private PassiveSkillComponentCollection? m_collection;
    private bool m_waitingForPlayer;

    protected override void OnCreate()
    {
        if (!m_itemTemplate.IsAlive())
            return;
        for (int i = 0; i < MAX_BUFFCOUNT; i++)
        {
            SceneObject copy = Instantiate(m_itemTemplate!.SceneObject, Transform, worldPositionStays: false);
            copy.SetActive(false);
            buffListItems.Add(copy.GetComponent<UI_PlayerBuffListItem>()!);
        }
    }

    protected override void OnEnable()
    {
        CharacterObject? player = CharacterManager.Player;
        if (player.IsAlive())
        {
            Watch(player!);
            return;
        }
        CharacterManager.OnCharacterCreated += OnCharacterCreated;
        m_waitingForPlayer = true;
    }

    protected override void OnDisable()
    {
        if (m_waitingForPlayer)
        {
            CharacterManager.OnCharacterCreated -= OnCharacterCreated;
            m_waitingForPlayer = false;
        }
        if (m_collection is not null && CharacterManager.Player.IsAlive())
            m_collection.OnSkillChanged -= Refresh;
        m_collection = null;
    }

    private void OnCharacterCreated(CharacterObject character)
    {
        if (character != CharacterManager.Player)
            return;
        Watch(character);
        CharacterManager.OnCharacterCreated -= OnCharacterCreated;
        m_waitingForPlayer = false;
    }

    private void Watch(CharacterObject player)
    {
        m_collection = player.Controllers?.PassiveSkillController?.Skills;
        if (m_collection is null)
            return;
        m_collection.OnSkillChanged += Refresh;
        Refresh(m_collection);
    }

    /// <summary>The first eight components, each with an icon, fill the items in order; the rest of the items hide.</summary>
    public void Refresh(PassiveSkillComponentCollection collection)
    {
        int shown = 0;
        for (int i = 0; i < collection.Count && i < MAX_BUFFCOUNT; i++)
        {
            string icon = collection[i].IconName;
            if (string.IsNullOrEmpty(icon) || shown >= buffListItems.Count)
                continue;
            UI_PlayerBuffListItem item = buffListItems[shown++];
            item.SceneObject.SetActive(true);
            item.IconName = icon;
        }
        for (int i = shown; i < buffListItems.Count; i++)
            buffListItems[i].SceneObject.SetActive(false);
    }
}
