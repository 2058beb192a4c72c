using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The online services and the sign-in, started from the loading scene and never waited for.</summary>
public sealed partial class LoadingSceneManager
{
    public const string Available = "Available";

    private static volatile bool _servicesStarted;

    /// <summary>
    /// The online services' dependency check; it answers with a status, <see cref="Available"/>
    /// when the services can run. The desktop's services are local and always available.
    /// </summary>
    public static Func<Task<string>> CheckDependencies { get; set; } = () => Task.FromResult(Available);

    /// <summary>The remote-settings fetch has finished (in any way).</summary>
    public static bool ServicesStarted => _servicesStarted;

    /// <summary>The dependency check and then the remote-settings fetch; their answers only set a flag or log.</summary>
    public static Task StartOnlineServices()
    {
        _servicesStarted = false;
        return CheckDependencies().ContinueWith(check => OnDependencies(check), TaskScheduler.Default).Unwrap();
    }

    private static Task OnDependencies(Task<string> check)
    {
        var status = check.IsCompletedSuccessfully ? check.Result : check.Exception?.GetBaseException().Message ?? "unknown";
        if (status != Available)
        {
            Log.Error("Could not resolve all online service dependencies: {0}", status);
            return Task.CompletedTask;
        }
        var settings = GameManager.RemoteSettings;
        settings.SetDefaults(RemoteSettingDefaults.All);
        return settings.FetchAsync().ContinueWith(_ => _servicesStarted = true, TaskScheduler.Default);
    }

    /// <summary>Signs the player in; failures only reach the log, and there is no retry.</summary>
    public static void StartSignIn()
    {
        try
        {
            LogIn();
        }
        catch (Exception e)
        {
            Log.Info(e.ToString());
        }
    }

    public static void LogIn()
    {
        if (GameManager.IsAmazonBuild) return;
        var signIn = GameManager.SignIn;
        if (signIn.IsSignedIn) return;
        signIn.Authenticate(success => Log.Info(success ? "Login Sucess" : "Login failed"));
    }
}
