using BenchmarkDotNet.Running;
using Klondike.Bench;
using Klondike.Bench.LongRun;

// The measuring commands of bench/longrun and bench/crash; anything else goes to BenchmarkDotNet, which runs
// every benchmark class of this assembly (pick with --filter, e.g. --filter *Engine* --job short).
var options = new Arguments(args);
return args.FirstOrDefault() switch
{
    "longrun" => LongRunCommand.Run(options),
    _ => RunBenchmarks(args),
};

static int RunBenchmarks(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Arguments).Assembly).Run(args);
    return 0;
}
