namespace Hearth.Assets;

/// <summary>An asset being loaded: its data is checked in the background, the object made on the main thread.</summary>
public sealed class AssetRequest : LoadRequest
{
    private readonly Func<object?> m_finish;

    internal AssetRequest(Action? background, Func<object?> finish)
    {
        m_finish = finish;
        if (background is not null)
            Start(_ => background());
    }

    /// <summary>The loaded asset; null while loading, and when there was none of that name and type.</summary>
    public object? Asset { get; private set; }

    /// <summary>A request that is done at its first poll: for loads that have nothing to wait for.</summary>
    internal static AssetRequest Immediate(Func<object?> load) => new(null, load);

    protected override void OnFinish() => Asset = m_finish();
}
