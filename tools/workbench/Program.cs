/*
 * Picks a workbench command by the first word of the command line, hands it the remaining words
 * and makes its result the exit code. A missing or unknown name ends like the other expected
 * failures, with a message on the error stream and exit code 2; other exceptions are not caught
 * here.
 */
namespace Hedgerow.Workbench;

/// <summary>Tools for working on the game; no part of the game itself.</summary>
static class Program
{
    static readonly (string Usage, Func<Arguments, int> Run)[] Commands =
    [
        ("check", ContentCheck.Run),
        ("duel [shooter|fighter|oneshot|wall|support|producer]...", Duel.Run),
        ("bench [--zombies N]", Bench.Run),
        ("soak [--minutes N] [--seed S]", Soak.Run),
        ("kill-saves [--times N]", KillTest.Run),
        ("sheet <unit, rig or content folder>... <out.png> [--clips]", Sheet.Run),
        ("shot <scene> [--level L] [--seconds N] [--size WxH] [--tap widget,...] <out.png>", Shot.Run),
        ("autoplay [--level L,...] [--seeds N] [--deck D] [--stages N] [--trace]", Autoplay.Run),
        ("headroom [--level L,...] [--seeds N]", Headroom.Run),
    ];

    static int Main(string[] args)
    {
        try
        {
            var command = Array.Find(Commands, known => known.Usage.Split(' ')[0] == args.FirstOrDefault());
            // An unknown name leaves the default tuple, whose Run is null. The null-conditional
            // call then skips args[1..] as well, which would throw on an empty command line.
            return command.Run?.Invoke(new(args[1..]))
                ?? throw new UsageException(string.Join("\n  ./workbench.sh ", Commands.Select(known => known.Usage).Prepend("Usage:")));
        }
        catch (Exception e) when (e is UsageException or CannotStartException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }
}
