using Ferrok.Leaderboard.Hosting;

var builder = WebApplication.CreateBuilder(args);
// The settings beside the program, for a start from any folder.
builder.Configuration.AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true);
CommandLine.AddTo(builder.Configuration, args);
builder.WebHost.UseUrls(builder.Configuration["Leaderboard:Address"] ?? new LeaderboardOptions().Address);
builder.WebHost.ConfigureKestrel(kestrel =>
{
    var maxBody = builder.Configuration.GetValue("Leaderboard:MaxBodyBytes", new LeaderboardOptions().MaxBodyBytes);
    kestrel.Limits.MaxRequestBodySize = maxBody;
    kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
    kestrel.AddServerHeader = false;
});
builder.Services.AddLeaderboard(builder.Configuration);

var app = builder.Build();
app.UseLeaderboard();
app.Run();

/// <summary>The service's entry point, named so that tests can host it.</summary>
public partial class Program;
