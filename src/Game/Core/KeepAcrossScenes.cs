using LastLine.Platform.Core;

namespace LastLine.Game.Core;

/// <summary>Keeps its object (its root, if it has a parent) alive across scene loads, and does nothing else.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void Awake() => Master.KeepObjectAcrossScenes(GameObject);
}
