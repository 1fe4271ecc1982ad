using System.Reflection;

namespace Ostrel;

public static partial class UtilCode
{
    // Names that no module knows are cached too, as null, so a repeated miss costs one lookup.
    private static readonly Dictionary<string, Type?> m_typeCached = [];

    /// <summary>The program type of a full name, from any loaded module; null when none has it.</summary>
    public static Type? GetType(string typeName)
    {
        if (m_typeCached.TryGetValue(typeName, out Type? cached))
            return cached;
        foreach (Assembly assembly in Hearth.LoadedAssemblies.Visible())
        {
            Type? found = assembly.GetType(typeName, throwOnError: false);
            if (found is not null)
            {
                m_typeCached[typeName] = found;
                return found;
            }
        }
        m_typeCached[typeName] = null;
        return null;
    }

    /// <summary>Development helpers.</summary>
    public static partial class Editor
    {
        /// <summary>Destroys every scene object of the world at once.</summary>
        public static void ClearScene()
        {
            while (Hearth.SceneObject.WorldRoots.Count > 0)
                Hearth.EngineObject.DestroyImmediate(Hearth.SceneObject.WorldRoots[^1]);
        }

        private static readonly int[] TextureSizes = [32, 64, 128, 256, 512, 1024];

        /// <summary>The smallest texture size strictly above both sides; 0 from 1024 on.</summary>
        public static int CalcMaxTextureSize(int width, int height)
        {
            int side = Math.Max(width, height);
            foreach (int size in TextureSizes)
            {
                if (size > side)
                    return size;
            }
            return 0;
        }
    }
}
