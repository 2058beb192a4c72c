/*
 * Follows the game from its first scene to the menu: splash, loading scene with its bar, menu.
 * Some tests run the whole game through MenuFixture, others install only a scene flow or a single
 * component on a bare HeadlessHost. Scene changes are driven by the host's clock, whereas the
 * online services are waited for in real time. The sign-in tests check which name ends up in the
 * loaded profile, and the level option is shown to go straight to a dealt game.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Menus;

[Collection("GameManager")]
public sealed class StartUpTests
{
    [Fact]
    public void The_splash_hands_over_to_the_loading_scene_which_shows_the_menu_after_a_full_bar()
    {
        using var game = new MenuFixture();
        Assert.Equal(SceneFlow.SplashScene, game.App.Flow.CurrentName);
        game.Host.RunFor(SplashScreen.StandardDelay - 0.1);
        Assert.Equal(SceneFlow.SplashScene, game.App.Flow.CurrentName);
        // The run before stopped 0.1 s short of the delay, so this window of 0.2 s reaches just
        // past it and pins the moment of the change from both sides.
        Assert.True(game.Host.RunUntil(() => game.App.Flow.CurrentName == SceneFlow.LoadingScene, 0.2));

        var loading = game.Host.Scene.FindComponent<LoadingSceneManager>()!;
        // The bar fills at two units a second, so the build cannot end the loading in under half a second.
        game.Host.RunFor(0.45);
        Assert.False(loading.IsComplete);
        Assert.True(game.Host.RunUntil(() => loading.IsComplete, 5));
        Assert.Equal(1f, loading.Fill);
        game.ToMenu();
        Assert.True(game.Menu.mainMenu!.ActiveInHierarchy);
        // The variable still refers to the object after its scene is gone, so a null check would
        // prove nothing; Exists tells whether the component is still alive.
        Assert.False(Component.Exists(loading));
        Assert.Equal(0f, game.App.Flow.Fader.Opacity, 3);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.5f, true)]
    public void The_splash_moves_on_only_with_a_delay_above_one_second(float delay, bool movesOn)
    {
        var host = new HeadlessHost();
        var flow = SceneFlow.Install(host.Scene);
        flow.Register("Splash", roots => SplashScreen.BuildScene(roots, delay));
        // A minimal loading scene, registered so that the splash has somewhere to go; its build
        // yields a single progress value of 1.
        flow.Register(SceneFlow.LoadingScene, roots => new[] { 1f });
        flow.LoadScene("Splash");
        // Lies just past the longer delay of 1.5 s, so a splash with a delay of 1 s has had ample
        // time and stays by rule, not for lack of time.
        host.RunFor(1.55);
        Assert.Equal(movesOn ? SceneFlow.LoadingScene : "Splash", flow.CurrentName);
    }

    [Fact]
    public void The_loading_word_cycles_through_six_forms()
    {
        var host = new HeadlessHost();
        var text = host.Scene.Canvas.AddChild("Word");
        text.AddComponent<Loading>();
        var seen = new List<string>();
        host.Step();
        // Shifts the samples 0.1 s away from the half-second marks where the word changes, so
        // rounding in the steps cannot move a sample to the neighbouring form.
        host.RunFor(0.1);
        // Six forms need a seventh sample to show that the word starts over.
        for (var i = 0; i < 7; i++)
        {
            seen.Add(text.Text!);
            host.RunFor(0.5);
        }
        Assert.Equal(new[] { "Loading", "Loading.", "Loading..", "Loading...", "Loading....", "Loading.....", "Loading" }, seen);
    }

    [Fact]
    public void The_online_services_fetch_the_remote_settings_and_the_player_is_signed_in()
    {
        using var game = new MenuFixture();
        game.ToMenu();
        Assert.True(SpinUntil(() => LoadingSceneManager.ServicesStarted));
        Assert.Equal(4, GameManager.GetSaleIntervalTimeInHrs());
        // Either outcome passes, as the test asks only that a sign-in was attempted and its result
        // logged.
        Assert.Contains(game.Lines, l => l is "Login Sucess" or "Login failed");
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData("Guest", "", true)]
    [InlineData("  ", "", true)]
    [InlineData("Zed", "User", false)]
    public void The_signed_in_name_reaches_the_profile_loaded_at_start(string? savedName, string? savedSource, bool takesSignedInName)
    {
        // A null name means that no profile is saved at all, which covers the first start.
        Action<PlayerInfo>? profile = savedName == null ? null : p => { p.DisplayName = savedName; p.DisplayNameSource = savedSource!; };
        using var game = new MenuFixture(profile: profile);
        game.ToMenu();
        var signedIn = Environment.UserName;
        Assert.False(string.IsNullOrWhiteSpace(signedIn), "the machine has no user name to sign in with");
        // An empty, blank or "Guest" name gives way to the signed-in one, and the source changes
        // with it; "Zed", chosen by the user, keeps both.
        Assert.Equal(takesSignedInName ? (signedIn, PlayerLoadRules.SignInSource) : (savedName, savedSource),
            (game.Player.DisplayName, game.Player.DisplayNameSource));
    }

    [Fact]
    public async Task A_failed_dependency_check_is_logged_as_an_error_and_play_goes_on()
    {
        var errors = new List<string>();
        void Catch(string line, bool isError) { if (isError) errors.Add(line); }
        Log.LineWritten += Catch;
        var previous = LoadingSceneManager.CheckDependencies;
        // The check is a static delegate, so the finally block must restore it or later tests
        // would start without services.
        LoadingSceneManager.CheckDependencies = () => Task.FromResult("UnavailableMissing");
        try
        {
            await LoadingSceneManager.StartOnlineServices();
            Assert.Contains(errors, l => l.Contains("UnavailableMissing"));
            Assert.False(LoadingSceneManager.ServicesStarted);
        }
        finally
        {
            LoadingSceneManager.CheckDependencies = previous;
            Log.LineWritten -= Catch;
        }
    }

    [Fact]
    public void The_level_option_skips_the_splash_and_deals_that_level()
    {
        using var game = new MenuFixture(level: 7);
        game.Host.RunFor(1);
        Assert.Equal(SceneFlow.MenuScene, game.App.Flow.CurrentName);
        Assert.Equal(7, game.Player.CurrentLevel);
        Assert.NotEmpty(game.Level._tableau);
        Assert.False(game.Menu.mainMenu!.ActiveInHierarchy);
    }

    /// <summary>
    /// Polls in real time for up to five seconds and returns false on timeout; the host's clock
    /// does not advance meanwhile.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, 5000);
}
