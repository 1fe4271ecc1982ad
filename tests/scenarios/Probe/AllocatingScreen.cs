using Hearth;
using Ostrel.Client;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Probe;

/// <summary>A start-up scene whose one object allocates <see cref="BytesPerFrame"/> bytes in every frame it runs.</summary>
public sealed class AllocatingScreen : IClientSetup
{
    public const int BytesPerFrame = 256 * 1024;

    public void Prepare() => Scenes.Register(ClientApp.StartScene, () => new SceneObject("Allocating", typeof(Allocator)));

    private sealed class Allocator : Behaviour
    {
        // Kept so that the buffer is really made each frame.
        private byte[]? m_last;

        protected override void Update() => m_last = new byte[BytesPerFrame];
    }
}
