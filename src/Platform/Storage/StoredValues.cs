using System.Globalization;

namespace LastLine.Platform.Storage;

/// <summary>The three kinds of value a store holds, named as the file names them.</summary>
internal static class StoredValues
{
    public const string IntType = "int";
    public const string FloatType = "float";
    public const string StringType = "string";

    public static string TypeName(object value) => value switch
    {
        int => IntType,
        float => FloatType,
        string => StringType,
        _ => throw Unsupported(value),
    };

    /// <summary>The one text of a value that its check is computed over, the same on every machine.</summary>
    public static string CanonicalText(object value) => value switch
    {
        int number => number.ToString(CultureInfo.InvariantCulture),
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        string text => text,
        _ => throw Unsupported(value),
    };

    /// <summary>The same value to the last bit: 0 and -0 are not, since their texts differ.</summary>
    public static bool Same(object a, object b) => (a, b) switch
    {
        (int x, int y) => x == y,
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        (string x, string y) => string.Equals(x, y, StringComparison.Ordinal),
        _ => false,
    };

    private static ArgumentException Unsupported(object value) =>
        new($"A store cannot hold a {value.GetType().Name}.", nameof(value));
}
