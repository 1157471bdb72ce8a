using System.Globalization;
using LastLine.Platform.Resources;

namespace LastLine.Atlas;

/// <summary>
/// The atlas data of one detail (see <see cref="Detail"/>): the pages, which picture lies where on
/// which, and the pictures that keep files of their own (nothing of them shows, they do not decode,
/// or at full resolution they are too big for a shelf). A text file of one
/// record a line, fields apart by tabs: <c>page FILE WIDTH HEIGHT BYTES ROWS...</c>, then the
/// <c>picture PATH KEPT-X KEPT-Y KEPT-WIDTH KEPT-HEIGHT X Y WIDTH HEIGHT SOURCE-BYTES</c> lines on that page;
/// <c>loose PATH</c> anywhere. Paths are resource paths without extension, as textures are named.
/// </summary>
public sealed class AtlasIndex
{
    public const string FileName = "atlas.txt";

    private const char Separator = '\t';
    private const int PictureFields = 11;

    public List<AtlasPage> Pages { get; } = [];

    public Dictionary<string, AtlasPicture> Pictures { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Loose { get; } = new(StringComparer.Ordinal);

    /// <summary>The folder of the atlases of a detail inside the atlases folder: pictures kept at half or at full resolution.</summary>
    public static string Detail(bool halfResolution) => halfResolution ? "half" : "full";

    /// <summary>The index in <paramref name="folder"/>; an <see cref="InvalidDataException"/> naming the file and line when it is not one.</summary>
    public static AtlasIndex Read(string folder)
    {
        var file = Path.Combine(folder, FileName);
        var index = new AtlasIndex();
        var number = 0;
        foreach (var line in File.ReadLines(file))
        {
            number++;
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            if (index.Take(line.Split(Separator)) is { } fault)
            {
                throw new InvalidDataException($"{file}, line {number}: {fault}");
            }
        }

        return index;
    }

    public void Write(string folder)
    {
        using var writer = new StreamWriter(Path.Combine(folder, FileName));
        writer.WriteLine("# Atlas pages of the game's pictures, made by the build from resources/Textures: see tools/AtlasPacker.");
        foreach (var path in Loose.Order(StringComparer.Ordinal))
        {
            writer.WriteLine(Line("loose", path));
        }

        foreach (var (page, number) in Pages.Select((p, i) => (p, i)))
        {
            writer.WriteLine(Line(["page", page.File, Text(page.Width), Text(page.Height), Text(page.Bytes), .. page.TakenRows.Select(r => Text(r))]));
            foreach (var picture in Pictures.Values.Where(p => p.Page == number).OrderBy(p => p.Path, StringComparer.Ordinal))
            {
                var (kept, place) = (picture.Kept, picture.Place);
                writer.WriteLine(Line("picture", picture.Path, Text(kept.X), Text(kept.Y), Text(kept.Width), Text(kept.Height), Text(place.X), Text(place.Y), Text(place.Width), Text(place.Height), Text(picture.SourceBytes)));
            }
        }
    }

    private static string Line(params string[] fields) => string.Join(Separator, fields);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes one record; what is wrong with it, or null.</summary>
    private string? Take(string[] fields) => fields[0] switch
    {
        "page" => TakePage(fields),
        "picture" => TakePicture(fields),
        "loose" when fields.Length == 2 => Loose.Add(fields[1]) && !Pictures.ContainsKey(fields[1]) ? null : $"\"{fields[1]}\" is named twice",
        _ => $"\"{fields[0]}\" with {fields.Length - 1} fields is no record of an atlas index",
    };

    private string? TakePage(string[] fields)
    {
        if (fields.Length != 5 + PageLayout.Columns || !Numbers(fields.AsSpan(2, 2), out var size) || !long.TryParse(fields[4], NumberStyles.None, CultureInfo.InvariantCulture, out var bytes)
            || !Numbers(fields.AsSpan(5), out var rows))
        {
            return $"a page needs a file, a width, a height, the file's length and the rows taken in each of its {PageLayout.Columns} columns";
        }

        var (width, height) = (size[0], size[1]);
        if (width <= 0 || height <= 0 || rows.Any(r => r < 0 || r > height) || Path.GetFileName(fields[1]) != fields[1])
        {
            return $"the page \"{fields[1]}\" of {width} x {height} with rows {string.Join(", ", rows)} taken is no page";
        }

        Pages.Add(new AtlasPage(fields[1], width, height, bytes, rows));
        return null;
    }

    private string? TakePicture(string[] fields)
    {
        if (fields.Length != PictureFields || !Numbers(fields.AsSpan(2, PictureFields - 3), out var n)
            || !long.TryParse(fields[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var sourceBytes))
        {
            return "a picture needs a path, its kept part (x, y, width, height), its place on the page (x, y, width, height) and its file's length";
        }

        var path = fields[1];
        if (Pages.Count == 0)
        {
            return $"the picture \"{path}\" comes before any page";
        }

        var page = Pages[^1];
        var place = new AtlasPlace(n[4], n[5], n[6], n[7]);
        if (place.X < 0 || place.Y < 0 || place.Width < 0 || place.Height < 0 || place.X + place.Width > page.Width || place.Y + place.Height > page.Height)
        {
            return $"the picture \"{path}\" at {place} lies outside its page of {page.Width} x {page.Height}";
        }

        if (Loose.Contains(path) || !Pictures.TryAdd(path, new AtlasPicture(path, Pages.Count - 1, new RectangleF(n[0], n[1], n[2], n[3]), place, sourceBytes)))
        {
            return $"\"{path}\" is named twice";
        }

        return null;
    }

    private static bool Numbers(ReadOnlySpan<string> fields, out int[] numbers)
    {
        numbers = new int[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            if (!int.TryParse(fields[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }

        return true;
    }
}
