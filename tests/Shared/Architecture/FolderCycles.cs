using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace LastLine.Tests.Architecture;

/// <summary>
/// Finds the pairs of top-level folders of a project whose code uses each other. It binds the sources with
/// the compiler rather than reading the built assembly, because constants, enum values and nameof are
/// folded into the caller's code and leave no trace in the assembly, yet they tie the folders all the same.
/// </summary>
public static class FolderCycles
{
    // What the SDK's implicit usings add to every file of the game's projects.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>The cycles of the project in <paramref name="projectDir"/> (relative to the repository root).</summary>
    public static IReadOnlyList<FolderPair> InProject(string projectDir)
    {
        var root = Path.Combine(RepositoryRoot(), projectDir);
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(Path.GetRelativePath(root, path)))
            .Select(path => (Path.GetRelativePath(root, path), File.ReadAllText(path)));
        var compiledSelf = Path.GetFileName(Directory.EnumerateFiles(root, "*.csproj").Single());
        return Among(sources, Path.ChangeExtension(compiledSelf, ".dll"));
    }

    /// <summary>
    /// The cycles among <paramref name="sources"/>, each given by its path inside the project, compiled against
    /// the libraries beside the tests but <paramref name="compiledSelf"/>, the sources' own build.
    /// </summary>
    public static IReadOnlyList<FolderPair> Among(IEnumerable<(string Path, string Text)> sources, string? compiledSelf = null)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = sources
            .Select(source => CSharpSyntaxTree.ParseText(source.Text, options, source.Path.Replace('\\', '/')))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "ImplicitUsings.g.cs"))
            .ToList();
        var compilation = CSharpCompilation.Create("FolderCycles", trees, ReferencesBesides(compiledSelf),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
        var uses = trees.SelectMany(tree => UsesAcrossFolders(compilation.GetSemanticModel(tree)));
        return PairsBothWays(uses);
    }

    /// <summary>The first use from this file into each other folder.</summary>
    private static IEnumerable<FolderUse> UsesAcrossFolders(SemanticModel model)
    {
        var from = TopFolder(model.SyntaxTree.FilePath);
        if (from is null)
            yield break;
        var seen = new HashSet<string>();
        foreach (var node in model.SyntaxTree.GetRoot().DescendantNodes().Where(CanNameSomething))
        {
            var owner = OwningType(model.GetSymbolInfo(node));
            var to = owner is null ? null : DeclaringFolder(owner);
            if (to is null || to == from || !seen.Add(to))
                continue;
            var line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
            yield return new FolderUse(from, to, $"{model.SyntaxTree.FilePath}:{line}", owner!.ToDisplayString());
        }
    }

    /// <summary>
    /// What the declared pairs miss and what they hold that is gone, one line each; empty when
    /// <paramref name="found"/> are exactly the <paramref name="declared"/> pairs (named "A&lt;-&gt;B", A first by ordinal order).
    /// </summary>
    public static IReadOnlyList<string> DifferencesFrom(IReadOnlyList<FolderPair> found, IEnumerable<string> declared)
    {
        var expected = declared.ToHashSet(StringComparer.Ordinal);
        var undeclared = found.Where(pair => !expected.Contains(pair.Name)).Select(pair => $"undeclared: {pair}");
        var gone = expected.Except(found.Select(pair => pair.Name)).Order(StringComparer.Ordinal).Select(name => $"declared but gone: {name}");
        return [.. undeclared, .. gone];
    }

    // A using directive counts only through the names it lets the file use.
    private static bool CanNameSomething(SyntaxNode node) => node.FirstAncestorOrSelf<UsingDirectiveSyntax>() is null && node
        is SimpleNameSyntax
        or ImplicitObjectCreationExpressionSyntax
        or BinaryExpressionSyntax
        or PrefixUnaryExpressionSyntax
        or PostfixUnaryExpressionSyntax
        or CastExpressionSyntax;

    private static INamedTypeSymbol? OwningType(SymbolInfo info)
    {
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        return symbol switch
        {
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
            IMethodSymbol or IFieldSymbol or IPropertySymbol or IEventSymbol => symbol.ContainingType?.OriginalDefinition,
            _ => null,
        };
    }

    private static string? DeclaringFolder(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.Select(reference => TopFolder(reference.SyntaxTree.FilePath)).FirstOrDefault();

    // Files at the project's root belong to no folder and are not counted.
    private static string? TopFolder(string path)
    {
        var slash = path.IndexOf('/');
        return slash < 0 ? null : path[..slash];
    }

    private static List<FolderPair> PairsBothWays(IEnumerable<FolderUse> uses)
    {
        var first = new Dictionary<(string, string), FolderUse>();
        foreach (var use in uses)
            first.TryAdd((use.From, use.To), use);
        return first.Values
            .Where(use => string.CompareOrdinal(use.From, use.To) < 0)
            .Where(use => first.ContainsKey((use.To, use.From)))
            .Select(use => new FolderPair(use, first[(use.To, use.From)]))
            .OrderBy(pair => pair.Name, StringComparer.Ordinal)
            .ToList();
    }

    // The framework plus every library beside the tests, except the project's own build, whose types the
    // sources declare again.
    private static IEnumerable<MetadataReference> ReferencesBesides(string? compiledSelf)
    {
        var framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        return framework.Concat(beside)
            .DistinctBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
            .Where(path => !string.Equals(Path.GetFileName(path), compiledSelf, StringComparison.OrdinalIgnoreCase))
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    private static bool IsBuildOutput(string relativePath) =>
        relativePath.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        || relativePath.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastLine.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("LastLine.sln not found above the test binaries");
    }
}
