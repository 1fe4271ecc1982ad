using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Holds the joining screen and the guild screen and shows the one that fits: the guild screen while the player
/// is in a guild, the joining screen otherwise. It swaps them on every change of either guild model.
/// </summary>
public class UI_GuildSystem : UIBase
{
    public enum TabType
    {
        SearchGuild = 0,
        RequestJoinList = 1,
        CreateGuild = 2,
    }

    /// <summary>The joining screen as the layout holds it, inactive; the page copies it while the player has no guild.</summary>
    public UI_GuildJoin? m_guildJoinTemplate;
    /// <summary>The guild screen as the layout holds it, inactive; the page copies it while the player is in a guild.</summary>
    public UI_GuildMain? m_guildMainTemplate;

    [NotAuthored] public UI_GuildJoin? m_uiGuildJoin;
    [NotAuthored] public UI_GuildMain? m_uiGuildMain;

    private static GuildInformation Guild => UserDataStorage.GuildInfo.Value;

    public override void OnAwake()
    {
        GuildSlots.SetActive(m_guildJoinTemplate.IsAlive() ? m_guildJoinTemplate.SceneObject : null, false);
        GuildSlots.SetActive(m_guildMainTemplate.IsAlive() ? m_guildMainTemplate.SceneObject : null, false);
    }

    protected override void Start()
    {
        GuildManager.Place();
        SourceValueManager<GuildInformation>.Bind(OnUpdateGuildInfo, UserDataStorage.GuildInfo, false);
        SourceValueManager<GuildSearchInformation>.Bind(OnUpdateGuildSearchInfo, UserDataStorage.GuildSearchInfo, false);
        if (Guild.IsJoinedGuild())
            UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
        else
            UserDataStorage.GuildSearchInfo.NotifyValueChange(ParameterType.None);
    }

    protected override void OnDestroy()
    {
        SourceValueManager<GuildInformation>.Unbind(OnUpdateGuildInfo);
        SourceValueManager<GuildSearchInformation>.Unbind(OnUpdateGuildSearchInfo);
    }

    public void OnUpdateGuildInfo(GuildInformation info, ParameterType param) => UpdateView_Panel();

    public void OnUpdateGuildSearchInfo(GuildSearchInformation info, ParameterType param) => UpdateView_Panel();

    /// <summary>
    /// Makes the screen that fits and deletes the other, so each joining or leaving starts a fresh screen: its panels
    /// run their first steps again (the board and the news are fetched anew, the first tab is selected).
    /// </summary>
    public void UpdateView_Panel()
    {
        if (Guild.IsJoinedGuild())
        {
            m_uiGuildMain ??= Create(m_guildMainTemplate);
            Delete(ref m_uiGuildJoin);
        }
        else
        {
            m_uiGuildJoin ??= Create(m_guildJoinTemplate);
            Delete(ref m_uiGuildMain);
        }
    }

    private static T? Create<T>(T? template) where T : UIBase
    {
        if (!template.IsAlive())
            return null;
        var copy = EngineObject.Instantiate(template.SceneObject, template.Transform.Parent, worldPositionStays: false);
        copy.Name = template.SceneObject.Name;
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }

    private static void Delete<T>(ref T? screen) where T : UIBase
    {
        if (screen.IsAlive())
        {
            screen.SceneObject.SetActive(false);
            EngineObject.Destroy(screen.SceneObject);
        }
        screen = null;
    }

    public void ClearSubUI()
    {
        Delete(ref m_uiGuildJoin);
        Delete(ref m_uiGuildMain);
    }

    public void OnClickPrev()
    {
        ClearSubUI();
        UIManager.instance?.PageController.BackTo();
    }

    public void OnClickClose()
    {
        ClearSubUI();
        UIManager.instance?.PageController.BackTo(1);
    }

    public override bool OnDownBackButton() => FriendScreens.PressTopBarBack();
}
