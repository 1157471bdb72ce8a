using System.Globalization;

namespace LastLine.Balance;

/// <summary>
/// The command line. Without --player the tool runs <see cref="Seeds"/> players, one process each
/// (the game's registry is static, so one game a process), and writes the report; with --player it
/// is one of those processes and prints its levels as JSON lines.
/// </summary>
public sealed record BalanceOptions(int Seeds, int Levels, string? OutFolder, int? Player)
{
    public const int DefaultSeeds = 8;

    /// <summary>For a player process: the folder its battles' replays go to.</summary>
    public string? Replays { get; init; }

    /// <summary>The folder of one player's replays in the report's folder.</summary>
    public static string ReplaysOf(string reportFolder, int seed) =>
        Path.Combine(reportFolder, "replays", "player-" + seed.ToString(CultureInfo.InvariantCulture));

    public const string Usage = """
        Plays every level, then the endless battle, headless with the scripted player, and writes
        docs/balance.md, docs/balance.png and docs/balance-endless.png.
          --seeds N     players, each a separate process with its own seed (default 8)
          --levels N    play levels 1 to N only (default: every level)
          --out DIR     folder of the report (default: docs/ of the checkout); the replay of every
                        battle goes to DIR/replays/player-N/, for the game's --replay
        """;

    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BalanceOptions(DefaultSeeds, int.MaxValue, null, null);
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            options = args[i] switch
            {
                "--seeds" => options with { Seeds = Positive(args[i], value) },
                "--levels" => options with { Levels = Positive(args[i], value) },
                "--out" => options with { OutFolder = value ?? throw new ArgumentException("--out needs a folder") },
                "--player" => options with { Player = Positive(args[i], value) },
                "--replays" => options with { Replays = value ?? throw new ArgumentException("--replays needs a folder") },
                _ => throw new ArgumentException($"unknown option \"{args[i]}\""),
            };
            i++;
        }

        return options;
    }

    private static int Positive(string option, string? value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw new ArgumentException($"{option} needs a whole number above 0");
}
