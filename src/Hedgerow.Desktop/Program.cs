namespace Hedgerow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Hedgerow");
        return 0;
    }
}
