/*
 * Draws small scenes with the effect shaders in a real window and checks the result by counting or
 * comparing pixels. Each test hands a callback to fixture.Run, which restarts the scene, registers
 * the shaders, builds the objects and returns the captured pictures; the assertions then work on
 * those pictures alone. The first test reuses one box under three materials and judges coverage
 * against a picture without it. The second drives a field through an animation clip and compares
 * two boxes that share a material, using Near to scale the expected colour.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Rendering;
using Ostrel;

namespace Hearth.Desktop.Tests;

/// <summary>
/// The shaders of the shared effect materials, drawn on a box in the window: the dissolve eats it away with a glowing
/// edge as "_Amount" rises, the slice cuts it into bands by "_Factor", and the tint turns it towards "_TintColor" by
/// "_Power"; and the see-through effect meshes take the colour power an animation hands them.
/// </summary>
public sealed class EffectMaterialPictureTests(WindowFixture fixture)
{
    /// <summary>
    /// Half the side of the square that is examined around the picture's centre: 30 gives 60 x 60,
    /// or 3600 pixels. The box must cover the square almost entirely, so its size, its distance
    /// from the camera and this number depend on each other.
    /// </summary>
    private const int Half = 30;

    [Fact]
    public void The_effect_materials_dissolve_slice_and_tint_what_they_draw()
    {
        var frames = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            EffectShaders.EnsureRegistered();
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Transform.Position = new Vector3(0, 0, -5);
            cam.Transform.LookAt(Vector3.Zero);
            var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
            sun.Transform.EulerAngles = new Vector3(50, 0, 0);
            var box = new SceneObject("Box", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
            box.Mesh = new Shapes().Box(Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f), new Color32(90, 90, 200)).Build("box");
            box.Transform.EulerAngles = new Vector3(0, 25, 0);

            var shots = new Dictionary<string, Pixels>();
            // The picture is taken at once, because the loops below change and reuse the same
            // material for the next shot. The number in the name is formatted as it prints, so
            // 0.5f is stored as "dissolve 0.5" and 1f as "dissolve 1", and the lookups after the
            // run must spell it the same way.
            void Shot(string name, Material material)
            {
                box.SharedMaterial = material;
                shots[name] = SceneCapture.Frame(host, 2);
            }
            // With the box inactive the capture holds the background alone, which Drawn later
            // subtracts to find the box's pixels.
            box.SceneObject.SetActive(false);
            shots["empty"] = SceneCapture.Frame(host, 2);
            box.SceneObject.SetActive(true);
            var dissolve = new Material(EffectShaders.DISSOLVE_SHADER_NAME);
            foreach (var amount in (float[])[0f, 0.5f, 1f])
            {
                dissolve.SetFloat("_Amount", amount);
                Shot($"dissolve {amount}", dissolve);
            }
            var slice = new Material(EffectShaders.SLICE_SHADER_NAME);
            slice.SetFloat("_Border", SliceEffect.BORDER);
            foreach (var factor in (float[])[0f, 0.5f])
            {
                slice.SetFloat("_Factor", factor);
                Shot($"slice {factor}", slice);
            }
            var tint = new Material(EffectShaders.DIFFUSE_COLOR_SHADER_NAME);
            tint.SetColor("_TintColor", new Color(1f, 0.1f, 0.1f));
            foreach (var power in (float[])[0f, 1f])
            {
                tint.SetFloat("_Power", power);
                Shot($"tint {power}", tint);
            }
            return shots;
        });
        frames["dissolve 0.5"].Save("effect-dissolve-half");
        frames["slice 0.5"].Save("effect-slice-half");
        frames["tint 1"].Save("effect-tint-full");
        var empty = frames["empty"];
        int cx = empty.Width / 2, cy = empty.Height / 2;
        // Pixels in the middle of the picture that differ clearly between two pictures.
        int Differ(Pixels p, Pixels q)
        {
            int n = 0;
            for (int y = cy - Half; y < cy + Half; y++)
                for (int x = cx - Half; x < cx + Half; x++)
                {
                    Color32 a = p.At(x, y), b = q.At(x, y);
                    // The three channel differences are added and alpha is ignored: 10 + 10 + 10
                    // does not count as a change, 31 in one channel does. Small differences in
                    // shading therefore stay out of the count.
                    if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30) n++;
                }
            return n;
        }
        // Pixels of the box: those that differ from the picture without it.
        int Drawn(Pixels p) => Differ(p, empty);
        // The undissolved box is the measure for the later checks. It must cover more than 3240 of
        // the 3600 pixels, or the fractions taken of it would say little.
        int whole = Drawn(frames["dissolve 0"]);
        Assert.True(whole > 0.9 * (2 * Half) * (2 * Half), $"the box should fill the middle of the picture: {whole} pixels");
        int half = Drawn(frames["dissolve 0.5"]);
        // Half dissolved, the box must have lost a visible part and kept a visible part: with 3600
        // whole pixels, between 360 and 3240 may remain.
        Assert.InRange(half, whole / 10, whole * 9 / 10);
        // The box's own colour has more blue than red (90, 90, 200), so asking for red at least 91
        // above blue picks out the edge and not the surface.
        int glowing = frames["dissolve 0.5"].Count(c => c.R > 200 && c.R > c.B + 90, cx - Half, cy - Half, cx + Half, cy + Half);
        Assert.True(glowing > 50, $"the dissolve's edge should glow orange: {glowing} pixels");
        Assert.Equal(0, Drawn(frames["dissolve 1"]));

        Assert.True(Drawn(frames["slice 0"]) > 0.9 * whole);
        // Through the cut bands of the front the inside of the back shows, in bands of its own.
        int cut = Differ(frames["slice 0.5"], frames["slice 0"]);
        // The comparison is with the uncut box, not with the empty picture: where the back's
        // inside shows through a gap, the pixel still differs from the background and Drawn would
        // count it as covered.
        Assert.True(cut > whole / 4, $"half of each band should be cut away: {cut} of {whole} pixels changed");

        Color32 plain = frames["tint 0"].At(cx, cy), tinted = frames["tint 1"].At(cx, cy);
        Assert.True(plain.B > plain.R + 40, $"untinted the box keeps its blue: {plain}");
        // The blue limit is relative to the untinted pixel, so it follows the lighting: a plain
        // blue of 200 must fall below 50.
        Assert.True(tinted.B < plain.B / 4 && tinted.R > tinted.B, $"tinted fully it takes the tint's red: {plain} -> {tinted}");
    }

    /// <summary>
    /// Two boxes share one material, and the left one alone carries the controller whose
    /// m_colorPower the clip animates. The right one serves as the reference within the same
    /// pictures, so the test needs no exact shader output, only the ratio between the two.
    /// </summary>
    [Fact]
    public void An_effect_mesh_is_brightened_and_darkened_by_its_animated_colour_power_and_one_without_keeps_its_colour()
    {
        var shots = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            EffectShaders.EnsureRegistered();
            var target = new RenderTarget(96, 96, 24) { Name = "power target" };
            var cam = new SceneObject("Camera", typeof(Camera)).GetComponent<Camera>()!;
            cam.Transform.Position = new Vector3(0, 0, -5);
            cam.ClearFlags = CameraClearFlags.SolidColor;
            cam.BackgroundColor = Color.Black;
            cam.TargetTexture = target;
            var material = new Material(EffectShaders.MESH_COLOR_SHADER_NAME);
            // In bytes this is about (51, 102, 77). Doubled, the largest channel reaches 204, so
            // power 2 can be checked without any channel clipping at 255.
            material.SetColor("_Color", new Color(0.2f, 0.4f, 0.3f, 1f));
            MeshRenderer Box(float x)
            {
                var box = new SceneObject("Box", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
                box.Mesh = new Shapes().Box(Vector3.Zero, new Vector3(1.5f), Color32.White).Build("box");
                box.Transform.Position = new Vector3(x, 0, 0);
                box.SharedMaterial = material;
                return box;
            }
            var animated = Box(-1.2f);
            var clip = new AnimationClip("power") { WrapMode = WrapMode.ClampForever };
            // The line runs from 0 at 0 s to 2 at 2 s, so the time sought is also the power: 0.5 s
            // gives 0.5. That is why the pictures can be keyed by time and looked up by power.
            clip.SetCurve("", typeof(MeshAnimationController), nameof(MeshAnimationController.m_colorPower), AnimationCurve.Linear(0f, 0f, 2f, 2f));
            animated.SceneObject.AddComponent<MeshAnimationController>();
            var player = animated.SceneObject.AddComponent<ClipPlayer>();
            player.Clip = clip;
            Box(1.2f);
            var read = new Dictionary<float, Pixels>();
            // The times jump down as well as up, so a power left over from the previous picture
            // would show as a wrong colour.
            foreach (var time in (float[])[1f, 0.5f, 2f, 0f])
            {
                player.Play();
                var state = player[clip.Name]!;
                // Speed 0 keeps the frame below from advancing the clip past the time set next;
                // the power would otherwise drift from the key the picture is stored under.
                state.Speed = 0f;
                state.Time = time;
                host.Window.BeginFrame();
                Engine.Frame();
                // The target is read after Engine.Frame has animated and drawn the scene for this
                // time, and before the window's frame is closed.
                read[time] = SceneCapture.Target(host, target);
                host.Window.EndFrame();
            }
            return read;
        });
        shots[2f].Save("effect-mesh-power-2");
        shots[0.5f].Save("effect-mesh-power-half");
        // The boxes stand at x = -1.2 and 1.2, so in the 96 pixel wide target columns 26 and 70
        // lie 22 pixels either side of the centre, one on each box.
        Color32 plain = shots[1f].At(70, 48);
        // Without second coordinates the mesh draws as the material and vertex colours say, whatever the other does.
        Assert.True(plain.G > 90 && plain.G < 115 && plain.G > plain.B && plain.B > plain.R, $"the mesh without a power keeps its colour: {plain}");
        foreach (var (time, picture) in shots)
            Assert.True(Near(plain, picture.At(70, 48), 1f), $"at {time} s the mesh without a power changed: {picture.At(70, 48)} against {plain}");
        // The animated one at power 1 looks the same, and its colour scales with the power down to black.
        foreach (var power in (float[])[1f, 0.5f, 2f, 0f])
            Assert.True(Near(plain, shots[power].At(26, 48), power), $"at power {power} the animated mesh shows {shots[power].At(26, 48)}, its colour {plain}");
    }

    /// <summary>
    /// The power scales only the expected colour, and each channel may then be off by 3. With a
    /// green of 102 and power 0.5 the picture may show 48 to 54. The slack also covers rounding,
    /// which power 2 doubles because the reference is already in whole bytes.
    /// </summary>
    private static bool Near(Color32 colour, Color32 actual, float power) =>
        Math.Abs(colour.R * power - actual.R) <= 3 && Math.Abs(colour.G * power - actual.G) <= 3 && Math.Abs(colour.B * power - actual.B) <= 3;
}
