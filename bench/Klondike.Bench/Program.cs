using BenchmarkDotNet.Running;

// Every benchmark class of this assembly; pick with --filter, e.g. --filter *Engine* --job short.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
