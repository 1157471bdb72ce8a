using System.Diagnostics;
using LastLine.Atlas;
using Raylib_cs;

namespace LastLine.AtlasPacker;

/// <summary>
/// `LastLine.AtlasPacker RESOURCES OUTPUT`: packs the pictures of the resources folder onto atlas
/// pages in OUTPUT. The desktop project's build runs it (src/Desktop/LastLine.Desktop.csproj), so
/// the pages go beside the program and never into the repository.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("Usage: LastLine.AtlasPacker RESOURCES OUTPUT");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var clock = Stopwatch.StartNew();
        AtlasBuilder.Build(args[0], args[1]);
        Console.WriteLine($"Atlases of {args[0]} packed into {args[1]} in {clock.Elapsed.TotalSeconds:0.0} s.");
        return 0;
    }
}
