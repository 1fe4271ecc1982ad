/*
 * Carries out the engine's draws, clears, copies and read-backs as OpenGL calls, resending state
 * only when it has changed. Draws go through Bind, which finds or compiles the shader variant,
 * applies the pass's state, and uploads uniforms when the material, global or view version differs
 * from what was last bound; setting m_program to null forces all of that again. GPU copies of
 * meshes, textures and targets are made on first use and swept once their owners are collected. A
 * frame's drawing belongs between BeginFrame and EndFrame, because raylib shares the context.
 * Clears of the whole window are held back until something needs the window's pixels.
 */
using System.Numerics;
using Hearth.Rendering;
using PixelFormat = Raylib_cs.PixelFormat;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearth.Desktop.Graphics;

/// <summary>
/// The renderer's GPU over OpenGL 3.3: compiles shader variants, uploads meshes and textures, keeps render targets,
/// and draws. Front faces wind clockwise on screen, as the engine's left-handed frame gives them.
/// </summary>
internal sealed unsafe partial class GlDevice : IRenderDevice, IDisposable
{
    /// <summary>Defined for a material without a main texture, in the shaders that have a form for it.</summary>
    private const string NO_MAIN_TEXTURE = "NO_MAIN_TEXTURE";
    private static readonly string[] s_skinned = ["SKINNED"];
    // A mesh whose every vertex follows one bone wholly: its vertex reads that bone's matrix and weighs nothing.
    private static readonly string[] s_oneBone = ["SKINNED", "ONE_BONE"];

    /// <summary>
    /// Keyed by shader, pass and sorted keyword list, so materials with the same keywords share one
    /// program.
    /// </summary>
    private readonly Dictionary<(Shader, int, string), GpuProgram> m_programs = [];
    /// <summary>
    /// Shortcut from a material to its program, good only while both stored versions still match;
    /// it spares building the keyword string on each draw.
    /// </summary>
    private readonly Dictionary<(Material, int, Skinning), (int MaterialVersion, int GlobalVersion, GpuProgram Program)> m_variants = [];
    /// <summary>
    /// These three caches hold owners weakly, so that being drawn once does not keep an object
    /// alive; SweepDead frees the entries whose owner is gone.
    /// </summary>
    private readonly Dictionary<int, (WeakReference<Mesh> Owner, GpuMesh Gpu)> m_meshes = [];
    private readonly Dictionary<int, (WeakReference<Texture> Owner, GpuTexture Gpu)> m_textures = [];
    private readonly Dictionary<int, (WeakReference<RenderTarget> Owner, GpuTarget Gpu)> m_targets = [];
    /// <summary>
    /// Texture unit given to each property in the current upload; emptied together with m_nextUnit.
    /// </summary>
    private readonly Dictionary<int, int> m_unitOf = [];
    private readonly Dictionary<string, bool> m_untexturedForms = new(StringComparer.Ordinal);
    private readonly Material m_blit;
    /// <summary>
    /// Has no attributes. The core profile demands a bound vertex array even for draws that read no
    /// buffers.
    /// </summary>
    private readonly uint m_emptyVao;
    /// <summary>
    /// One white texel, bound wherever a texture is missing; multiplying by it changes nothing.
    /// </summary>
    private readonly uint m_white;

    private RenderTarget? m_target;
    /// <summary>
    /// Buffers of the window clear that is waiting, with its colour below; zero means none waits.
    /// </summary>
    private uint m_windowClearBits;
    private Color m_windowClearColor;
    private Rect m_viewport;
    private Rect? m_drawArea;
    private bool m_partialViewport;
    private Matrix4x4 m_view = Matrix4x4.Identity, m_projection = Matrix4x4.Identity, m_viewProjection = Matrix4x4.Identity;
    private Vector4 m_eye;
    /// <summary>
    /// Raised by each SetView, so Bind can tell whether the current program has the latest
    /// matrices.
    /// </summary>
    private int m_viewVersion;
    /// <summary>
    /// What Bind last left in place. Code that changes masks, depth state or the bound program
    /// behind Bind's back must set this to null.
    /// </summary>
    private GpuProgram? m_program;
    private Material? m_boundMaterial;
    private int m_boundMaterialVersion, m_boundGlobalVersion, m_boundViewVersion, m_nextUnit;
    private bool m_invertCulling;
    private long m_frame;

    /// <summary>
    /// Needs a current OpenGL context, and the shaders behind m_blit and the UI material must
    /// already be findable.
    /// </summary>
    public GlDevice()
    {
        Gl.Load();
        m_emptyVao = Rlgl.LoadVertexArray();
        byte* white = stackalloc byte[] { 255, 255, 255, 255 };
        m_white = Rlgl.LoadTexture(white, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        m_blit = new Material(Shader.Find("Hearth/Blit")!) { Color = Color.White };
        InitCanvas();
    }

    public string Description => $"OpenGL {Gl.String(Gl.VERSION)} on {Gl.String(Gl.RENDERER)}";

    /// <summary>
    /// The size in rendered pixels, which on a high-DPI display can be larger than the window's
    /// logical size.
    /// </summary>
    public int ScreenWidth => Raylib.GetRenderWidth();

    public int ScreenHeight => Raylib.GetRenderHeight();

    public bool SupportsRenderTargets => true;

    /// <summary>
    /// Read when SetTarget(null) runs, so a new value takes effect at the next switch to the
    /// window; null means the whole window.
    /// </summary>
    public Rect? WindowViewport { get; set; }

    public int DrawCalls { get; private set; }

    public bool InvertCulling
    {
        get => m_invertCulling;
        // ApplyCull runs only when Bind sees a new program, so the program is forgotten to make
        // the flip take effect.
        set { m_invertCulling = value; m_program = null; }
    }

    /// <summary>Called by the host before anything is drawn in a frame: resets state that raylib may have changed.</summary>
    public void BeginFrame()
    {
        m_frame++;
        DrawCalls = 0;
        // Geometry raylib has batched must be drawn now, before the state it relies on changes.
        Rlgl.DrawRenderBatchActive();
        m_program = null;
        m_boundMaterial = null;
        Gl.FrontFace(Gl.CW);
        // Also drops the last frame's draw area and sets the window viewport.
        SetTarget(null);
        if (m_frame % 120 == 0) SweepDead();
    }

    /// <summary>Called after the frame's drawing: gives raylib back the state it expects.</summary>
    public void EndFrame()
    {
        // A frame that cleared the window and then drew nothing into it still has its clear
        // waiting.
        if (m_windowClearBits != 0)
        {
            SetTarget(null);
            ClearWindowNow();
        }
        Gl.UseProgram(0);
        Gl.BindVertexArray(0);
        Gl.FrontFace(Gl.CCW);
        Gl.CullFace(Gl.BACK);
        Gl.Disable(Gl.STENCIL_TEST);
        Gl.Disable(Gl.SCISSOR_TEST);
        Gl.DepthMask(1);
        Gl.ColorMask(1, 1, 1, 1);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, 0);
        Gl.Viewport(0, 0, ScreenWidth, ScreenHeight);
        Gl.Enable(Gl.BLEND);
        Gl.BlendFunc(Gl.SRC_ALPHA, Gl.ONE_MINUS_SRC_ALPHA);
        m_program = null;
    }

    /// <summary>
    /// Switching targets sets the default viewport and drops the draw area, whose pixels were meant
    /// for the target before; callers set their own after this, not before.
    /// </summary>
    public void SetTarget(RenderTarget? target)
    {
        // Set first, because SetViewport measures against the current target's size.
        m_target = target;
        if (m_drawArea != null) SetDrawArea(null);
        if (target == null)
        {
            Gl.BindFramebuffer(Gl.FRAMEBUFFER, 0);
            SetViewport(WindowViewport ?? new Rect(0, 0, ScreenWidth, ScreenHeight));
            return;
        }
        var gpu = TargetFor(target);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, gpu.Framebuffer);
        SetViewport(new Rect(0, 0, gpu.Width, gpu.Height));
        target.Touch();
    }

    public void SetViewport(Rect pixels)
    {
        int w = m_target?.Width ?? ScreenWidth, h = m_target?.Height ?? ScreenHeight;
        m_viewport = pixels;
        // Half a pixel of slack keeps rounding noise from making a full viewport partial: on a
        // 1280 wide window, 1279.6 counts as whole and 1279.4 as partial. Clear relies on this to
        // choose between the whole target and a part.
        m_partialViewport = pixels.X > 0.5f || pixels.Y > 0.5f || pixels.Width < w - 0.5f || pixels.Height < h - 0.5f;
        Gl.Viewport((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), (int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));
    }

    public void SetDrawArea(Rect? pixels)
    {
        m_drawArea = pixels;
        KeepToDrawArea();
    }

    /// <summary>Leaves the scissor test as the draw area wants it: on over the area, or off.</summary>
    private void KeepToDrawArea()
    {
        if (m_drawArea is not { } a)
        {
            Gl.Disable(Gl.SCISSOR_TEST);
            return;
        }
        Gl.Enable(Gl.SCISSOR_TEST);
        Gl.Scissor((int)MathF.Round(a.X), (int)MathF.Round(a.Y), (int)MathF.Round(a.Width), (int)MathF.Round(a.Height));
    }

    public void Clear(bool color, bool depth, Color background)
    {
        if (!color && !depth) return;
        // Stencil is cleared along with depth, so canvas masks start from level 0.
        uint bits = (color ? Gl.COLOR_BUFFER_BIT : 0) | (depth ? Gl.DEPTH_BUFFER_BIT | Gl.STENCIL_BUFFER_BIT : 0);
        // A viewport smaller than the target clears only its own part, and a draw area only its own.
        var part = m_partialViewport ? m_viewport : (Rect?)null;
        // With both limits set the clear covers their overlap; with only a draw area, that area.
        if (m_drawArea is { } area) part = part?.Intersect(area) ?? area;
        if (m_target == null && part == null)
        {
            // A clear of the whole window waits for what is next drawn into it: left on its own while the frame's
            // views are drawn into their targets, it would have the rasteriser write every pixel of the window once
            // more by itself. A later clear of the whole window that covers it stands in for it.
            if ((m_windowClearBits & ~bits) != 0) ClearWindowNow();
            m_windowClearBits = bits;
            m_windowClearColor = background;
            return;
        }
        // A clear of part of the window must land on top of the waiting whole one.
        if (m_target == null) ClearWindowNow();
        ClearNow(bits, background, part);
    }

    /// <summary>Carries out the whole-window clear that waits, if any, while the window is the target.</summary>
    private void ClearWindowNow()
    {
        // While a render target is bound the clear stays waiting; running it here would wipe that
        // target instead.
        if (m_windowClearBits == 0 || m_target != null) return;
        uint bits = m_windowClearBits;
        m_windowClearBits = 0;
        ClearNow(bits, m_windowClearColor, null);
    }

    private void ClearNow(uint bits, Color background, Rect? part)
    {
        // OpenGL clears obey the write masks, so a mask left closed by an earlier pass or canvas
        // batch has to be opened first.
        if ((bits & Gl.COLOR_BUFFER_BIT) != 0)
        {
            Gl.ColorMask(1, 1, 1, 1);
            Gl.ClearColor(background.R, background.G, background.B, background.A);
        }
        if ((bits & Gl.DEPTH_BUFFER_BIT) != 0)
        {
            Gl.DepthMask(1);
            Gl.ClearDepth(1.0);
            Gl.StencilMask(0xFF);
            Gl.ClearStencil(0);
        }
        // Clears ignore the viewport and obey only the scissor, so the part is enforced with the
        // scissor.
        if (part is { } p)
        {
            Gl.Enable(Gl.SCISSOR_TEST);
            Gl.Scissor((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Width), (int)MathF.Round(p.Height));
        }
        else
        {
            Gl.Disable(Gl.SCISSOR_TEST);
        }
        Gl.Clear(bits);
        KeepToDrawArea();
        // The masks no longer match the bound pass; the next Bind must apply its state again.
        m_program = null;
    }

    public void SetView(in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye)
    {
        m_view = view;
        m_projection = projection;
        // Vectors are rows here, so view on the left is applied first.
        m_viewProjection = view * projection;
        m_eye = new Vector4(eye, 1);
        m_viewVersion++;
    }

    public void DrawMesh(Mesh mesh, Material material, int pass, in Matrix4x4 model, ReadOnlySpan<Matrix4x4> bones)
    {
        // The unsigned comparison rejects negative passes too: -1 becomes a huge number.
        if (mesh.DrawnTriangleCount == 0 || (uint)pass >= (uint)material.PassCount) return;
        ClearWindowNow();
        var gpu = MeshFor(mesh);
        // A new GpuMesh knows nothing of its mesh until synced, so OneBone is read only after
        // this.
        gpu.Sync(mesh);
        bool skinned = bones.Length > 0 && mesh.IsSkinned;
        // A skinned mesh drawn without bones uses the unskinned variant.
        var program = Bind(material, pass, !skinned ? Skinning.None : gpu.OneBone ? Skinning.OneBone : Skinning.Blended);
        SetMatrix(program.Model, model);
        if (skinned)
        {
            var locs = program.BoneLocations;
            // Bones beyond the shader's array are left out: 80 bones with 64 locations upload 64.
            int n = Math.Min(bones.Length, locs.Length);
            // One upload from the array's first element fills the elements after it in order; a bone array whose
            // first element the compiler dropped goes up element by element.
            if (n > 0 && locs[0] >= 0)
            {
                fixed (Matrix4x4* first = bones) Gl.UniformMatrix4fv(locs[0], n, 0, (float*)first);
            }
            else
            {
                for (int i = 0; i < n; i++) SetMatrix(locs[i], bones[i]);
            }
        }
        gpu.Draw();
        DrawCalls++;
    }

    public void DrawFullscreen(Material material, int pass)
    {
        if ((uint)pass >= (uint)material.PassCount) return;
        ClearWindowNow();
        Bind(material, pass, Skinning.None);
        Gl.BindVertexArray(m_emptyVao);
        // Three vertices with no attributes: the pass's vertex shader has to place the triangle
        // from the vertex index alone.
        Gl.DrawArrays(Gl.TRIANGLES, 0, 3);
        Gl.BindVertexArray(0);
        DrawCalls++;
    }

    public bool CanDrawBehind => true;

    public void DrawFullscreenBehind(Material material, int pass)
    {
        if ((uint)pass >= (uint)material.PassCount) return;
        ClearWindowNow();
        Bind(material, pass, Skinning.None);
        // Every fragment lands on the far plane, where only depth still as cleared lets it through.
        Gl.Enable(Gl.DEPTH_TEST);
        // The range below turns each fragment's depth into 1, the value ClearNow writes, so
        // less-or-equal passes only where nothing nearer was stored. This must follow Bind, whose
        // ApplyState sets the same depth state.
        Gl.DepthFunc(Gl.LEQUAL);
        Gl.DepthMask(0);
        Gl.DepthRange(1, 1);
        Gl.BindVertexArray(m_emptyVao);
        Gl.DrawArrays(Gl.TRIANGLES, 0, 3);
        Gl.BindVertexArray(0);
        // ApplyState does not touch the depth range, so it has to be put back by hand.
        Gl.DepthRange(0, 1);
        // The next bind puts the pass's own depth state back.
        m_program = null;
        DrawCalls++;
    }

    /// <summary>
    /// Leaves the destination as the current target, and the source as the material's main texture,
    /// also for a material the caller passed in.
    /// </summary>
    public void Blit(Texture source, RenderTarget? destination, Material? material = null, int pass = 0)
    {
        material ??= m_blit;
        if (ReferenceEquals(source, destination))
            throw new InvalidOperationException("a blit cannot read and write the same render target");
        material.MainTexture = source;
        SetTarget(destination);
        DrawFullscreen(material, pass);
    }

    public void CopyCurrent(RenderTarget destination)
    {
        // Without this a copy of the window would read the pixels from before its waiting clear.
        ClearWindowNow();
        uint read = m_target == null ? 0 : TargetFor(m_target).Framebuffer;
        int sw = m_target?.Width ?? ScreenWidth, sh = m_target?.Height ?? ScreenHeight;
        var dst = TargetFor(destination);
        Gl.BindFramebuffer(Gl.READ_FRAMEBUFFER, read);
        Gl.BindFramebuffer(Gl.DRAW_FRAMEBUFFER, dst.Framebuffer);
        // Framebuffer copies obey the scissor, which would cut the copy down to the draw area.
        Gl.Disable(Gl.SCISSOR_TEST);
        // Differing sizes are stretched with linear filtering; only colour is copied.
        Gl.BlitFramebuffer(0, 0, sw, sh, 0, 0, dst.Width, dst.Height, Gl.COLOR_BUFFER_BIT, Gl.LINEAR);
        // Binding to FRAMEBUFFER sets the read and draw sides together, which makes the source the
        // current target again.
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, read);
        KeepToDrawArea();
        destination.Touch();
    }

    public bool CanCopyDepth => true;

    public bool CopyDepth(RenderTarget source, RenderTarget destination) =>
        CopyDepth(source, destination, new Rect(0, 0, source.Width, source.Height));

    /// <summary>
    /// Copies the same rectangle between two targets of equal size. Returns false, with nothing
    /// copied, when sizes differ or either has no depth texture.
    /// </summary>
    public bool CopyDepth(RenderTarget source, RenderTarget destination, Rect part)
    {
        if (source.Width != destination.Width || source.Height != destination.Height) return false;
        var from = TargetFor(source);
        var to = TargetFor(destination);
        if (from.Depth == 0 || to.Depth == 0) return false;
        Gl.BindFramebuffer(Gl.READ_FRAMEBUFFER, from.Framebuffer);
        Gl.BindFramebuffer(Gl.DRAW_FRAMEBUFFER, to.Framebuffer);
        Gl.Disable(Gl.SCISSOR_TEST);
        // Edges round outward and are then held inside the target: 10.3 to 20.1 copies columns 10
        // up to 21. The far edge is never below the near one, so a part lying wholly outside
        // copies nothing.
        int x0 = Math.Clamp((int)MathF.Floor(part.X), 0, source.Width), y0 = Math.Clamp((int)MathF.Floor(part.Y), 0, source.Height);
        int x1 = Math.Clamp((int)MathF.Ceiling(part.XMax), x0, source.Width), y1 = Math.Clamp((int)MathF.Ceiling(part.YMax), y0, source.Height);
        // OpenGL allows only nearest filtering for depth.
        Gl.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, Gl.DEPTH_BUFFER_BIT, Gl.NEAREST);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, m_target == null ? 0 : TargetFor(m_target).Framebuffer);
        KeepToDrawArea();
        destination.Touch();
        return true;
    }

    public void ReleaseTarget(RenderTarget target)
    {
        // A target that never reached the GPU has nothing to free. One used again after release
        // gets a fresh copy through TargetFor.
        if (!m_targets.Remove(target.Id, out var entry)) return;
        entry.Gpu.Dispose();
        target.IsCreated = false;
    }

    /// <summary>
    /// Returns four bytes a pixel in RGBA order, starting with OpenGL's bottom row; a 2 by 2 target
    /// gives 16 bytes.
    /// </summary>
    public byte[] ReadPixels(RenderTarget? target)
    {
        var previous = m_target;
        SetTarget(target);
        // Comes after the switch, since a waiting clear runs only while the window is the target.
        ClearWindowNow();
        int w = target?.Width ?? ScreenWidth, h = target?.Height ?? ScreenHeight;
        var pixels = new byte[w * h * 4];
        fixed (byte* p = pixels) Gl.ReadPixels(0, 0, w, h, Gl.RGBA, Gl.UNSIGNED_BYTE, p);
        // The earlier target returns with its default viewport and no draw area; a caller that had
        // set either must set it again.
        SetTarget(previous);
        return pixels;
    }

    /// <summary>
    /// Makes a pass ready to draw in up to three steps: program and pass state, then uniforms and
    /// textures, then the view. Each is skipped when nothing it depends on has changed since the
    /// last call.
    /// </summary>
    private GpuProgram Bind(Material material, int pass, Skinning skinning)
    {
        var program = ProgramFor(material, pass, skinning);
        bool changed = !ReferenceEquals(program, m_program);
        if (changed)
        {
            Gl.UseProgram(program.Id);
            ApplyState(program.Pass);
            ApplyCull(program.Pass);
            m_program = program;
            m_boundMaterial = null;
        }
        if (changed || !ReferenceEquals(material, m_boundMaterial) || material.Version != m_boundMaterialVersion
            || Shader.GlobalVersion != m_boundGlobalVersion)
        {
            // Units are handed out afresh for each upload, starting at 0.
            m_nextUnit = 0;
            m_unitOf.Clear();
            program.BeginUpload();
            // The order matters: material values follow the globals so that they win for a shared
            // property, and leftovers are found only after both have marked what they set.
            UploadGlobals(program);
            Upload(program, material.Properties);
            ClearLeftovers(program);
            int main = program.Location(ShaderIds.MainTex);
            // When neither the globals nor the material gave a main texture, the sampler would
            // read whatever its unit happens to hold.
            if (main >= 0 && !m_unitOf.ContainsKey(ShaderIds.MainTex)) BindUnit(main, ShaderIds.MainTex, m_white);
            int st = program.Location(ShaderIds.MainTexST);
            // These defaults follow ClearLeftovers, which may just have zeroed the same uniforms;
            // a zero colour or scale would spoil the draw.
            if (st >= 0 && !material.Properties.Has(ShaderIds.MainTexST)) SetVector(st, new Vector4(1, 1, 0, 0));
            int color = program.Location(ShaderIds.Color);
            if (color >= 0 && !material.Properties.Has(ShaderIds.Color)) SetVector(color, Vector4.One);
            m_boundMaterial = material;
            m_boundMaterialVersion = material.Version;
            m_boundGlobalVersion = Shader.GlobalVersion;
            // Matches no real view version, so the view is sent below: this program may have
            // missed changes made while another was bound.
            m_boundViewVersion = -1;
        }
        if (m_boundViewVersion != m_viewVersion)
        {
            SetMatrix(program.ViewProjection, m_viewProjection);
            SetVector(program.Named("hearth_CameraPos"), m_eye);
            // The inverse is worked out only for programs that have the uniform.
            int inv = program.Named("hearth_InverseViewProjection");
            if (inv >= 0 && Matrix4x4.Invert(m_viewProjection, out var inverse)) SetMatrix(inv, inverse);
            m_boundViewVersion = m_viewVersion;
        }
        return program;
    }

    /// <summary>
    /// A program keeps its uniforms, so the globals' values go up again only when they changed since this program
    /// last took them, or a material wrote over one of them; their textures are bound again each time, since the
    /// texture units are shared by every program.
    /// </summary>
    private void UploadGlobals(GpuProgram program)
    {
        if (program.GlobalsHeld != Shader.GlobalVersion)
        {
            Upload(program, Shader.Globals);
            program.GlobalsHeld = Shader.GlobalVersion;
            return;
        }
        foreach (var (id, value) in Shader.Globals)
        {
            int loc = program.Location(id);
            if (loc < 0) continue;
            // Marked even though the value is not sent again; otherwise ClearLeftovers would take
            // a global the program still holds for a leftover and reset it.
            program.MarkSet(id, value.Kind);
            if (value.Kind == PropertyKind.Texture) BindUnit(loc, id, TextureId(value.Texture));
        }
    }

    private void Upload(GpuProgram program, PropertyBlock block)
    {
        bool global = ReferenceEquals(block, Shader.Globals);
        foreach (var (id, value) in block)
        {
            int loc = program.Location(id);
            // The program does not use this property.
            if (loc < 0) continue;
            program.MarkSet(id, value.Kind);
            // The material is overwriting a global's value in this program. Marking the globals as
            // not held makes the next UploadGlobals send them all again, so the next material does
            // not see this one's value.
            if (!global && Shader.Globals.Has(id)) program.GlobalsHeld = -1;
            switch (value.Kind)
            {
                case PropertyKind.Float:
                    float f = value.Vector.X;
                    Gl.Uniform1fv(loc, 1, &f);
                    break;
                case PropertyKind.Vector or PropertyKind.Color:
                    SetVector(loc, value.Vector);
                    break;
                case PropertyKind.Matrix:
                    SetMatrix(loc, value.Matrix);
                    break;
                case PropertyKind.Texture:
                    BindUnit(loc, id, TextureId(value.Texture));
                    break;
            }
        }
    }

    /// <summary>
    /// A program keeps its uniforms between draws: values the previous material set and this one does not are put
    /// back to zero (or white for textures), so no material inherits another's.
    /// </summary>
    private void ClearLeftovers(GpuProgram program)
    {
        foreach (var (id, kind) in program.TakeLeftovers())
        {
            int loc = program.Location(id);
            if (Shader.Globals.Has(id)) program.GlobalsHeld = -1;
            switch (kind)
            {
                case PropertyKind.Float:
                    float zero = 0;
                    Gl.Uniform1fv(loc, 1, &zero);
                    break;
                case PropertyKind.Vector or PropertyKind.Color:
                    SetVector(loc, Vector4.Zero);
                    break;
                // Matrices go back to identity rather than zero.
                case PropertyKind.Matrix:
                    SetMatrix(loc, Matrix4x4.Identity);
                    break;
                case PropertyKind.Texture:
                    BindUnit(loc, id, m_white);
                    break;
            }
        }
    }

    private void BindUnit(int location, int propertyId, uint textureId)
    {
        // A property keeps its unit throughout one upload: if a global texture took unit 0, a
        // material's texture for the same property replaces it there and does not use up another.
        if (!m_unitOf.TryGetValue(propertyId, out int unit))
        {
            unit = m_nextUnit++;
            m_unitOf[propertyId] = unit;
        }
        Gl.ActiveTexture(Gl.TEXTURE0 + (uint)unit);
        Gl.BindTexture(Gl.TEXTURE_2D, textureId);
        Gl.Uniform1i(location, unit);
        // Leaves unit 0 active for code that binds textures without choosing a unit.
        Gl.ActiveTexture(Gl.TEXTURE0);
    }

    /// <summary>
    /// Creates or refreshes the GPU copy on the way. A depth-format target has its image in the
    /// depth texture, so that is what gets sampled; null and unknown kinds give white.
    /// </summary>
    private uint TextureId(Texture? texture) => texture switch
    {
        null => m_white,
        RenderTarget rt => rt.Format == RenderTargetFormat.Depth ? TargetFor(rt).Depth : TargetFor(rt).Color,
        RenderTarget.DepthView d => TargetFor(d.Owner).Depth,
        CpuTexture cpu => CpuTextureFor(cpu),
        _ => m_white,
    };

    private static void ApplyState(ShaderPass pass)
    {
        if (pass.DepthTest)
        {
            Gl.Enable(Gl.DEPTH_TEST);
            // Equal depth passes, so a later pass over the same geometry is not rejected by the
            // first one's depth.
            Gl.DepthFunc(Gl.LEQUAL);
        }
        else
        {
            Gl.Disable(Gl.DEPTH_TEST);
        }
        Gl.DepthMask(pass.DepthWrite ? (byte)1 : (byte)0);
        byte rgb = pass.AlphaOnly ? (byte)0 : (byte)1;
        // Alpha is written in both cases; AlphaOnly shuts off just the colour channels.
        Gl.ColorMask(rgb, rgb, rgb, 1);
        switch (pass.Blend)
        {
            case BlendMode.Opaque:
                Gl.Disable(Gl.BLEND);
                break;
            case BlendMode.Alpha:
                Gl.Enable(Gl.BLEND);
                // Alpha has its own factors so that coverage builds up: 0.5 over 0.5 gives 0.5 +
                // 0.5 * 0.5 = 0.75, where the colour factors would give 0.5.
                Gl.BlendFuncSeparate(Gl.SRC_ALPHA, Gl.ONE_MINUS_SRC_ALPHA, Gl.ONE, Gl.ONE_MINUS_SRC_ALPHA);
                break;
            case BlendMode.Additive:
                Gl.Enable(Gl.BLEND);
                Gl.BlendFunc(Gl.SRC_ALPHA, Gl.ONE);
                break;
            case BlendMode.Premultiplied:
                Gl.Enable(Gl.BLEND);
                // The source colour already carries its alpha, so it is added unscaled.
                Gl.BlendFunc(Gl.ONE, Gl.ONE_MINUS_SRC_ALPHA);
                break;
        }
    }

    private void ApplyCull(ShaderPass pass)
    {
        if (pass.Cull == CullMode.Off)
        {
            Gl.Disable(Gl.CULL_FACE);
            return;
        }
        Gl.Enable(Gl.CULL_FACE);
        // Inversion swaps the two faces: Back culls front faces when inverted, and Front culls
        // back faces.
        bool back = (pass.Cull == CullMode.Back) != m_invertCulling;
        Gl.CullFace(back ? Gl.BACK : Gl.FRONT);
    }

    /// <summary>
    /// Tries the version-checked shortcut first, then builds the keyword list and looks for a
    /// shared program, compiling only if none exists. A first use can therefore compile in the
    /// middle of a draw.
    /// </summary>
    private GpuProgram ProgramFor(Material material, int pass, Skinning skinning)
    {
        var key = (material, pass, skinning);
        if (m_variants.TryGetValue(key, out var v) && v.MaterialVersion == material.Version && v.GlobalVersion == Shader.GlobalVersion)
            return v.Program;
        IEnumerable<string> keywords = material.Keywords.Concat(Shader.GlobalKeywords);
        // The untextured form is chosen only when neither the material nor the globals supply a
        // main texture.
        if (TakesUntextured(material.Shader.Passes[pass]) && material.Properties.GetTexture(ShaderIds.MainTex) == null
            && Shader.Globals.GetTexture(ShaderIds.MainTex) == null)
            keywords = keywords.Append(NO_MAIN_TEXTURE);
        if (skinning != Skinning.None) keywords = keywords.Concat(skinning == Skinning.OneBone ? s_oneBone : s_skinned);
        // Sorting and removing repeats gives one key for one set: "B A" and "A B A" both become "A
        // B", so the same variant is not compiled twice.
        var list = keywords.Distinct().Order(StringComparer.Ordinal).ToList();
        var programKey = (material.Shader, pass, string.Join(' ', list));
        if (!m_programs.TryGetValue(programKey, out var program))
        {
            program = GpuProgram.Compile(material.Shader, pass, list);
            m_programs[programKey] = program;
        }
        m_variants[key] = (material.Version, Shader.GlobalVersion, program);
        return program;
    }

    /// <summary>
    /// Whether the pass's fragment file has a form for a material without a main texture: the white texel it would
    /// read changes nothing, and a software rasteriser pays for every texture lookup of every pixel.
    /// </summary>
    private bool TakesUntextured(ShaderPass pass)
    {
        // The source text is searched once per fragment file and the answer kept.
        if (!m_untexturedForms.TryGetValue(pass.FragmentFile, out bool takes))
        {
            takes = ShaderSources.Get(pass.FragmentFile).Contains(NO_MAIN_TEXTURE, StringComparison.Ordinal);
            m_untexturedForms[pass.FragmentFile] = takes;
        }
        return takes;
    }

    /// <summary>How a draw's vertices are moved: not at all, each by its own blend of bones, or each by one bone wholly.</summary>
    private enum Skinning { None, Blended, OneBone }

    /// <summary>
    /// Only finds or makes the holder; unlike the texture and target lookups below, it leaves the
    /// sync to the caller.
    /// </summary>
    private GpuMesh MeshFor(Mesh mesh)
    {
        if (m_meshes.TryGetValue(mesh.Id, out var e)) return e.Gpu;
        var gpu = new GpuMesh();
        m_meshes[mesh.Id] = (new WeakReference<Mesh>(mesh), gpu);
        return gpu;
    }

    private uint CpuTextureFor(CpuTexture texture)
    {
        if (!m_textures.TryGetValue(texture.Id, out var e))
        {
            e = (new WeakReference<Texture>(texture), new GpuTexture());
            m_textures[texture.Id] = e;
        }
        // Synced on each lookup, so the id returned belongs to the texture as it is now.
        e.Gpu.Sync(texture);
        return e.Gpu.Id;
    }

    private GpuTarget TargetFor(RenderTarget target)
    {
        if (!m_targets.TryGetValue(target.Id, out var e))
        {
            e = (new WeakReference<RenderTarget>(target), new GpuTarget());
            m_targets[target.Id] = e;
        }
        // Synced before use, so callers can read its framebuffer and size straight away.
        e.Gpu.Sync(target);
        return e.Gpu;
    }

    /// <summary>Frees the GPU copies of meshes and textures that nothing references any more.</summary>
    private void SweepDead()
    {
        // Walks a copy because entries are removed on the way. Disposal happens here, on the
        // drawing thread, rather than in a finalizer, which would run on a thread without the
        // OpenGL context.
        foreach (var (id, e) in m_meshes.ToList())
            if (!e.Owner.TryGetTarget(out _)) { e.Gpu.Dispose(); m_meshes.Remove(id); }
        foreach (var (id, e) in m_textures.ToList())
            if (!e.Owner.TryGetTarget(out _)) { e.Gpu.Dispose(); m_textures.Remove(id); }
        foreach (var (id, e) in m_targets.ToList())
            if (!e.Owner.TryGetTarget(out _)) { e.Gpu.Dispose(); m_targets.Remove(id); }
        // Variants are cheap to look up again; dropping them lets unused materials go.
        if (m_variants.Count > 4096) m_variants.Clear();
    }

    private static void SetMatrix(int loc, in Matrix4x4 m)
    {
        // A negative location means the program has no such uniform, so callers need not check
        // first.
        if (loc < 0) return;
        // Row-vector matrices read as column-major are exactly the transposes that GLSL's column vectors need.
        var copy = m;
        Gl.UniformMatrix4fv(loc, 1, 0, (float*)&copy);
    }

    private static void SetVector(int loc, Vector4 v)
    {
        if (loc < 0) return;
        Gl.Uniform4fv(loc, 1, (float*)&v);
    }

    /// <summary>
    /// The OpenGL context must still be current. Programs, which SweepDead leaves alone, are freed
    /// here with whatever the caches still hold.
    /// </summary>
    public void Dispose()
    {
        foreach (var p in m_programs.Values) p.Dispose();
        foreach (var e in m_meshes.Values) e.Gpu.Dispose();
        foreach (var e in m_textures.Values) e.Gpu.Dispose();
        foreach (var e in m_targets.Values) e.Gpu.Dispose();
        DisposeCanvas();
        Rlgl.UnloadTexture(m_white);
        Rlgl.UnloadVertexArray(m_emptyVao);
    }
}
