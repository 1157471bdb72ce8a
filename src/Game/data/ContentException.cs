namespace LastLine.Game.Data;

/// <summary>
/// Content tables that cannot be used: missing, malformed, or naming something that does not exist.
/// The message lists every problem with its file and line, so that start-up can stop with it.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentProblem> problems, Exception? innerException = null)
        : base(string.Join(Environment.NewLine, problems), innerException)
    {
        Problems = problems;
    }

    public ContentException(ContentProblem problem, Exception? innerException = null)
        : this([problem], innerException)
    {
    }

    public IReadOnlyList<ContentProblem> Problems { get; }
}
