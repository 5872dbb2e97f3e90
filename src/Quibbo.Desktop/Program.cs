namespace Quibbo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Quibbo 2");
        return 0;
    }
}
