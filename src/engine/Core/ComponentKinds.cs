namespace Hearth;

/// <summary>
/// The component classes made so far, so that a search of the world for a kind of component that was never made
/// answers at once instead of walking every object. The record only grows: a class once made counts as made for the
/// rest of the run, whether or not any of it is still alive, and then the world is searched as before.
/// </summary>
internal static class ComponentKinds
{
    private static readonly HashSet<Type> s_known = [];
    private static Type[] s_made = [];
    private static int s_version;

    /// <summary>Notes a class as made; called while the component factory's lock is held.</summary>
    public static void Note(Type type)
    {
        if (!s_known.Add(type))
            return;
        // The list first, then its version: a reader that sees the new version reads the new list.
        Volatile.Write(ref s_made, [.. s_made, type]);
        Volatile.Write(ref s_version, s_version + 1);
    }

    /// <summary>Whether a component of class T, or of one derived from it or implementing it, was ever made.</summary>
    public static bool AnyMade<T>() where T : class => Of<T>.AnyMade();

    private static class Of<T> where T : class
    {
        // The version of the record last read, twice over, plus one when a class of T was in it; none read yet.
        private static int s_state = -2;

        public static bool AnyMade()
        {
            var state = Volatile.Read(ref s_state);
            if ((state & 1) == 1)
                return true;
            var version = Volatile.Read(ref s_version);
            if (state == 2 * version)
                return false;
            var any = false;
            foreach (var type in Volatile.Read(ref s_made))
            {
                if (typeof(T).IsAssignableFrom(type))
                {
                    any = true;
                    break;
                }
            }
            Volatile.Write(ref s_state, 2 * version + (any ? 1 : 0));
            return any;
        }
    }
}
