using System.Collections.Concurrent;
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>The field kinds the authored-field rules accept, and the shape of each.</summary>
internal static class GraphShapes
{
    private static readonly ConcurrentDictionary<Type, GraphShape> Cache = new();

    /// <summary>
    /// The shape of a field type, or null when the rules do not accept it. A refusal is not remembered: an asset
    /// codec registered later makes its type acceptable.
    /// </summary>
    public static GraphShape? For(Type type)
    {
        if (Cache.TryGetValue(type, out var known))
            return known;
        var shape = Create(type);
        return shape is null ? null : Cache.GetOrAdd(type, shape);
    }

    private static GraphShape? Create(Type type)
    {
        if (ValueShape.For(type) is { } value)
            return value;
        if (type.IsEnum)
            return new EnumShape(type);
        if (type == typeof(AuthoredEvent))
            return new EventShape();
        if (type.IsArray && type.GetArrayRank() == 1)
            return Sequence(type, type.GetElementType()!, isList: false);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Sequence(type, type.GetGenericArguments()[0], isList: true);
        if (typeof(EngineObject).IsAssignableFrom(type) || AssetKinds.IsAssetType(type))
            return new ReferenceShape(type);
        if ((type.IsClass || type.IsValueType) && !type.IsGenericTypeDefinition && !typeof(Delegate).IsAssignableFrom(type)
            && AuthoredTypes.IsAuthored(type))
            return new RecordShape(type);
        return null;
    }

    private static ArrayShape? Sequence(Type type, Type elementType, bool isList) =>
        For(elementType) is { } element ? new ArrayShape(type, elementType, element, isList) : null;
}
