/*
 * Stores, reads, copies and searches arrays and lists by handing each item to the element shape.
 * Read must consume exactly what Write produced, in the same order, and null stays distinct from
 * an empty collection. Read and Clone build their results through Create and Set, which hide the
 * difference between arrays and lists.
 */
using System.Collections;
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>Arrays and lists: a presence flag, a count checked against what is left, then the elements.</summary>
internal sealed class ArrayShape(Type type, Type elementType, GraphShape element, bool isList)
    : GraphShape(type, isList ? MemberKind.List : MemberKind.Array)
{
    public override void Write(AssetWriter writer, object? value, GraphWriteContext context)
    {
        writer.WriteBool(value is not null);
        if (value is not IList list)
            return;
        writer.WriteVarInt(list.Count);
        for (var i = 0; i < list.Count; i++)
            element.Write(writer, list[i], context);
    }

    public override object? Read(AssetReader reader, GraphReadContext context)
    {
        if (!reader.ReadBool())
            return null;
        // The count is checked before Create allocates, so a corrupt one fails here.
        var count = reader.ReadCount(element.MinimumSize);
        var list = Create(count);
        for (var i = 0; i < count; i++)
            Set(list, i, element.Read(reader, context));
        return list;
    }

    public override object? Clone(object? value, CloneContext context)
    {
        if (value is not IList source)
            return null;
        var copy = Create(source.Count);
        for (var i = 0; i < source.Count; i++)
            Set(copy, i, element.Clone(source[i], context));
        return copy;
    }

    public override void VisitReferences(object? value, string path, Action<string, Type, object?> found)
    {
        if (value is not IList list)
            return;
        for (var i = 0; i < list.Count; i++)
            element.VisitReferences(list[i], $"{path}[{i}]", found);
    }

    /// <summary>
    /// For a list, count is only the initial capacity and the list starts empty; for an array it is
    /// the fixed length.
    /// </summary>
    private IList Create(int count) => isList
        ? (IList)Activator.CreateInstance(Type, count)!
        : Array.CreateInstance(elementType, count);

    /// <summary>
    /// Call with indexes rising from 0: a list ignores the index and appends.
    /// </summary>
    private void Set(IList list, int index, object? item)
    {
        if (isList)
            list.Add(item);
        else
            list[index] = item;
    }
}
