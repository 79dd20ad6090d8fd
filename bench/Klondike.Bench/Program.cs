using BenchmarkDotNet.Running;
using Klondike.Bench;
using Klondike.Bench.Crash;
using Klondike.Bench.LongRun;
using Klondike.Bench.Options;
using Klondike.Bench.Solve;

// The measuring commands of bench/longrun, bench/crash, bench/solver and bench/options; anything else goes to
// BenchmarkDotNet, which runs every benchmark class of this assembly (pick with --filter, e.g. --filter *Engine*
// --job short).
var options = new Arguments(args);
var report = Console.Out;
var command = args.FirstOrDefault();
if (command is "longrun" or "crash-play" or "crash-check")
{
    // The game's own log lines go to its log file; the console carries the command's report alone.
    Console.SetOut(TextWriter.Null);
}
return command switch
{
    "longrun" => LongRunCommand.Run(options, report),
    "crash-play" => CrashPlayCommand.Run(options, report),
    "crash-check" => CrashCheckCommand.Run(options, report),
    "solve" => SolveCommand.Run(args, report),
    "random" => RandomDealsCommand.Run(args, report),
    "options-parse" => OptionsParseCommand.Run(report),
    _ => RunBenchmarks(args),
};

static int RunBenchmarks(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Arguments).Assembly).Run(args);
    return 0;
}
