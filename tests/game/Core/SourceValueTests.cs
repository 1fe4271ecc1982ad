/*
 * Fixes the rules of a value that notifies its listeners, and of the manager that binds a listener
 * to one value at a time. Listeners sit in slots that are called in order and reused once emptied,
 * and much of what is tested follows from that. A write notifies with the tag None, while
 * NotifyValueChange passes on the tag it is given. Failing, nested and late listeners are covered
 * because one pass may change the slots or the value while it runs.
 */
namespace Ostrel.Tests.Core;

public class SourceValueTests
{
    private readonly List<string> m_calls = [];

    /// <summary>
    /// Each call makes a new delegate that differs from earlier ones, even for the same name. A
    /// test that adds twice or removes must therefore keep the delegate in a variable. Entries read
    /// as name:value:tag.
    /// </summary>
    private SourceValue<int>.OnValueChangeDelegate Listener(string name) => (v, p) => m_calls.Add($"{name}:{v}:{p}");

    [Fact]
    public void EveryWriteNotifiesEvenWithTheSameValue()
    {
        var value = new SourceValue<int>(5);
        value.AddListenerDelegate(Listener("a"), false, ParameterType.None);
        // The value is already 5, so skipping equal writes would break this test.
        value.Value = 5;
        value.Value = 5;
        Assert.Equal(["a:5:None", "a:5:None"], m_calls);
    }

    [Fact]
    public void AFailingListenerIsDroppedAndLoggedOnceWhileTheOthersGoOn()
    {
        using var log = new LogCapture();
        var value = new SourceValue<int>();
        // The failing listener comes first, so "b" is reached only if the pass goes on after the
        // exception.
        value.AddListenerDelegate((_, _) => throw new InvalidOperationException("boom"), false, ParameterType.None);
        value.AddListenerDelegate(Listener("b"), false, ParameterType.None);
        value.Value = 1;
        value.Value = 2;
        Assert.Equal(["b:1:None", "b:2:None"], m_calls);
        // One error for two writes shows that the listener was removed after its first failure.
        Assert.Single(log.Errors);
        Assert.Contains("boom", log.Errors[0]);
        Assert.Equal(2, value.Value);
    }

    [Fact]
    public void AddingTwiceKeepsOneSlotButCallsAtOnceBothTimes()
    {
        var value = new SourceValue<int>(3);
        var a = Listener("a");
        value.AddListenerDelegate(a, true, ParameterType.UICharacterInfo_UpdateOnly);
        // The second add makes its immediate call but takes no second slot, so the write below
        // reaches the listener once.
        value.AddListenerDelegate(a, true, ParameterType.None);
        value.Value = 4;
        Assert.Equal(["a:3:UICharacterInfo_UpdateOnly", "a:3:None", "a:4:None"], m_calls);
    }

    [Fact]
    public void ANewListenerTakesTheFirstEmptiedSlot()
    {
        var value = new SourceValue<int>();
        var a = Listener("a");
        value.AddListenerDelegate(a, false, ParameterType.None);
        value.AddListenerDelegate(Listener("b"), false, ParameterType.None);
        // This empties the first slot, and "c" then moves into it. That is why "c" is called
        // before "b" although it was added later.
        value.RemoveListenerDelegate(a);
        value.AddListenerDelegate(Listener("c"), false, ParameterType.None);
        value.Value = 1;
        Assert.Equal(["c:1:None", "b:1:None"], m_calls);
    }

    [Fact]
    public void ReferenceIsEmptyOnlyUntilTheFirstListener()
    {
        var value = new SourceValue<int>();
        Assert.True(value.ReferenceIsEmpty);
        var a = Listener("a");
        value.AddListenerDelegate(a, false, ParameterType.None);
        value.RemoveListenerDelegate(a);
        // The property tells whether a listener was ever added, not whether one is present now, so
        // removing the last one does not make it true again.
        Assert.False(value.ReferenceIsEmpty);
    }

    [Fact]
    public void ClearResetsTheValueAndEmptiesEverySlotSilently()
    {
        var value = new SourceValue<int>(7);
        value.AddListenerDelegate(Listener("a"), false, ParameterType.None);
        value.Clear();
        // The value becomes the type's default 0, not the 7 it was created with.
        Assert.Equal(0, value.Value);
        value.Value = 1;
        Assert.Empty(m_calls);
        Assert.False(value.ReferenceIsEmpty);
    }

    [Fact]
    public void AListenerAddedDuringAPassIsCalledInTheSamePassWithTheSameTag()
    {
        var value = new SourceValue<int>();
        var late = Listener("late");
        // The new listener lands in a slot after the running one, so the pass must look at the
        // slots afresh as it goes and not fix their number at the start. Later adds of the same
        // delegate would take no further slot.
        value.AddListenerDelegate((_, _) => value.AddListenerDelegate(late, false, ParameterType.None), false, ParameterType.None);
        value.NotifyValueChange(ParameterType.UICharacterInfo_UpdateOnly);
        Assert.Equal(["late:0:UICharacterInfo_UpdateOnly"], m_calls);
    }

    [Fact]
    public void ANestedWriteGivesLaterListenersTheNewestValue()
    {
        var value = new SourceValue<int>();
        // Writing 1 calls this listener, which writes 2 and starts an inner pass in which "b" gets
        // 2. The outer pass then goes on and hands "b" the present value, again 2 and not 1. The
        // check for 1 stops the inner pass from writing again.
        value.AddListenerDelegate((v, _) => { if (v == 1) value.Value = 2; }, false, ParameterType.None);
        value.AddListenerDelegate(Listener("b"), false, ParameterType.None);
        value.Value = 1;
        Assert.Equal(["b:2:None", "b:2:None"], m_calls);
    }

    [Fact]
    public void AnEmptyListenerIsIgnored()
    {
        var value = new SourceValue<int>();
        // Although an immediate call is requested, null is neither called nor given a slot.
        value.AddListenerDelegate(null, true, ParameterType.None);
        Assert.True(value.ReferenceIsEmpty);
    }

    [Fact]
    public void AFailureOfTheImmediateCallReachesTheCallerAndTheListenerStays()
    {
        var value = new SourceValue<int>();
        int calls = 0;
        SourceValue<int>.OnValueChangeDelegate failing = (_, _) => { calls++; throw new InvalidOperationException(); };
        // An exception in the immediate call is not caught, unlike one during a pass. The slot is
        // taken before that call, so the listener is still there for the write below, which makes
        // the second call.
        Assert.Throws<InvalidOperationException>(() => value.AddListenerDelegate(failing, true, ParameterType.None));
        using var log = new LogCapture();
        value.Value = 1;
        Assert.Equal(2, calls);
    }

    [Fact]
    public void BindMovesAListenerAndUnbindStopsItWithoutClearingTheValue()
    {
        var a = new SourceValue<int>();
        var b = new SourceValue<int>();
        var h = Listener("h");
        SourceValueManager<int>.Bind(h, a, false);
        // Binding to b releases the listener from a, so the write to a goes unheard. The true
        // makes the immediate call that logs h:0.
        SourceValueManager<int>.Bind(h, b, true);
        a.Value = 1;
        b.Value = 2;
        SourceValueManager<int>.Unbind(h);
        // The write is stored although nobody listens any more.
        b.Value = 3;
        Assert.Equal(["h:0:None", "h:2:None"], m_calls);
        Assert.Equal(3, b.Value);
    }

    [Fact]
    public void UnbindDropsTheEntrySoALaterUnbindTouchesNothing()
    {
        var a = new SourceValue<int>(9);
        var h = Listener("h");
        SourceValueManager<int>.Bind(h, a, false);
        SourceValueManager<int>.Unbind(h);
        // The listener joins the value directly; had the entry stayed, this Unbind would remove it again.
        a.AddListenerDelegate(h, false, ParameterType.None);
        SourceValueManager<int>.Unbind(h);
        a.Value = 4;
        Assert.Equal(["h:4:None"], m_calls);
    }
}
