/*
 * Simulates the registered particle systems and compacts their list in the same pass, so dead ones
 * drop out and the rest keep their order.
 */
using LastLine.Platform.Core;

namespace LastLine.Platform.Particles;

/// <summary>Steps every particle system of an engine in the animation step.</summary>
internal sealed class ParticleStage : IFrameStage
{
    private readonly List<ParticleSystem> systems = [];

    public void Add(ParticleSystem system) => systems.Add(system);

    public void Advance(FrameTime time)
    {
        var kept = 0;
        var count = systems.Count;
        for (var i = 0; i < count; i++)
        {
            var system = systems[i];
            if (!system.IsAlive)
            {
                continue;
            }

            if (system.IsActiveAndEnabled)
            {
                system.Simulate(system.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }

            systems[kept++] = system;
        }

        // Systems added during the loop sit past count and wait for a later call. With three
        // systems, one dead and one added, kept goes from 2 to 3.
        for (var i = count; i < systems.Count; i++)
        {
            systems[kept++] = systems[i];
        }

        systems.RemoveRange(kept, systems.Count - kept);
    }
}
