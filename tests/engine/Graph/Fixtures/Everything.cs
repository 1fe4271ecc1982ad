/*
 * Puts plain values, enums, vectors, records, lists, scene references and an event side by side on
 * one component, so that one object can exercise authored state as a whole. The types only hold
 * data and have no logic of their own.
 */
using System.Numerics;
using Hearth.Assets;
using Hearth.Graph;

namespace Hearth.Tests.Graph.Fixtures;

/// <summary>A component with a field of every authored kind.</summary>
[Authored]
public sealed class Everything : Behaviour
{
    public bool flag;
    public byte b8;
    public sbyte s8;
    public short s16;
    public ushort u16;
    public char letter;
    public int i32;
    public uint u32;
    public long i64;
    public ulong u64;
    public float f32;
    public double f64;
    public string? text;
    public string? nothing;
    public Grade grade;
    public Wide wide;
    public Vector2 v2;
    public Vector3 v3;
    public Vector4 v4;
    public Quaternion rotation;
    public Color colour;
    public Color32 colour32;
    public Rect area;
    public int[]? numbers;
    public string[]? words;
    public List<float>? weights;
    public Stats[]? records;
    public Stats? derived;
    public Stats? absent;
    public Slot slot;
    public List<Slot> slots = [];
    public SceneObject? child;
    public Probe? probe;
    public Transform? childTransform;
    public SceneObject? otherTemplate;
    public BytesAsset? bytes;
    public SceneObject? none;
    public List<SceneObject?> mixed = [];
    public int[][]? jagged;
    public AuthoredEvent onUse = new();

    /// <summary>
    /// The field target puts the attribute on the property's generated backing field, not on the
    /// property.
    /// </summary>
    [field: AuthoredField]
    public int Hidden { get; set; }

    [NotAuthored]
    public int runtime;
}

public enum Grade
{
    Common,
    Rare,
    Epic = 7,
}

/// <summary>
/// Huge does not fit in 32 bits and Small is negative, so a value narrowed to int or read as
/// unsigned would show.
/// </summary>
public enum Wide : long
{
    Small = -3,
    Huge = long.MaxValue,
}

/// <summary>A struct record.</summary>
[Authored]
public struct Slot
{
    public int index;
    public string label;
    public SceneObject? holder;
}
