namespace Ostrel;

/// <summary>A plain list of character handles.</summary>
public class CharacterInfoCollection : List<CharacterInfo>;
