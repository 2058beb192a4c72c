namespace Ferrok.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Ferrok Solitaire");
        return 0;
    }
}
