using Vortelline.Bench;

// Per-frame cost of the heaviest shipped round headless, against a bare Jitter2 world stepping the same bodies.
int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 3000;
return RoundBenchmark.Run(frames);
