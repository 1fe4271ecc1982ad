/*
 * Checks the queue of equipment offers that EquipDirectlyManager keeps for newly received items,
 * and the card that shows an offer. Items are pushed into the bag with Received, handed to
 * OnItemReceived, and the result is read as serials in queue order. An item is scored by the total
 * the selected character would have with it, so the worn pieces and the selection must be set up
 * before the call. ValidateCandidates and ClearCandidates shrink the queue again.
 */
using Hearth;
using Hearth.Assets;
using Ostrel.Tests.UI;
using Ostrel.UI;
using Share;
using Kind = Ostrel.EquipDirectlyManager.RewardType;

namespace Ostrel.Tests.Items.Ui;

public sealed class EquipSuggestionTests : EngineTest, IDisposable
{
    // Made after the engine's reset, which would forget the tables and the bags.
    private readonly ItemWorld m_world;
    private readonly EquipDirectlyManager m_manager;

    public EquipSuggestionTests()
    {
        m_world = new ItemWorld();
        // A fresh component for each test, so no candidate is carried over from another one.
        m_manager = new SceneObject("Root").AddComponent<EquipDirectlyManager>();
    }

    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Puts the item into the bag first and returns the bag's entry, as a received item is already
    /// owned when it is offered.
    /// </summary>
    private ItemClientData Received(int itemIndex, int level = 1)
    {
        var record = m_world.Push(m_world.Record(itemIndex, level: level))[0];
        return ItemWorld.Inventory.GetItemClientData(record.i64ItemSerial)!;
    }

    private List<long> Queue() => [.. m_manager.Candidates.Select(item => item.Serial)];

    [Fact]
    public void OnlyEquipmentThatRaisesTheTotalStrictlyIsOffered()
    {
        var worn = m_world.Push(m_world.Record(ItemWorld.Bow, level: 10))[0];
        ItemWorld.Wear(worn);
        // A bow equal to the worn one leaves the total as it is, so it is not offered. Level 5
        // lowers the total, stone and rune cannot be worn, and only level 20 is left.
        var same = Received(ItemWorld.Bow, level: 10);
        var weaker = Received(ItemWorld.Bow, level: 5);
        var stone = Received(ItemWorld.Stone);
        var rune = Received(ItemWorld.Rune);
        var stronger = Received(ItemWorld.Bow, level: 20);

        m_manager.OnItemReceived(Kind.Field, [same, weaker, stone, rune, stronger]);

        Assert.Equal([stronger.Serial], Queue());
        Assert.Equal(E_ITEM_SUB_TYPE.EQUIP_WEAPON, m_manager.GetCandidateSubType());
    }

    [Fact]
    public void ANecklaceIsJudgedByAttackAndARingByDefence()
    {
        var neck = Received(ItemWorld.Neck);
        var ring = Received(ItemWorld.Ring);
        Assert.True(EquipDirectlyManager.UseAttack(neck));
        Assert.False(EquipDirectlyManager.UseAttack(ring));

        // The necklace adds attack; the ring adds hit points, which count in the total defence it is judged by.
        m_manager.OnItemReceived(Kind.Field, [neck, ring]);
        Assert.Equal([neck.Serial, ring.Serial], Queue());
        var character = CharacterManager.GetSelectedCharacterObjectData()!;
        // Brings the totals up to date for what is worn now; the scores below are compared with
        // them.
        character.CalcStatusCurrent();
        Assert.True(m_manager.GetScoreWith(neck) > character.TotalAttack);
        Assert.True(m_manager.GetScoreWith(ring) > character.TotalDefence);
    }

    [Fact]
    public void APieceOfTheSameKindReplacesTheQueuedOneUnlessItScoresLower()
    {
        var top = Received(ItemWorld.Top, level: 5);
        var neck = Received(ItemWorld.Neck);
        m_manager.OnItemReceived(Kind.Quest, [top, neck]);

        var better = Received(ItemWorld.Top, level: 9);
        var equal = Received(ItemWorld.Top, level: 9);
        var worse = Received(ItemWorld.Top, level: 2);
        // The level 9 top takes the place of the level 5 one at the head of the queue, in front of
        // the necklace. The level 2 top that follows is compared with the new one and dropped.
        m_manager.OnItemReceived(Kind.Field, [better, worse]);
        Assert.Equal([better.Serial, neck.Serial], Queue());

        // An equal score takes the older candidate's place in the queue.
        m_manager.OnItemReceived(Kind.Field, [equal]);
        Assert.Equal([equal.Serial, neck.Serial], Queue());
    }

    [Fact]
    public void CandidatesThatAreWornOrGoneLeaveTheQueue()
    {
        var top = Received(ItemWorld.Top, level: 5);
        var neck = Received(ItemWorld.Neck);
        var bow = Received(ItemWorld.Bow);
        m_manager.OnItemReceived(Kind.Mail, [top, neck, bow]);
        Assert.Equal([top.Serial, neck.Serial, bow.Serial], Queue());

        // Two ways out of the queue are set up here: the top is now worn, and the necklace leaves
        // the bag because its stack falls to 0. The bow is still owned and not worn, so it stays.
        ItemWorld.Wear(top.ToInvenItem());
        ItemWorld.Inventory.UpdateInvenItemStackCount(neck.Serial, 0);
        // The queue is checked on request; this call is what drops the two.
        m_manager.ValidateCandidates();

        Assert.Equal([bow.Serial], Queue());
        m_manager.ClearCandidates();
        Assert.Empty(Queue());
        // An empty queue answers NONE instead of failing on a missing first candidate.
        Assert.Equal(E_ITEM_SUB_TYPE.NONE, m_manager.GetCandidateSubType());
    }

    [Fact]
    public void WithoutASelectedCharacterNothingIsQueued()
    {
        var bow = Received(ItemWorld.Bow);
        // The selection is held in two places, the character index and the account, and both are
        // cleared. Without a character there is no total to compare with, so the bow is skipped
        // without an error.
        CharacterManager.SelectedCharacterIndex.Value = -1;
        UserDataStorage.AccountInfo.Value.SelectedCharacter = null;
        m_manager.OnItemReceived(Kind.Field, [bow]);
        Assert.Empty(Queue());
    }

    [Fact]
    public void ACardWhoseLoadASceneChangeCancelledIsAskedForAgainAtTheNextOffer()
    {
        var ui = UIRoot.Make();
        // The layout must be registered before the first load is asked for, since the card is
        // built from it.
        BuiltInResources.Register("UI/Prefab/UI_EquipDirectlyItem", UIRoot.Layout<UI_EquipDirectlyItem>("UI_EquipDirectlyItem"));

        // The return to the lobby asks for the card, hidden, and the next scene change cancels that load.
        m_manager.ClearCandidates();
        ui.DeleteAll();
        // Frames are stepped so that a load which survived the cancellation would have time to
        // show up; the null check then proves it did not.
        Host.StepFrames(5);
        Assert.Null(ui.Get<UI_EquipDirectlyItem>());

        var bow = Received(ItemWorld.Bow);
        m_manager.OnItemReceived(Kind.Field, [bow]);
        // The card arrives some frames after the offer. If the manager still took the cancelled
        // load for a pending one, no card would appear here.
        Host.StepFrames(5);

        var card = ui.Get<UI_EquipDirectlyItem>();
        Assert.NotNull(card);
        Assert.True(card.SceneObject.ActiveSelf);
        // The card must hold the very object that was offered, not merely one with the same
        // serial.
        Assert.Same(bow, card.m_candidate);
    }
}
