/*
 * Flattens the roots with GraphTree, registers a position for each object and component, and only
 * then writes, in two passes: object records first, component data second. TreeReader consumes the
 * same sequence, so a change to the order or width of any item has to be made in both.
 */
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>
/// Writes trees of scene objects: first every object (name, tag, layer, active flag, parent, transform kind, local
/// placement, component types), then every component's enabled flag, authored members and own state. References name objects
/// and components by position, so they may point anywhere in the trees.
/// </summary>
internal static class TreeWriter
{
    public static void Write(AssetWriter writer, IReadOnlyList<SceneObject> roots)
    {
        var tree = GraphTree.Of(roots);
        var context = new GraphWriteContext();
        for (var i = 0; i < tree.Objects.Count; i++)
        {
            var obj = tree.Objects[i];
            // Registration is finished before any component is written, since a field may refer to
            // an object later in the list; an unregistered one would be taken for an asset or
            // refused.
            context.Add(obj, i, -1);
            for (var c = 0; c < obj.Components.Count; c++)
                context.Add(obj.Components[c], i, c);
        }
        writer.WriteVarInt(tree.Objects.Count);
        for (var i = 0; i < tree.Objects.Count; i++)
            WriteObject(writer, tree.Objects[i], tree.Parents[i]);
        foreach (var obj in tree.Objects)
        {
            foreach (var component in obj.Components)
            {
                context.Enter($"{obj.Name}/{component.GetType().Name}");
                // Components that are not behaviours write true, which keeps the layout uniform;
                // the reader consumes the flag without using it.
                writer.WriteBool(component is not Behaviour behaviour || behaviour.Enabled);
                AuthoredPlan.For(component.GetType()).Write(writer, component, context);
                // Written even when the component has no own state, because the reader expects one
                // block per component.
                writer.WriteBlock(block => (component as IAuthoredState)?.WriteAuthoredState(block));
                context.Leave();
            }
        }
    }

    private static void WriteObject(AssetWriter writer, SceneObject obj, int parent)
    {
        writer.WriteString(obj.Name);
        writer.WriteString(obj.Tag);
        writer.WriteInt32(obj.Layer);
        writer.WriteBool(obj.ActiveSelf);
        // A root's -1 becomes 0 and parent 0 becomes 1.
        writer.WriteVarInt(parent + 1);
        var transform = obj.Transform;
        // An empty name stands for the plain Transform, which the reader turns into null.
        writer.WriteString(transform.GetType() == typeof(Transform) ? "" : AuthoredTypes.NameOf(transform.GetType()));
        writer.WriteVector3(transform.LocalPosition);
        writer.WriteQuaternion(transform.LocalRotation);
        writer.WriteVector3(transform.LocalScale);
        var components = obj.Components;
        // Component 0 is the transform, already recorded by its type name above, so an object with
        // three components writes 2 and the loop starts at 1.
        writer.WriteVarInt(components.Count - 1);
        for (var i = 1; i < components.Count; i++)
        {
            var type = components[i].GetType();
            if (!AuthoredTypes.IsAuthored(type))
                throw new GraphException($"'{obj.Name}' has a {type.Name}, which is not marked [Authored]; an archive cannot hold it.");
            writer.WriteString(AuthoredTypes.NameOf(type));
        }
    }
}
