namespace Ostrel.Client;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Ostrel: the client is not assembled yet.");
        return 1;
    }
}
