namespace LastLine.Game.Battle;

/// <summary>
/// One frame set of a character kind: "<c>Root</c><c>Kind</c>/<c>Look</c>/<c>Action</c>", or without
/// the look for kinds that have one look ("Textures/Characters/Enemies/Enemy_05/Walk").
/// </summary>
public readonly record struct FrameSetKey(string Root, string Kind, string Look, string Action)
{
    public string Folder => Look.Length == 0 ? $"{Root}{Kind}/{Action}" : $"{Root}{Kind}/{Look}/{Action}";
}
