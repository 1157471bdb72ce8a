namespace LastLine.Platform.Physics;

/// <summary>
/// Which collision layers meet. Every layer meets every other until told otherwise, so a world that
/// never sets a layer behaves as if there were none; pairs of layers that do not meet are never
/// visited by the contact search, which is what keeps a crowd of colliders that ignore each other cheap.
/// </summary>
public sealed class CollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] meets = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();

    public bool Meet(int a, int b) => (meets[Checked(a)] & (1u << Checked(b))) != 0;

    /// <summary>Sets whether colliders of layers <paramref name="a"/> and <paramref name="b"/> make contacts; the rule is symmetric.</summary>
    public void Set(int a, int b, bool meet)
    {
        Apply(Checked(a), Checked(b), meet);
        Apply(b, a, meet);
    }

    /// <summary>Makes <paramref name="layer"/> meet exactly the given layers (and them it).</summary>
    public void MeetOnly(int layer, params int[] others)
    {
        for (var other = 0; other < LayerCount; other++)
        {
            Set(layer, other, others.Contains(other));
        }
    }

    internal uint Row(int layer) => meets[layer];

    private void Apply(int a, int b, bool meet) => meets[a] = meet ? meets[a] | (1u << b) : meets[a] & ~(1u << b);

    internal static int Checked(int layer) =>
        layer is >= 0 and < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"A collision layer is from 0 to {LayerCount - 1}.");
}
