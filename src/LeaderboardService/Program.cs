using Ferrok.Leaderboard.Hosting;
using Microsoft.Extensions.Options;

var command = CommandLine.Parse(args, Environment.GetEnvironmentVariable);
if (command.Help)
{
    Console.Out.Write(CommandLine.Usage());
    return 0;
}
if (command.Error is { } refused)
    return Refuse(refused);

// No arguments reach the builder: the options above are all the command line may set.
var builder = WebApplication.CreateBuilder(command.BuilderOptions());
// The settings beside the program, for a start from any folder.
builder.Configuration.AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true);
builder.Configuration.AddInMemoryCollection(command.Settings);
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

try
{
    var app = builder.Build();
    app.UseLeaderboard();
    app.Run();
}
catch (OptionsValidationException invalid)
{
    return Refuse(string.Join("; ", invalid.Failures));
}
return 0;

static int Refuse(string why)
{
    Console.Error.WriteLine($"Ferrok.LeaderboardService: {why} (--help lists the options)");
    return 2;
}

/// <summary>The service's entry point, named so that tests can host it.</summary>
public partial class Program;
