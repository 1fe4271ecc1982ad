/*
 * Lets an animation drive a single float that is either a whole member or one part of a vector,
 * quaternion or colour. Write reads the whole value, has Parts replace one part and sets the
 * result back, so several channels on the same member each keep what the others wrote. A target
 * that is no longer alive reads as 0 and ignores writes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hearth.Animation;

/// <summary>One number of an authored member of a component; vectors and colours are written one part at a time.</summary>
internal sealed class MemberChannel<T>(Component target, Func<object, T> get, Action<object, T> set, int part) : BoundChannel
{
    public override EngineObject Target => target;

    public override float Read() => target.IsAlive() ? Parts.Get(get(target), part) : 0f;

    public override void Write(float value)
    {
        if (!target.IsAlive())
            return;
        // With (1, 2, 3), part 1 and value 5, next is (1, 5, 3). The setter is skipped when
        // nothing changed, so a steady value does not call it again.
        var current = get(target);
        var next = Parts.With(current, part, value);
        if (!EqualityComparer<T>.Default.Equals(current, next))
            set(target, next);
    }

    /// <summary>Reads and replaces one part of a value without boxing it: the type tests fold away per type.</summary>
    private static class Parts
    {
        /// <summary>
        /// Scalars ignore part. Each Unsafe.As reinterprets the bits and is valid only because the
        /// typeof test before it has proved T.
        /// </summary>
        public static float Get(T value, int part)
        {
            if (typeof(T) == typeof(float)) return Unsafe.As<T, float>(ref value);
            if (typeof(T) == typeof(double)) return (float)Unsafe.As<T, double>(ref value);
            if (typeof(T) == typeof(int)) return Unsafe.As<T, int>(ref value);
            if (typeof(T) == typeof(bool)) return Unsafe.As<T, bool>(ref value) ? 1f : 0f;
            if (typeof(T) == typeof(Vector2)) return Unsafe.As<T, Vector2>(ref value)[part];
            if (typeof(T) == typeof(Vector3)) return Unsafe.As<T, Vector3>(ref value)[part];
            if (typeof(T) == typeof(Vector4)) return Unsafe.As<T, Vector4>(ref value)[part];
            if (typeof(T) == typeof(Quaternion)) return Unsafe.As<T, Quaternion>(ref value)[part];
            if (typeof(T) == typeof(Color)) return Unsafe.As<T, Color>(ref value).ToVector4()[part];
            return 0f;
        }

        public static T With(T value, int part, float x)
        {
            if (typeof(T) == typeof(float)) return Unsafe.As<float, T>(ref x);
            if (typeof(T) == typeof(double)) { var d = (double)x; return Unsafe.As<double, T>(ref d); }
            // Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
            if (typeof(T) == typeof(int)) { var i = (int)MathF.Round(x); return Unsafe.As<int, T>(ref i); }
            if (typeof(T) == typeof(bool)) { var b = x >= 0.5f; return Unsafe.As<bool, T>(ref b); }
            // The parameter is this method's own copy, so writing through the ref changes what is
            // returned, not the component.
            if (typeof(T) == typeof(Vector2)) { ref var v = ref Unsafe.As<T, Vector2>(ref value); v[part] = x; return value; }
            if (typeof(T) == typeof(Vector3)) { ref var v = ref Unsafe.As<T, Vector3>(ref value); v[part] = x; return value; }
            if (typeof(T) == typeof(Vector4)) { ref var v = ref Unsafe.As<T, Vector4>(ref value); v[part] = x; return value; }
            if (typeof(T) == typeof(Quaternion)) { ref var q = ref Unsafe.As<T, Quaternion>(ref value); q[part] = x; return value; }
            if (typeof(T) == typeof(Color))
            {
                var c = Unsafe.As<T, Color>(ref value).ToVector4();
                c[part] = x;
                var color = new Color(c.X, c.Y, c.Z, c.W);
                return Unsafe.As<Color, T>(ref color);
            }
            // An unsupported type comes back unchanged, so Write finds no difference and sets
            // nothing.
            return value;
        }
    }
}
