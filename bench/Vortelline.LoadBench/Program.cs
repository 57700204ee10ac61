using System.Globalization;
using Vortelline.LoadBench;

// Starts the server processes itself, on loopback only, and drives them for a bounded time.
//   --database sqlite|CONN   the store: SQLite in a fresh folder, or a PostgreSQL connection string (default sqlite)
//   --processes N            server processes, which the clients take in turn (default 1; two or more need PostgreSQL)
//   --clients N              concurrent clients, two to a player (default 50)
//   --seconds S              how long the load runs (default 10)
//   --kill-trials N          instead: N runs that each kill one process mid-load, then count acknowledged saves lost
string database = Option("--database") ?? "sqlite";
int processes = Count("--processes", 1), clients = Count("--clients", 50), seconds = Count("--seconds", 10), kills = Count("--kill-trials", 0);
if (processes > 1 && database == "sqlite")
{
    Console.Error.WriteLine("several processes share only a PostgreSQL database");
    return 2;
}

if (kills > 0)
{
    long lost = 0, acknowledged = 0;
    for (int trial = 1; trial <= kills; trial++)
    {
        (long trialAcknowledged, long trialLost) = await KillTrial.Run(database, processes, clients, seconds);
        (acknowledged, lost) = (acknowledged + trialAcknowledged, lost + trialLost);
        Console.WriteLine($"trial {trial}: {trialAcknowledged} saves acknowledged, {trialLost} lost");
    }
    Console.WriteLine($"{kills} kills: {acknowledged} saves acknowledged, {lost} lost");
    return lost == 0 ? 0 : 1;
}

await using (ServerProcesses servers = await ServerProcesses.Start(database, processes))
{
    LoadResult result = await Load.Run(servers.Addresses, clients, TimeSpan.FromSeconds(seconds), kill: null);
    Console.WriteLine($"{(database == "sqlite" ? "sqlite" : "postgresql")}, {processes} process(es), {clients} clients, {seconds} s: {result}");
}
return 0;

string? Option(string name)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

int Count(string name, int fallback) =>
    int.TryParse(Option(name), NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0 ? value : fallback;
