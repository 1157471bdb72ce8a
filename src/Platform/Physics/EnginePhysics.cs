using LastLine.Platform.Core;

namespace LastLine.Platform.Physics;

/// <summary>The physics world of an engine, kept beside the kernel so that the kernel does not know its kind.</summary>
public static class EnginePhysics
{
    extension(Engine engine)
    {
        /// <summary>The engine's one physics world, which its frame steps from the first time it is asked for.</summary>
        public PhysicsWorld2D Physics => engine.State<PhysicsWorld2D>().SteppedBy(engine);
    }
}
