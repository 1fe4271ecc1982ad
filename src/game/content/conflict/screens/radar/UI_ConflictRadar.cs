/*
 * Runs the tactical conflict map from the moment it is enabled until it is hidden or closed.
 * Enabling measures the conflict area, which fixes the map centre and the scale that all
 * world-to-radar conversion shares, and only then places markers and subscribes to character
 * events; disabling undoes this and returns markers and pings to their pools. A coroutine redraws
 * the other players about ten times a second, while Update moves the player's own marker each
 * frame. Taps go through OnPointerClick, which either sends a ping or starts a traced move
 * according to the selected command, then falls back to plain movement.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tweening;
using Hearth.UI;
using Hearth.UI.Drawing;
using Share;

namespace Ostrel;

/// <summary>
/// The tactical map a player opens during a realm conflict in place of the HUD's top-right buttons: a north-up map
/// cut to the conflict area, the player's own turning marker, every other player, the objective areas and the pings
/// of the realm. A tap walks the player there, walks there fighting, or pings the realm's other players.
/// </summary>
[Authored]
public partial class UI_ConflictRadar : UIBase, IPointerClickHandler
{
    /// <summary>
    /// The ping values are cast to a byte and sent as ConflictActionCmd, so they must match that
    /// enum; the negative values are for local movement and do not fit a byte.
    /// </summary>
    public enum CommandType
    {
        ForceMove = -1000,
        AttackMove = -100,
        None = 0,
        HelpPing = 2,
        WarningPing = 3,
    }

    /// <summary>
    /// Seconds for which the ping buttons stay blocked after a ping has been sent.
    /// </summary>
    public const float PING_COMMAND_INTERVAL = 10.0f;
    public const float MARKER_REFRESH_SECONDS = 0.1f;
    /// <summary>
    /// World units added to the measured area's full size on each axis, half of it on either side.
    /// </summary>
    public const float AREA_MARGIN = 20f;
    public const float GROUND_RAY_HEIGHT = 200f;

    public Image? m_ImageMap;
    public Image? m_MyMarker;
    public RectTransform? m_ForceMoveMarker;
    public RectTransform? m_AttackMoveMarker;
    public Image? m_MarkerPrefab;
    public Sprite? m_FriendMarkerSprite;
    public Sprite? m_PartyMarkerSprite;
    public Sprite? m_EnemyMarkerSprite;
    public Sprite? m_ConflictAreaMarkerSprite;
    public RectTransform? m_ClickArea;
    public ToggleGroup? m_CommandButtonsToggleGroup;
    public UI_ConflictRadarCommandButton?[] m_CommandButtons = [];
    public UI_ConflictRadarPing? m_PingObjectPrefab;

    private Vector3 m_MinimapCenterPosition;
    /// <summary>
    /// Radar units per world unit, set by SetUpArea.
    /// </summary>
    private float m_PositionScale = 1f;
    /// <summary>
    /// Filled from the existing characters on enable and kept current by the character events; the
    /// marker coroutine reads it.
    /// </summary>
    private readonly List<CharacterObject> m_NetPlayers = [];
    /// <summary>
    /// Shared by area and player markers, so whoever takes a marker must set its sprite and
    /// position anew.
    /// </summary>
    private readonly Queue<Image> m_MarkerPool = new();
    private readonly List<Image> m_UsedByConflictAreaMarkers = [];
    private readonly List<Image> m_UsedByPlayerMarkers = [];
    private readonly Queue<UI_ConflictRadarPing> m_PingObjectPool = new();
    private readonly List<UI_ConflictRadarPing> m_UsedByPingObject = [];
    private Canvas? m_ParentCanvas;
    /// <summary>
    /// What the next tap will do; it returns to ForceMove after each accepted tap.
    /// </summary>
    private CommandType m_CommandType = CommandType.ForceMove;
    /// <summary>
    /// The kind of move started by a tap and still being traced, or None. Moves begun through the
    /// public ForceMove and AttackMove do not set it.
    /// </summary>
    private CommandType m_CurrentTraceType = CommandType.None;
    /// <summary>
    /// Survives hiding the radar, so reopening it does not lift the ping block.
    /// </summary>
    private RemainTime m_CommandButtonBlockRemainTime;
    private FrameTask? m_PlayerMarkerTask;

    public bool IsForceMoving => m_CurrentTraceType == CommandType.ForceMove;

    public bool IsAttackMoving => m_CurrentTraceType == CommandType.AttackMove;

    public CommandType SelectedCommand => m_CommandType;

    public float PositionScale => m_PositionScale;

    public Vector3 MinimapCenterPosition => m_MinimapCenterPosition;

    public IReadOnlyList<Image> AreaMarkers => m_UsedByConflictAreaMarkers;

    public IReadOnlyList<Image> PlayerMarkers => m_UsedByPlayerMarkers;

    public IReadOnlyList<UI_ConflictRadarPing> Pings => m_UsedByPingObject;

    /// <summary>
    /// Looked up on first use and cached, and looked up again if the cached canvas has been
    /// destroyed.
    /// </summary>
    private Canvas? ParentCanvas => m_ParentCanvas.IsAlive() ? m_ParentCanvas : m_ParentCanvas = SceneObject.GetComponentInParent<Canvas>();

    private IUICamera? CanvasCamera => ParentCanvas.IsAlive() ? ParentCanvas!.EventCamera : null;

    public override void OnAwake()
    {
        foreach (var button in m_CommandButtons)
        {
            if (button.IsAlive())
                button!.OnCommandChanged += OnCommandChanged;
        }
        // Held from awake to destroy rather than from enable to disable, so a hidden radar still
        // reacts when the player leaves the area.
        ConflictManager.OnPlayerIsInConflictArea += OnPlayerIsInConflictArea;
    }

    protected override void OnDestroy()
    {
        foreach (var button in m_CommandButtons)
        {
            if (button.IsAlive())
                button!.OnCommandChanged -= OnCommandChanged;
        }
        ConflictManager.OnPlayerIsInConflictArea -= OnPlayerIsInConflictArea;
    }

    /// <summary>Brings the radar on screen; it sets itself up each time it is enabled.</summary>
    public void Show() => SceneObject.SetActive(true);

    protected override void OnEnable()
    {
        // Must come first: every marker position below depends on the centre and scale it sets. On
        // failure nothing has been subscribed yet, and the radar closes in favour of the normal
        // one.
        if (!SetUpArea())
        {
            OnClickNormalRadarButton(true);
            return;
        }
        RefreshAreaMarkers();
        var player = CharacterManager.Player;
        // Characters that already exist raise no creation event for this radar, so they are fed
        // through the same handler by hand.
        foreach (var character in CharacterManager.CharacterObjectList)
        {
            if (!ReferenceEquals(character, player))
                OnCharacterCreated(character);
        }
        CharacterManager.OnCharacterCreated += OnCharacterCreated;
        CharacterManager.OnCharacterRemoved += OnCharacterRemoved;
        m_PlayerMarkerTask = StartTask(CO_UpdatePlayerMarkers());
        // Disabling killed the refresh tween; this picks up whatever is left of the ping block.
        RefreshCommandBlock();
    }

    protected override void OnDisable()
    {
        // Also reached after a failed set-up, where removing a handler that was never added does
        // nothing.
        CharacterManager.OnCharacterCreated -= OnCharacterCreated;
        CharacterManager.OnCharacterRemoved -= OnCharacterRemoved;
        m_PlayerMarkerTask?.Stop();
        m_PlayerMarkerTask = null;
        m_NetPlayers.Clear();
        ReturnMarkers(m_UsedByConflictAreaMarkers);
        ReturnMarkers(m_UsedByPlayerMarkers);
        // Walking backwards keeps the remaining indexes valid if Stop hands the ping back through
        // ReturnPing, which removes it from this list.
        for (int i = m_UsedByPingObject.Count - 1; i >= 0; i--)
            m_UsedByPingObject[i].Stop();
        // Ends the pending RefreshCommandBlock, which carries this radar as its tween target.
        Tweens.Kill(this);
    }

    /// <summary>Cuts the map picture to the conflict area's colliders; false when the area cannot be measured.</summary>
    private bool SetUpArea()
    {
        if (!TryAreaBounds(out var box))
            return false;
        var scenes = SceneManager.instance;
        // The longer ground side decides the cut, so the whole area fits; height plays no part.
        float m = MathF.Max(box.Size.X, box.Size.Z);
        if (m <= 0f || !scenes.IsAlive() || !m_ImageMap.IsAlive())
            return false;
        var resources = GameResourceManager.instance;
        if (resources.IsAlive() && scenes!.m_curSceneData is { } scene)
            m_ImageMap!.Sprite = resources!.GetSpriteFromPool(scene.MapImageName, m_ImageMap.SceneObject);
        var scale = scenes!.GetMinimapImageScale(m / 2f);
        m_ImageMap!.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        var rect = m_ImageMap.RectTransform.Rect.Size;
        // The offset is worked out for the picture at its scaled size, so the scale has to be
        // known first.
        var offset = scenes.GetMinimapImageOffset(box.Center, new Vector2(rect.X * scale.X, rect.Y * scale.Y));
        m_ImageMap.RectTransform.AnchoredPosition3D = new Vector3(offset.X, offset.Y, 0f);
        m_MinimapCenterPosition = box.Center;
        // Takes the picture's unscaled side along the longer axis. With an area of 300 by 200 and
        // a picture of 600 by 600 this is 600 / 300 = 2 radar units per world unit.
        m_PositionScale = (box.Size.X >= box.Size.Z ? rect.X : rect.Y) / m;
        return true;
    }

    private static bool TryAreaBounds(out Bounds box)
    {
        box = default;
        var data = ConflictManager.CurrentConflictArea?.AreaData;
        var areaObject = data?.m_areaObject;
        if (data is null || !areaObject.IsAlive())
            return false;
        var group = FindChild(areaObject!.Transform, data.ColliderGroupName);
        if (group is null)
            return false;
        var colliders = group.SceneObject.GetComponentsInChildren<Collider>(true);
        if (colliders.Length == 0)
            return false;
        // Starts from a real collider, since growing the default box would pull the world origin
        // into the area.
        box = colliders[0].Bounds;
        for (int i = 1; i < colliders.Length; i++)
            box = box.Encapsulate(colliders[i].Bounds);
        // Extents are half sizes: 10 more on each gives the full 20 of AREA_MARGIN.
        box = box with { Extents = box.Extents + new Vector3(AREA_MARGIN / 2f) };
        return true;
    }

    /// <summary>
    /// Looks at direct children only and returns the first exact name match, or null.
    /// </summary>
    private static Transform? FindChild(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>
    /// World X runs right and world Z runs up, while height is ignored. At scale 2 a point 50 east
    /// and 10 south of the centre lands at (100, -20). Nothing is clamped, so points outside the
    /// area fall outside the map.
    /// </summary>
    public Vector2 WorldToRadarPosition(Vector3 position) =>
        new((position.X - m_MinimapCenterPosition.X) * m_PositionScale, (position.Z - m_MinimapCenterPosition.Z) * m_PositionScale);

    private void RefreshAreaMarkers()
    {
        ReturnMarkers(m_UsedByConflictAreaMarkers);
        var type = ConflictManager.CurrentConflictType;
        var areas = AreaManager.instance;
        // A death match gets no area markers; the old ones have already gone back to the pool.
        if (type == E_FIELD_CONFLICT.DEATH_MATCH || !areas.IsAlive())
            return;
        var areaType = ConflictManager.ConflictTypeToAreaType(type);
        foreach (var area in areas!.AreaList)
        {
            if (!area.IsAlive() || area.Type != areaType)
                continue;
            var marker = TakeMarker();
            if (marker is null)
                continue;
            marker.Sprite = m_ConflictAreaMarkerSprite;
            marker.RectTransform.AnchoredPosition = WorldToRadarPosition(area.Position);
            // Puts the area marker ahead of its siblings in draw order, so that player markers
            // under the same parent appear on top.
            marker.Transform.SetAsFirstSibling();
            m_UsedByConflictAreaMarkers.Add(marker);
        }
    }

    private void OnCharacterCreated(CharacterObject character)
    {
        // The duplicate check matters because a character can arrive from both the initial loop
        // and the event, and a second entry would draw a second marker.
        if (character.m_characterType == CharacterTypes.NetPlayer && !m_NetPlayers.Contains(character))
            m_NetPlayers.Add(character);
    }

    private void OnCharacterRemoved(CharacterObject character) => m_NetPlayers.Remove(character);

    /// <summary>
    /// Draws at once, then waits by adding up frame times; with frames of 30 ms the next redraw
    /// comes on the fourth frame, at 120 ms. It has no end of its own and relies on OnDisable to
    /// stop it.
    /// </summary>
    private IEnumerator CO_UpdatePlayerMarkers()
    {
        while (true)
        {
            UpdatePlayerMarkers();
            float waited = 0f;
            while (waited < MARKER_REFRESH_SECONDS)
            {
                yield return null;
                waited += Time.DeltaTime;
            }
        }
    }

    private void UpdatePlayerMarkers()
    {
        // All markers go back first and are taken again, so players who left or died as objects
        // lose theirs without separate tracking.
        ReturnMarkers(m_UsedByPlayerMarkers);
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        var battle = player!.Controllers?.BattleStateController;
        foreach (var character in m_NetPlayers)
        {
            if (!character.IsAlive())
                continue;
            var marker = TakeMarker();
            if (marker is null)
                continue;
            // Party membership wins over friendship. Without a battle controller no relation can
            // be asked, and everyone outside the party gets the enemy sprite.
            marker.Sprite = PartyManager.IsPlayerPartyMember(character) ? m_PartyMarkerSprite
                : battle is not null && battle.IsFriendRelationWith(character) ? m_FriendMarkerSprite : m_EnemyMarkerSprite;
            marker.RectTransform.AnchoredPosition = WorldToRadarPosition(character.Transform.Position);
            m_UsedByPlayerMarkers.Add(marker);
        }
    }

    protected override void Update()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive() && m_MyMarker.IsAlive())
        {
            float yaw = player!.Transform.EulerAngles.Y;
            // Yaw grows clockwise seen from above, while a positive turn about Z runs
            // counter-clockwise on screen, hence the minus: a yaw of 90 degrees becomes -π/2.
            m_MyMarker!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -yaw * MathF.PI / 180f);
            m_MyMarker.RectTransform.AnchoredPosition = WorldToRadarPosition(player.Transform.Position);
        }
        // With a ping selected, a first touch that begins outside the click area cancels the
        // selection; touches inside are left to OnPointerClick.
        if (m_CommandType is not (CommandType.HelpPing or CommandType.WarningPing) || Input.TouchCount == 0 || !m_ClickArea.IsAlive())
            return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began && !UIGeometry.RectangleContainsScreenPoint(m_ClickArea!, touch.Position, CanvasCamera))
            TurnCommandTogglesOff();
    }

    /// <summary>
    /// Reuses a pooled marker or copies the prefab under the prefab's own parent, so all markers
    /// share one coordinate frame. Returns null once the pool is empty and the prefab is gone, and
    /// callers then skip that marker.
    /// </summary>
    private Image? TakeMarker()
    {
        if (!m_MarkerPool.TryDequeue(out var marker))
        {
            if (!m_MarkerPrefab.IsAlive())
                return null;
            marker = EngineObject.Instantiate(m_MarkerPrefab!, m_MarkerPrefab!.Transform.Parent);
        }
        marker.SceneObject.SetActive(true);
        return marker;
    }

    private void ReturnMarkers(List<Image> used)
    {
        foreach (var marker in used)
        {
            // Destroyed markers are dropped here instead of entering the pool.
            if (!marker.IsAlive())
                continue;
            marker.SceneObject.SetActive(false);
            m_MarkerPool.Enqueue(marker);
        }
        used.Clear();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!m_ClickArea.IsAlive() || !UIGeometry.RectangleContainsScreenPoint(m_ClickArea!, eventData.Position, CanvasCamera))
            return;
        UIGeometry.ScreenPointToLocalPointInRectangle(m_ClickArea!, eventData.Position, CanvasCamera, out var local);
        if (m_CommandType is CommandType.HelpPing or CommandType.WarningPing)
        {
            SendCommand(local.X, local.Y);
            if (m_CommandButtons.Length > 0)
            {
                // Assigning the float starts the countdown, which RefreshCommandBlock reads back
                // as the seconds left.
                m_CommandButtonBlockRemainTime = PING_COMMAND_INTERVAL;
                RefreshCommandBlock();
            }
        }
        else
        {
            MoveTo(local);
        }
        // Comes last because SendCommand and MoveTo both read the selected command that this
        // resets.
        TurnCommandTogglesOff();
    }

    /// <summary>The inverse of <see cref="WorldToRadarPosition"/> for a click area pivoted at its top-right corner.</summary>
    public Vector3 RadarToWorldPosition(Vector2 local)
    {
        var size = m_ClickArea.IsAlive() ? m_ClickArea!.Rect.Size : Vector2.Zero;
        // With the pivot at the top right, local runs from minus the size up to 0, so adding half
        // the size measures from the middle. In a 600 by 600 area at scale 2, local (-200, -300)
        // becomes (100, 0) and so 50 world units east of the centre. The height is only the area's
        // centre; MoveTo looks up the ground.
        return new Vector3((local.X + size.X / 2f) / m_PositionScale + m_MinimapCenterPosition.X, m_MinimapCenterPosition.Y,
            (local.Y + size.Y / 2f) / m_PositionScale + m_MinimapCenterPosition.Z);
    }

    private void MoveTo(Vector2 local)
    {
        var position = SceneManager.GetPositionOnMap(RadarToWorldPosition(local), GROUND_RAY_HEIGHT);
        var command = m_CommandType;
        bool started = command switch
        {
            CommandType.AttackMove => StartMove(position, UI_MapChaseIndicator.TextType.Hunting),
            CommandType.ForceMove => StartMove(position, UI_MapChaseIndicator.TextType.Moving),
            _ => false,
        };
        // A refused move leaves the trace type and the destination markers as they were.
        if (!started)
            return;
        m_CurrentTraceType = command;
        var marker = command == CommandType.AttackMove ? m_AttackMoveMarker : m_ForceMoveMarker;
        if (marker.IsAlive())
        {
            // The local point is used unchanged, so the marker has to be anchored at the click
            // area's pivot.
            marker!.AnchoredPosition = local;
            marker.SceneObject.SetActive(true);
        }
    }

    public void ForceMove(Vector3 position) => StartMove(position, UI_MapChaseIndicator.TextType.Moving);

    public void AttackMove(Vector3 position) => StartMove(position, UI_MapChaseIndicator.TextType.Hunting);

    /// <summary>
    /// Returns false without side effects on this radar if there is no player, navigation or field,
    /// or if the target is refused. Otherwise it shows the chase indicator and listens for the end
    /// of the trace.
    /// </summary>
    public bool StartMove(Vector3 position, UI_MapChaseIndicator.TextType textType)
    {
        var player = CharacterManager.Player;
        var navigation = player.IsAlive() ? player!.Controllers?.NavigationController : null;
        var field = FieldManager.instance;
        // The order counts: CanNavigation takes the position by reference and may change it, and
        // the trace below starts with the result.
        if (navigation is null || !field.IsAlive() || !field!.CanTracePosition(position) || !navigation.CanNavigation(ref position))
            return false;
        if (!field.StartTracePosition(position, 0f))
            return false;
        // Subscribed only for a trace that has started; OnTracingClear removes itself again when
        // it fires.
        FieldManager.OnTracingClearEvent += OnTracingClear;
        UI_MapChaseIndicator.Show(textType);
        return true;
    }

    private void OnTracingClear()
    {
        FieldManager.OnTracingClearEvent -= OnTracingClear;
        m_CurrentTraceType = CommandType.None;
        m_ForceMoveMarker?.SceneObject.SetActive(false);
        m_AttackMoveMarker?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Sends the point in click-area coordinates, not world ones. Call it only while a ping is
    /// selected, because the command is narrowed to a byte.
    /// </summary>
    public void SendCommand(float x, float y) =>
        PacketFlow_Conflict.Send_CS_ConflictFuncActionCmd((ConflictActionCmd)(byte)m_CommandType, new Vector2(x, y));

    private void TurnCommandTogglesOff()
    {
        foreach (var button in m_CommandButtons)
        {
            if (button.IsAlive() && button!.m_Toggle.IsAlive())
                button.m_Toggle!.IsOn = false;
        }
        // Set explicitly so the fallback holds even if no toggle was on and no button reported a
        // change.
        m_CommandType = CommandType.ForceMove;
    }

    private void OnCommandChanged(CommandType command, bool clicked) => m_CommandType = clicked ? command : CommandType.ForceMove;

    /// <summary>Shows the ping block on the ping buttons and refreshes itself at each whole second while it lasts.</summary>
    private void RefreshCommandBlock()
    {
        // Also runs with nothing left, which hands the buttons a final value of zero or less
        // before the chain stops.
        float remain = m_CommandButtonBlockRemainTime;
        foreach (var button in m_CommandButtons)
        {
            if (button.IsAlive() && button!.CommandType is CommandType.HelpPing or CommandType.WarningPing)
                button.SetButtonBlockRemainTime(remain);
        }
        if (remain <= 0f)
            return;
        // Waits for the next whole second: 9.4 left waits 0.4, then 9.0 waits a full second. The
        // fallback to 1 avoids a zero-length wait that would call straight back.
        float fraction = remain - MathF.Floor(remain);
        Tweens.Sequence().AppendInterval(fraction > 0f ? fraction : 1f).AppendCallback(RefreshCommandBlock).SetUpdate(true).SetTarget(this);
    }

    public void ShowCommand(ConflictActionCmd command, float x, float y)
    {
        var ping = TakePing();
        if (ping is null)
            return;
        // Registered before the command is applied, so ReturnPing and OnDisable can already find
        // it.
        m_UsedByPingObject.Add(ping);
        ping.RectTransform.AnchoredPosition = new Vector2(x, y);
        ping.SetActionCommand(command);
    }

    private UI_ConflictRadarPing? TakePing()
    {
        if (!m_PingObjectPool.TryDequeue(out var ping))
        {
            if (!m_PingObjectPrefab.IsAlive())
                return null;
            var copy = EngineObject.Instantiate(m_PingObjectPrefab!.SceneObject, m_PingObjectPrefab.Transform.Parent);
            ping = copy.GetComponent<UI_ConflictRadarPing>();
            if (ping is null)
                return null;
        }
        // Gives the ping the radar it has to hand itself back to through ReturnPing.
        ping.m_ParentRadar = this;
        ping.SceneObject.SetActive(true);
        return ping;
    }

    public void ReturnPing(UI_ConflictRadarPing ping)
    {
        ping.SceneObject.SetActive(false);
        // A ping returned twice must be queued once only, or two later pings would share one
        // object.
        if (!m_PingObjectPool.Contains(ping))
            m_PingObjectPool.Enqueue(ping);
        m_UsedByPingObject.Remove(ping);
    }

    private void OnPlayerIsInConflictArea(bool inside)
    {
        if (inside)
            return;
        var state = ConflictManager.CurrentConflictStateType;
        // Before or during the conflict the radar is only hidden, so it can be shown again when
        // the player returns; in any other state it closes.
        OnClickNormalRadarButton(state is not (E_CONFLICT_EVENT_STATE.PRE_EVENT or E_CONFLICT_EVENT_STATE.IN_PROGRESS));
    }

    /// <summary>Back to the normal radar: closes this one, or only hides it, and brings the HUD's top-right buttons back.</summary>
    public void OnClickNormalRadarButton(bool closeConflictRadar)
    {
        if (closeConflictRadar)
            Close();
        else
            SceneObject.SetActive(false);
        var ui = UIManager.instance;
        var hud = ui.IsAlive() ? ui!.GetOrNew<UI_PlayButtonSystem>() : null;
        hud?.ShowTopRightGroup();
    }

    public void OnClickNormalRadar() => OnClickNormalRadarButton(true);
}
