using System.Runtime.CompilerServices;
using Hearth.Assets;

namespace Hearth.Navigation;

/// <summary>Registers the navigation mesh's codec as the engine loads, so any archive read afterwards knows the kind.</summary>
internal static class NavigationAssets
{
#pragma warning disable CA2255 // The engine owns its asset kinds: registering at load is what a library must not do for others, not for itself.
    [ModuleInitializer]
    internal static void Register() => AssetKinds.Register(new NavMeshDataCodec());
#pragma warning restore CA2255
}
