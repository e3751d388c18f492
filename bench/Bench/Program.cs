using Bench.Battle;
using Bench.LoadPath;
using Bench.Monkey;
using BenchmarkDotNet.Running;

// The load path prints its own figures beside their yardsticks: --loadpath; the battle replay its speed: --replay;
// the random player a long run: --monkey STEPS SEED.
// Every other benchmark class in this assembly is listed; pick with --filter, e.g. --filter *Amf3*.
if (args.Length > 0 && args[0].StartsWith(LoadPathBench.Flag, StringComparison.Ordinal)) return LoadPathBench.Run(args);
if (args.Length > 0 && args[0] == BattleReplayBench.Flag) return BattleReplayBench.Run();
if (args.Length > 0 && args[0] == MonkeyBench.Flag) return MonkeyBench.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
