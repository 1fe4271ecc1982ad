/*
 * Tracks one target at a time and redraws the frame from that target's data. Show takes the
 * controller and target, fills the name and gauge through ShowMonster or ShowCharacter, then
 * colours the gauge and picks the icon. From then on, health listeners feed the gauge while Update
 * checks each frame that the target is still alive and in range. Every route out goes through
 * Hide, whether by death, loss or distance. m_target is the shared state: the listeners hang on
 * its data, so StopWatchingHealth has to run before the field is replaced or cleared.
 */
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The frame at the top of the field screen for the monster or player character the player has targeted: its name,
/// a health gauge in the realm relation's colour, an icon for the kind of target, the manual-target mark and, for
/// friendly characters, a sub-menu. It closes itself when the target dies, leaves or moves out of range.
/// </summary>
public partial class UI_TargetStatus : UIBase
{
    public const string EFFECT_NAME_TARGET_EFFECT = "fx_targeting_billboard";

    private const float SHINE_TIME = 2f;

    /// <summary>
    /// The f suffix matters: 180 / 255 in whole numbers would be 0, while 180 / 255f gives about
    /// 0.71.
    /// </summary>
    private static readonly Color PartyNameColor = new(32 / 255f, 180 / 255f, 1f, 1f);

    /// <summary>
    /// The numeric values double as indexes into m_uiTargetTypeIcon, so User = 3 lights the icon in
    /// slot 3. Reordering or inserting a value means rearranging the icons to match.
    /// </summary>
    public enum TargetTypes
    {
        Monster = 0,
        EliteMonster = 1,
        BossMonster = 2,
        User = 3,
        RevengeUser = 4,
    }

    /// <summary>The icon colour of a kind of target by relation and hardness.</summary>
    [Authored]
    public class TargetIconColorPair
    {
        public TargetTypes TargetType;
        public RealmRelations Relation;
        public bool IsHard;
        public Color Color = Color.White;
    }

    /// <summary>The gauge colour of a realm relation.</summary>
    [Authored]
    public class RealmColorPair
    {
        public RealmRelations Relation;
        public Color Color = Color.White;
    }

    public UI_GaugeSimple? m_uiGauge;
    public Label? m_uiObjectName;
    public SceneObject? m_uiSubMenuButton;
    public SceneObject? m_uiSubMenu;
    public UI_Selectable? m_uiSubMenuSelectable;
    public Button? btnReqeustFriend;
    public Label? txtReqeustFriend;
    public UIBlingEffectPropertyAdapter? m_blingEffectAdapter;
    public SceneObject? m_manualTargetFocusing;
    /// <summary>
    /// Indexed by the number of a TargetTypes value; an empty slot is skipped when the icon is set.
    /// </summary>
    public Image?[] m_uiTargetTypeIcon = [];
    /// <summary>
    /// Order matters when several records share a kind and relation, because GetIconColor keeps the
    /// last one it passes unless an earlier one also matches the hardness.
    /// </summary>
    public TargetIconColorPair[] m_targetIconColorPairs = [];
    public RealmColorPair[] m_realmColorPairs = [];

    private UI_FriendRequest_Popup? m_uiFriendRequest_Popup;
    private PlayerController? m_controller;
    private LivingObject? m_target;
    /// <summary>
    /// Tells Hide whether to resume the boss status display; set and cleared through AddBossStatus
    /// and RemoveBossStatus, and left as it is by Hide itself.
    /// </summary>
    private bool m_enabledUIBossStatus;
    /// <summary>
    /// True once Start has attached its handlers, so that OnDestroy detaches them just in that
    /// case.
    /// </summary>
    private bool m_subscribed;
    private Tween? m_shineTween;

    public LivingObject? Target => m_target;

    protected override void Start()
    {
        base.Start();
        btnReqeustFriend?.OnClick.AddListener(btnRequestFriend_Click);
        FriendManager.OnFriendRequestAccepted += friend_RequestAccepted;
        FriendManager.OnFriendRequestRejected += friend_RequestRejected;
        if (m_uiSubMenuSelectable.IsAlive())
            m_uiSubMenuSelectable!.OnDeselected += HideSubMenu;
        ConflictManager.UIHeight.AddListenerDelegate(OnConflictHeight, true, ParameterType.None);
        PartyManager.OnUpdatePlayerParty += OnUpdatePlayerParty;
        m_subscribed = true;
    }

    protected override void OnDestroy()
    {
        // The events and the height value are reached through static members that can outlive this
        // frame, so a handler left attached would still be called after the frame is destroyed.
        if (m_subscribed)
        {
            FriendManager.OnFriendRequestAccepted -= friend_RequestAccepted;
            FriendManager.OnFriendRequestRejected -= friend_RequestRejected;
            if (m_uiSubMenuSelectable.IsAlive())
                m_uiSubMenuSelectable!.OnDeselected -= HideSubMenu;
            ConflictManager.UIHeight.RemoveListenerDelegate(OnConflictHeight);
            PartyManager.OnUpdatePlayerParty -= OnUpdatePlayerParty;
        }
        // Stands outside the m_subscribed check because Show attaches the health listeners
        // independently of Start.
        StopWatchingHealth();
        m_shineTween?.Kill();
        btnReqeustFriend?.OnClick.RemoveAllListeners();
        base.OnDestroy();
    }

    /// <summary>Shows a new target; the same target again changes nothing.</summary>
    public void Show(PlayerController controller, LivingObject? target)
    {
        // The early return for the same target also avoids attaching the health listeners a second
        // time and restarting the revenge shine.
        if (!target.IsAlive() || ReferenceEquals(target, m_target))
            return;
        // Must come before m_target changes, since it finds the listeners to remove through the
        // old target.
        StopWatchingHealth();
        m_controller = controller;
        m_target = target;
        SceneObject.SetActive(true);
        SetShineActive(false);
        switch (target!.LivingObjectType)
        {
            case LivingObjectTypes.Monster:
                ShowMonster(target);
                break;
            case LivingObjectTypes.Character:
                ShowCharacter(target);
                break;
            default:
                SceneObject.SetActive(false);
                return;
        }
        // A health callback reporting 0 during the switch goes through OnHealth to Hide, which
        // clears m_target. The remaining steps would then style a frame that has already closed,
        // so the method stops here.
        if (!m_target.IsAlive())
            return;
        // Run for monsters too: it turns the name white again if the previous target was a party
        // member.
        OnUpdatePlayerParty();
        if (m_uiGauge.IsAlive() && m_uiGauge!.ImageGauge.IsAlive())
            m_uiGauge.ImageGauge!.Color = GetRealmColor();
        SetTargetIcon();
        UpdateView_ButtonRequestFriend();
        // Has the height value notify its listeners, OnConflictHeight among them, so the frame
        // just shown takes its vertical position from the current height.
        ConflictManager.UIHeight.NotifyValueChange(ParameterType.None);
    }

    /// <summary>
    /// Closes the frame and drops the target. The listeners come off first, while m_target still
    /// leads to them. With the target cleared, a later Show for the same object is treated as new
    /// and fills the frame again.
    /// </summary>
    public void Hide()
    {
        StopWatchingHealth();
        m_target = null;
        HideSubMenu();
        SetShineActive(false);
        if (m_uiFriendRequest_Popup.IsAlive())
        {
            var ui = UIManager.instance;
            if (ui.IsAlive())
                ui!.Delete(m_uiFriendRequest_Popup!.uiFrame);
        }
        m_uiFriendRequest_Popup = null;
        SceneObject.SetActive(false);
        if (m_enabledUIBossStatus)
            UI_BossStatus.Resume();
    }

    public void AddBossStatus() => m_enabledUIBossStatus = true;

    public void RemoveBossStatus() => m_enabledUIBossStatus = false;

    /// <summary>Styles the frame for a non-player character: realm colour, full gauge, no sub-menu.</summary>
    public void SetNPCTargetStatus(LivingObject obj)
    {
        if (m_uiGauge.IsAlive() && m_uiGauge!.ImageGauge.IsAlive())
            m_uiGauge.ImageGauge!.Color = GetRealmColor();
        m_uiSubMenuButton?.SetActive(false);
        if (m_uiObjectName.IsAlive() && obj is NPCObject npc)
            m_uiObjectName!.Text = npc.NPCData?.NPCName ?? "";
        SetGauge(100f, 100f);
    }

    private void ShowMonster(LivingObject target)
    {
        m_uiSubMenuButton?.SetActive(false);
        var data = target.LivingData;
        if (m_uiObjectName.IsAlive())
            m_uiObjectName!.Text = data?.Name ?? "";
        WatchHealth(data);
    }

    /// <summary>
    /// The sub-menu button appears just when the controller's owner has a battle state controller
    /// that reports a friend relation; a missing link in that chain hides it. A character in the
    /// revenge list also gets the shine, provided the health listeners have not already closed the
    /// frame.
    /// </summary>
    private void ShowCharacter(LivingObject target)
    {
        var battle = m_controller?.m_Owner?.Controllers?.BattleStateController;
        m_uiSubMenuButton?.SetActive(battle is not null && battle.IsFriendRelationWith(target));
        if (m_uiObjectName.IsAlive() && target is CharacterObject character)
            m_uiObjectName!.Text = character.CharacterData.CharacterNick;
        WatchHealth(target.LivingData);
        if (m_target.IsAlive() && IsRevengeTarget(target))
            ShowHighlight();
    }

    private void WatchHealth(LivingObjectData? data)
    {
        if (data is null)
            return;
        data.MaxHealth.AddListenerDelegate(OnMaxHealth, true, ParameterType.None);
        data.Health.AddListenerDelegate(OnHealth, true, ParameterType.None);
    }

    /// <summary>
    /// Tests m_target for null and not with IsAlive, so the listeners are also removed from a
    /// target that has died or been destroyed but whose data can still be reached.
    /// </summary>
    private void StopWatchingHealth()
    {
        if (m_target is null || m_target.LivingData is not { } data)
            return;
        data.MaxHealth.RemoveListenerDelegate(OnMaxHealth);
        data.Health.RemoveListenerDelegate(OnHealth);
    }

    private void OnMaxHealth(float maxHealth, ParameterType _)
    {
        if (!m_uiGauge.IsAlive())
            return;
        m_uiGauge!.MaxValue = maxHealth;
        m_uiGauge.UpdateView();
    }

    /// <summary>
    /// At zero or below the frame closes without redrawing the gauge; otherwise the new value is
    /// stored first and then drawn.
    /// </summary>
    private void OnHealth(float health, ParameterType _)
    {
        if (m_uiGauge.IsAlive())
            m_uiGauge!.CurValue = health;
        if (health <= 0f)
            Hide();
        else if (m_uiGauge.IsAlive())
            m_uiGauge!.UpdateView();
    }

    private void SetGauge(float max, float current)
    {
        if (!m_uiGauge.IsAlive())
            return;
        m_uiGauge!.MaxValue = max;
        m_uiGauge.CurValue = current;
        m_uiGauge.UpdateView();
    }

    /// <summary>
    /// The checks run in order of need: a lost target closes the frame, whereas a missing
    /// controller or app merely skips the rest of this frame's work. The distance is measured in
    /// three dimensions, so height counts, and a target exactly at the release distance is kept.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (!SceneObject.ActiveSelf)
            return;
        if (!m_target.IsAlive())
        {
            Hide();
            return;
        }
        if (!m_controller.IsAlive())
            return;
        m_manualTargetFocusing?.SetActive(ReferenceEquals(m_controller!.m_targetManual, m_target));
        var app = GameApp.instance;
        if (!app.IsAlive())
            return;
        float distance = Vector3.Distance(m_controller.Transform.Position, m_target!.Transform.Position);
        if (distance > app!.ManualTargetReleaseDistance)
            Hide();
    }

    private void OnUpdatePlayerParty(Party party) => OnUpdatePlayerParty();

    private void OnUpdatePlayerParty()
    {
        if (!m_uiObjectName.IsAlive())
            return;
        bool partyMember = m_target is CharacterObject character && character.IsAlive() && PartyManager.IsPlayerPartyMember(character);
        m_uiObjectName!.Color = partyMember ? PartyNameColor : Color.White;
    }

    /// <summary>
    /// Moves the frame down by the given height, keeping x and z: a height of 120 puts y at -120,
    /// and 0 puts it back at 0.
    /// </summary>
    private void OnConflictHeight(float height, ParameterType _)
    {
        var rect = thisRect;
        if (!rect.IsAlive())
            return;
        var position = rect!.AnchoredPosition3D;
        rect.AnchoredPosition3D = new Vector3(position.X, -height, position.Z);
    }

    /// <summary>The gauge colour of the target's realm against the controlling character's; white when either is missing.</summary>
    public Color GetRealmColor()
    {
        if (!m_target.IsAlive() || !m_controller.IsAlive() || m_controller!.m_Owner is not { } owner)
            return Color.White;
        var relation = RealmDataTable.instance.GetRelation(owner.Realm, m_target!.Realm);
        // The first record for the relation wins, so a later duplicate has no effect.
        foreach (var pair in m_realmColorPairs)
            if (pair.Relation == relation)
                return pair.Color;
        return Color.White;
    }

    /// <summary>
    /// The record types and the icon kinds are named differently: FIELD_BOSS gives BossMonster,
    /// while BOSS gives EliteMonster. A monster without data or a record counts as a plain Monster,
    /// as does a missing target or controller.
    /// </summary>
    public TargetTypes GetTargetTypes()
    {
        if (!m_target.IsAlive() || !m_controller.IsAlive())
            return TargetTypes.Monster;
        if (m_target is CharacterObject)
            return IsRevengeTarget(m_target) ? TargetTypes.RevengeUser : TargetTypes.User;
        return (m_target as MonsterObject)?.MonsterData?.Record?.Type switch
        {
            E_MOB_TYPE.FIELD_BOSS => TargetTypes.BossMonster,
            E_MOB_TYPE.BOSS => TargetTypes.EliteMonster,
            _ => TargetTypes.Monster,
        };
    }

    /// <summary>
    /// The controlling character goes in as the attacker and the target second. Normal is the
    /// answer whenever either side lacks suitable data, which GetIconColor then reads as not hard.
    /// </summary>
    public CommonConfigData.ReviseTypes GetReviseType()
    {
        if (!m_target.IsAlive() || !m_controller.IsAlive() || m_controller!.m_Owner?.LivingData is not CharacterObjectData attacker)
            return CommonConfigData.ReviseTypes.Normal;
        return m_target!.LivingData switch
        {
            CharacterObjectData character => CommonConfigData.GetReviseType(attacker, character),
            MonsterObjectData monster => CommonConfigData.GetReviseType(attacker, monster),
            _ => CommonConfigData.ReviseTypes.Normal,
        };
    }

    /// <summary>The last record for the kind and relation, or the first of them whose hardness matches.</summary>
    public Color GetIconColor()
    {
        if (!m_target.IsAlive() || !m_controller.IsAlive())
            return Color.White;
        var type = GetTargetTypes();
        // Without an owner the default realm value is compared here, whereas GetRealmColor returns
        // white in that case.
        var relation = RealmDataTable.instance.GetRelation(m_controller!.m_Owner?.Realm ?? default, m_target!.Realm);
        bool hard = GetReviseType() == CommonConfigData.ReviseTypes.Hard;
        var color = Color.White;
        // Take two records for the same kind and relation, the first with IsHard false and the
        // second true. A hard target passes the first and stops at the second; any other stops at
        // the first. If just the hard record exists, a target that is not hard still gets its
        // colour, because the colour is taken before the hardness is compared.
        foreach (var pair in m_targetIconColorPairs)
        {
            if (pair.TargetType != type || pair.Relation != relation)
                continue;
            color = pair.Color;
            if (pair.IsHard == hard)
                break;
        }
        return color;
    }

    private void SetTargetIcon()
    {
        int kind = (int)GetTargetTypes();
        var color = GetIconColor();
        // Walks all the slots so that the icon of the previous target is switched off as well. A
        // kind beyond the end of the array leaves every icon off.
        for (int i = 0; i < m_uiTargetTypeIcon.Length; i++)
        {
            var icon = m_uiTargetTypeIcon[i];
            if (!icon.IsAlive())
                continue;
            icon!.Enabled = i == kind;
            if (i == kind)
                icon.Color = color;
        }
    }

    private static bool IsRevengeTarget(LivingObject target) =>
        target is CharacterObject character && UserDataStorage.RevengeInfo.Value.IsInMemory(character.CharacterData.CharacterNumber);

    /// <summary>The shine sweeps from 0 to 1 over two seconds, easing out, then hides.</summary>
    private void ShowHighlight()
    {
        if (!m_blingEffectAdapter.IsAlive())
            return;
        SetShineActive(true);
        // Ends a sweep still running from an earlier target, so that two tweens do not write the
        // same factor at once. The factor then goes back to 0, since the new tween starts from the
        // value it reads.
        m_shineTween?.Kill();
        var adapter = m_blingEffectAdapter!;
        adapter.factor.destinationValue = 0f;
        m_shineTween = Tweens.To(() => adapter.factor.destinationValue, v => adapter.factor.destinationValue = v, 1f, SHINE_TIME)
            .SetEase(Ease.OutExpo)
            .OnComplete(() => SetShineActive(false));
    }

    private void SetShineActive(bool active)
    {
        if (m_blingEffectAdapter.IsAlive())
            m_blingEffectAdapter!.SceneObject.SetActive(active);
    }

    private void HideSubMenu() => m_uiSubMenu?.SetActive(false);
}
