/*
 * Fills the dungeon entry view from rule, scene and account data through a Layout that writes into
 * the parent's labels and buttons. InitTop, InitLeft and InitRight draw the shared areas, and the
 * first and last call the abstract button methods that Layout_Page and Layout_Popup implement.
 * InitTop should precede InitRight, because it hides the disabled instant-clear button that the
 * page may then show again. Between Listen and Dispose, account changes redraw the ticket count
 * alone. The static helpers depend on no layout state and tolerate missing labels and pictures.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

public partial class UI_DungeonEnter
{
    /// <summary>What the page and the quest popup draw alike; each decides its own exit and entry buttons.</summary>
    public abstract class Layout(UI_DungeonEnter parent) : IDisposable
    {
        protected readonly UI_DungeonEnter m_parent = parent;

        /// <summary>
        /// Keeps listener registration paired: a repeated Listen adds nothing, and Dispose removes
        /// only what was added.
        /// </summary>
        private bool m_listening;

        public void Listen()
        {
            if (m_listening)
                return;
            UserDataStorage.AccountInfo.AddListenerDelegate(OnAccountChanged, false, ParameterType.None);
            m_listening = true;
        }

        public virtual void Dispose()
        {
            if (m_listening)
                UserDataStorage.AccountInfo.RemoveListenerDelegate(OnAccountChanged);
            // Resetting the flag makes a second Dispose harmless and lets Listen register again.
            m_listening = false;
            GC.SuppressFinalize(this);
        }

        private void OnAccountChanged(AccountInformation? account, ParameterType parameter) => DungeonTicketTextUpdate(account);

        public abstract void InitExitButtons();

        public abstract void InitPlayButtons(IndunRuleData shown);

        public void InitTop(IndunRuleData shown, SceneData scene)
        {
            InitExitButtons();
            DungeonTicketTextUpdate(UserDataStorage.AccountInfo.Value);
            // Tabs count from 0 and difficulties from 1, so difficulty 2 selects tab 1.
            if (m_parent.m_tabControl.IsAlive())
                m_parent.m_tabControl!.SelectTabView(shown.Difficulty - 1);
            SetText(m_parent.m_mainTitle, scene.SceneName);
        }

        public void DungeonTicketTextUpdate(AccountInformation? account)
        {
            // Without an account or a selected realm there are no tickets to count, and both
            // labels keep their last text.
            if (account?.SelectedRealm is not { } realm)
                return;
            // Elite and normal dungeons draw on separate tickets, so the name, the count and the
            // maximum must all follow the same choice.
            bool elite = IndunManager.instance.IsEliteDungeon;
            var type = elite ? E_TICKET_TYPE.ELITE_DUNGEON : E_TICKET_TYPE.DUNGEON;
            SetText(m_parent.m_totalDungeonTicketsName, elite ? ELITE_TICKET_NAME : TICKET_NAME);
            SetText(m_parent.m_totalDungeonTickets, Format(TICKET_COUNT_FORMAT, realm.TicketInfos.GetCount(type), realm.TicketInfos.GetMaxCount(type)));
        }

        public void InitLeft(IndunRuleData shown, SceneData scene)
        {
            ShowPicture(m_parent.m_thumbnail, scene, m_parent.SceneObject);
            SetText(m_parent.m_subTitle, scene.SceneName);
            DrawRecommendation(shown, m_parent.m_enterDifficulty, m_parent.m_enterAttackPoint, m_parent.m_enterDefensePoint);
            bool byQuests = IndunPlayer.IsOpenByQuests(shown);
            bool byLevel = shown.IsAvailableOnLevel(IndunPlayer.Level);
            // Both the quest and the level condition must hold; failing either one locks the
            // picture.
            bool locked = !(byQuests && byLevel);
            m_parent.m_thumbnailLockIcon?.SceneObject.SetActive(locked);
            m_parent.m_thumbnailLockDesc?.SceneObject.SetActive(locked);
            // The reason is written only when its label is visible; an open dungeon leaves the old
            // text hidden.
            if (locked)
                SetText(m_parent.m_thumbnailLockDesc, IndunPlayer.LockReason(shown));
            var party = m_parent.m_indunRuleDataPair.PartyData;
            int pending = PartyMatchingManager.instance.JoinMapIndex;
            // The waiting sign needs the pending match to be for this very dungeon; a match for
            // another map, or a pair without a party version, hides it.
            m_parent.m_waitingGroup?.SetActive(party is not null && party.RefMapIndex == pending);
        }

        public void InitRight(IndunRuleData shown, IndunInformation indunInfo)
        {
            InitPlayButtons(shown);
            SetText(m_parent.m_rewardCoin, shown.RewardGold.ToString(CultureInfo.InvariantCulture));
            SetText(m_parent.m_rewardExp, shown.RewardExp.ToString(CultureInfo.InvariantCulture));
            // The clear time is split by 60 into whole part and remainder, so 330 gives 5 and 30.
            SetText(m_parent.m_perfectClearCondition, Format(CLEAR_CONDITION_FORMAT, shown.ClearTimeMin / 60, shown.ClearTimeMin % 60));
            SetText(m_parent.m_dungeonTicketPrice, shown.TicketCountPerEnter.ToString(CultureInfo.InvariantCulture));
            SetText(m_parent.m_dungeonTicketCount, Format(TICKET_COST_FORMAT, shown.TicketCountPerEnter));
            // The same two labels serve both kinds: elite shows the number of users needed to
            // start, normal the count of clear tickets. An elite dungeon without a party rule
            // changes only the name and leaves the number as it was.
            if (IndunManager.instance.IsEliteDungeon)
            {
                SetText(m_parent.m_completeTicketCountName, MIN_PARTY_NAME);
                if (PartyRuleDataTable.instance.Get(shown.RefMapIndex) is { } rule)
                    SetText(m_parent.m_completeTicketCount, rule.StartUserNum.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                SetText(m_parent.m_completeTicketCountName, COMPLETE_TICKET_NAME);
                SetText(m_parent.m_completeTicketCount, IndunPlayer.TicketText(E_TICKET_TYPE.DUNGEON_CLEAR));
            }
            // A dungeon with no entry in the player's information counts as zero stars.
            int stars = indunInfo.GetEntryInfoByMapIndex(shown.RefMapIndex)?.MaxStars ?? 0;
            ShowStars(m_parent.m_stars, stars);
        }
    }

    /// <summary>The entry page: single entry and instant clear for normal dungeons, the party match for elite ones.</summary>
    public sealed class Layout_Page(UI_DungeonEnter parent) : Layout(parent)
    {
        public override void InitExitButtons()
        {
            m_parent.m_back?.SceneObject.SetActive(false);
            m_parent.m_close?.SceneObject.SetActive(true);
            // The button starts hidden and not clickable. InitNormal shows it again when instant
            // clear is not possible, while for elite dungeons it stays hidden.
            if (m_parent.m_completeImmediatley_Disable.IsAlive())
            {
                m_parent.m_completeImmediatley_Disable!.SceneObject.SetActive(false);
                m_parent.m_completeImmediatley_Disable.Interactable = false;
            }
        }

        public override void InitPlayButtons(IndunRuleData shown)
        {
            // This button belongs to the popup; the page uses the single and party buttons
            // instead.
            m_parent.m_playNormal?.SceneObject.SetActive(false);
            IndunRuleDataPair pair = m_parent.m_indunRuleDataPair;
            if (!IndunManager.instance.IsEliteDungeon)
                InitNormal(pair);
            else
                InitElite(pair);
        }

        private void InitNormal(IndunRuleDataPair pair)
        {
            m_parent.m_playParty?.SceneObject.SetActive(false);
            var single = pair.SingleData;
            // The realm decides whether the button is visible, and availability only whether it
            // can be pressed, so a dungeon can show a button that does not respond. A pair without
            // a single version gives neither.
            bool shown = single is not null && single.IsAvailableOnRealm(Realm);
            bool available = single is not null && IndunPlayer.IsAvailable(single);
            if (m_parent.m_playSingle.IsAlive())
            {
                m_parent.m_playSingle!.SceneObject.SetActive(shown);
                m_parent.m_playSingle.Interactable = available;
            }
            int stars = single is null ? 0 : UserDataStorage.IndunInfo.Value.GetEntryInfoByMapIndex(single.RefMapIndex)?.MaxStars ?? 0;
            // Instant clear needs a visible and available dungeon, a rating of exactly 3 stars,
            // one clear ticket and the normal entry price. At a price of 2, a player with three
            // stars, five clear tickets and 1 dungeon ticket is refused. The first test also
            // guarantees that single is not null in the last one.
            bool instant = shown && available && stars == 3
                && IndunPlayer.TicketCount(E_TICKET_TYPE.DUNGEON_CLEAR) >= 1
                && IndunPlayer.TicketCount(E_TICKET_TYPE.DUNGEON) >= single!.TicketCountPerEnter;
            m_parent.m_completeImmediatley?.SceneObject.SetActive(instant);
            // One of the two buttons is on at any time, so a refused instant clear still shows its
            // disabled form.
            m_parent.m_completeImmediatley_Disable?.SceneObject.SetActive(!instant);
        }

        private void InitElite(IndunRuleDataPair pair)
        {
            m_parent.m_playSingle?.SceneObject.SetActive(false);
            m_parent.m_completeImmediatley?.SceneObject.SetActive(false);
            if (!m_parent.m_playParty.IsAlive())
                return;
            var button = m_parent.m_playParty!;
            button.SceneObject.SetActive(true);
            var party = pair.PartyData;
            bool available = party is not null && IndunPlayer.IsAvailable(party);
            button.Interactable = available;
            // An unavailable party dungeon keeps its button visible but not clickable, and its
            // caption is left alone.
            if (!available)
                return;
            // The one button both starts and cancels a match, so its caption depends on whether
            // the pending match is for this dungeon.
            bool pending = PartyMatchingManager.instance.JoinMapIndex == party!.RefMapIndex;
            SetText(m_parent.m_playPartyMessage, pending ? CANCEL_MATCH_CAPTION : PARTY_CAPTION);
        }
    }

    /// <summary>The quest popup: one button for the single version.</summary>
    public sealed class Layout_Popup(UI_DungeonEnter parent) : Layout(parent)
    {
        public override void InitExitButtons()
        {
            m_parent.m_back?.SceneObject.SetActive(false);
            m_parent.m_close?.SceneObject.SetActive(true);
            // The popup offers no instant clear, and its InitPlayButtons does not show this button
            // again, so it stays hidden.
            if (m_parent.m_completeImmediatley_Disable.IsAlive())
            {
                m_parent.m_completeImmediatley_Disable!.SceneObject.SetActive(false);
                m_parent.m_completeImmediatley_Disable.Interactable = false;
            }
        }

        public override void InitPlayButtons(IndunRuleData shown)
        {
            // Elite or normal makes no difference here: the popup reads the single version alone
            // and switches off the page's three other buttons. As on the page, the realm controls
            // visibility and availability controls clicking.
            var single = m_parent.m_indunRuleDataPair.SingleData;
            if (m_parent.m_playNormal.IsAlive())
            {
                m_parent.m_playNormal!.SceneObject.SetActive(single is not null && single.IsAvailableOnRealm(Realm));
                m_parent.m_playNormal.Interactable = single is not null && IndunPlayer.IsAvailable(single);
            }
            m_parent.m_playSingle?.SceneObject.SetActive(false);
            m_parent.m_playParty?.SceneObject.SetActive(false);
            m_parent.m_completeImmediatley?.SceneObject.SetActive(false);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    /// <summary>Star k shows when the best rating reaches k.</summary>
    public static void ShowStars(Image?[] stars, int best)
    {
        // The array counts from 0, hence the k + 1: a best of 2 lights the images at 0 and 1 and
        // turns off the one at 2. Missing images are skipped.
        for (int k = 0; k < stars.Length; k++)
            stars[k]?.SceneObject.SetActive(best >= k + 1);
    }

    /// <summary>The scene's world-map picture; without one, or with the "Empty" sprite, a dark tinted frame.</summary>
    public static void ShowPicture(Image? picture, SceneData scene, SceneObject owner)
    {
        if (!picture.IsAlive())
            return;
        var resources = GameResourceManager.instance;
        // A scene without a picture name is not looked up and goes straight to the dark frame.
        Sprite? sprite = resources.IsAlive() && scene.WorldmapIconName.Length > 0
            ? resources!.GetSpriteFromPool(scene.WorldmapIconName, owner, false)
            : null;
        if (sprite is null || sprite.Name == EMPTY_SPRITE)
        {
            picture!.Sprite = null;
            picture.Color = NO_PICTURE_TINT;
            return;
        }
        picture!.Sprite = sprite;
        // White removes the tint that an earlier scene without a picture may have left on the same
        // image.
        picture.Color = Color.White;
    }

    /// <summary>The difficulty verdict and the recommended attack and defence of the dungeon's quest group, coloured by the player's standing.</summary>
    public static void DrawRecommendation(IndunRuleData row, Label? verdict, Label? attack, Label? defence)
    {
        var quests = QuestManager.instance;
        // Without the quest manager or a quest group for this realm there is nothing to compare
        // with, and all three labels stay as they were.
        if (!quests.IsAlive() || QuestGroupDataTable.instance.Get(row.GetQuestGroupIndexRelated(IndunPlayer.Realm)) is not { } group)
            return;
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // With no selected character both values count as 0, so the dungeon is judged against a
        // player without any strength.
        int a = character?.TotalAttack ?? 0, d = character?.TotalDefence ?? 0;
        if (verdict.IsAlive())
        {
            verdict!.Text = quests!.GetDifficultyText(a, d, group);
            verdict.Color = quests.GetDifficultyTextColor(a, d, group);
        }
        if (attack.IsAlive())
        {
            // The text shows only the upper bound of the required power, while the colour weighs
            // the player's attack against both bounds; defence below works the same way.
            attack!.Text = group.RequiredPowerMax.ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture);
            attack.Color = quests!.GetRequiredStatusColor(a, group.RequiredPowerMin, group.RequiredPowerMax);
        }
        if (defence.IsAlive())
        {
            defence!.Text = group.RequiredDefenceMax.ToString(NUMBER_FORMAT, CultureInfo.InvariantCulture);
            defence.Color = quests!.GetRequiredStatusColor(d, group.RequiredDefenceMin, group.RequiredDefenceMax);
        }
    }
}
