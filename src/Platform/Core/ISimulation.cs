namespace LastLine.Platform.Core;

/// <summary>
/// What the frame steps in game time after the start hooks and before the frame hooks (the physics
/// world), added with <see cref="Engine.AddSimulation"/>; the kernel steps it without knowing its kind.
/// </summary>
public interface ISimulation
{
    void Step(float deltaTime);

    /// <summary>A component has ended: the simulation lets go of it before its next step.</summary>
    void Forget(Component component);
}
