using System.Globalization;
using LastLine.Platform.Audio;
using LastLine.Platform.Services;

namespace LastLine.Platform.Resources;

/// <summary>
/// Files under the resources folder, by resource path without extension ("Textures/UI/Menu/Stars/0",
/// "Audios/Sounds/snd_click", "Data/Levels/LevelData"). A missing resource is none, never an exception.
/// A damaged picture or sound (a download or a disk gone wrong) is no exception either: the game
/// can do without any one of them, so it is written to <paramref name="log"/> once, naming the file
/// and the fault, and a picture becomes a stand-in the host draws plainly, a sound silence.
/// </summary>
public sealed class ResourceLibrary(string root, ILogSink? log = null)
{
    private static readonly string[] audioExtensions = [".wav", ".ogg"];
    private static readonly string[] textExtensions = [".xml", ".txt", ".json"];

    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FrameFolder> frameFolders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    public string Root { get; } = root;

    public Texture? LoadTexture(string path)
    {
        if (!textures.TryGetValue(path, out var texture))
        {
            var file = Existing(path, ".png");
            texture = file is null ? null : TextureOrStandIn(path, file);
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
    public IReadOnlyList<Sprite> LoadSpriteFrames(string folder) => LoadFrameFolder(folder).Frames;

    /// <summary>
    /// The numbered PNG frames of <paramref name="folder"/> in number order, with the folder's faults
    /// (files that are no frames, numbers missing). A damaged frame is a stand-in in its place,
    /// reported as any damaged picture: one bad file must not take a whole animation down.
    /// </summary>
    public FrameFolder LoadFrameFolder(string folder)
    {
        if (!frameFolders.TryGetValue(folder, out var loaded))
        {
            loaded = ReadFrameFolder(folder);
            frameFolders[folder] = loaded;
        }

        return loaded;
    }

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
            clip = FirstExisting(path, audioExtensions) is { } file ? ReadClip(path, file) : null;
            clips[path] = clip;
        }

        return clip;
    }

    public bool Exists(string path, string extension) => Existing(path, extension) is not null;

    /// <summary>The text of a text resource, or none.</summary>
    public string? LoadText(string path) => TextFilePath(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The file behind a text resource, for messages that must name it.</summary>
    public string? TextFilePath(string path) => FirstExisting(path, textExtensions);

    private FrameFolder ReadFrameFolder(string folder)
    {
        var directory = Path.Combine(Root, folder);
        var files = Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList()
            : [];
        var faults = new List<string>();
        var numbered = new SortedDictionary<int, Sprite>();
        foreach (var file in files)
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            if (!int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                faults.Add($"\"{file}\" is not a numbered frame");
            }
            else if (!string.Equals(Path.GetExtension(file), ".png", StringComparison.Ordinal))
            {
                faults.Add($"\"{file}\" is not a PNG image");
            }
            else if (numbered.ContainsKey(number))
            {
                faults.Add($"\"{file}\" repeats frame {number}");
            }
            else if (LoadSprite(folder + "/" + stem) is { } sprite)
            {
                numbered[number] = sprite;
            }
        }

        SizeStandInsLikeTheirFolder(numbered);

        faults.AddRange(MissingNumbers(numbered.Keys));
        if (numbered.Count == 0)
        {
            faults.Add(Directory.Exists(directory) ? "holds no frames" : "does not exist");
        }

        return new FrameFolder(folder, [.. numbered.Values], faults);
    }

    /// <summary>
    /// A damaged frame keeps its place as a stand-in, so that an animation keeps its length and its
    /// timing; frames of one folder share a size, which the stand-in takes from a frame that reads.
    /// </summary>
    private void SizeStandInsLikeTheirFolder(SortedDictionary<int, Sprite> numbered)
    {
        if (numbered.Values.FirstOrDefault(frame => !frame.Texture.IsStandIn)?.Texture is not { } model)
        {
            return;
        }

        foreach (var (number, frame) in numbered.Where(entry => entry.Value.Texture.IsStandIn).ToList())
        {
            var standIn = Texture.StandIn(frame.Texture.Path, frame.Texture.FilePath, model.Width, model.Height);
            textures[standIn.Path] = standIn;
            numbered[number] = sprites[standIn.Path] = new Sprite(standIn);
        }
    }

    /// <summary>The numbers below the highest frame that have no frame, as one fault; counted gap by gap, since a name may be a huge number.</summary>
    private static IEnumerable<string> MissingNumbers(IEnumerable<int> ascending)
    {
        var shown = new List<long>();
        long missing = 0;
        long expected = 0;
        foreach (var number in ascending)
        {
            for (var n = expected; n < number && shown.Count < 5; n++)
            {
                shown.Add(n);
            }

            missing += number - expected;
            expected = number + 1L;
        }

        if (missing > 0)
        {
            yield return "frame " + string.Join(", ", shown) + (missing > shown.Count ? $" and {missing - shown.Count} more" : "") + " missing";
        }
    }

    private Texture TextureOrStandIn(string path, string file)
    {
        if (PngHeader.TryReadSize(file, out var width, out var height, out var fault))
        {
            return new Texture(path, file, width, height);
        }

        log?.Write(LogLevel.Warning, DamagedResource.Picture(file, fault));
        return Texture.StandIn(path, file);
    }

    /// <summary>The clip, or none, as if it were missing, when its file does not hold a sound the library can play.</summary>
    private AudioClip? ReadClip(string path, string file)
    {
        var readable = file.EndsWith(".wav", StringComparison.Ordinal)
            ? WavHeader.TryReadLengthSeconds(file, out var seconds, out var fault)
            : OggHeader.TryReadLengthSeconds(file, out seconds, out fault);
        if (readable)
        {
            return new AudioClip(path, file, seconds);
        }

        log?.Write(LogLevel.Warning, DamagedResource.Sound(file, fault));
        return null;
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
