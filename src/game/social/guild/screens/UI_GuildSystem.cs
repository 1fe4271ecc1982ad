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

    public UI_GuildJoin? m_uiGuildJoin;
    public UI_GuildMain? m_uiGuildMain;

    private static GuildInformation Guild => UserDataStorage.GuildInfo.Value;

    public override void OnAwake()
    {
        GuildSlots.SetActive(m_uiGuildJoin.IsAlive() ? m_uiGuildJoin.SceneObject : null, false);
        GuildSlots.SetActive(m_uiGuildMain.IsAlive() ? m_uiGuildMain.SceneObject : null, false);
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

    public void UpdateView_Panel()
    {
        bool joined = Guild.IsJoinedGuild();
        if (m_uiGuildMain.IsAlive() && m_uiGuildMain.SceneObject.ActiveSelf != joined)
            m_uiGuildMain.SceneObject.SetActive(joined);
        if (m_uiGuildJoin.IsAlive() && m_uiGuildJoin.SceneObject.ActiveSelf == joined)
            m_uiGuildJoin.SceneObject.SetActive(!joined);
    }

    public void ClearSubUI()
    {
        GuildSlots.SetActive(m_uiGuildJoin.IsAlive() ? m_uiGuildJoin.SceneObject : null, false);
        GuildSlots.SetActive(m_uiGuildMain.IsAlive() ? m_uiGuildMain.SceneObject : null, false);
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
