/*
 * Draws scenes into a small render target and compares single pixels with colours worked out by
 * hand. The static constructor registers the GLSL sources and the shaders built from them, which
 * materials in the tests and in the two effect components look up by name. CameraIntoTarget and
 * Box build the common scene; a test then runs an engine frame between BeginFrame and EndFrame,
 * reads the target before the frame ends, and checks it with AssertNear. The colours are flat, so
 * a wrong pixel points to a missing or misplaced step.
 */
using System.Numerics;
using Hearth.Rendering;
using Hearth.UI;

namespace Hearth.Desktop.Tests;

/// <summary>
/// A camera drawing into a render target through a chain of image effects, with a canvas of its own, and the scene copy
/// for refraction; and a mesh's second texture coordinates reaching its shader.
/// </summary>
public sealed class TargetAndEffectTests(WindowFixture fixture)
{
    private const string EFFECT_SHADER = "Tests/Effect";

    /// <summary>
    /// Runs once, before the first instance is made, although the test framework makes a new
    /// instance for each test; the names are therefore registered a single time. Sources are added
    /// before the shaders that name them.
    /// </summary>
    static TargetAndEffectTests()
    {
        // Inverts first and scales afterwards, so pure green with both values at 1 gives magenta.
        // A _Scale of zero would paint black, which is why both effects in the test set it.
        ShaderSources.Add("test_effect.frag", """
            in vec2 v_uv;
            uniform sampler2D _MainTex;
            uniform float _Invert;
            uniform float _Scale;
            out vec4 fragColor;
            void main()
            {
                vec4 c = texture(_MainTex, v_uv);
                if (_Invert > 0.5) c.rgb = 1.0 - c.rgb;
                fragColor = vec4(c.rgb * _Scale, 1.0);
            }
            """);
        ShaderSources.Add("test_grab.frag", """
            in vec3 v_worldPos;
            in vec3 v_normal;
            in vec2 v_uv;
            in vec4 v_color;
            in vec4 v_shadowPos;
            uniform sampler2D _GrabTexture;
            uniform vec4 _ScreenSize;
            out vec4 fragColor;
            void main()
            {
                // What was drawn behind, with red and blue swapped: proves the copy holds the opaque scene.
                vec4 behind = texture(_GrabTexture, gl_FragCoord.xy / _ScreenSize.xy);
                fragColor = vec4(behind.b, behind.g, behind.r, 1.0);
            }
            """);
        // The black would show at once if the pass wrote colour: of this output, the alpha of 0.5
        // alone may reach the picture.
        ShaderSources.Add("test_alpha_half.frag", """
            out vec4 fragColor;
            void main() { fragColor = vec4(0.0, 0.0, 0.0, 0.5); }
            """);
        // Moves alpha into the blue channel, where AssertNear can check it, as that method
        // compares red, green and blue.
        ShaderSources.Add("test_alpha_show.frag", """
            in vec2 v_uv;
            uniform sampler2D _MainTex;
            out vec4 fragColor;
            void main()
            {
                vec4 c = texture(_MainTex, v_uv);
                fragColor = vec4(c.r, c.g, c.a, 1.0);
            }
            """);
        ShaderSources.Add("test_uv2.vert", """
            layout(location = 0) in vec3 a_position;
            layout(location = 6) in vec2 a_uv2;
            uniform mat4 hearth_Model;
            uniform mat4 hearth_MatrixVP;
            out vec2 v_uv2;
            void main()
            {
                v_uv2 = a_uv2;
                gl_Position = hearth_MatrixVP * hearth_Model * vec4(a_position, 1.0);
            }
            """);
        ShaderSources.Add("test_uv2.frag", """
            in vec2 v_uv2;
            out vec4 fragColor;
            void main() { fragColor = vec4(v_uv2, 0.0, 1.0); }
            """);
        Shader.Register(new Shader("Tests/SecondUv", [new ShaderPass("Forward", "test_uv2.vert", "test_uv2.frag")]));
        // AlphaOntoEffect picks these passes by index, so their order is fixed: 0 writes the
        // alpha, 1 shows it. AlphaOnly keeps the colour channels as they are. Both passes cover
        // the whole picture, hence no depth test and no culling.
        Shader.Register(new Shader("Tests/AlphaOnto", [
            new ShaderPass("Alpha", "fullscreen.vert", "test_alpha_half.frag") { DepthTest = false, DepthWrite = false, Cull = CullMode.Off, AlphaOnly = true },
            new ShaderPass("Show", "fullscreen.vert", "test_alpha_show.frag") { DepthTest = false, DepthWrite = false, Cull = CullMode.Off }]));
        Shader.Register(new Shader(EFFECT_SHADER,
            [new ShaderPass("Effect", "fullscreen.vert", "test_effect.frag") { DepthTest = false, DepthWrite = false, Cull = CullMode.Off }]));
        // The transparent queue places the draw after the opaque scene and after a buffer at
        // BeforeForwardAlpha, so the copy it samples is ready by then.
        Shader.Register(new Shader("Tests/Grab", [new ShaderPass("Forward", "lit.vert", "test_grab.frag") { DepthWrite = false }],
            DrawQueue.Transparent));
    }

    /// <summary>An image effect that inverts and/or scales the picture.</summary>
    public sealed class TestEffect : Behaviour, IImageEffect
    {
        public Material Material { get; } = new(EFFECT_SHADER);

        public void OnRenderImage(RenderTarget source, RenderTarget? destination) => Hearth.Rendering.Graphics.Blit(source, destination, Material);
    }

    /// <summary>Writes a half alpha onto its source, keeping the colour, then shows that alpha in the blue channel.</summary>
    public sealed class AlphaOntoEffect : Behaviour, IImageEffect
    {
        private readonly Material m_material = new("Tests/AlphaOnto");

        public void OnRenderImage(RenderTarget source, RenderTarget? destination)
        {
            // Draws onto the source itself, and before the blit, which reads back the alpha
            // written here. A picture of (r, g, b) ends as (r, g, 0.5).
            Hearth.Rendering.Graphics.Draw(source, m_material, 0);
            Hearth.Rendering.Graphics.Blit(source, destination, m_material, 1);
        }
    }

    /// <summary>
    /// The camera stands five units before the origin and draws into 96 by 96 pixels, so pixel (48,
    /// 48) shows the origin and the pixels near the corners show the background.
    /// </summary>
    private static (Camera Camera, RenderTarget Target) CameraIntoTarget(Color background)
    {
        var target = new RenderTarget(96, 96, 24) { Name = "test target" };
        var cam = new SceneObject("Target Camera", typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -5);
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = background;
        cam.TargetTexture = target;
        return (cam, target);
    }

    /// <summary>
    /// Builds a new mesh on each call, so a test may change one box's vertex data without touching
    /// another's. White vertices leave the material's colour unchanged.
    /// </summary>
    private static MeshRenderer Box(Vector3 at, float size, Material material)
    {
        var r = new SceneObject("Box", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        r.Mesh = new Shapes().Box(Vector3.Zero, new Vector3(size), Color32.White).Build("box");
        r.Transform.Position = at;
        r.SharedMaterial = material;
        return r;
    }

    [Fact]
    public void Effects_run_in_component_order_and_the_last_one_writes_the_cameras_target()
    {
        var px = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var (cam, target) = CameraIntoTarget(Color.Blue);
            Box(Vector3.Zero, 2f, new Material("Hearth/Unlit") { Color = Color.Green });
            // The order shows in the result: halving before inverting would turn the green box
            // into (255, 128, 255) instead of (128, 0, 128).
            var invert = cam.SceneObject.AddComponent<TestEffect>();
            invert.Material.SetFloat("_Invert", 1);
            invert.Material.SetFloat("_Scale", 1);
            var halve = cam.SceneObject.AddComponent<TestEffect>();
            // _Invert stays unset here and must read as zero, although the first effect set it to
            // 1 on the same shader. Were that value carried over, the box would end as (0, 128,
            // 0).
            halve.Material.SetFloat("_Scale", 0.5f);
            host.Window.BeginFrame();
            Engine.Frame();
            var read = SceneCapture.Target(host, target);
            host.Window.EndFrame();
            return read;
        });
        px.Save("render-target-effects");
        // Green inverted is magenta, then halved; the blue background becomes a half yellow.
        AssertNear(new Color32(128, 0, 128), px.At(48, 48));
        AssertNear(new Color32(128, 128, 0), px.At(4, 4));
    }

    [Fact]
    public void An_alpha_only_pass_drawn_onto_the_picture_keeps_its_colour()
    {
        var px = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var (cam, target) = CameraIntoTarget(new Color(0, 1, 0));
            Box(Vector3.Zero, 2f, new Material("Hearth/Unlit") { Color = Color.Red });
            cam.SceneObject.AddComponent<AlphaOntoEffect>();
            host.Window.BeginFrame();
            Engine.Frame();
            var read = SceneCapture.Target(host, target);
            host.Window.EndFrame();
            return read;
        });
        px.Save("render-target-alpha-onto");
        // The red is kept and the alpha of 0.5 appears as blue 128. Had the alpha pass written its
        // black, red would be 0.
        AssertNear(new Color32(255, 0, 128), px.At(48, 48));
        AssertNear(new Color32(0, 255, 128), px.At(4, 4));
    }

    [Fact]
    public void A_grab_before_transparents_holds_the_opaque_scene()
    {
        var px = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var (cam, target) = CameraIntoTarget(new Color(0, 0, 1));
            Box(new Vector3(0, 0, 1), 3f, new Material("Hearth/Unlit") { Color = Color.Red });
            var glass = new Material("Tests/Grab");
            // The shader divides the pixel's position by this size, so it must be the target's
            // size and not the window's.
            glass.SetVector("_ScreenSize", new Vector4(target.Width, target.Height, 0, 0));
            Box(new Vector3(0, 0, -1), 1f, glass);
            var grab = new CommandBuffer { Name = "Grab" };
            int id = Shader.PropertyToID("_ScreenCopyTexture");
            // The copy has the target's size, so a pixel of the glass samples what lay behind that
            // same pixel.
            grab.GetTemporaryRT(id, target.Width, target.Height);
            grab.Blit(CommandBuffer.CURRENT_ACTIVE, id);
            grab.SetGlobalTexture("_GrabTexture", id);
            // The glass is drawn after this buffer has run, so the global texture set above has to
            // keep its picture past the release.
            grab.ReleaseTemporaryRT(id);
            cam.AddCommandBuffer(CameraStage.BeforeForwardAlpha, grab);
            host.Window.BeginFrame();
            Engine.Frame();
            var read = SceneCapture.Target(host, target);
            host.Window.EndFrame();
            return read;
        });
        px.Save("grab-texture");
        // Behind the glass is the red box: seen through it, it turns blue. Around it the red box is untouched.
        AssertNear(new Color32(0, 0, 255), px.At(48, 48));
        AssertNear(new Color32(255, 0, 0), px.At(20, 48));
    }

    [Fact]
    public void A_meshs_second_texture_coordinates_reach_its_shader_and_a_mesh_without_them_reads_zero()
    {
        var px = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            // A blue background tells a box that reads zero, and is therefore black, from a box
            // that was not drawn.
            var (_, target) = CameraIntoTarget(new Color(0, 0, 1));
            var material = new Material("Tests/SecondUv");
            var with = Box(new Vector3(-1.2f, 0, 0), 1.5f, material);
            // One entry per vertex; the shader shows the pair as red and green, so 0.8 becomes 204
            // and 0.2 becomes 51.
            with.Mesh!.Uv2 = [.. Enumerable.Repeat(new Vector2(0.8f, 0.2f), with.Mesh.Vertices.Length)];
            Box(new Vector3(1.2f, 0, 0), 1.5f, material);
            host.Window.BeginFrame();
            Engine.Frame();
            var read = SceneCapture.Target(host, target);
            host.Window.EndFrame();
            return read;
        });
        px.Save("second-uv");
        AssertNear(new Color32(204, 51, 0), px.At(26, 48));
        AssertNear(new Color32(0, 0, 0), px.At(70, 48));
        AssertNear(new Color32(0, 0, 255), px.At(48, 90));
    }

    [Fact]
    public void A_camera_canvas_is_drawn_and_masked_into_its_cameras_target_and_not_over_the_window()
    {
        var (picture, window) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
            var main = new SceneObject("Main", typeof(Camera)).GetComponent<Camera>()!;
            main.ClearFlags = CameraClearFlags.SolidColor;
            main.BackgroundColor = Color.Black;
            var (cam, target) = CameraIntoTarget(Color.Blue);
            var root = new SceneObject("Card Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
            var canvas = root.GetComponent<Canvas>()!;
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = cam;
            canvas.PlaneDistance = 2;
            // The canvas is 1280 units wide over the 96 pixels of the target. A mask over its middle half keeps a
            // face twice as large inside it: masks clip in a camera's picture as in the window.
            var window = new SceneObject("Window", typeof(RectTransform), typeof(Image), typeof(Mask));
            var wrt = (RectTransform)window.Transform;
            wrt.SetParent(root.Transform, worldPositionStays: false);
            wrt.SizeDelta = new Vector2(640, 640);
            window.GetComponent<Mask>()!.ShowMaskGraphic = false;
            var face = new SceneObject("Face", typeof(RectTransform), typeof(Image));
            var rt = (RectTransform)face.Transform;
            rt.SetParent(wrt, worldPositionStays: false);
            rt.SizeDelta = new Vector2(1280, 1280);
            face.GetComponent<Image>()!.Color = new Color(1, 1, 0);
            SceneCapture.Frame(host);
            host.Window.BeginFrame();
            Engine.Frame();
            var read = SceneCapture.Target(host, target);
            var device = host.Window.Device;
            // Null asks for the window's own pixels, read while the frame is still open.
            var shown = new Pixels(device.ReadPixels(null), device.ScreenWidth, device.ScreenHeight);
            host.Window.EndFrame();
            // The renderer instance is shared beyond this test, so the source set above is taken
            // away again.
            SceneRenderer.Instance.CanvasSource = null;
            return (read, shown);
        });
        picture.Save("camera-canvas-target");
        AssertNear(new Color32(255, 255, 0), picture.At(48, 48));
        // At 1280 / 96 = 13.3 units per pixel, the mask's 640 units are 48 pixels, from 24 to 72:
        // pixel 26 is just inside and pixel 20 just outside. The face without its mask would cover
        // the whole target.
        AssertNear(new Color32(255, 255, 0), picture.At(26, 48));
        AssertNear(new Color32(0, 0, 255), picture.At(20, 48));
        AssertNear(new Color32(0, 0, 255), picture.At(8, 8));
        Assert.Equal(0, window.Count(c => c.R > 200 && c.G > 200 && c.B < 60));
    }

    private static void AssertNear(Color32 expected, Color32 actual)
    {
        // Three steps absorb rounding, such as 0.5 * 255 = 127.5 stored as 127 or 128. Alpha is
        // not compared.
        bool near = Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3;
        Assert.True(near, $"expected about {expected}, found {actual}");
    }
}
