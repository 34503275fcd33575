/*
 * Turns the arguments into FuzzOptions from left to right, starting from seed 1, 1000 cases and no
 * verbose output. The first argument that fits no case ends the parse with null and an error,
 * which Program prints above the usage.
 */
using System.Globalization;

namespace Quiver.SaveFuzz;

/// <summary>The command line: how many mutated files, from which seed, and whether to list every refusal.</summary>
internal sealed record FuzzOptions(int Seed, int Count, bool Verbose)
{
    public const string Usage = "Usage: SaveFuzz [--seed N] [--count N] [--verbose]";

    public static FuzzOptions? Parse(string[] args, out string? error)
    {
        int seed = 1, count = 1000;
        bool verbose = false;
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                // When the guard fails, the default case takes over, so "--count 0" is refused as
                // an incomplete option. On success i++ steps over the number.
                case "--count" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out count) && count > 0:
                    i++;
                    break;
                case "--verbose":
                    verbose = true;
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return null;
            }
        }
        return new FuzzOptions(seed, count, verbose);
    }
}
