namespace Ostrel.Sandbox.Game;

/// <summary>
/// The generators the servers draw from, one for each kind of draw, so that what one kind draws follows from the seed
/// alone and not from how many draws of the other kinds came before it.
/// </summary>
public sealed class SeedSources
{
    /// <summary>The attack seeds handed out on joining a field (the fights' shared generators).</summary>
    public required Random FieldJoins { get; init; }

    /// <summary>The rolls that decide whether a gathering yields.</summary>
    public required Random Gathering { get; init; }

    /// <summary>What the random boxes among a shop product's grants draw.</summary>
    public required Random ShopGrants { get; init; }

    /// <summary>What a random box attached to a mail draws.</summary>
    public required Random Boxes { get; init; }

    /// <summary>The shared generator for every kind, for a sandbox that people play on.</summary>
    public static SeedSources Shared { get; } = new()
    {
        FieldJoins = Random.Shared,
        Gathering = Random.Shared,
        ShopGrants = Random.Shared,
        Boxes = Random.Shared,
    };

    /// <summary>
    /// Generators of a fixed seed: the field joins take the seed itself, so their seeds are those a single generator
    /// of it gave first, and every other kind takes a seed of its own drawn from it.
    /// </summary>
    public static SeedSources Of(int seed)
    {
        var kinds = new Random(seed);
        return new()
        {
            FieldJoins = new Random(seed),
            Gathering = new Random(kinds.Next()),
            ShopGrants = new Random(kinds.Next()),
            Boxes = new Random(kinds.Next()),
        };
    }
}
