namespace LastLine.Platform.Core;

/// <summary>Object templates by resource path ("Prefabs/UnitPosition/Lane"), registered by the game's content code.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => templates.Keys;

    public void Register(string path, Func<GameObject> build)
    {
        if (!templates.TryAdd(path, new Template(path, build)))
        {
            throw new InvalidOperationException($"A template is already registered at \"{path}\".");
        }
    }

    /// <summary>The template at <paramref name="path"/>, or none when nothing is registered there.</summary>
    public Template? Load(string path) => templates.GetValueOrDefault(path);
}
