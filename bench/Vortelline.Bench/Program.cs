using Vortelline.Bench;

// --window and --first-frame need a display; --minimal-window is the yardstick --first-frame starts.
switch (args.FirstOrDefault())
{
    case "--window": return WindowBenchmark.Run(Count(1, 600), Count(2, 3));
    case "--first-frame": return FirstFrameBenchmark.Run(Count(1, 7));
    case "--minimal-window": return MinimalWindow.Run();
}

// Per-frame cost of the heaviest shipped round and of crafted rounds headless, against bare Jitter2 worlds stepping the same bodies.
return RoundBenchmark.Run(Count(0, 3000), Count(1, 11));

int Count(int at, int fallback) => args.Length > at && int.TryParse(args[at], out int v) && v > 0 ? v : fallback;
