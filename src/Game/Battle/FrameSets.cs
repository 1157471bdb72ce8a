using System.Runtime.CompilerServices;
using LastLine.Platform.Resources;

namespace LastLine.Game.Battle;

/// <summary>
/// The picture each frame set holds for each frame an animator shows, looked up once per resource
/// library rather than once per character and frame: a busy battle makes a dozen zombies a second,
/// and every character swaps its frame every frame.
/// </summary>
internal static class FrameSets
{
    private static readonly ConditionalWeakTable<ResourceLibrary, Dictionary<(FrameSetKey Set, Sprite Frame), Sprite?>> byLibrary = [];

    /// <summary>The frame of <paramref name="set"/> named as <paramref name="frame"/>, or none when the set has none.</summary>
    public static Sprite? Of(ResourceLibrary resources, FrameSetKey set, Sprite frame)
    {
        var sprites = byLibrary.GetOrCreateValue(resources);
        if (!sprites.TryGetValue((set, frame), out var sprite))
        {
            sprite = resources.LoadSprite(set.Folder + "/" + frame.Name);
            sprites[(set, frame)] = sprite;
        }

        return sprite;
    }
}
