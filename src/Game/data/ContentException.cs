namespace LastLine.Game.Data;

/// <summary>
/// A content table that cannot be used: missing, malformed, or naming something that does not exist.
/// The message names the file, the line and what is wrong, so that start-up can stop with it.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
