namespace Numbrick.Bake;

public static class Program
{
    public static int Main(string[] args) => 0;
}
