/*
 * Picks a mode from the first argument alone and returns that mode's result as the exit code.
 * Probe and startup runs give 0 once they finish, and anything unrecognised goes with its
 * arguments to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Benchmarks;

// Runs the benchmarks chosen on the command line, e.g. `dotnet run -c Release --project benchmarks -- --filter '*'`.
if (args.Length >= 1 && args[0] == "--probe")
{
    // A missing number takes its default, but one that is not an integer throws.
    Probe.Run(args.Length > 1 ? int.Parse(args[1]) : 12, args.Length > 2 ? int.Parse(args[2]) : 5);
    return 0;
}
if (args.Length >= 1 && args[0] == "--startup")
{
    StartupProbe.Run();
    return 0;
}
if (args.Length >= 1 && args[0] == "--first-picture")
{
    return FirstPicture.Run(args.Length > 1 ? int.Parse(args[1]) : 10, args.Length > 2 ? args[2] : null);
}
if (args.Length >= 1 && args[0] == "--session")
{
    return LevelSession.Run(args.Length > 1 ? int.Parse(args[1]) : 12, args.Length > 2 ? args[2] : null);
}
if (args.Length >= 1 && args[0] == "--soak")
{
    return Soak.Run(args.Length > 1 ? int.Parse(args[1]) : 500, args.Length > 2 ? int.Parse(args[2]) : 25);
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
