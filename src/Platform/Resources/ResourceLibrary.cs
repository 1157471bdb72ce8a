using LastLine.Platform.Audio;

namespace LastLine.Platform.Resources;

/// <summary>
/// Files under the resources folder, by resource path without extension ("Textures/UI/Menu/Stars/0",
/// "Audios/Sounds/snd_click", "Data/Levels/LevelData"). A missing resource is none, never an exception;
/// a file that exists but cannot be read is an error naming the file.
/// </summary>
public sealed class ResourceLibrary(string root)
{
    private static readonly string[] audioExtensions = [".wav", ".ogg"];
    private static readonly string[] textExtensions = [".xml", ".txt", ".json"];

    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<Sprite>> frameFolders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    public string Root { get; } = root;

    public Texture? LoadTexture(string path)
    {
        if (!textures.TryGetValue(path, out var texture))
        {
            var file = Existing(path, ".png");
            texture = file is null ? null : ReadTexture(path, file);
            textures[path] = texture;
        }

        return texture;
    }

    /// <summary>The whole texture at <paramref name="path"/> as a sprite with a centred pivot.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (!sprites.TryGetValue(path, out var sprite))
        {
            sprite = LoadTexture(path) is { } texture ? new Sprite(texture) : null;
            sprites[path] = sprite;
        }

        return sprite;
    }

    /// <summary>The frames "0", "1", ... of a frame folder in number order; empty when the folder is missing.</summary>
    /// <remarks>Characters ask for their frames every frame, so a cached folder costs no allocation: the list is built apart.</remarks>
    public IReadOnlyList<Sprite> LoadSpriteFrames(string folder)
    {
        if (!frameFolders.TryGetValue(folder, out var frames))
        {
            frames = ReadSpriteFrames(folder);
            frameFolders[folder] = frames;
        }

        return frames;
    }

    private List<Sprite> ReadSpriteFrames(string folder) =>
        ListFolder(folder)
            .Where(name => int.TryParse(name, out _))
            .OrderBy(int.Parse)
            .Select(name => LoadSprite(folder + "/" + name)!)
            .ToList();

    /// <summary>Names without extension of the files directly in <paramref name="folder"/>.</summary>
    public IReadOnlyList<string> ListFolder(string folder)
    {
        var directory = Path.Combine(Root, folder);
        return Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory).Select(Path.GetFileNameWithoutExtension).OfType<string>().Distinct().Order(StringComparer.Ordinal).ToList()
            : [];
    }

    public AudioClip? LoadAudioClip(string path)
    {
        if (!clips.TryGetValue(path, out var clip))
        {
            clip = FirstExisting(path, audioExtensions) is { } file
                ? new AudioClip(path, file, file.EndsWith(".wav", StringComparison.Ordinal) ? WavHeader.ReadLengthSeconds(file) : 0)
                : null;
            clips[path] = clip;
        }

        return clip;
    }

    public bool Exists(string path, string extension) => Existing(path, extension) is not null;

    /// <summary>The text of a text resource, or none.</summary>
    public string? LoadText(string path) => TextFilePath(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The file behind a text resource, for messages that must name it.</summary>
    public string? TextFilePath(string path) => FirstExisting(path, textExtensions);

    private static Texture ReadTexture(string path, string file)
    {
        var (width, height) = PngHeader.ReadSize(file);
        return new Texture(path, file, width, height);
    }

    /// <summary>The file of <paramref name="path"/> with the first of <paramref name="extensions"/> that exists.</summary>
    private string? FirstExisting(string path, string[] extensions)
    {
        foreach (var extension in extensions)
        {
            if (Existing(path, extension) is { } file)
            {
                return file;
            }
        }

        return null;
    }

    private string? Existing(string path, string extension)
    {
        var file = Path.Combine(Root, path + extension);
        return File.Exists(file) ? file : null;
    }
}
