/*
 * Presents the result of a played dungeon run and offers the next step. UpdateView takes the
 * server's packet and fills in map, time, ticket cost, rewards and stars. The ticket count has its
 * own method, DungeonTicketTextUpdate, which UpdateView calls directly and which also listens to
 * account changes from OnAwake to OnDestroy, so a ticket purchase can show up while the result is
 * open. The buttons lead to a retry, the last field or the ticket shop.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The end of a played run: map, clear time, rating, the rewards paid, the player's tickets, and the ways on: again
/// (single runs that are not quest runs), back to the field, or buying tickets.
/// </summary>
[Authored]
public class UI_GameResult_Dungeon : UIPopupTweenSeq
{
    public const int MAX_STAR_COUNT = 3;
    public const string NO_SCENE_LOG = "Can't find mapIndex {0}";
    public const string CLEAR_TIME_FORMAT = "경과 시간 {0:00}:{1:00}";
    public const string TICKET_COST_FORMAT = "-{0}";

    /// <summary>One outcome's part of the screen.</summary>
    [Authored]
    public sealed class Layout_Success
    {
        public SceneObject? m_root;
    }

    /// <summary>One outcome's part of the screen.</summary>
    [Authored]
    public sealed class Layout_Fail
    {
        public SceneObject? m_root;
    }

    public Label? m_uiMapName;
    public Label? m_uiClearTime;
    public Label? m_uiTicketCount;
    public Label? m_uiDungeonTicketText;
    public Button? m_uiRetryButton;
    public SceneObject?[] m_uiGrades = new SceneObject?[MAX_STAR_COUNT];
    public Layout_Success m_layoutSuccess = new();
    public Layout_Fail m_layoutFail = new();
    public RewardPanel? m_rewardPanel;
    public Image? m_iconNormal;
    public Image? m_iconElite;
    [OptionalReference] public Label? m_uiGold;
    [OptionalReference] public Label? m_uiExp;

    /// <summary>
    /// Keeps OnDestroy from removing a listener that OnAwake never added.
    /// </summary>
    private bool m_listening;

    public override void OnAwake()
    {
        base.OnAwake();
        UserDataStorage.AccountInfo.AddListenerDelegate(DungeonTicketTextUpdate, false, ParameterType.None);
        m_listening = true;
    }

    protected override void OnDestroy()
    {
        if (m_listening)
            UserDataStorage.AccountInfo.RemoveListenerDelegate(DungeonTicketTextUpdate);
        base.OnDestroy();
    }

    /// <summary>
    /// Without scene data for the map the screen logs an error and closes itself before anything is
    /// filled in.
    /// </summary>
    public void UpdateView(SC_IndunResult packet)
    {
        int mapIndex = (int)packet.entryNode.dungeonIndex;
        if (SceneDataTable.instance.Get(mapIndex) is not { } scene)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, NO_SCENE_LOG, mapIndex));
            Close();
            return;
        }
        SetText(m_uiMapName, scene.SceneName);
        // Minutes are not carried into hours: 125 seconds read 02:05, and 3700 seconds read 61:40.
        SetText(m_uiClearTime, string.Format(CultureInfo.InvariantCulture, CLEAR_TIME_FORMAT, packet.elapsedSec / 60, packet.elapsedSec % 60));
        IndunRuleDataPair pair = IndunRuleDataTable.instance.GetPair(mapIndex, IndunPlayer.Realm);
        // Any mode other than SINGLE_PLAY takes its cost from the party rules. If the chosen row
        // is missing, the cost reads "-0".
        var row = packet.entryMode != E_INDUN_ENTRY_MODE.SINGLE_PLAY ? pair.PartyData : pair.SingleData;
        // Retry needs a single run and is hidden while isRetryButtonActive is true, so that flag
        // works against the button here.
        m_uiRetryButton?.SceneObject.SetActive(packet.entryMode == E_INDUN_ENTRY_MODE.SINGLE_PLAY && !IndunManager.instance.isRetryButtonActive);
        SetText(m_uiTicketCount, string.Format(CultureInfo.InvariantCulture, TICKET_COST_FORMAT, row?.TicketCountPerEnter ?? 0));
        // Called directly so that the ticket count is right at once and need not wait for the next
        // account change.
        DungeonTicketTextUpdate(UserDataStorage.AccountInfo.Value, ParameterType.None);
        // The server's result names no failure: every played run ends on the cleared layout, its stars its rating.
        m_layoutSuccess.m_root?.SetActive(true);
        m_layoutFail.m_root?.SetActive(false);
        if (m_rewardPanel.IsAlive())
        {
            int character = CharacterManager.GetSelectedCharacterObjectData()?.CharacterTableIndex ?? 0;
            m_rewardPanel!.SetDataSource(new RewardResultData(packet.resultReward, character));
            m_rewardPanel.onClickSlot = rewardIcon_Click;
            m_rewardPanel.UpdateView();
        }
        ActiveStars(packet.rating);
        UtilCode.Vibrate();
    }

    /// <summary>
    /// Chooses the ticket type and the icon from the same elite flag, so the number always belongs
    /// to the icon beside it. Without a selected realm the old text and icons stay.
    /// </summary>
    public void DungeonTicketTextUpdate(AccountInformation? accountInfo, ParameterType parameter)
    {
        if (accountInfo?.SelectedRealm is not { } realm)
            return;
        bool elite = IndunManager.instance.IsEliteDungeon;
        var type = elite ? E_TICKET_TYPE.ELITE_DUNGEON : E_TICKET_TYPE.DUNGEON;
        m_iconElite?.SceneObject.SetActive(elite);
        m_iconNormal?.SceneObject.SetActive(!elite);
        SetText(m_uiDungeonTicketText, realm.TicketInfos.GetCount(type).ToString(CultureInfo.InvariantCulture) + "/"
            + realm.TicketInfos.GetMaxCount(type).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Lights the first count grades and turns the others off: a rating of 2 lights indices 0 and
    /// 1. A count of 0 or less lights none, and one above the array length lights them all.
    /// </summary>
    public void ActiveStars(int count)
    {
        for (int i = 0; i < m_uiGrades.Length; i++)
            m_uiGrades[i]?.SetActive(i < count);
    }

    /// <summary>
    /// Retries the scene the player is standing in, not a map index kept from the packet. The
    /// result closes only if RetryDungeonEnter returns true, so after a refusal the other buttons
    /// remain available.
    /// </summary>
    public void OnIndeonChallenge()
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || scenes!.m_curSceneData is not { } scene)
            return;
        if (IndunManager.instance.RetryDungeonEnter(scene.SceneID))
            Close();
    }

    /// <summary>
    /// Starts the move to the last field of the scene sequence; it does not call Close itself.
    /// </summary>
    public void OnGotoField()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.GoToNextScene(scenes.Sequence.GetLastField());
    }

    /// <summary>
    /// The back button leaves the dungeon for the field and does not merely close the result, which
    /// would leave the player in the finished run.
    /// </summary>
    public override bool OnDownBackButton()
    {
        OnGotoField();
        return true;
    }

    public void rewardIcon_Click(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    /// <summary>
    /// Uses the same elite flag as the ticket label, so the shop offers the kind of ticket that is
    /// being counted.
    /// </summary>
    public void OnClick_DungeonTicketBuy() =>
        ShopManager.ShowBuyPopup(IndunManager.instance.IsEliteDungeon ? ShopItemKey.BuyTicketEliteDungeon : ShopItemKey.BuyTicketDungeon);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
