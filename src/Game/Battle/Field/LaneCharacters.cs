using System.Collections;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle.Field;

/// <summary>
/// The living objects of one lane with one tag, in registration order, read from the lane as it is
/// while they are walked: every unit and zombie asks this on each tick, so it copies nothing and
/// walks the lane once. The lane may not change during the walk (the walk fails); to change it,
/// copy first (<c>[.. characters]</c>).
/// </summary>
public readonly struct LaneCharacters(List<GameObject> lane, string tag) : IEnumerable<GameObject>
{
    /// <summary>Walks the lane to count them.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var walk = GetEnumerator(); walk.MoveNext();)
            {
                count++;
            }

            return count;
        }
    }

    /// <summary>Stops at the first one.</summary>
    public bool Any() => GetEnumerator().MoveNext();

    public Enumerator GetEnumerator() => new(lane, tag);

    IEnumerator<GameObject> IEnumerable<GameObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool IsLivingWithTag(GameObject character, string tag) => character.Exists() && character.Tag == tag;

    /// <summary>A struct, so that a <c>foreach</c> over the lane allocates nothing.</summary>
    public struct Enumerator(List<GameObject> lane, string tag) : IEnumerator<GameObject>
    {
        private List<GameObject>.Enumerator inner = lane.GetEnumerator();

        public readonly GameObject Current => inner.Current;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (inner.MoveNext())
            {
                if (IsLivingWithTag(inner.Current, tag))
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => inner = lane.GetEnumerator();

        public readonly void Dispose()
        {
        }
    }
}
