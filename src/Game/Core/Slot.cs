using LastLine.Platform.Core;

namespace LastLine.Game.Core;

/// <summary>
/// One registry place. It hands out only a living holder: one destroyed since (with the scene it
/// belonged to) reads as nothing, so a read through a slot goes on with <c>?.</c> and nothing else.
/// </summary>
public sealed class Slot<T>
    where T : Component
{
    private T? holder;

    /// <summary>The holder while it lives, else null.</summary>
    public T? Value => holder.IfExists();

    /// <summary>Takes the slot when it is empty; a living holder keeps it.</summary>
    /// <returns>Whether <paramref name="claimant"/> now holds the slot.</returns>
    public bool Claim(T claimant)
    {
        if (Value is not null)
        {
            return false;
        }

        holder = claimant;
        return true;
    }

    /// <summary>Takes the slot when it is empty; otherwise the claimant is a duplicate and destroys its object.</summary>
    /// <returns>Whether <paramref name="claimant"/> now holds the slot.</returns>
    public bool ClaimOrLeave(T claimant)
    {
        if (Claim(claimant))
        {
            return true;
        }

        claimant.GameObject.Destroy();
        return false;
    }

    /// <summary>Takes the slot whoever holds it: the newest of its kind is the one that counts.</summary>
    public void Take(T taker) => holder = taker;

    /// <summary>Empties the slot if <paramref name="leaver"/> holds it; a later holder keeps it.</summary>
    public void Release(T leaver)
    {
        if (holder == leaver)
        {
            holder = null;
        }
    }

    public void Clear() => holder = null;
}
