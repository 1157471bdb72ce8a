using System.Runtime.CompilerServices;
using LastLine.Platform.Resources;

namespace LastLine.Game.Battle.Zombies;

/// <summary>
/// The sprite a zombie kind shows for each frame of its action folders, looked up once per kind
/// and resource library rather than once per zombie: a busy battle makes a dozen zombies a second,
/// and each would otherwise build every frame's path again.
/// </summary>
internal static class KindSprites
{
    private static readonly ConditionalWeakTable<ResourceLibrary, Dictionary<(string Kind, string Folder, Sprite Frame), Sprite?>> byLibrary = [];

    /// <summary>The kind's own picture of <paramref name="frame"/> in <paramref name="folder"/>, or none when the kind has none.</summary>
    public static Sprite? For(ResourceLibrary resources, string kind, string folder, Sprite frame)
    {
        var sprites = byLibrary.GetOrCreateValue(resources);
        if (!sprites.TryGetValue((kind, folder, frame), out var sprite))
        {
            sprite = resources.LoadSprite($"{CharacterAnimations.ZombieTextureRoot}{kind}/{folder}/{frame.Name}");
            sprites[(kind, folder, frame)] = sprite;
        }

        return sprite;
    }
}
