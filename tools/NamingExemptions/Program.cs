/*
 * Turns the IDE1006 warnings of a Debug and a Release build into assembly-level SuppressMessage
 * attributes. Main groups the reported positions by project directory and passes each group to
 * Exemptions, which parses that project again with Roslyn and maps a position to the documentation
 * ID of the symbol declared there. The results of both configurations are merged before Render
 * produces the text, so no file is written or deleted until both builds have succeeded.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace NamingExemptions;

/// <summary>
/// Writes GlobalSuppressions.cs of each project under src/: one naming-rule exemption for every name the build still
/// reports, so the build stays free of naming warnings. Rename our own names first: what is left are the names the
/// game's design, its saved files, its servers and the SDKs it stands in for spell as they are.
/// Run from the repository root: dotnet run --project tools/NamingExemptions
/// </summary>
internal static partial class Program
{
    /// <summary>
    /// Used both as the output name and to keep earlier output from being parsed as a source in
    /// Exemptions.
    /// </summary>
    private const string FileName = "GlobalSuppressions.cs";
    /// <summary>
    /// Render pastes this into a C# string literal without escaping, so it must hold no quotes or
    /// backslashes.
    /// </summary>
    private const string Justification = "Spelled as the game's design, data, views, servers and SDK surfaces name it";

    private static int Main(string[] args)
    {
        // Made absolute because directories derived from the compiler's paths are later looked up
        // by plain string equality with those listed under this root.
        var root = Path.GetFullPath(args.Length > 0 ? args[0] : ".");
        var desktop = Path.Combine(root, "src", "Game.Desktop");
        var byProject = new SortedDictionary<string, SortedSet<(string Scope, string Target)>>(StringComparer.Ordinal);
        // Both builds: code only one of them compiles has names of its own.
        foreach (var configuration in new[] { "Debug", "Release" })
        {
            // Kept per configuration, since a position only makes sense in trees parsed with the
            // same preprocessor symbols. A warning that is printed twice is harmless: the entries
            // end up in a set.
            var found = new Dictionary<string, List<(string File, int Line, int Column)>>(StringComparer.Ordinal);
            foreach (Match m in Warning().Matches(Build(desktop, configuration)))
            {
                var file = Path.GetFullPath(m.Groups["file"].Value);
                if (ProjectOf(file) is not { } project) continue;
                if (!found.TryGetValue(project, out var list)) found[project] = list = new();
                list.Add((file, int.Parse(m.Groups["line"].Value), int.Parse(m.Groups["col"].Value)));
            }
            // Must follow Build, which fills this output directory. The same references serve each
            // project of the configuration.
            var references = References(Path.Combine(desktop, "bin", configuration, "net10.0"));
            foreach (var (project, list) in found)
            {
                if (!byProject.TryGetValue(project, out var entries)) byProject[project] = entries = new();
                entries.UnionWith(Exemptions(project, configuration, list, references));
            }
        }
        foreach (var project in Directory.GetDirectories(Path.Combine(root, "src")))
        {
            var target = Path.Combine(project, FileName);
            if (!byProject.TryGetValue(project, out var entries))
            {
                // A project with nothing left to exempt loses its old file, so stale exemptions do
                // not linger.
                if (File.Exists(target)) File.Delete(target);
                continue;
            }
            File.WriteAllText(target, Render(entries));
            Console.WriteLine($"{Path.GetRelativePath(root, target)}: {entries.Count} names");
        }
        return 0;
    }

    // The build with the exemptions left out, so every name the rules refuse is reported.
    private static string Build(string project, string configuration)
    {
        // An up-to-date project would be skipped and print no warnings, hence --no-incremental.
        // Warnings must also stay warnings, because the pattern looks for that word and an error
        // would fail the build.
        var start = new ProcessStartInfo("dotnet", ["build", project, "-c", configuration, "--no-incremental", "-nologo", "-p:TreatWarningsAsErrors=false", "-p:ListNamingExemptions=true"])
        {
            RedirectStandardOutput = true,
        };
        using var build = Process.Start(start)!;
        // Read to the end before waiting: a full pipe would block the child, and WaitForExit would
        // then never return.
        var text = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException("the build failed:\n" + text);
        return text;
    }

    private static string? ProjectOf(string file)
    {
        // The nearest ancestor holding a project file wins: /r/src/A/Sub/X.cs gives /r/src/A if
        // Sub has none. Past the file system root GetDirectoryName returns null, which ends the
        // walk.
        for (var dir = Path.GetDirectoryName(file); dir != null; dir = Path.GetDirectoryName(dir))
            if (Directory.EnumerateFiles(dir, "*.csproj").Any())
                return dir;
        return null;
    }

    private static List<MetadataReference> References(string desktopBin)
    {
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        return Directory.GetFiles(runtime, "*.dll").Concat(Directory.GetFiles(desktopBin, "*.dll"))
            .Where(IsManaged)
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
            .ToList();
    }

    private static bool IsManaged(string path)
    {
        try
        {
            // Reads the assembly's identity without loading it. A native library throws
            // BadImageFormatException and is filtered out, as Roslyn cannot use it as a metadata
            // reference.
            System.Reflection.AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    // Each reported name's declaring symbol: a local or a parameter is exempted with the member it stands in.
    private static SortedSet<(string Scope, string Target)> Exemptions(string project, string configuration, List<(string File, int Line, int Column)> found, List<MetadataReference> references)
    {
        // A name inside an #if branch is found only if that branch is active here too; otherwise
        // its text is skipped and holds no declaration.
        string[] symbols = configuration == "Debug" ? ["DEBUG", "TRACE", "NET", "NET10_0"] : ["RELEASE", "TRACE", "NET", "NET10_0"];
        var options = new CSharpParseOptions(LanguageVersion.Preview, preprocessorSymbols: symbols);
        // Build output is left out, except the generated global usings of this configuration,
        // without which types in signatures might not resolve.
        var sources = Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && Path.GetFileName(p) != FileName
                && (!p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || (p.EndsWith(".GlobalUsings.g.cs", StringComparison.Ordinal) && p.Contains(configuration, StringComparison.Ordinal))))
            .ToList();
        var trees = sources.ToDictionary(p => p, p => CSharpSyntaxTree.ParseText(File.ReadAllText(p), options, p));
        var name = Path.GetFileName(project);
        // The project's own compiled assembly is dropped from the references, or its types would
        // exist both as source and as metadata. Nothing is emitted, so a library kind also does
        // for an executable.
        var compilation = CSharpCompilation.Create(name, trees.Values,
            references.Where(r => !string.Equals(Path.GetFileNameWithoutExtension(r.Display), AssemblyName(project), StringComparison.Ordinal)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
        var entries = new SortedSet<(string, string)>();
        foreach (var (file, line, column) in found)
        {
            var tree = trees[file];
            var model = compilation.GetSemanticModel(tree);
            var position = tree.GetText().Lines[line - 1].Start + column - 1;
            var symbol = Declared(model, tree.GetRoot().FindToken(position).Parent)
                ?? throw new InvalidOperationException($"no declaration at {file}({line},{column})");
            // Climbs until a symbol has an ID that an attribute can target. A parameter of a local
            // function inside method M passes the local function and ends at M.
            while (symbol.GetDocumentationCommentId() == null || symbol is IMethodSymbol { MethodKind: MethodKind.LocalFunction or MethodKind.AnonymousFunction })
                symbol = symbol.ContainingSymbol;
            var scope = symbol switch
            {
                INamespaceSymbol => "namespace",
                INamedTypeSymbol => "type",
                _ => "member",
            };
            // The tilde marks the target as a documentation ID, as in ~M:N.C.run(System.Int32).
            // Several locals of one member collapse into one entry.
            entries.Add((scope, "~" + symbol.GetDocumentationCommentId()));
        }
        return entries;
    }

    private static ISymbol? Declared(SemanticModel model, SyntaxNode? node)
    {
        // Starts at the token's own node and moves outwards, so the innermost declaration is
        // returned.
        for (; node != null; node = node.Parent)
            if (model.GetDeclaredSymbol(node) is { } symbol)
                return symbol;
        return null;
    }

    private static string AssemblyName(string project)
    {
        var csproj = Directory.GetFiles(project, "*.csproj")[0];
        // The project file is searched as plain text, not evaluated. Without the element the file
        // name is used, which is also MSBuild's default.
        var named = AssemblyNameElement().Match(File.ReadAllText(csproj));
        return named.Success ? named.Groups[1].Value : Path.GetFileNameWithoutExtension(csproj);
    }

    private static string Render(SortedSet<(string Scope, string Target)> entries)
    {
        var text = new StringBuilder();
        text.Append("// Generated by tools/NamingExemptions: the names the naming rules leave as they are spelled.\n");
        text.Append("// Rename our own names instead of adding them here; run the tool again after a rename.\n\n");
        text.Append("using System.Diagnostics.CodeAnalysis;\n\n");
        foreach (var (scope, target) in entries)
            text.Append($"[assembly: SuppressMessage(\"Style\", \"IDE1006\", Justification = \"{Justification}\", Scope = \"{scope}\", Target = \"{target}\")]\n");
        return text.ToString();
    }

    /// <summary>
    /// Multiline lets the anchor match at each output line; the path has to begin with a slash.
    /// </summary>
    [GeneratedRegex(@"^(?<file>/[^\s(]+\.cs)\((?<line>\d+),(?<col>\d+)\): warning IDE1006:", RegexOptions.Multiline)]
    private static partial Regex Warning();

    [GeneratedRegex("<AssemblyName>([^<]+)</AssemblyName>")]
    private static partial Regex AssemblyNameElement();
}
