/*
 * Reinterprets an enum value in place as its underlying integer type and widens it to long, which
 * lets BehaveiorFlag build masks from a generic T.
 */
using System.Runtime.CompilerServices;

namespace Ostrel;

/// <summary>The numeric value of an enumeration member without boxing it, sign-extended for signed types.</summary>
internal static class EnumBits
{
    public static long ToInt64<T>(T value) where T : struct, Enum
    {
        // GetTypeCode reports an enum's underlying type, so each read matches the value's width; a
        // wider one would take in neighbouring bytes. The last arm serves long and ulong, where a
        // ulong above long.MaxValue turns negative.
        return Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.SByte => Unsafe.As<T, sbyte>(ref value),
            TypeCode.Byte => Unsafe.As<T, byte>(ref value),
            TypeCode.Int16 => Unsafe.As<T, short>(ref value),
            TypeCode.UInt16 => Unsafe.As<T, ushort>(ref value),
            TypeCode.Int32 => Unsafe.As<T, int>(ref value),
            TypeCode.UInt32 => Unsafe.As<T, uint>(ref value),
            _ => Unsafe.As<T, long>(ref value),
        };
    }
}
