namespace Numbrick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine(GameInfo.Title);
        return 0;
    }
}
