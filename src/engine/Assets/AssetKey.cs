namespace Hearth.Assets;

/// <summary>Where an asset comes from: an archive's name and the asset's name in it, or (no archive) a built-in resource path.</summary>
public readonly record struct AssetKey(string? Archive, string Name)
{
    public bool IsBuiltIn => Archive is null;

    public override string ToString() => Archive is null ? $"built-in:{Name}" : $"{Archive}:{Name}";
}
