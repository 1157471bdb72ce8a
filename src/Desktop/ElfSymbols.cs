using System.Buffers.Binary;
using System.Text;

namespace LastLine.Desktop;

/// <summary>
/// Reads the addresses of named functions from a 64-bit little-endian ELF file's symbol tables,
/// including the full table of functions the library keeps to itself (present unless it was stripped).
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int DynamicSymbolTable = 11;
    private const int SymbolSize = 24;

    /// <summary>The address within the file's image of each of <paramref name="names"/> it defines; none for a file that is not such an ELF file.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }

        try
        {
            if (IsElf64LittleEndian(file))
            {
                ReadTables(file, names, found);
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            // A damaged file: what was read so far stands, and whatever is missing is reported by the caller.
        }

        return found;
    }

    private static bool IsElf64LittleEndian(byte[] file) =>
        file.Length > 64 && file[0] == 0x7F && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F' && file[4] == 2 && file[5] == 1;

    private static void ReadTables(byte[] file, IReadOnlySet<string> names, Dictionary<string, ulong> found)
    {
        var sections = (int)U64(file, 0x28);
        var entrySize = U16(file, 0x3A);
        var count = U16(file, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = sections + (i * entrySize);
            var type = U32(file, header + 4);
            if (type is SymbolTable or DynamicSymbolTable)
            {
                var strings = sections + ((int)U32(file, header + 0x28) * entrySize);
                ReadSymbols(file, (int)U64(file, header + 0x18), (int)U64(file, header + 0x20), (int)U64(file, strings + 0x18), names, found);
            }
        }
    }

    private static void ReadSymbols(byte[] file, int offset, int size, int stringsOffset, IReadOnlySet<string> names, Dictionary<string, ulong> found)
    {
        for (var at = offset; at + SymbolSize <= offset + size; at += SymbolSize)
        {
            var value = U64(file, at + 8);
            if (value == 0)
            {
                continue;
            }

            var name = CString(file, stringsOffset + (int)U32(file, at));
            if (names.Contains(name))
            {
                found.TryAdd(name, value);
            }
        }
    }

    private static string CString(byte[] file, int at)
    {
        var end = Array.IndexOf(file, (byte)0, at);
        return Encoding.ASCII.GetString(file, at, (end < 0 ? file.Length : end) - at);
    }

    private static ushort U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at, 2));

    private static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at, 4));

    private static ulong U64(byte[] file, int at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at, 8));
}
