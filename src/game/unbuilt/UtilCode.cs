namespace Ostrel;

public static class UtilCode
{
    public static void GoIntro() { }
}
