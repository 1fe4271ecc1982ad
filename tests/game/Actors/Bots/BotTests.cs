/*
 * Covers two stages of a bot's life: BotObjectData filled from a table row, and BotManager
 * creating, finding and dropping the bots themselves. The constructor writes and loads the status
 * and character tables and registers a wolf template, since both stages look these up. The status
 * limits there are picked so that clamping, division and defaults each show in one expected
 * number.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Actors.Bots;

/// <summary>A bot's data from its row, and the registry that makes, forgets and removes bots.</summary>
public sealed class BotTests : EngineTest, IDisposable
{
    /// <summary>
    /// Links the character row that holds the 0.6 rate with the bot row that names it as its
    /// appearance.
    /// </summary>
    private const int Guardian = 1000004;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time the
    /// tables are written.
    /// </summary>
    private readonly TableFolder m_tables = new();

    public BotTests()
    {
        TableHelper.WriteBinary(new List<StatusData>
        {
            new() { Index = (int)StatusData.StatusTypes.Attack, MaxValue = 100000 },
            new() { Index = (int)StatusData.StatusTypes.HP, MaxValue = 2000 },
            new() { Index = (int)StatusData.StatusTypes.MovingSpeed, MaxValue = 100000, DecimalDevision = 100 },
            new() { Index = (int)StatusData.StatusTypes.EvasionRatio, MaxValue = 100000, DefaultValue = 7 },
        });
        StatusDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<CharacterDataRecord> { new() { Index = Guardian, PVPDamageRate = 0.6f } });
        CharacterDataTable.instance.LoadPool();
        var wolf = SceneObject.CreateTemplate("Wolf_Grey");
        // The template needs this child: a created bot exposes the object of that name as its
        // BaseObject.
        new SceneObject("Object").Transform.SetParent(wolf.Transform, false);
        BuiltInResources.Register(LivingObjectAppearance.MONSTER_PREFAB_PATH + "Wolf_Grey", wolf);
    }

    void IDisposable.Dispose()
    {
        // The table folder goes first, then the inherited clean-up, which this explicit interface
        // method calls without recursion.
        m_tables.Dispose();
        Dispose();
    }

    private static BotData Row(BotData.AppearanceTypes look, float scale = 1f) => new()
    {
        Index = 5002,
        Name = "길들인 늑대",
        AppearanceType = look,
        AppearanceScale = scale,
        AppearanceMonsterPrefab = "Wolf_Grey",
        AppearanceCharacterIndex = Guardian,
        AIController = nameof(MonsterBotController),
        StatusAttack = 60,
        StatusHealth = 2500,
        StatusMoveSpeed = 350,
    };

    /// <summary>
    /// Both rows name the same character index, so the difference comes from the appearance type: a
    /// monster-looking bot keeps the rate 1.
    /// </summary>
    [Theory]
    [InlineData(BotData.AppearanceTypes.Monster, 1f)]
    [InlineData(BotData.AppearanceTypes.Character, 0.6f)]
    public void TheRowGivesIdentityStatusAndTheClassRateOnlyToCharacterLookingBots(BotData.AppearanceTypes look, float rate)
    {
        var data = new BotObjectData();
        data.SetDataTable(Row(look));

        Assert.Equal((5002, "길들인 늑대", "Wolf_Grey", rate), (data.ID, data.Name, data.PrefabFileName, data.PVPDamageRate));
        Assert.Equal(60f, data.StatusCurrent[StatusData.StatusTypes.Attack]!.Value);
        // Capped by the status row's maximum, and divided by its divisor.
        Assert.Equal(2000f, data.StatusCurrent[StatusData.StatusTypes.HP]!.Value);
        // The row's 350 over the divisor 100 gives 3.5; the health of 2500 was cut to 2000 in the
        // same way by its own status row.
        Assert.Equal(3.5f, data.StatusCurrent[StatusData.StatusTypes.MovingSpeed]!.Value);
        // The bot row says nothing about evasion, so the base value is the status table's default
        // of 7.
        Assert.Equal(7f, data.StatusBase[StatusData.StatusTypes.EvasionRatio]!.Value);
        Assert.Equal(7f, StatusDataTable.instance.GetItemFromPool((int)StatusData.StatusTypes.EvasionRatio).Value);
        // The pooled status row must stay at 0 although the bot has 60 attack. If the bot wrote
        // into the pooled row, every later user of the table would see its numbers.
        Assert.Equal(0f, StatusDataTable.instance.GetItemFromPool((int)StatusData.StatusTypes.Attack).Value);
        Assert.All(data.StatusModify, status => Assert.Equal(0f, status.Value));
    }

    [Fact]
    public void ABotIsMadeOnceScaledByItsRowAndTheRegistryForgetsOrRemovesIt()
    {
        var bots = BotManager.instance;
        var created = new List<BotObject>();
        var removed = new List<BotObject>();
        bots.OnBotCreated += created.Add;
        bots.OnBotRemoved += removed.Add;

        var wolf = bots.CreateBotObject(11, Row(BotData.AppearanceTypes.Monster, scale: 1.5f))!;
        // A number already in use returns the existing bot and ignores the new row, so the scale
        // of 3 must not show: the size is still 1.5 below.
        Assert.Same(wolf, bots.CreateBotObject(11, Row(BotData.AppearanceTypes.Monster, scale: 3f)));
        var other = bots.CreateBotObject(12, Row(BotData.AppearanceTypes.Monster))!;

        // Three create calls but two events, as the repeated number made nothing.
        Assert.Equal([wolf, other], created);
        Assert.Equal(new Vector3(1.5f), wolf.Transform.LocalScale);
        Assert.Equal(("길들인 늑대", "Object"), (wolf.Name, wolf.BaseObject!.Name));
        Assert.IsType<MonsterBotController>(wolf.Controllers!.NController);
        Assert.Same(wolf, bots.GetBotObject(11));

        bots.Remove(11);
        // The removed bot is checked after one frame, giving its destruction time to take effect.
        Host.StepFrames(1);
        Assert.False(wolf.IsAlive());
        Assert.Null(bots.GetBotObject(11));

        bots.Clear();
        // Clear reports just the bot still registered; the wolf was already reported by Remove and
        // must not appear twice.
        Assert.Equal([wolf, other], removed);
        Assert.Empty(bots.Bots);
        // Clear forgets bots without destroying them, unlike Remove, so whoever calls it still has
        // live objects to deal with.
        Assert.True(other.IsAlive());
        // Clearing an empty registry must raise no further removal events.
        bots.Clear();
        Assert.Equal(2, removed.Count);
    }
}
