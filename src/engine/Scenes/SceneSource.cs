using Hearth.Assets;
using Hearth.Graph;

namespace Hearth;

/// <summary>Where a scene's objects come from: a scene packed in an open archive, or a recipe registered in code.</summary>
internal abstract class SceneSource(string name, string path)
{
    public string Name { get; } = name;

    public string Path { get; } = path;

    /// <summary>Work that may run off the main thread before the scene is built (reading and checking bytes).</summary>
    public virtual void Prepare()
    {
    }

    /// <summary>
    /// On the main thread: whatever can fail before the old scene goes (reading its objects into templates).
    /// Returns the step that puts the objects into the world.
    /// </summary>
    public abstract Action Build();

    public sealed class Packed(Archive archive, ArchiveEntry entry, string name) : SceneSource(name, entry.Name)
    {
        /// <summary>The scene's entry is checked, then the rest of its archive, which holds what the scene draws.</summary>
        public override void Prepare()
        {
            archive.OpenEntry(entry);
            archive.VerifyEntries();
        }

        public override Action Build()
        {
            var tree = (SceneTree)archive.Read(entry, AssetKinds.Find(SceneTreeCodec.KindName)!);
            return () =>
            {
                foreach (var root in tree.Roots)
                    root.MoveIntoWorld();
            };
        }
    }

    public sealed class Recipe(string name, Action build) : SceneSource(name, name)
    {
        public override Action Build() => build;
    }
}
