/*
 * Checks the player's status frame and the lists beside it: the low-health warning, battle state
 * slots, title, level-up flash, quest tickets, buff icons and the remaining time of state rows.
 * Frame builds a bare status component, and most tests call its change handlers directly. The
 * flash and ticket tests go through Initialize with a real player, which needs the character
 * model, the level table and a character manager set up first.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.UI.Hud;

/// <summary>The player's frame: the low-health warning's rule, the battle-state slots, the title, the buff bar and the seconds left of state rows.</summary>
public sealed class PlayerStatusTests : EngineTest
{
    /// <summary>
    /// The low mark is 30 and the heavy blow 20, both in percent. Falling from 60 to 25 starts the
    /// warning although it is also a heavy blow, so low health is decided first. Exactly 30 isn't
    /// low and stops it. Above the mark, a loss of 25 keeps the warning as it is, while a loss of
    /// exactly 20 stops it, so a heavy blow has to exceed the limit.
    /// </summary>
    [Theory]
    [InlineData(60, 25, UI_PlayerStatus.WarningChange.Start)]
    [InlineData(25, 40, UI_PlayerStatus.WarningChange.Stop)]
    [InlineData(90, 65, UI_PlayerStatus.WarningChange.Keep)]
    [InlineData(90, 70, UI_PlayerStatus.WarningChange.Stop)]
    [InlineData(35, 29, UI_PlayerStatus.WarningChange.Start)]
    [InlineData(30, 30, UI_PlayerStatus.WarningChange.Stop)]
    public void LowHealthLoopsTheWarningAndAHeavyBlowAboveTheMarkLeavesIt(int beforePercent, int afterPercent, UI_PlayerStatus.WarningChange change) =>
        Assert.Equal(change, UI_PlayerStatus.DecideWarning(beforePercent * 10, 1000, afterPercent * 10, lowPercent: 30, heavyBlowPercent: 20));

    /// <summary>
    /// The root stays inactive until the fields are filled, so the component wakes with its slots,
    /// marker and title label in place. Tests that need more parts add them to the returned frame
    /// before calling Initialize.
    /// </summary>
    private static UI_PlayerStatus Frame()
    {
        var root = new SceneObject("UI_PlayerStatus", typeof(RectTransform));
        root.SetActive(false);
        var status = root.AddComponent<UI_PlayerStatus>();
        status.m_targetPlayerIndex = 1;
        status.m_battleStateIcons = [.. Enumerable.Range(0, 4).Select(i => (SceneObject?)HudSprites.Child(root, "Icon" + i))];
        status.m_battleStateCircles = [.. Enumerable.Range(0, 4).Select(i => (SceneObject?)HudSprites.Child(root, "Circle" + i))];
        status.m_battleMode = HudSprites.Child(root, "BattleMode");
        status.m_txtCharacterTitle = HudSprites.Child(root, "Title").AddComponent<Label>();
        root.SetActive(true);
        return status;
    }

    /// <summary>
    /// The second value is the index of the slot that must show. For None it is -1, which matches
    /// no index, so every slot is expected to be off.
    /// </summary>
    [Theory]
    [InlineData(BattleStateTypes.Battle, 0)]
    [InlineData(BattleStateTypes.Caution, 1)]
    [InlineData(BattleStateTypes.Limited, 2)]
    [InlineData(BattleStateTypes.Safety, 3)]
    [InlineData(BattleStateTypes.None, -1)]
    public void OneBattleStateSlotShowsForTheStatesThatHaveOne(BattleStateTypes state, int slot)
    {
        var status = Frame();
        // Lights the first slot beforehand, so that the change under test has something to switch
        // off. Without this, None would pass even if nothing were cleared.
        status.OnBattleStateChanged(BattleStateTypes.Battle);
        status.OnBattleStateChanged(state);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == slot), status.m_battleStateIcons.Select(n => n!.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == slot), status.m_battleStateCircles.Select(n => n!.ActiveSelf));
    }

    [Fact]
    public void TheBattleModeMarkerShowsExactlyInBattleModeAndNoTitleHidesTheTitle()
    {
        var status = Frame();
        status.OnBattleModeChanged(true);
        Assert.True(status.m_battleMode!.ActiveSelf);
        status.OnBattleModeChanged(false);
        Assert.False(status.m_battleMode.ActiveSelf);

        // With 0 as the second argument the label's whole object is hidden, not just its text
        // emptied.
        status.OnTitleChanged(1, 0);
        Assert.False(status.m_txtCharacterTitle!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLevelUpFlashPlaysWhenTheLevelRisesButNotWhenTheFrameTakesTheCharacter()
    {
        // Registers the model parts and an empty level table before the manager and the player are
        // created from them.
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<CharacterLevelData>());
        CharacterManager.ClearCharacterList();
        new SceneObject(nameof(CharacterManager)).AddComponent<CharacterManager>();
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(1), CharacterTypes.Player, true)!;
        var template = SceneObject.CreateTemplate("FX_Test");
        template.AddComponent<UIEffect>();
        // Registered under the loader's folder plus the effect's name. The name must equal the one
        // given to the flash below, or the loader won't find this template.
        Hearth.Assets.BuiltInResources.Register(UIEffectLoader.TEMPLATE_FOLDER + "FX_Test", template);
        var status = Frame();
        var flash = HudSprites.Child(status.SceneObject, "Flash").AddComponent<UIEffectLoader>();
        flash.m_name = "FX_Test";
        status.m_fxLevelup = flash;

        status.Initialize(player);
        // Gives a flash wrongly started by Initialize time to load and be seen before the check.
        Host.RunFor(0.5);
        Assert.False(flash.IsPlaying);
        // Raises the level by one through the observed value, which is what the frame reacts to.
        // The run after it leaves time for the effect to start.
        player.CharacterData.LevelChanged.Value += 1;
        Host.RunFor(0.3);
        Assert.True(flash.IsPlaying);
    }

    [Theory]
    [InlineData(SceneData.SceneType.Field, true)]
    [InlineData(SceneData.SceneType.Field_Conflict, true)]
    [InlineData(SceneData.SceneType.Field_War, true)]
    [InlineData(SceneData.SceneType.Dungeon, true)]
    [InlineData(SceneData.SceneType.Arena, false)]
    public void TheQuestTicketsShowWhereverQuestsArePlayed(SceneData.SceneType type, bool shown)
    {
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<CharacterLevelData>());
        // The scene's number only has to match the lookup below, which makes this row the current
        // scene. The type is what the test varies.
        World.SceneTables.Write(new SceneData { SceneID = 7, Type = type, SceneFileName = "S" });
        App.GameAppTests.IntroUsed = true;
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(7);
        CharacterManager.ClearCharacterList();
        new SceneObject(nameof(CharacterManager)).AddComponent<CharacterManager>();
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(1), CharacterTypes.Player, true)!;
        var status = Frame();
        status.m_questTicketObject = HudSprites.Child(status.SceneObject, "Tickets");
        // Hidden beforehand, so the rows that expect tickets pass only if Initialize shows them.
        status.m_questTicketObject.SetActive(false);

        status.Initialize(player);
        Assert.Equal(shown, status.m_questTicketObject.ActiveSelf);
        // The character list is static and would otherwise carry this player on to later tests.
        CharacterManager.ClearCharacterList();
    }

    /// <summary>
    /// A buff that does nothing but carry an icon name. The name is set in OnInit and not in the
    /// constructor, so it is available only after that call.
    /// </summary>
    private sealed class Buff(LivingObject parent, string icon) : PassiveSkillComponentBase(parent)
    {
        public override void OnInit() => IconName = icon;

        public override void OnUpdate()
        {
        }

        public override void OnDisposing()
        {
        }
    }

    [Fact]
    public void TheBuffBarShowsTheIconsOfTheFirstEightComponentsInOrder()
    {
        var root = new SceneObject("Buffs", typeof(RectTransform));
        root.SetActive(false);
        var bar = root.AddComponent<UI_PlayerBuffList>();
        var template = HudSprites.Child(root, "Item").AddComponent<UI_PlayerBuffListItem>();
        template.m_imgIcon = HudSprites.Child(template.SceneObject, "Icon").AddComponent<Image>();
        bar.m_itemTemplate = template;
        // Sprites exist for all ten names, so an icon missing from the bar is due to the bar's own
        // rules and not to a missing sprite.
        HudSprites.Register(Enumerable.Range(1, 10).Select(i => "buff" + i));
        root.SetActive(true);
        // The items are made from the template when the bar becomes active, up to the full count
        // and all hidden, before any buff is known.
        Assert.Equal(UI_PlayerBuffList.MAX_BUFFCOUNT, bar.buffListItems.Count);
        Assert.All(bar.buffListItems, item => Assert.False(item.SceneObject.ActiveSelf));

        var owner = new SceneObject("Owner").AddComponent<TestActor>();
        var collection = new PassiveSkillComponentCollection();
        // The second component has no icon. It still uses up one of the eight places, so buff9
        // doesn't move in and only seven icons show.
        for (int i = 1; i <= 10; i++)
            collection.Add(new Buff(owner, i == 2 ? "" : "buff" + i));
        bar.Refresh(collection);

        var shown = bar.buffListItems.Where(item => item.SceneObject.ActiveSelf).Select(item => item.m_imgIcon!.Sprite!.Name);
        Assert.Equal(["buff1", "buff3", "buff4", "buff5", "buff6", "buff7", "buff8"], shown);
        // The shown items close up: buff3 takes the second item and buff8 the seventh, which
        // leaves the eighth hidden.
        Assert.False(bar.buffListItems[7].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Fractions are cut toward zero, so 5.7 gives 5 and -0.4 still gives 0. At -1.2 the row is
    /// more than a second past its end and the text becomes empty.
    /// </summary>
    [Theory]
    [InlineData(5.7, "5")]
    [InlineData(-0.4, "0")]
    [InlineData(-1.2, "")]
    public void AStateRowCountsWholeSecondsAndEmptiesOnceLongPast(double secondsLeft, string text)
    {
        var row = new SceneObject("Row", typeof(RectTransform)).AddComponent<UI_PlayerStateListExtItem>();
        row.remainTime = HudSprites.Child(row.SceneObject, "Remain").AddComponent<Label>();
        // The end is set against the engine's local wall time, and the update is called at once so
        // that hardly any time is lost in between.
        row.ExpireTime = Time.WallTime.LocalDateTime.AddSeconds(secondsLeft);
        row.UpdateRemainTime();
        Assert.Equal(text, row.remainTime.Text);
    }
}
