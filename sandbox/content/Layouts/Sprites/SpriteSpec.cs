using System.Numerics;
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>One painted sprite: its size in pixels, its nine-slice border (left, bottom, right, top) and its painter.</summary>
public sealed record SpriteSpec(string Name, int Width, int Height, Vector4 Border, Action<SKCanvas, SKRect> Paint);
