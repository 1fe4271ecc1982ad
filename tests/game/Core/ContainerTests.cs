/*
 * Checks the project's own containers and its converting value holder. The multi dictionaries keep
 * a list of values under a key and expose the values of all keys as one flat list, whose reuse
 * between reads matters to callers. The tuple test settles that equality goes by reference, and
 * the last test covers how GenericValue turns text into a typed value or throws.
 */
using Ostrel.DataTypes;

namespace Ostrel.Tests.Core;

public class ContainerTests
{
    [Fact]
    public void AMultiDictionaryGroupsValuesAndReusesItsValueList()
    {
        var multi = new MultiDictionary<string, int>();
        multi.Add("k", 1);
        multi.Add("k", 2);
        multi.Add("j", 3);
        Assert.Equal([1, 2], multi["k"]);
        IEnumerable<int> values = multi.Values;
        Assert.Equal([1, 2, 3], values);
        // The key's list is live, so adding to it changes the dictionary. The next read of Values
        // returns the same list object with the 4 in it, so a caller who needs a snapshot must
        // copy it.
        multi["j"].Add(4);
        Assert.Same(values, multi.Values);
        Assert.Equal([1, 2, 3, 4], values);
    }

    [Fact]
    public void ReadingAMissingKeyAddsItWithAnEmptyList()
    {
        var multi = new MultiDictionary<int, int>();
        // The indexer inserts the key on a mere read; use ContainsKey to look without changing
        // anything.
        Assert.Empty(multi[5]);
        Assert.True(multi.ContainsKey(5));
        multi.Remove(6);
        multi.Remove(5);
        Assert.False(multi.ContainsKey(5));
        multi.Add(1, 1);
        multi.Clear();
        Assert.Empty(multi.Values);
    }

    [Fact]
    public void ASortedMultiDictionaryListsKeysInOrderOrByItsComparer()
    {
        var sorted = new MultiSortedDictionary<int, string>();
        sorted.Add(3, "c");
        sorted.Add(1, "a");
        sorted.Add(2, "b");
        Assert.Equal([1, 2, 3], sorted.Keys);
        Assert.Equal(["a", "b", "c"], sorted.Values);
        // The operands are swapped, which turns the order to descending.
        var reversed = new MultiSortedDictionary<int, string>(Comparer<int>.Create((a, b) => b.CompareTo(a)));
        reversed.Add(1, "a");
        reversed.Add(2, "b");
        Assert.Equal([2, 1], reversed.Keys);
    }

    [Fact]
    public void TuplesAreEqualOnlyToThemselves()
    {
        // The full name avoids a clash with System.Tuple.
        var a = new Ostrel.DataTypes.Tuple<int, int>(1, 2);
        var b = new Ostrel.DataTypes.Tuple<int, int>(1, 2);
        Assert.NotEqual(a, b);
        var four = new Ostrel.DataTypes.Tuple<int, string, bool, float>(1, "x", true, 2f) { Item2 = "y" };
        Assert.Equal((1, "y", true, 2f), (four.Item1, four.Item2, four.Item3, four.Item4));
        Assert.Null(new Ostrel.DataTypes.Tuple<int, string, int>().Item2);
    }

    private enum Ease
    {
        Linear,
        InOutQuad,
    }

    [Fact]
    public void GenericValuesConvertOnceAndThrowOnUnreadableText()
    {
        Assert.Equal(42, new GenericValue<string, int>(" 42 ").Value);
        Assert.Equal(1.5f, new GenericValue<string, float>("1.5").Value);
        Assert.Equal(1000.5f, new GenericValue<string, float>("1,000.5").Value);
        // The constructor itself throws, without Value being read, so conversion happens on
        // creation. A comma must group three digits: "1,000.5" passes, "1,5" does not.
        Assert.Throws<FormatException>(() => new GenericValue<string, float>("1,5"));
        Assert.True(new GenericValue<string, bool>(" TRUE ").Value);
        Assert.Equal("t", new GenericValue<string, string>("t").Value);
        Assert.Equal(Ease.InOutQuad, new GenericValue<string, Ease>("inoutquad").Value);
        Assert.Equal("inoutquad", new GenericValue<string, Ease>("inoutquad").RawValue);
        Assert.Throws<FormatException>(() => new GenericValue<string, int>("abc"));
        Assert.Throws<FormatException>(() => new GenericValue<string, bool>("1"));
        Assert.Throws<OverflowException>(() => new GenericValue<string, int>("99999999999"));
        Assert.Throws<ArgumentException>(() => new GenericValue<string, Ease>("steep"));
    }
}
