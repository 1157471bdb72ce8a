using System.Numerics;
using System.Runtime.InteropServices;

namespace LastLine.Platform.Physics;

/// <summary>
/// Finds the pairs of colliders that may touch, visiting only pairs that can: colliders are kept in
/// one list sorted by the left edge of their boxes, which stays sorted from step to step (an
/// insertion sort over last step's order is nearly linear, and colliders that come and go are
/// merged in rather than re-sorted from scratch). Each step deals them, in that order, into
/// buckets of one collision layer and one horizontal band of <see cref="BandHeight"/>, so every
/// bucket is sorted too; then only buckets of layers that meet, in the same band, are swept
/// against each other. A pair spanning several bands is visited only in the lowest band both reach.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Bands further out are clamped, so a giant or runaway box costs a bounded number of buckets.</summary>
    private const int BandLimit = 256;

    private List<Proxy> proxies = [];
    private List<Proxy> sorted = [];
    private SortKey[] keys = [];
    private readonly Dictionary<int, List<int>> buckets = [];
    private readonly List<int> filledKeys = [];
    private readonly List<int> bands = [];
    private readonly Dictionary<int, uint> layersInBand = [];
    private readonly List<(int A, int B)> candidates = [];

    /// <summary>Height of one band in world units; about a lane, so that colliders of different lanes never meet in a bucket.</summary>
    public float BandHeight { get; set; } = 0.25f;

    /// <summary>The colliders of this step, sorted by the left edge of their boxes (ties by registration).</summary>
    public IReadOnlyList<Proxy> Proxies => proxies;

    /// <summary>Index pairs into <see cref="Proxies"/> that share a bucket of meeting layers and overlap on x.</summary>
    public IReadOnlyList<(int A, int B)> Candidates => candidates;

    /// <summary>
    /// Brings the proxies up to this step: colliders that became active join, those gone or inactive
    /// leave, every box is read again (a body's fast mover as the box of its whole move, see
    /// docs/architecture.md), and the list is sorted again from last step's order.
    /// </summary>
    public void Refresh(IReadOnlyList<Collider2D> colliders)
    {
        // By index: a foreach over the interface would box the list's enumerator every step.
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsActiveAndEnabled)
            {
                // Reappearing elsewhere (a pooled object, a re-enabled collider) is no move to sweep.
                collider.PreviousBounds = null;
            }
            else if (!collider.InBroadPhase)
            {
                collider.InBroadPhase = true;
                proxies.Add(new Proxy { Collider = collider });
            }
        }

        var kept = 0;
        var span = CollectionsMarshal.AsSpan(proxies);
        for (var i = 0; i < span.Length; i++)
        {
            var collider = span[i].Collider;
            if (!collider.Registered || !collider.IsActiveAndEnabled)
            {
                collider.InBroadPhase = false;
                continue;
            }

            span[kept++] = Read(collider);
        }

        proxies.RemoveRange(kept, proxies.Count - kept);
        SortByLeftEdge();
    }

    private Proxy Read(Collider2D collider)
    {
        var body = collider.AttachedRigidbody;
        var now = collider.Bounds;
        var path = body is not null && collider.PreviousBounds is { } before && IsFastMove(before, now) ? Aabb.Union(before, now) : (Aabb?)null;
        collider.PreviousBounds = now;
        var box = path ?? now;
        return new Proxy
        {
            Collider = collider,
            Box = box,
            Body = body,
            Swept = path is not null,
            Layer = collider.CollisionLayer,
            LowBand = Band(box.Min.Y),
            HighBand = Band(box.Max.Y),
        };
    }

    /// <summary>A move of more than half the collider's own size on either axis, which could carry it past a thin collider between two steps.</summary>
    private static bool IsFastMove(in Aabb before, in Aabb now)
    {
        var move = Vector2.Abs(now.Center - before.Center);
        var half = now.Size / 2;
        return move.X > half.X || move.Y > half.Y;
    }

    public void FindCandidates(CollisionMatrix matrix)
    {
        candidates.Clear();
        Deal();
        foreach (var band in bands)
        {
            var present = layersInBand[band];
            for (var layers = present; layers != 0; layers &= layers - 1)
            {
                var a = BitOperations.TrailingZeroCount(layers);
                var partners = matrix.Row(a) & present & ~((1u << a) - 1);
                for (; partners != 0; partners &= partners - 1)
                {
                    var b = BitOperations.TrailingZeroCount(partners);
                    if (a == b)
                    {
                        SweepWithin(buckets[Key(band, a)], band);
                    }
                    else
                    {
                        SweepBetween(buckets[Key(band, a)], buckets[Key(band, b)], band);
                    }
                }
            }
        }
    }

    private int Band(float y)
    {
        var band = MathF.Floor(y / BandHeight);
        return float.IsNaN(band) ? 0 : (int)Math.Clamp(band, -BandLimit, BandLimit);
    }

    /// <remarks>
    /// The insertion sort moves small keys, not the proxies: a proxy holds references, and every
    /// move of one pays the collector's write barrier, many times over for a shot crossing a crowd.
    /// The proxies are then copied once each into the sorted order.
    /// </remarks>
    private void SortByLeftEdge()
    {
        var count = proxies.Count;
        if (keys.Length < count)
        {
            keys = new SortKey[Math.Max(count, keys.Length * 2)];
        }

        var span = CollectionsMarshal.AsSpan(proxies);
        for (var i = 0; i < count; i++)
        {
            keys[i] = new SortKey(span[i].Box.Min.X, span[i].Collider.Id, i);
        }

        for (var i = 1; i < count; i++)
        {
            var item = keys[i];
            var j = i - 1;
            while (j >= 0 && item.Before(keys[j]))
            {
                keys[j + 1] = keys[j];
                j--;
            }

            keys[j + 1] = item;
        }

        sorted.Clear();
        for (var i = 0; i < count; i++)
        {
            sorted.Add(span[keys[i].Index]);
        }

        (proxies, sorted) = (sorted, proxies);
    }

    private void Deal()
    {
        foreach (var key in filledKeys)
        {
            buckets[key].Clear();
        }

        filledKeys.Clear();
        bands.Clear();
        layersInBand.Clear();
        for (var rank = 0; rank < proxies.Count; rank++)
        {
            var proxy = proxies[rank];
            for (var band = proxy.LowBand; band <= proxy.HighBand; band++)
            {
                var key = Key(band, proxy.Layer);
                if (!buckets.TryGetValue(key, out var bucket))
                {
                    buckets[key] = bucket = [];
                }

                if (bucket.Count == 0)
                {
                    filledKeys.Add(key);
                    MarkLayer(band, proxy.Layer);
                }

                bucket.Add(rank);
            }
        }

        bands.Sort();
    }

    private void MarkLayer(int band, int layer)
    {
        if (!layersInBand.TryGetValue(band, out var layers))
        {
            bands.Add(band);
        }

        layersInBand[band] = layers | (1u << layer);
    }

    private void SweepWithin(List<int> bucket, int band)
    {
        for (var i = 0; i < bucket.Count; i++)
        {
            var right = proxies[bucket[i]].Box.Max.X;
            for (var j = i + 1; j < bucket.Count && proxies[bucket[j]].Box.Min.X <= right; j++)
            {
                Consider(bucket[i], bucket[j], band);
            }
        }
    }

    // Both buckets are sorted on x: whichever box starts first scans the other bucket's boxes that start before it ends.
    private void SweepBetween(List<int> first, List<int> second, int band)
    {
        int i = 0, j = 0;
        while (i < first.Count && j < second.Count)
        {
            if (first[i] < second[j])
            {
                Scan(first[i], second, j, band);
                i++;
            }
            else
            {
                Scan(second[j], first, i, band);
                j++;
            }
        }
    }

    private void Scan(int rank, List<int> others, int from, int band)
    {
        var right = proxies[rank].Box.Max.X;
        for (var k = from; k < others.Count && proxies[others[k]].Box.Min.X <= right; k++)
        {
            Consider(rank, others[k], band);
        }
    }

    private void Consider(int a, int b, int band)
    {
        if (band == Math.Max(proxies[a].LowBand, proxies[b].LowBand))
        {
            candidates.Add(a < b ? (a, b) : (b, a));
        }
    }

    private static int Key(int band, int layer) => (band + BandLimit) * CollisionMatrix.LayerCount + layer;

    private readonly record struct SortKey(float Left, int Id, int Index)
    {
        public bool Before(in SortKey other) => Left < other.Left || (Left == other.Left && Id < other.Id);
    }

    /// <summary>One collider as this step sees it: its box (the swept box of a fast mover), body, layer and bands.</summary>
    internal struct Proxy
    {
        public Collider2D Collider;
        public Aabb Box;
        public Rigidbody2D? Body;
        public bool Swept;
        public int Layer;
        public int LowBand;
        public int HighBand;
    }
}
