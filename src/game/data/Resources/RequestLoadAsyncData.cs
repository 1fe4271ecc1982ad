namespace Ostrel;

/// <summary>One queued asynchronous load; requests for the same path at one priority share it.</summary>
public class RequestLoadAsyncData(string assetPath, Type assetType, OnLoadCompleteCallback? onComplete)
{
    public string AssetPath { get; } = assetPath;

    public Type AssetType { get; } = assetType;

    public OnLoadCompleteCallback? OnComplete { get; set; } = onComplete;

    public void Complete(object? obj) => OnComplete?.Invoke(AssetPath, obj);
}
