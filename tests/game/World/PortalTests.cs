/*
 * Exercises a portal's level lock and the warp portal's trigger handling on objects built in code,
 * with no scene loaded. The constructor writes one destination row and creates a player; the
 * Portal helper then assembles a portal whose lock and label the tests read after OnUpdatePortal.
 * The warp test calls the trigger callbacks directly and watches two flags, one on the portal and
 * one on the player's controller.
 */
using Hearth;
using Hearth.Physics;
using Hearth.UI;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.World;

/// <summary>The two portals of a field: the one to another scene with its level lock, and the warp portal within the field.</summary>
public sealed class PortalTests : EngineTest, IDisposable
{
    private const int Pass = 1100;
    /// <summary>
    /// The destination row's LimitLevel, so the theory's levels 29, 30 and 40 fall just below, on
    /// and above it.
    /// </summary>
    private const int PassLevel = 30;

    private readonly CharacterObject m_player;

    public PortalTests()
    {
        SceneTables.Write(new SceneData { SceneID = Pass, Type = SceneData.SceneType.Field, SceneFileName = "F2", SceneName = "고개", LimitLevel = PassLevel });
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        m_player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        // Reached through the re-listed IDisposable interface; the plain Dispose call that follows
        // is the inherited one, so it does not recurse.
        CharacterManager.ClearCharacterList();
        Dispose();
    }

    private static PortalEventObject Portal(int leadsTo)
    {
        var portal = new SceneObject("Portal").AddComponent<PortalEventObject>();
        var gateLock = new SceneObject("Lock");
        gateLock.Transform.SetParent(portal.Transform, false);
        portal.m_GateLock = gateLock;
        portal.m_levelText = new SceneObject("Level", typeof(RectTransform)).AddComponent<Label>();
        portal.m_levelText.Transform.SetParent(gateLock.Transform, false);
        // With 0 no EnterPortal event is added, which is what makes GetLinkedMapID answer 0.
        if (leadsTo != 0)
            portal.GetEventHandler().Add(MapEventData.ConditionType.EnterPortal, new MapEventData
            {
                ID = 3, Condition = MapEventData.ConditionType.EnterPortal, EventAction = MapEventData.ActionType.GoToScene, ActionField = leadsTo,
            });
        return portal;
    }

    [Theory]
    [InlineData(PassLevel - 1, true)]
    [InlineData(PassLevel, false)]
    [InlineData(PassLevel + 10, false)]
    public void TheLockShowsTheDestinationsLevelUntilThePlayerHasReachedIt(int level, bool locked)
    {
        var portal = Portal(Pass);
        // Emptied first, so that an unlocked portal can be seen to leave the text alone.
        portal.m_levelText!.Text = "";
        portal.OnUpdatePortal(level, default);
        Assert.Equal(locked, portal.m_GateLock!.ActiveSelf);
        Assert.Equal(locked ? "Lv 30" : "", portal.m_levelText.Text);
        Assert.Equal(Pass, portal.GetLinkedMapID());
    }

    [Fact]
    public void APortalThatLeadsNowhereLeavesItsLockAsItStands()
    {
        var portal = Portal(0);
        // Switched off beforehand: level 1 would lock a portal to Pass, so a lock still off shows
        // the update did nothing.
        portal.m_GateLock!.SetActive(false);
        portal.OnUpdatePortal(1, default);
        Assert.False(portal.m_GateLock.ActiveSelf);
        Assert.Equal(0, portal.GetLinkedMapID());
    }

    [Fact]
    public void AWarpPortalStepsAsideForThePlayerJustWarpedOntoItAndHearsOnlyThePlayer()
    {
        var warp = new SceneObject("Area_Road_Start").AddComponent<WarpPortalEventObject>();
        var control = (PlayerController)m_player.Controllers!.NController!;
        var playerBody = m_player.SceneObject.GetComponent<CapsuleCollider>()!;
        var stranger = AreaFixture.Character(Share.E_REALM.EMPIRE).SceneObject.AddComponent<SphereCollider>();

        warp.OnTriggerEnter(stranger);
        Assert.False(warp.m_playerInPortal);

        // Marks the player as having just arrived by warp; the entry that follows uses the flag
        // up, while the portal still records the player as inside.
        control.m_usedWarp = true;
        warp.OnTriggerEnter(playerBody);
        Assert.True(warp.m_playerInPortal);
        Assert.False(control.m_usedWarp);
        warp.OnTriggerExit(stranger);
        Assert.True(warp.m_playerInPortal);
        warp.OnTriggerExit(playerBody);
        Assert.False(warp.m_playerInPortal);
    }
}
