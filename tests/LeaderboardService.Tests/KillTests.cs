/*
 * Tests durability against a real process, since an in-process host could not be killed alone.
 * Start launches the service on a free port with a temporary data folder, and WaitForHealth holds
 * the test until it answers. Eight senders then submit in parallel and note each acknowledged
 * score, until the process is killed under load. ReadStored finally opens the database file
 * directly, and each noted score must be there.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Microsoft.Data.Sqlite;

namespace Ferrok.Leaderboard.Tests;

public sealed class KillTests
{
    /// <summary>The service runs as its own process and is killed outright while submissions pour in;
    /// every submission it had acknowledged is in its file afterwards.</summary>
    [Fact]
    public async Task Every_acknowledged_submission_survives_a_kill_of_the_process()
    {
        var folder = Directory.CreateTempSubdirectory("lb-kill-").FullName;
        var port = RedisServer.FreePort();
        using var service = Start(folder, port);
        try
        {
            using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/") };
            http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Authorization " + ServiceFactory.Token);
            await WaitForHealth(http, service);

            var acknowledged = new ConcurrentDictionary<string, int>();
            using var stop = new CancellationTokenSource();
            var senders = Enumerable.Range(0, 8).Select(sender => Task.Run(async () =>
            {
                // Each submission uses a new id, so no later one can overwrite its score: sender 3
                // at step 42 sends 00000000-0000-4000-0003-000000000042. The remainder by 151
                // keeps the points within 0 to 150.
                for (var i = 0; !stop.IsCancellationRequested; i++)
                {
                    var id = $"00000000-0000-4000-{sender:D4}-{i:D12}";
                    try
                    {
                        using var response = await http.Submit(id, "P", i % 151);
                        // Only a 204 counts as a promise to keep the score; other answers are not
                        // recorded.
                        if (response.StatusCode == HttpStatusCode.NoContent)
                            acknowledged[id] = i % 151;
                    }
                    catch (HttpRequestException)
                    {
                        // The kill breaks open connections, and this is how a sender normally
                        // ends. Its last submission was not acknowledged, so nothing is claimed
                        // about it.
                        return;
                    }
                }
            })).ToArray();
            // Waits for enough acknowledged scores while the senders keep going, so that the kill
            // lands among running writes.
            while (acknowledged.Count < 300)
                await Task.Delay(10);
            service.Kill();
            // The process must be gone before its file is read, and the senders must have ended
            // before the acknowledged scores are compared.
            await service.WaitForExitAsync();
            await stop.CancelAsync();
            await Task.WhenAll(senders);

            var stored = ReadStored(Path.Combine(folder, "standings.db"));
            // A missing id reads as -1, which no submission sends, so it fails the comparison.
            // Extra rows are allowed, as a score can be stored and its answer lost in the kill.
            Assert.All(acknowledged, pair => Assert.Equal(pair.Value, stored.GetValueOrDefault(pair.Key, -1)));
        }
        finally
        {
            if (!service.HasExited)
                service.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process Start(string folder, int port)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Ferrok.LeaderboardService.dll"),
                     "--address", $"http://127.0.0.1:{port}", "--data-dir", folder, "--client-permits", "0", "--user-permits", "0" })
            start.ArgumentList.Add(argument);
        // The child gets the token through its environment, and it must match the one in the
        // test's header.
        start.Environment["FERROK_LB_TOKEN"] = ServiceFactory.Token;
        var process = Process.Start(start)!;
        // The handlers discard the text, but reading must go on: a redirected pipe that nobody
        // empties fills up and blocks the service on its next write.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static async Task WaitForHealth(HttpClient http, Process service)
    {
        // Up to 300 tries with pauses of 50 ms, so at least 15 seconds pass before giving up. A
        // process that has already exited fails at once instead.
        for (var attempt = 0; attempt < 300; attempt++)
        {
            Assert.False(service.HasExited, "the service stopped while starting");
            // Connections are refused until the service listens, so that exception only means
            // another try.
            try
            {
                using var response = await http.GetAsync("health");
                if (response.IsSuccessStatusCode)
                    return;
            }
            catch (HttpRequestException)
            {
            }
            await Task.Delay(50);
        }
        Assert.Fail("the service did not answer its health probe");
    }

    private static Dictionary<string, int> ReadStored(string path)
    {
        var stored = new Dictionary<string, int>();
        // Without pooling, disposing the connection really closes the file, so the folder can be
        // deleted afterwards.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT user_id, points FROM standings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            stored[reader.GetString(0)] = reader.GetInt32(1);
        return stored;
    }
}
