namespace LastLine.Game.UI;

/// <summary>
/// The doors of one running game, in creation order, so that asking whether they are up (every frame,
/// from the UI) is no search through everything on the field.
/// </summary>
public sealed class TransitionDoors
{
    public List<Transition> Standing { get; } = [];
}
