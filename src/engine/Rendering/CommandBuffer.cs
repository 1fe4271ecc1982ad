namespace Hearth.Rendering;

/// <summary>
/// A recorded list of drawing commands that a camera runs at one of its <see cref="CameraStage"/>s. Temporary targets
/// are named by property id and live from their get to their release within one run.
/// </summary>
public sealed class CommandBuffer
{
    /// <summary>Stands for the target the camera is drawing into at the moment the buffer runs.</summary>
    public const int CURRENT_ACTIVE = -1;

    private readonly List<Command> m_commands = [];

    public string Name { get; set; } = "";

    public int Count => m_commands.Count;

    public void Clear() => m_commands.Clear();

    public void GetTemporaryRT(int nameId, int width, int height, int depthBits = 0, bool bilinear = true,
        RenderTargetFormat format = RenderTargetFormat.Default) =>
        m_commands.Add(new Command(CommandKind.GetTemporary, nameId, 0, width, height, depthBits, bilinear, format, ""));

    /// <summary>Copies a temporary target (or <see cref="CURRENT_ACTIVE"/>) into another temporary target.</summary>
    public void Blit(int sourceId, int destinationId) =>
        m_commands.Add(new Command(CommandKind.Blit, sourceId, destinationId, 0, 0, 0, true, default, ""));

    public void SetGlobalTexture(string name, int nameId) =>
        m_commands.Add(new Command(CommandKind.SetGlobalTexture, nameId, 0, 0, 0, 0, true, default, name));

    public void ReleaseTemporaryRT(int nameId) =>
        m_commands.Add(new Command(CommandKind.ReleaseTemporary, nameId, 0, 0, 0, 0, true, default, ""));

    /// <summary>Runs the commands against the device; <paramref name="current"/> is the camera's target (none: window).</summary>
    internal void Execute(IRenderDevice device, RenderTarget? current)
    {
        var temporaries = new Dictionary<int, RenderTarget>();
        try
        {
            foreach (var c in m_commands)
            {
                switch (c.Kind)
                {
                    case CommandKind.GetTemporary:
                        var rt = RenderTarget.GetTemporary(Math.Max(1, c.Width), Math.Max(1, c.Height), c.DepthBits, c.Format);
                        rt.Bilinear = c.Bilinear;
                        rt.Name = Shader.PropertyName(c.A);
                        temporaries[c.A] = rt;
                        break;
                    case CommandKind.Blit:
                        if (!temporaries.TryGetValue(c.B, out var dst)) break;
                        if (c.A == CURRENT_ACTIVE)
                            device.CopyCurrent(dst);
                        else if (temporaries.TryGetValue(c.A, out var src))
                        {
                            device.Blit(src, dst);
                            device.SetTarget(current);
                        }
                        break;
                    case CommandKind.SetGlobalTexture:
                        Shader.SetGlobalTexture(c.Name, temporaries.GetValueOrDefault(c.A));
                        break;
                    case CommandKind.ReleaseTemporary:
                        // The texture stays readable for the rest of the frame: the pool hands it out again only
                        // after it is returned, and the grab's users draw before the next grab.
                        if (temporaries.Remove(c.A, out var done)) s_released.Add(done);
                        break;
                }
            }
        }
        finally
        {
            foreach (var rt in temporaries.Values) s_released.Add(rt);
        }
    }

    private static readonly List<RenderTarget> s_released = [];

    /// <summary>Gives the frame's released temporaries back to the pool once the frame is drawn.</summary>
    internal static void EndFrame()
    {
        foreach (var rt in s_released) RenderTarget.ReleaseTemporary(rt);
        s_released.Clear();
    }

    private enum CommandKind
    {
        GetTemporary,
        Blit,
        SetGlobalTexture,
        ReleaseTemporary,
    }

    private readonly record struct Command(CommandKind Kind, int A, int B, int Width, int Height, int DepthBits, bool Bilinear,
        RenderTargetFormat Format, string Name);
}
