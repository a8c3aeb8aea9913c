// Hands frames to the headless autoplay run, anything else to BenchmarkDotNet.
if (args is ["frames", ..]) return Reachout.Bench.level.AutoplayFrameFigures.Run();
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program {}
