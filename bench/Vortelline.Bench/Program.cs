using Vortelline.Bench;

// --window and --first-frame need a display; --minimal-window is the yardstick --first-frame starts.
switch (args.FirstOrDefault())
{
    case "--window": return WindowBenchmark.Run(Count(1, 600), Count(2, 3));
    case "--first-frame": return FirstFrameBenchmark.Run(Count(1, 7));
    case "--minimal-window": return MinimalWindow.Run();
}

// Per-frame cost of the heaviest shipped round headless, against a bare Jitter2 world stepping the same bodies.
int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 3000;
return RoundBenchmark.Run(frames);

int Count(int at, int fallback) => args.Length > at && int.TryParse(args[at], out int v) && v > 0 ? v : fallback;
