using System.Runtime.CompilerServices;
using Hearth.Assets;

namespace Hearth.Rendering;

/// <summary>
/// Registers the codecs of meshes, materials and render targets as the engine loads, so templates and scenes can refer to them, and
/// clears the lists of enabled cameras, renderers and lights on every engine reset, also where nothing draws: a
/// reset drops the world without disabling what was in it.
/// </summary>
internal static class RenderingModule
{
#pragma warning disable CA2255 // The engine owns its asset kinds: registering at load is what a library must not do for others, not for itself.
    [ModuleInitializer]
    internal static void Register()
    {
        AssetKinds.Register(new MeshCodec());
        AssetKinds.Register(new MaterialCodec());
        AssetKinds.Register(new RenderTargetCodec());
        Engine.RegisterReset(static () =>
        {
            Camera.ResetAll();
            Renderer.ResetAll();
            Light.ResetAll();
            RenderSettings.Reset();
        });
    }
#pragma warning restore CA2255
}
