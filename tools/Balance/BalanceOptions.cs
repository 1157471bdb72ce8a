/*
 * Turns the command line into an immutable record of options. Parse starts from the defaults and
 * reads the arguments as name and value pairs, so a repeated option keeps its last value. Bad
 * input raises an ArgumentException.
 */
using System.Globalization;

namespace LastLine.Balance;

/// <summary>
/// The command line: the tool runs <see cref="Seeds"/> players, each on an engine of its own in this
/// process (see <see cref="Players"/>), and writes the report.
/// </summary>
public sealed record BalanceOptions(int Seeds, int Levels, string? OutFolder)
{
    public const int DefaultSeeds = 8;

    /// <summary>The folder of one player's replays in the report's folder.</summary>
    public static string ReplaysOf(string reportFolder, int seed) =>
        Path.Combine(reportFolder, "replays", "player-" + seed.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The default of 8 is typed into this text, so it must change together with DefaultSeeds.
    /// </summary>
    public const string Usage = """
        Plays every level, then the endless battle, headless with the scripted player, and writes
        docs/balance.md, docs/balance.png and docs/balance-endless.png.
          --seeds N     players, each with its own seed and its own engine (default 8)
          --levels N    play levels 1 to N only (default: every level)
          --out DIR     folder of the report (default: docs/ of the checkout); the replay of every
                        battle goes to DIR/replays/player-N/, for the game's --replay
        """;

    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        // int.MaxValue stands for every level, since Campaign.Play caps it at the game's total.
        var options = new BalanceOptions(DefaultSeeds, int.MaxValue, null);
        for (var i = 0; i < args.Count; i++)
        {
            // Null when the option comes last; each known option then throws.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            options = args[i] switch
            {
                "--seeds" => options with { Seeds = Positive(args[i], value) },
                "--levels" => options with { Levels = Positive(args[i], value) },
                "--out" => options with { OutFolder = value ?? throw new ArgumentException("--out needs a folder") },
                _ => throw new ArgumentException($"unknown option \"{args[i]}\""),
            };
            // Steps over the value just used: in "--seeds 4 --levels 10" the loop visits indexes 0
            // and 2.
            i++;
        }

        return options;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", " 5" and "1,000" are refused, as are null, 0
    /// and numbers too large for an int.
    /// </summary>
    private static int Positive(string option, string? value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw new ArgumentException($"{option} needs a whole number above 0");
}
