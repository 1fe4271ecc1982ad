/*
 * Turns a rectangle, texture coordinates and a colour into quads and triangles appended to a
 * UIMesh. Sliced and Tiled both walk the three by three cells between the grid lines that
 * SliceGrid computes. Filled cuts a bar directly, or takes a centre and angles from RadialFrame
 * and lets Sector clip the pie slice to the rectangle. No state is kept between calls.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>Builds the triangles of an image in its rectangle for each image type.</summary>
public static class ImageMesh
{
    /// <summary>The part of <paramref name="rect"/> that keeps the sprite's aspect, placed by the rectangle's pivot.</summary>
    public static Rect PreserveAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        // An empty sprite or rectangle has no usable ratio, so the rectangle comes back unchanged
        // and the divisions below never see zero.
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float spriteRatio = spriteSize.X / spriteSize.Y, rectRatio = rect.Width / rect.Height;
        if (spriteRatio > rectRatio)
        {
            // A sprite of 200 by 100 in a 100 by 100 rectangle has ratio 2 against 1, so the
            // height becomes 50; a pivot Y of 0.5 then moves it up by 25.
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    public static void Simple(UIMesh mesh, Rect rect, Rect uv, Color32 color) => mesh.AddQuad(rect, uv, color);

    /// <summary>Nine slices: corners keep their size, edges and centre stretch. Borders shrink when the rectangle is smaller.</summary>
    public static void Sliced(UIMesh mesh, Rect rect, Sprite sprite, float pixelsPerUnit, bool fillCenter, Color32 color)
    {
        var (xs, ys, us, vs) = SliceGrid(rect, sprite, pixelsPerUnit);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (!fillCenter && x == 1 && y == 1) continue;
                // A border of zero, or borders that use up the whole rectangle, leave cells
                // without area, which add no quad.
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
                mesh.AddQuad(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMax(us[x], vs[y], us[x + 1], vs[y + 1]), color);
            }
    }

    /// <summary>Corners as in nine slices; edges and centre repeat the sprite's middle at its own size.</summary>
    public static void Tiled(UIMesh mesh, Rect rect, Sprite sprite, float pixelsPerUnit, bool fillCenter, Color32 color)
    {
        var (xs, ys, us, vs) = SliceGrid(rect, sprite, pixelsPerUnit);
        float ppu = pixelsPerUnit > 0 ? pixelsPerUnit : 1;
        float tileW = (sprite.Rect.Width - sprite.Border.X - sprite.Border.Z) / ppu;
        float tileH = (sprite.Rect.Height - sprite.Border.Y - sprite.Border.W) / ppu;
        // A sprite whose borders leave no middle would give a step of zero or less and the tile
        // loops would not advance, so it is stretched instead.
        if (tileW <= 0 || tileH <= 0) { Sliced(mesh, rect, sprite, pixelsPerUnit, fillCenter, color); return; }
        // Keep the number of quads bounded whatever the rectangle's size.
        const int MAX_TILES = 4096;
        float area = (xs[2] - xs[1]) * (ys[2] - ys[1]);
        if (area / (tileW * tileH) > MAX_TILES)
        {
            // Scaling both sides by the square root keeps the tile's proportions while the count
            // for the centre falls to the limit: 16384 tiles give k = 2, so each tile covers four
            // times the area.
            float k = MathF.Sqrt(area / (tileW * tileH) / MAX_TILES);
            tileW *= k;
            tileH *= k;
        }
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (!fillCenter && x == 1 && y == 1) continue;
                float x0 = xs[x], x1 = xs[x + 1], y0 = ys[y], y1 = ys[y + 1];
                if (x1 - x0 <= 0 || y1 - y0 <= 0) continue;
                // Only the middle column and row repeat. A corner's step equals its own size, so
                // its loops run once, and an edge repeats along one axis only.
                float stepX = x == 1 ? tileW : x1 - x0, stepY = y == 1 ? tileH : y1 - y0;
                // The small tolerance keeps rounding in the summed steps from adding a sliver of a
                // tile at the far edge.
                for (float ty = y0; ty < y1 - 0.0001f; ty += stepY)
                    for (float tx = x0; tx < x1 - 0.0001f; tx += stepX)
                    {
                        float tw = MathF.Min(stepX, x1 - tx), th = MathF.Min(stepY, y1 - ty);
                        // The last tile is cut, not squeezed: a span of 30 with a step of 20 ends
                        // in a tile 10 wide that shows half of the texture range.
                        float u1 = us[x] + (us[x + 1] - us[x]) * (tw / stepX), v1 = vs[y] + (vs[y + 1] - vs[y]) * (th / stepY);
                        mesh.AddQuad(new Rect(tx, ty, tw, th), Rect.MinMax(us[x], vs[y], u1, v1), color);
                    }
            }
    }

    /// <summary>
    /// Gives four lines per axis, in position and in texture coordinates; cell x lies between
    /// entries x and x + 1. The border's X and Z are taken from the left and right, Y and W from
    /// the bottom and top.
    /// </summary>
    private static (float[] Xs, float[] Ys, float[] Us, float[] Vs) SliceGrid(Rect rect, Sprite sprite, float pixelsPerUnit)
    {
        float ppu = pixelsPerUnit > 0 ? pixelsPerUnit : 1;
        var b = sprite.Border / ppu;
        // Opposite borders that do not fit shrink by one factor, so the inner lines meet instead
        // of crossing: borders of 30 and 10 in a width of 20 get 0.5 and become 15 and 5.
        float sx = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1;
        float sy = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1;
        var outer = sprite.OuterUv;
        var inner = sprite.InnerUv;
        return (
            [rect.XMin, rect.XMin + b.X * sx, rect.XMax - b.Z * sx, rect.XMax],
            [rect.YMin, rect.YMin + b.Y * sy, rect.YMax - b.W * sy, rect.YMax],
            [outer.XMin, inner.XMin, inner.XMax, outer.XMax],
            [outer.YMin, inner.YMin, inner.YMax, outer.YMax]);
    }

    /// <summary>A filled image: the part given by <paramref name="amount"/> (0..1) of a bar or of a sector.</summary>
    public static void Filled(UIMesh mesh, Rect rect, Rect uv, Color32 color, FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount, uw = uv.Width * amount;
                // Position and texture are cut by the same fraction from the same side, so the bar
                // uncovers the image rather than squeezing it.
                if (origin == 1) mesh.AddQuad(new Rect(rect.XMax - w, rect.Y, w, rect.Height), new Rect(uv.XMax - uw, uv.Y, uw, uv.Height), color);
                else mesh.AddQuad(rect with { Width = w }, uv with { Width = uw }, color);
                return;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount, uh = uv.Height * amount;
                if (origin == 1) mesh.AddQuad(new Rect(rect.X, rect.YMax - h, rect.Width, h), new Rect(uv.X, uv.YMax - uh, uv.Width, uh), color);
                else mesh.AddQuad(rect with { Height = h }, uv with { Height = uh }, color);
                return;
            }
        }
        // A complete radial fill covers the whole rectangle, so one quad does instead of a
        // polygon.
        if (amount >= 1)
        {
            mesh.AddQuad(rect, uv, color);
            return;
        }
        var (center, startDeg, totalDeg) = RadialFrame(rect, method, origin, clockwise);
        // Angles grow counter-clockwise, so a clockwise fill sweeps negatively: a quarter of
        // Radial180 gives -45 degrees.
        float sweep = totalDeg * amount * (clockwise ? -1 : 1);
        Sector(mesh, rect, uv, color, center, startDeg, sweep);
    }

    /// <summary>The centre of a radial fill, the direction it starts from (degrees, counter-clockwise from +x) and its full angle.</summary>
    private static (Vector2 Center, float StartDeg, float TotalDeg) RadialFrame(Rect r, FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Corner order: bottom-left, top-left, top-right, bottom-right; the sweep runs between the corner's two edges.
                var corner = origin switch { 1 => new Vector2(r.XMin, r.YMax), 2 => r.Max, 3 => new Vector2(r.XMax, r.YMin), _ => r.Min };
                float ccwStart = origin switch { 1 => 270, 2 => 180, 3 => 90, _ => 0 };
                // A clockwise fill starts at the other edge so that both directions stay inside
                // the rectangle: from the bottom-left corner one runs from 0 to 90 degrees, the
                // other from 90 to 0.
                return (corner, clockwise ? ccwStart + 90 : ccwStart, 90);
            }
            case FillMethod.Radial180:
            {
                var edge = origin switch
                {
                    1 => new Vector2(r.XMin, r.Center.Y), 2 => new Vector2(r.Center.X, r.YMax),
                    3 => new Vector2(r.XMax, r.Center.Y), _ => new Vector2(r.Center.X, r.YMin),
                };
                float ccwStart = origin switch { 1 => 270, 2 => 180, 3 => 90, _ => 0 };
                return (edge, clockwise ? ccwStart + 180 : ccwStart, 180);
            }
            default:
            {
                float start = origin switch { 1 => 0, 2 => 90, 3 => 180, _ => 270 };
                return (r.Center, start, 360);
            }
        }
    }

    private static void Sector(UIMesh mesh, Rect rect, Rect uv, Color32 color, Vector2 c, float startDeg, float sweepDeg)
    {
        // At most seven points are needed: the centre, the two ends of the sweep and four corners.
        Span<Vector2> poly = stackalloc Vector2[8];
        int n = 0;
        poly[n++] = c;
        poly[n++] = Boundary(rect, c, startDeg);
        // Rectangle corners strictly inside the sweep, in sweep order.
        Span<(float T, Vector2 P)> corners = stackalloc (float, Vector2)[4];
        int k = 0;
        foreach (var p in (ReadOnlySpan<Vector2>)[rect.Min, new Vector2(rect.XMax, rect.YMin), rect.Max, new Vector2(rect.XMin, rect.YMax)])
        {
            // In a Radial90 fill the centre is itself a corner; it has no angle from itself and is
            // already the first point.
            if (Vector2.DistanceSquared(p, c) < 1e-8f) continue;
            float a = MathF.Atan2(p.Y - c.Y, p.X - c.X) * 180 / MathF.PI;
            // Degrees travelled from the start to this corner in the direction of the sweep: from
            // a start of 270, a corner at -45 gives -315, which wraps to 45.
            float rel = sweepDeg >= 0 ? Mod360(a - startDeg) : Mod360(startDeg - a);
            if (rel > 0.0001f && rel < MathF.Abs(sweepDeg)) corners[k++] = (rel, p);
        }
        var sorted = corners[..k];
        sorted.Sort((x, y) => x.T.CompareTo(y.T));
        foreach (var s in sorted) poly[n++] = s.P;
        poly[n++] = Boundary(rect, c, startDeg + sweepDeg);
        int first = mesh.VertexCount;
        for (int i = 0; i < n; i++) mesh.AddVertex(poly[i], color, UvAt(rect, uv, poly[i]));
        // A fan around the centre also holds for sweeps above 180 degrees, since each boundary
        // point can be reached from the centre in a straight line within the shape.
        for (int i = 1; i + 1 < n; i++) mesh.AddTriangle(first, first + i, first + i + 1);
    }

    /// <summary>
    /// The remainder operator keeps the sign of its left side, so 360 is added before the second
    /// remainder: -90 becomes 270.
    /// </summary>
    private static float Mod360(float a) => ((a % 360) + 360) % 360;

    /// <summary>Where a ray from <paramref name="c"/> (inside or on the rectangle) at the given angle leaves the rectangle.</summary>
    private static Vector2 Boundary(Rect r, Vector2 c, float deg)
    {
        float rad = deg * MathF.PI / 180;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // Rounding leaves a tiny cosine at 90 degrees. From a centre on the left edge, a slightly
        // negative one would make tx zero and collapse the ray onto the centre; set to zero, that
        // axis no longer limits the ray.
        if (MathF.Abs(d.X) < 1e-6f) d.X = 0;
        if (MathF.Abs(d.Y) < 1e-6f) d.Y = 0;
        float tx = d.X > 0 ? (r.XMax - c.X) / d.X : d.X < 0 ? (r.XMin - c.X) / d.X : float.PositiveInfinity;
        float ty = d.Y > 0 ? (r.YMax - c.Y) / d.Y : d.Y < 0 ? (r.YMin - c.Y) / d.Y : float.PositiveInfinity;
        // The side reached first ends the ray; the lower bound of zero keeps rounding from sending
        // it backwards.
        float t = MathF.Max(0, MathF.Min(tx, ty));
        return c + d * t;
    }

    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 p) => new(
        uv.X + (rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0) * uv.Width,
        uv.Y + (rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0) * uv.Height);
}
