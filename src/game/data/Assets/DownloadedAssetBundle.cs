using Hearth.Assets;

namespace Ostrel;

/// <summary>An archive kept open for asset loading, under its manifest name.</summary>
public readonly record struct DownloadedAssetBundle(string m_name, Archive m_bundle);
