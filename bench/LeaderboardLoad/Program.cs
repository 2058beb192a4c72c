/*
 * Runs one mode of the load generator: it fills a service with players, measures its answers, or
 * times the same kind of reads directly on an SQLite file. The arguments become a LoadSettings,
 * and the switch passes it to Seed, SeedDay, Run or ReadSqlite. Run opens one Sender per
 * connection, then has Drive repeat that sender until a deadline, first for the warm-up and then
 * for the measured period. Each worker records into a Latencies of its own, and the report merges
 * them only after every worker has ended.
 */
using System.Diagnostics;
using System.Net;
using Ferrok.LeaderboardLoad;
using Microsoft.Data.Sqlite;

LoadSettings settings;
try
{
    settings = LoadSettings.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"LeaderboardLoad: {e.Message}");
    Console.Error.WriteLine(LoadSettings.Usage);
    // Exit code 2 marks arguments that could not be used; a completed mode returns 0, and a
    // failure inside one surfaces as an unhandled exception.
    return 2;
}
switch (settings.Mode)
{
    case "seed":
        await Seed(settings);
        break;
    case "day-seed":
        await SeedDay(settings);
        break;
    case "health":
    case "floor":
    case "fetch":
    case "submit":
    case "day-fetch":
    case "day-submit":
        await Run(settings);
        break;
    case "sqlite":
        ReadSqlite(settings);
        break;
    // Parse has already refused modes outside its list, so this is reached only if a mode is added
    // there without a case here.
    default:
        Console.Error.WriteLine($"unknown mode {settings.Mode}");
        return 2;
}
return 0;

static HttpClient Client(string url, string token, int connections)
{
    var handler = new SocketsHttpHandler { MaxConnectionsPerServer = connections, PooledConnectionLifetime = Timeout.InfiniteTimeSpan };
    var client = new HttpClient(handler) { BaseAddress = new Uri(url.TrimEnd('/') + "/") };
    client.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Authorization " + token);
    client.DefaultRequestHeaders.Accept.ParseAdd("application/json");
    return client;
}

static async Task Seed(LoadSettings settings)
{
    using var client = Client(settings.Urls[0], settings.Token, settings.Connections);
    // Shared by all the workers. It starts at -1 because Increment returns the new value, so the
    // first player handed out is 0. With 3 players and 2 workers, 0, 1 and 2 are each sent once,
    // then 3 and 4 end the two loops.
    var next = -1;
    await Task.WhenAll(Enumerable.Range(0, settings.Connections).Select(async _ =>
    {
        int player;
        while ((player = Interlocked.Increment(ref next)) < settings.Players)
        {
            // The points depend only on the player and stay within 0 to 150, so seeding again
            // sends the same scores: player 30 gets 210 % 151 = 59.
            using var response = await client.PostAsync("api/LeaderboardItem", Players.Body(player, player * 7 % 151).Create());
            if (response.StatusCode != HttpStatusCode.NoContent)
                throw new InvalidOperationException($"seeding answered {response.StatusCode}");
        }
    }));
    Console.WriteLine($"seeded {settings.Players} players");
}

// Today's standings of the same players; a player already in them (a second run) is answered 409 and left so.
static async Task SeedDay(LoadSettings settings)
{
    using var client = Client(settings.Urls[0], settings.Token, settings.Connections);
    var next = -1;
    await Task.WhenAll(Enumerable.Range(0, settings.Connections).Select(async _ =>
    {
        int player;
        while ((player = Interlocked.Increment(ref next)) < settings.Players)
        {
            using var response = await client.PostAsync("api/DayResult", Players.DayBody(player).Create());
            if (response.StatusCode is not (HttpStatusCode.OK or HttpStatusCode.Conflict))
                throw new InvalidOperationException($"seeding the day answered {response.StatusCode}");
        }
    }));
    Console.WriteLine($"seeded {settings.Players} players' results of {Players.Today}");
}

static async Task Run(LoadSettings settings)
{
    // Connections are opened and fetch requests built before any clock starts, so neither cost
    // enters the figures. Workers take the addresses in turn: 16 connections over 3 addresses
    // split 6, 5 and 5.
    var senders = await Task.WhenAll(Enumerable.Range(0, settings.Connections)
        .Select(worker => Sender(settings, settings.Urls[worker % settings.Urls.Length])));
    var warmupEnd = Stopwatch.GetTimestamp() + (long)(settings.Warmup.TotalSeconds * Stopwatch.Frequency);
    // The warm-up uses the same senders as the measured run, so that run finds its connections
    // already in use, while these latencies are thrown away. With a warm-up of 0 s the deadline
    // has already passed and Drive returns without sending.
    await Task.WhenAll(senders.Select((send, worker) => OwnThread(() => Drive(send, worker, settings.Players, warmupEnd, new Latencies()))));
    var workers = Enumerable.Range(0, settings.Connections).Select(_ => new Latencies()).ToArray();
    var end = Stopwatch.GetTimestamp() + (long)(settings.Duration.TotalSeconds * Stopwatch.Frequency);
    var started = Stopwatch.StartNew();
    await Task.WhenAll(senders.Select((send, worker) => OwnThread(() => Drive(send, worker, settings.Players, end, workers[worker]))));
    var label = $"{settings.Mode} x{settings.Connections}" + (settings.Urls.Length > 1 ? $" over {settings.Urls.Length}" : "")
        + (settings.Client == "raw" ? "" : $" ({settings.Client})");
    Console.WriteLine(Latencies.Report(label, workers, started.Elapsed, settings.Urls.Length));
}

// A worker on a thread of its own: with raw connections every step completes on it, blocking on the socket.
static Task OwnThread(Func<Task> work) =>
    Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();

static async Task Drive(Func<int, Random, Task<bool>> send, int worker, int players, long end, Latencies latencies)
{
    // Seeding by worker number makes the choice of players repeatable, and gives the measured run
    // the same sequence that the warm-up began with.
    var random = new Random(worker);
    // The deadline is checked only between requests, so one already under way is finished and
    // counted; the elapsed time given to the report includes that tail.
    while (Stopwatch.GetTimestamp() < end)
    {
        var player = random.Next(players);
        var before = Stopwatch.GetTimestamp();
        // An unsuccessful answer adds to the errors and its time is still recorded, whereas an
        // exception ends this worker and fails the run.
        if (!await send(player, random))
            latencies.Errors++;
        latencies.Add(Stopwatch.GetTimestamp() - before);
    }
}

// One connection's way of sending the run's request for a player: a success answer counts as done.
static async Task<Func<int, Random, Task<bool>>> Sender(LoadSettings settings, string url)
{
    if (settings.Client == "httpclient")
    {
        // A limit of one connection per client keeps one worker to one connection, as with the raw
        // sender, so the two can be compared.
        var client = Client(url, settings.Token, 1);
        return settings.Mode switch
        {
            "fetch" => async (player, _) => Ok(await client.GetAsync("api/LeaderboardItem/" + Players.Id(player), HttpCompletionOption.ResponseContentRead)),
            "submit" => async (player, random) => Ok(await client.PostAsync("api/LeaderboardItem", Players.Body(player, random.Next(151)).Create())),
            "day-fetch" => async (player, _) => Ok(await client.GetAsync($"api/DayResult/{Players.Today}/{Players.Id(player)}", HttpCompletionOption.ResponseContentRead)),
            _ => async (_, _) => Ok(await client.GetAsync("health")),
        };
    }
    var address = new Uri(url);
    var requests = new RawRequests(address, settings.Token);
    var connection = await RawHttpConnection.OpenAsync(address);
    // Built once per connection so that the measured loop only indexes the array; Drive picks
    // players below settings.Players, which keeps the index in range.
    var fetches = settings.Mode == "fetch" ? Enumerable.Range(0, settings.Players).Select(requests.Fetch).ToArray() : [];
    var dayFetches = settings.Mode == "day-fetch" ? Enumerable.Range(0, settings.Players).Select(p => requests.DayFetch(p, Players.Today)).ToArray() : [];
    // Day results once per player: each connection counts up from a random start of its own among 9e11 ids above the
    // seeded ones, so neither another connection nor an earlier run sends the same player.
    var newcomer = settings.Players + Random.Shared.NextInt64(900_000_000_000L);
    var health = requests.Health();
    var floor = requests.Floor();
    // The raw sends block and return finished tasks, so Drive's await continues on the same
    // thread. For "floor" a 404 is the expected answer and counts as success.
    return settings.Mode switch
    {
        "fetch" => (player, _) => Task.FromResult(Success(connection.Send(fetches[player]))),
        "floor" => (_, _) => Task.FromResult(connection.Send(floor) == 404),
        "submit" => (player, random) => Task.FromResult(Success(connection.Send(requests.Submit(player, random.Next(151))))),
        "day-fetch" => (player, _) => Task.FromResult(Success(connection.Send(dayFetches[player]))),
        "day-submit" => (_, _) => Task.FromResult(Success(connection.Send(requests.DaySubmit(newcomer++)))),
        _ => (_, _) => Task.FromResult(Success(connection.Send(health))),
    };
}

static bool Ok(HttpResponseMessage response)
{
    // Disposing the response releases it once its status has been read.
    using (response)
        return response.IsSuccessStatusCode;
}

static bool Success(int status) => status is >= 200 and < 300;

// The same two reads straight from a copy of the service's file, with an index on the points.
static void ReadSqlite(LoadSettings settings)
{
    // The index needs a writable connection, so it is made and closed before the read-only workers
    // open theirs. IF NOT EXISTS lets a later run use the same file.
    using (var setup = new SqliteConnection($"Data Source={settings.Database}"))
    {
        setup.Open();
        using var index = setup.CreateCommand();
        index.CommandText = "CREATE INDEX IF NOT EXISTS by_points ON standings (season, points)";
        index.ExecuteNonQuery();
    }
    var workers = Enumerable.Range(0, settings.Connections).Select(_ => new Latencies()).ToArray();
    var end = Stopwatch.GetTimestamp() + (long)(settings.Duration.TotalSeconds * Stopwatch.Frequency);
    var started = Stopwatch.StartNew();
    Parallel.For(0, settings.Connections, new ParallelOptions { MaxDegreeOfParallelism = settings.Connections }, worker =>
    {
        using var connection = new SqliteConnection($"Data Source={settings.Database};Mode=ReadOnly");
        connection.Open();
        using var top = connection.CreateCommand();
        top.CommandText = "SELECT user_id, name, points FROM standings WHERE season = (SELECT max(season) FROM standings) ORDER BY points DESC LIMIT 100";
        using var own = connection.CreateCommand();
        // Rank is one more than the number of players with strictly higher points in the same
        // season, so ties share a rank: 50, 40, 40, 30 rank 1, 2, 2, 4.
        own.CommandText = "SELECT count(*) + 1 FROM standings s, standings me WHERE me.user_id = $user AND s.season = me.season AND s.points > me.points";
        var user = own.Parameters.Add("$user", SqliteType.Text);
        var random = new Random(worker);
        while (Stopwatch.GetTimestamp() < end)
        {
            // One latency covers both reads, the top 100 and one player's rank.
            var before = Stopwatch.GetTimestamp();
            using (var reader = top.ExecuteReader())
            {
                // SQLite produces rows as the reader advances, so all of them are read to pay the
                // query's full cost.
                while (reader.Read())
                    _ = reader.GetString(1);
            }
            user.Value = Players.Id(random.Next(settings.Players));
            own.ExecuteScalar();
            workers[worker].Add(Stopwatch.GetTimestamp() - before);
        }
    });
    Console.WriteLine(Latencies.Report($"plain sqlite x{settings.Connections}", workers, started.Elapsed));
}
