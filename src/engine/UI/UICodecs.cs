using System.Runtime.CompilerServices;
using Hearth.Assets;
using Hearth.UI.Drawing;

namespace Hearth.UI;

/// <summary>Registers the asset kinds of the canvas UI.</summary>
internal static class UICodecs
{
    // Components name sprites and textures in their authored fields, and the authored plans ask the registry about
    // those types before any UI code has run: so the kinds are registered when the engine assembly loads.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        AssetKinds.Register(new TextureCodec());
        AssetKinds.Register(new SpriteCodec());
    }
}
