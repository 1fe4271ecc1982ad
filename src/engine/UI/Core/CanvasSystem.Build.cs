/*
 * Turns the enabled canvases into the frame's draw list and into the records that hit tests read.
 * Build sorts the canvases that draw in their own place, and Walk descends from them, parents
 * before children, handing graphics to Emit. WalkContext is a struct passed by value, so what a
 * subtree changes in it never reaches its siblings. Build relies on root placement and layout
 * being finished, which is why Update calls it last. The scratch vertices are shared and refilled
 * for every mesh drawn.
 */
using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.UI;

public static partial class CanvasSystem
{
    private struct SortEntry
    {
        public Canvas Canvas;
        /// <summary>
        /// Sort keys, compared from left to right; a later key counts only when the earlier ones
        /// are equal.
        /// </summary>
        public int Rank, Layer, Order, Nesting, Sequence;
    }

    /// <summary>What a subtree inherits from the objects above it while it is walked.</summary>
    private struct WalkContext
    {
        public float Alpha;
        public bool Blocks;
        public bool Clipped;
        /// <summary>
        /// Meaningful only while Clipped is true. Sprite masks do not narrow it, because the
        /// stencil cuts the drawing for them.
        /// </summary>
        public Rect Clip;

        /// <summary>Where hits count: the rectangle masks and the sprite masks above.</summary>
        public bool HitClipped;
        public Rect HitClip;
        /// <summary>
        /// How many sprite masks are open around the current object; 0 means no stencil test is
        /// needed.
        /// </summary>
        public byte Stencil;
        public Canvas Nearest;
        public Canvas Sorting;
        public IUICamera? Camera;
        public DrawSpace Space;
        public float PixelsPerUnit;
    }

    private static void Build()
    {
        // The depths are reset through the old records, so this loop has to run before s_drawn is
        // cleared.
        s_drawList.Clear();
        // What is not drawn this time (culled, hidden, gone) reads as not drawn.
        foreach (var d in s_drawn)
            if (d.Graphic.IsAlive()) d.Graphic.Depth = -1;
        s_drawn.Clear();
        s_entries.Clear();
        foreach (var c in Canvas.s_enabled)
        {
            if (!c.IsActiveAndEnabled || c.Transform is not RectTransform) continue;
            // A nested canvas without its own sorting gets no entry, since the walk of its parent
            // canvas reaches it.
            if (!c.IsRootCanvas && !c.OverrideSorting) continue;
            var root = c.RootCanvas;
            int nesting = 0;
            for (var p = c.ParentCanvas(); p != null; p = p.ParentCanvas()) nesting++;
            // World canvases come first and so lie behind, then camera canvases, then overlays. A
            // camera canvas with no camera ranks as an overlay, matching how PlaceRoot places it.
            s_entries.Add(new SortEntry
            {
                Canvas = c,
                Rank = root.RenderMode switch { RenderMode.WorldSpace => 0, RenderMode.ScreenSpaceCamera when root.WorldCamera != null => 1, _ => 2 },
                Layer = c.SortingLayerValue,
                Order = c.EffectiveSortingOrder,
                Nesting = nesting,
                Sequence = c.Sequence,
            });
        }
        // List.Sort is not stable, so Sequence settles full ties and keeps the order from
        // flickering between frames. Nesting goes before it: a nested canvas with its parent's
        // layer and order draws in front even if it was enabled first.
        s_entries.Sort(static (a, b) =>
        {
            int r = a.Rank.CompareTo(b.Rank);
            if (r == 0) r = a.Layer.CompareTo(b.Layer);
            if (r == 0) r = a.Order.CompareTo(b.Order);
            if (r == 0) r = a.Nesting.CompareTo(b.Nesting);
            return r != 0 ? r : a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var e in s_entries) Walk(e.Canvas.RectTransform, EntryContext(e.Canvas), entryRoot: true);
        s_drawList.Gather();
    }

    private static WalkContext EntryContext(Canvas canvas)
    {
        var root = canvas.RootCanvas;
        var ctx = new WalkContext
        {
            Alpha = 1,
            Blocks = true,
            Nearest = canvas,
            Sorting = canvas,
            Camera = root.RenderMode == RenderMode.ScreenSpaceOverlay ? null : root.WorldCamera,
            Space = root.RenderMode == RenderMode.WorldSpace ? DrawSpace.World : DrawSpace.Screen,
            PixelsPerUnit = root.PixelsPerUnit,
        };
        // The stencil level stays 0 here, so sprite masks above do not cut a canvas that has its
        // own place.
        if (canvas == root) return ctx;
        // A nested canvas drawn in its own place still fades with the groups and clips with the rectangle masks above it.
        bool groupsOpen = true;
        // Goes from the nearest parent outwards, so a group that ignores its parents still counts
        // itself and shuts out those further up. With alphas 0.5 (ignoring) and then 0.4, the
        // result is 0.5, not 0.2. Groups on the canvas's own object are left to Walk.
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.ComponentList())
            {
                if (c is CanvasGroup { IsActiveAndEnabled: true } g && groupsOpen)
                {
                    ctx.Alpha *= g.Alpha;
                    ctx.Blocks &= g.BlocksRaycasts;
                    if (g.IgnoreParentGroups) groupsOpen = false;
                }
                else if (c is RectMask { IsActiveAndEnabled: true } m)
                {
                    Clip(ref ctx, m.RectTransform);
                }
            }
        }
        return ctx;
    }

    private static void Clip(ref WalkContext ctx, RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        UIGeometry.ScreenCorners(rt, ctx.Space == DrawSpace.World ? null : ctx.Camera, c);
        var bounds = UIGeometry.Bounds(c[0], c[1], c[2], c[3]);
        // The first mask replaces the unset rectangle, as intersecting with that would leave
        // nothing; later masks can only shrink it.
        ctx.Clip = ctx.Clipped ? ctx.Clip.Intersect(bounds) : bounds;
        ctx.Clipped = true;
        HitClip(ref ctx, bounds);
    }

    private static void HitClip(ref WalkContext ctx, Rect bounds)
    {
        ctx.HitClip = ctx.HitClipped ? ctx.HitClip.Intersect(bounds) : bounds;
        ctx.HitClipped = true;
    }

    private static void Walk(RectTransform rt, WalkContext ctx, bool entryRoot)
    {
        var obj = rt.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        Graphic? graphic = null;
        Mask? mask = null;
        foreach (var c in obj.ComponentList())
        {
            switch (c)
            {
                case Canvas { IsActiveAndEnabled: true } nested when !entryRoot:
                    // This canvas has its own entry in Build; going on would draw its subtree
                    // twice.
                    if (nested.OverrideSorting) return;
                    ctx.Nearest = nested;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    // Under an inherited alpha of 0.5, a group of 0.8 gives 0.4, or 0.8 when it
                    // ignores its parents.
                    ctx.Alpha = g.IgnoreParentGroups ? g.Alpha : ctx.Alpha * g.Alpha;
                    ctx.Blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : ctx.Blocks && g.BlocksRaycasts;
                    break;
                // Applied before the object's own graphic is emitted, so the mask cuts that
                // graphic too.
                case RectMask { IsActiveAndEnabled: true } m when ctx.Space == DrawSpace.Screen:
                    Clip(ref ctx, m.RectTransform);
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
                case Graphic { IsActiveAndEnabled: true } g when graphic == null:
                    graphic = g;
                    break;
            }
        }
        bool pushed = false;
        byte outer = ctx.Stencil;
        if (graphic != null)
        {
            // A mask needs a graphic to give it a shape. At level 255 the next would wrap to 0, so
            // a deeper mask draws as a plain graphic and cuts nothing.
            if (mask != null && ctx.Stencil < 255)
            {
                pushed = true;
                Emit(graphic, ctx, StencilMode.Push, (byte)(ctx.Stencil + 1), !mask.ShowMaskGraphic);
                ctx.Stencil++;
                Span<Vector2> c = stackalloc Vector2[4];
                UIGeometry.ScreenCorners(graphic.RectTransform, ctx.Camera, c);
                // Narrowed only after the mask's graphic is recorded, so this affects the
                // children. They take hits within the bounds of that graphic, whatever its
                // sprite's shape.
                HitClip(ref ctx, UIGeometry.Bounds(c[0], c[1], c[2], c[3]));
            }
            else
            {
                Emit(graphic, ctx, ctx.Stencil > 0 ? StencilMode.Test : StencilMode.None, ctx.Stencil, false);
            }
        }
        for (int i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform child) Walk(child, ctx, false);
        // Drawn after the children, with the reference value of the push, to close the level
        // before the next sibling. It is not recorded, or the graphic would appear twice in the
        // hit records.
        if (pushed)
        {
            ctx.Stencil = outer;
            Emit(graphic!, ctx, StencilMode.Pop, (byte)(outer + 1), true, record: false);
        }
    }

    private static void Emit(Graphic g, WalkContext ctx, StencilMode stencil, byte stencilRef, bool stencilOnly, bool record = true)
    {
        // An unmaskable graphic escapes the rectangle clip, the stencil test and the hit clip
        // alike.
        bool maskable = g is not ClippableGraphic { Maskable: false };
        if (!maskable && stencil == StencilMode.Test)
        {
            stencil = StencilMode.None;
            stencilRef = 0;
        }
        bool clipped = ctx.Clipped && maskable;
        var rt = g.RectTransform;
        var hitCamera = ctx.Camera;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector3> world = stackalloc Vector3[4];
        rt.GetWorldCorners(world);
        float distance = 0;
        for (int i = 0; i < 4; i++)
        {
            var s = UIGeometry.WorldToScreenPoint(hitCamera, world[i]);
            corners[i] = new Vector2(s.X, s.Y);
            // A quarter of each corner's depth adds up to the mean: 4, 4, 8 and 8 give 6. Without
            // a camera it stays 0.
            if (hitCamera != null) distance += s.Z * 0.25f;
        }
        var bounds = UIGeometry.Bounds(corners[0], corners[1], corners[2], corners[3]);
        // Leaving before the record keeps Depth at -1 and the graphic out of hit tests. Push and
        // pop go on, because the children's stencil test depends on the pair.
        if (clipped && !bounds.Overlaps(ctx.Clip) && stencil != StencilMode.Pop && stencil != StencilMode.Push) return;
        if (record)
        {
            // The index in s_drawn, counted across all canvases, so a higher depth was drawn
            // later.
            g.Depth = s_drawn.Count;
            g.StepTint();
            s_drawn.Add(new DrawnGraphic
            {
                Graphic = g, Canvas = ctx.Nearest, SortingCanvas = ctx.Sorting,
                C0 = corners[0], C1 = corners[1], C2 = corners[2], C3 = corners[3],
                Distance = distance, Clipped = ctx.HitClipped && maskable, Clip = ctx.HitClip, BlocksRaycasts = ctx.Blocks,
                Camera = ctx.Camera, Depth = g.Depth,
            });
        }
        var state = new DrawState
        {
            Material = g.Material, Space = ctx.Space, Camera = ctx.Camera, Clipped = clipped, Clip = ctx.Clip,
            Stencil = stencil, StencilRef = stencilRef, StencilOnly = stencilOnly,
        };
        // A hook supplies no mesh, so the tint and the groups' alpha are not applied to it here.
        if (g is CanvasDrawHook hook)
        {
            hook.ScreenRect = bounds;
            s_drawList.AddHook(hook.Content as ICanvasDrawHook ?? hook, state);
            return;
        }
        var tint = g.Tint;
        float alpha = ctx.Alpha * tint.A;
        // Comes after the record, so a fully transparent graphic can still be hit. An invisible
        // mask must still shape the stencil.
        if (alpha <= 0 && stencil is not (StencilMode.Push or StencilMode.Pop)) return;
        var mesh = g.GetMesh(ctx.PixelsPerUnit);
        if (mesh.Indices.Count == 0) return;
        TransformVertices(mesh, rt.LocalToWorldMatrix, ctx, tint with { A = alpha });
        var vertices = s_scratch.AsReadOnlySpan();
        if (mesh.Segments.Count == 0)
        {
            state.Texture = g.MainTexture;
            s_drawList.Add(vertices, mesh.Indices.AsReadOnlySpan(), state);
            return;
        }
        // Segments share the vertices and differ in texture and index range, so each is added
        // separately.
        foreach (var seg in mesh.Segments.AsReadOnlySpan())
        {
            state.Texture = seg.Texture;
            s_drawList.Add(vertices, mesh.Indices.AsReadOnlySpan().Slice(seg.IndexStart, seg.IndexCount), state);
        }
    }

    private static void TransformVertices(UIMesh mesh, Matrix4x4 m, WalkContext ctx, Color tint)
    {
        s_scratch.Clear();
        var src = mesh.Vertices.AsReadOnlySpan();
        var dst = s_scratch.AddRange(src.Length);
        // Overlay positions are already window pixels, and world canvases keep world positions;
        // only a screen canvas with a camera is projected here.
        bool project = ctx.Space == DrawSpace.Screen && ctx.Camera != null;
        bool white = tint == Color.White;
        for (int i = 0; i < src.Length; i++)
        {
            var v = src[i];
            var p = Vector3.Transform(v.Position, m);
            if (project) p = ctx.Camera!.WorldToScreenPoint(p) with { Z = 0 };
            v.Position = p;
            // The cast drops the fraction: 255 at a tint of 0.5 becomes 127.
            if (!white)
                v.Color = new Color32((byte)(v.Color.R * tint.R), (byte)(v.Color.G * tint.G), (byte)(v.Color.B * tint.B), (byte)(v.Color.A * tint.A));
            dst[i] = v;
        }
    }
}
