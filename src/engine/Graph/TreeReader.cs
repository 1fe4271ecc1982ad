/*
 * Rebuilds the trees in two passes that mirror TreeWriter's order. ReadObject first creates each
 * object with its placement and bare components; the second loop then fills the enabled flags,
 * fields and own state. The passes must stay apart because a reference may name an object that
 * comes later in the data. Only the roots are returned, with the other objects attached below
 * them.
 */
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>
/// Reads what <see cref="TreeWriter"/> wrote into new templates (outside every scene, so no hook runs). Only
/// authored component types are created; every count, index and length is checked first. On any failure the
/// objects made so far are dropped.
/// </summary>
internal static class TreeReader
{
    /// <summary>The fewest bytes one object record takes.</summary>
    private const int MinimumObjectSize = 1 + 1 + 4 + 1 + 1 + 1 + 12 + 16 + 12 + 1;

    public static List<SceneObject> Read(AssetReader reader, Func<AssetKey, Type, object?> loadAsset)
    {
        // The minimum adds up to 50 bytes per object, so a count of 100 needs at least 5000 bytes
        // left.
        var count = reader.ReadCount(MinimumObjectSize);
        var objects = new List<SceneObject>(count);
        var components = new List<IReadOnlyList<Component>>(count);
        var roots = new List<SceneObject>();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var obj = ReadObject(reader, objects, roots);
                objects.Add(obj);
                components.Add(obj.Components.ToArray());
            }
            var context = new GraphReadContext(objects, components, loadAsset);
            for (var i = 0; i < count; i++)
            {
                foreach (var component in components[i])
                {
                    context.Enter(reader, $"{objects[i].Name}/{component.GetType().Name}");
                    // Stored first but applied last, so the Enabled setter runs on a component
                    // whose fields and state are already filled.
                    var enabled = reader.ReadBool();
                    AuthoredPlan.For(component.GetType()).Read(reader, component, context);
                    // Present for every component, even one without own state, where it has to be
                    // empty to pass the end check below.
                    var state = reader.ReadBlock();
                    if (component is IAuthoredState own)
                        own.ReadAuthoredState(state);
                    state.ExpectEnd($"the state of {context.Path}");
                    if (component is Behaviour behaviour)
                        behaviour.Enabled = enabled;
                    context.Leave();
                }
            }
            return roots;
        }
        catch
        {
            foreach (var root in roots)
                EngineObject.DestroyImmediate(root);
            throw;
        }
    }

    private static SceneObject ReadObject(AssetReader reader, List<SceneObject> objects, List<SceneObject> roots)
    {
        var name = reader.ReadString();
        var tag = reader.ReadString();
        var layer = reader.ReadInt32();
        if (layer is < 0 or > 31)
            throw reader.Error($"layer {layer} of '{name}'");
        var active = reader.ReadBool();
        // Stored as index plus one, so 0 gives -1, a root. While object 4 is read, only parents 0
        // to 3 pass the check, which rules out cycles.
        var parent = reader.ReadVarInt() - 1;
        if (parent >= objects.Count)
            throw reader.Error($"'{name}' names object {parent} as its parent before it exists");
        var transformType = ReadTransformType(reader);
        var position = reader.ReadVector3();
        var rotation = reader.ReadQuaternion();
        var scale = reader.ReadVector3();
        var componentTypes = new Type[reader.ReadCount(1)];
        for (var i = 0; i < componentTypes.Length; i++)
        {
            // The object's own transform is created with it and is not in this list, hence the
            // refusal of another. Resolving all types before the object exists means a bad name
            // leaves no half-built object behind.
            componentTypes[i] = AuthoredTypes.Resolve(reader, reader.ReadString(), typeof(Component));
            if (typeof(Transform).IsAssignableFrom(componentTypes[i]))
                throw reader.Error($"'{name}' lists a second transform");
        }

        var obj = transformType is null ? SceneObject.CreateTemplate(name) : SceneObject.CreateTemplate(name, transformType);
        // Done straight after creation, so that if a later step throws, the object is already a
        // root or below one and the cleanup in Read reaches it.
        if (parent < 0)
            roots.Add(obj);
        else
            obj.Transform.SetParent(objects[parent].Transform, worldPositionStays: false);
        obj.Tag = tag;
        obj.Layer = layer;
        obj.Transform.SetLocalPositionAndRotation(position, rotation);
        obj.Transform.LocalScale = scale;
        if (!active)
            obj.SetActive(false);
        // Stored order matters: references name components by their index in the object's list.
        foreach (var type in componentTypes)
            obj.AddComponent(type);
        return obj;
    }

    /// <summary>A transform subclass must be authored or one of the engine's own; null is the plain transform.</summary>
    private static Type? ReadTransformType(AssetReader reader)
    {
        var name = reader.ReadString();
        if (name.Length == 0)
            return null;
        var type = AuthoredTypes.Find(name) ?? EngineTransforms.Find(name);
        if (type is null || !typeof(Transform).IsAssignableFrom(type) || type.IsAbstract)
            throw reader.Error($"'{name}' is not a transform type that may be created");
        return type;
    }
}
