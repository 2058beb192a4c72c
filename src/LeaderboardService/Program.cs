using Ferrok.Leaderboard.Hosting;

var builder = WebApplication.CreateBuilder(args);
// The settings beside the program, for a start from any folder.
builder.Configuration.AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true);
CommandLine.AddTo(builder.Configuration, args);
builder.WebHost.UseUrls(builder.Configuration["Leaderboard:Address"] ?? new LeaderboardOptions().Address);
// Requests run on the socket's own thread rather than a hop to the pool: every handler's work before its
// first wait is short (the standings are in memory), and on the loopback the hop costs more than the work.
if (builder.Configuration.GetValue("Leaderboard:InlineScheduling", true))
    builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true);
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
