using Bench.Battle;
using Bench.Frames;
using Bench.Hostile;
using Bench.LoadPath;
using Bench.Monkey;
using Bench.Startup;
using Bench.Views;
using BenchmarkDotNet.Running;

// The load path prints its own figures beside their yardsticks: --loadpath; the battle replay its speed: --replay;
// the random player a long run: --monkey STEPS SEED; the real screens' cost per frame: --frames; the waits of
// start-up: --startup; what hostile replies cost (long lists, a huge army, the decode budget): --hostile; the
// collector's hero tab over 300 favour heroes against one frame: --collector; the guide's mask fill and redraw:
// --guide-mask.
// Every other benchmark class in this assembly is listed; pick with --filter, e.g. --filter *Amf3*.
if (args.Length > 0 && args[0].StartsWith(LoadPathBench.Flag, StringComparison.Ordinal)) return LoadPathBench.Run(args);
if (args.Length > 0 && args[0] == BattleReplayBench.Flag) return BattleReplayBench.Run();
if (args.Length > 0 && args[0] is MonkeyBench.Flag or MonkeyBench.ReplayFlag) return MonkeyBench.Run(args);
if (args.Length > 0 && args[0] == FrameCostBench.Flag) return FrameCostBench.Run(args);
if (args.Length > 0 && args[0].StartsWith(StartupBench.Flag, StringComparison.Ordinal)) return StartupBench.Run(args);
if (args.Length > 0 && args[0] == HostileRepliesBench.Flag) return HostileRepliesBench.Run();
if (args.Length > 0 && args[0] == CollectorTabBench.Flag) return CollectorTabBench.Run();
if (args.Length > 0 && args[0] == Bench.Views.GuideMaskBench.Flag) return Bench.Views.GuideMaskBench.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
