namespace Ostrel;

public class ArenaInformation;
