namespace LastLine.Platform.Core;

/// <summary>
/// Advances the components of one kind in the animation step, in the order they were added, while
/// they are active and enabled. Destroyed ones leave the list; ones added during the step join on
/// the next frame.
/// </summary>
internal sealed class ComponentStage<T>(Action<T, FrameTime> advance) : IFrameStage
    where T : Component
{
    private readonly List<T> members = [];

    public void Add(T member) => members.Add(member);

    public void Advance(FrameTime time)
    {
        var kept = 0;
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var member = members[i];
            if (!member.IsAlive)
            {
                continue;
            }

            if (member.IsActiveAndEnabled)
            {
                advance(member, time);
            }

            members[kept++] = member;
        }

        for (var i = count; i < members.Count; i++)
        {
            members[kept++] = members[i];
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
