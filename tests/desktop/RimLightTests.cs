/*
 * Takes two pictures of one turned box, before and after the rim keyword is enabled, and compares
 * how much red two of its faces gain. The rim's colour and strength are set before the first
 * picture, so the keyword is the only change between the two. Working with gains instead of
 * absolute colours keeps the sun's shading of each face out of the result.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>The lit shader's rim light: off until its keyword is on, then strongest on the faces turned from the camera.</summary>
public sealed class RimLightTests(WindowFixture fixture)
{
    [Fact]
    public void The_rim_lights_glancing_faces_only_while_its_keyword_is_on()
    {
        var (off, on, side, front) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Transform.Position = new Vector3(0, 0, -5);
            cam.Transform.LookAt(Vector3.Zero);
            var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
            sun.Transform.EulerAngles = new Vector3(50, 0, 0);
            var material = new Material("Hearth/Lit");
            material.SetColor("_RimColor", new Color(1f, 0.2f, 0.1f));
            material.SetFloat("_RimPower", 2f);
            material.SetFloat("_RimExponential", 1f);
            var box = new SceneObject("Box", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
            box.Mesh = new Shapes().Box(Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f), new Color32(90, 90, 200)).Build("box");
            box.SharedMaterial = material;
            // Turned so that one face looks almost at the camera and the next one glances past it.
            box.Transform.EulerAngles = new Vector3(0, 25, 0);
            // Both points are given in the box's own space, on its surface at half the size of
            // 1.6: x = 0.8 is the side face and z = -0.8 the front one.
            var sidePoint = cam.WorldToScreenPoint(box.Transform.Position + Vector3.Transform(new Vector3(0.8f, 0f, -0.4f), box.Transform.Rotation));
            var frontPoint = cam.WorldToScreenPoint(box.Transform.Position + Vector3.Transform(new Vector3(-0.3f, 0f, -0.8f), box.Transform.Rotation));
            var before = SceneCapture.Frame(host, 2);
            material.EnableKeyword("RIM_EFFECT");
            var after = SceneCapture.Frame(host, 2);
            return (before, after, sidePoint, frontPoint);
        });
        on.Save("rim-light");
        Color32 Px(Pixels p, Vector3 at) => p.At((int)at.X, (int)at.Y);
        var sideOff = Px(off, side);
        var sideOn = Px(on, side);
        var frontOff = Px(off, front);
        var frontOn = Px(on, front);
        Assert.True(sideOn.R - sideOff.R > 50, $"the glancing face should turn red: {sideOff} -> {sideOn}");
        // The front may gain less than half of what the side gains: with 60 on the side, 29 passes
        // and 30 fails.
        Assert.True(sideOn.R - sideOff.R > 2 * (frontOn.R - frontOff.R), $"the face towards the camera should gain less: {frontOff} -> {frontOn}");
    }
}
