using Ferrok.Engine;

namespace Ferrok.Solitaire.SaveKill;

/// <summary>A game process that does nothing but save: each save raises the balance by one and changes the name's length.</summary>
public static class SavingChild
{
    public static int Run(string folder, string key)
    {
        Log.ToConsole = false;
        GameManager.Initialize(new GameEnvironment
        {
            Clock = new SystemClock(),
            Random = new RandomSource(),
            DataDirectory = folder,
            SaveFileKey = key,
            SaveInBackground = true,
            SignIn = new PlatformSignIn(() => null),
        });
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        Console.WriteLine("ready " + GameManager.Player.Score);
        Console.Out.Flush();
        for (var n = 0; ; n++)
        {
            GameManager.Player.Score += 1;
            GameManager.Player.DisplayName = new string('n', 1 + n % 40);
            GameManager.Save();
            if (n % 50 == 0) Thread.Sleep(1);
        }
    }
}
