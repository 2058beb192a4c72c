/*
 * Connects the console to Runner and returns its exit code.
 */
namespace Ferrok.LevelRunner;

public static class Program
{
    public static int Main(string[] args) => Runner.Run(args, Console.Out, Console.Error);
}
