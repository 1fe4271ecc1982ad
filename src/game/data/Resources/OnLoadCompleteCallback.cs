namespace Ostrel;

/// <summary>Hears the end of an asynchronous load: the path asked for and the object, or null when nothing loaded.</summary>
public delegate void OnLoadCompleteCallback(string path, object? obj);
