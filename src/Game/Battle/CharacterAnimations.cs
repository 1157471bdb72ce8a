using LastLine.Platform.Animation;
using LastLine.Platform.Resources;

namespace LastLine.Game.Battle;

/// <summary>
/// The one place that builds the animation state machines of units and zombies. Every unit kind
/// shares one machine and every zombie kind another, so every kind's frame folders hold the same
/// number of frames per state; a folder that does not is reported by name instead of playing wrong.
/// The art is drawn for these counts at <see cref="FramesPerSecond"/> (docs/art/README.md).
/// </summary>
public static class CharacterAnimations
{
    public const float FramesPerSecond = 12f;

    public const string UnitTextureRoot = "Textures/Characters/Units/Unit_";
    public const string ZombieTextureRoot = "Textures/Characters/Enemies/Enemy_";

    /// <summary>Idle loops; shooting, reloading and dying play once, and their end is watched by normalised time.</summary>
    public static readonly IReadOnlyList<AnimationStateFrames> UnitStates =
    [
        new("Idle", 6, Loop: true),
        new("Shoot", 6, Loop: false),
        new("Reload", 8, Loop: false),
        new("Dead", 6, Loop: false),
    ];

    /// <summary>Idle and walking loop; an attack and a death play once.</summary>
    public static readonly IReadOnlyList<AnimationStateFrames> ZombieStates =
    [
        new("Idle", 6, Loop: true),
        new("Walk", 8, Loop: true),
        new("Attack", 6, Loop: false),
        new("Dead", 6, Loop: false),
    ];

    /// <summary>The state machine of unit kind <paramref name="unitId"/> in its normal or upgraded look.</summary>
    public static AnimatorController ForUnit(ResourceLibrary resources, string unitId, bool upgraded) =>
        SharedStateMachines.For(resources, UnitTextureRoot, unitId, upgraded ? "Upgrade" : "Normal",
            static (library, kind, look) => Build(library, $"{UnitTextureRoot}{kind}/{look}", UnitStates));

    /// <summary>The state machine of zombie kind <paramref name="enemyId"/>.</summary>
    public static AnimatorController ForZombie(ResourceLibrary resources, string enemyId) =>
        SharedStateMachines.For(resources, ZombieTextureRoot, enemyId, "",
            static (library, kind, _) => Build(library, ZombieTextureRoot + kind, ZombieStates));

    private static AnimatorController Build(ResourceLibrary resources, string folder, IReadOnlyList<AnimationStateFrames> states)
    {
        var controller = new AnimatorController();
        foreach (var state in states)
        {
            var stateFolder = folder + "/" + state.Name;
            var frames = resources.LoadSpriteFrames(stateFolder);
            if (frames.Count != state.FrameCount)
            {
                throw new InvalidOperationException(
                    $"\"{stateFolder}\" holds {frames.Count} frames, but every kind's {state.Name} state has {state.FrameCount}.");
            }

            controller.Add(new AnimationState(state.Name, frames, FramesPerSecond, state.Loop));
        }

        return controller;
    }
}
