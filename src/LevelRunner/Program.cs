namespace Ferrok.LevelRunner;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: LevelRunner play --level N --seed S | simulate --levels A-B --games G --seed S");
        return 2;
    }
}
