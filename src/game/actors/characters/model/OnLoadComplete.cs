namespace Ostrel;

/// <summary>Told that a background load has finished.</summary>
public delegate void OnLoadComplete();
