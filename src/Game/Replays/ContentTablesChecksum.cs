using System.Security.Cryptography;
using System.Text;

namespace LastLine.Game.Replays;

/// <summary>
/// The SHA-256 of the content tables (every XML file under Data, by path in ordinal order, each
/// path hashed with its bytes): a replay only plays the same battle on the tables it was made with.
/// </summary>
public static class ContentTablesChecksum
{
    public const string DataFolder = "Data";

    private static readonly Dictionary<string, string> known = new(StringComparer.Ordinal);

    /// <summary>The checksum for the resources under <paramref name="resourcesRoot"/>, worked out once per folder.</summary>
    public static string Of(string resourcesRoot)
    {
        lock (known)
        {
            if (!known.TryGetValue(resourcesRoot, out var sum))
            {
                sum = Compute(resourcesRoot);
                known[resourcesRoot] = sum;
            }

            return sum;
        }
    }

    private static string Compute(string resourcesRoot)
    {
        var data = Path.Combine(resourcesRoot, DataFolder);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (Directory.Exists(data))
        {
            var files = Directory.GetFiles(data, "*.xml", SearchOption.AllDirectories)
                .Select(file => (Name: Path.GetRelativePath(data, file).Replace('\\', '/'), File: file))
                .OrderBy(file => file.Name, StringComparer.Ordinal);
            foreach (var (name, file) in files)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(name + "\n"));
                hash.AppendData(File.ReadAllBytes(file));
            }
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
