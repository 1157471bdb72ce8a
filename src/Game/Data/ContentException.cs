namespace LastLine.Game.Data;

/// <summary>
/// Content tables that cannot be used: missing, malformed, or naming something that does not exist.
/// The message shows the first problems with their file and line and counts the rest, so that start-up
/// can stop with it; <see cref="Problems"/> holds them all.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentProblem> problems, Exception? innerException = null)
        : base(ContentMessage.Summary(problems), innerException)
    {
        Problems = problems;
    }

    public ContentException(ContentProblem problem, Exception? innerException = null)
        : this([problem], innerException)
    {
    }

    public IReadOnlyList<ContentProblem> Problems { get; }
}
