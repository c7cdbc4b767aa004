using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Harklet.Tests;

/// <summary>
/// The app's areas stand in layers, each a project built only on those below it. The projects' references hold the
/// order for the compiler; the built assemblies are read as well, for what a project file does not show. An area is the
/// folder that a type's source is in: <c>src/Harklet.NAME</c>, or <c>src/Harklet/App</c> for the App; the components
/// that nothing places build apart in <c>src/Harklet.Unplaced</c>, above all, and nothing that runs uses them.
/// </summary>
public sealed class LayeringTests
{
    /// <summary>From the bottom up; the areas of one layer do not use each other either.</summary>
    private static readonly string[][] Layers =
    [
        ["Engine"], ["Core"], ["Look"], ["Portal", "Schools"], ["HearingTests"], ["Screens"], ["Autoplay"], ["App"],
        ["Unplaced"],
    ];

    /// <summary>The app's areas, each with its project; the engine stands apart and has its own tests.</summary>
    private static readonly Dictionary<string, string> Projects = new()
    {
        ["Core"] = "Harklet.Core",
        ["Look"] = "Harklet.Look",
        ["Portal"] = "Harklet.Portal",
        ["Schools"] = "Harklet.Schools",
        ["HearingTests"] = "Harklet.HearingTests",
        ["Screens"] = "Harklet.Screens",
        ["Autoplay"] = "Harklet.Autoplay",
        ["App"] = "Harklet",
        ["Unplaced"] = "Harklet.Unplaced",
    };

    private static readonly Dictionary<string, string> AreaOfProject =
        Projects.Append(new("Engine", "Harklet.Engine")).ToDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>The projects beside the layers, each with the only ones of ours that it may reference.</summary>
    private static readonly Dictionary<string, string[]> Apart = new()
    {
        ["Harklet.Engine"] = [],
        ["Harklet.Headless"] = ["Harklet.Engine"],
        ["Harklet.LocalPortal"] = [],
    };

    /// <summary>The app's projects, without the unplaced components, which are not part of it.</summary>
    public static IEnumerable<Assembly> AppAssemblies() =>
        Projects.Where(pair => pair.Key != "Unplaced").Select(pair => Assembly.Load(pair.Value));

    /// <summary>
    /// The references that each project file names, and those that its built assembly keeps, point only down: the
    /// first is what the compiler holds, the second what a reference brought in some other way would show.
    /// </summary>
    [Fact]
    public void Each_project_references_only_the_projects_below_it()
    {
        var upward = Projects.Values.Concat(Apart.Keys).SelectMany(project =>
        {
            var named = ProjectReferences(ProjectFile(project)).Select(Path.GetFileNameWithoutExtension).Select(name => name!);
            var kept = Assembly.Load(project).GetReferencedAssemblies().Select(name => name.Name!)
                .Where(name => name.StartsWith("Harklet", StringComparison.Ordinal));
            return named.Select(name => ("its project file", name)).Concat(kept.Select(name => ("its assembly", name)))
                .Where(reference => !MayReference(project, reference.name))
                .Select(reference => $"{project}: {reference.Item1} references {reference.name}");
        }).Distinct().Order().ToList();

        Assert.True(upward.Count == 0, string.Join('\n', upward));
        Assert.Equal(["Harklet.Engine"], ProjectReferences(ProjectFile("Harklet.Core")).Select(Path.GetFileNameWithoutExtension));
    }

    private static bool MayReference(string project, string used) => Apart.TryGetValue(project, out var allowed)
        ? allowed.Contains(used)
        : AreaOfProject.TryGetValue(used, out var area) && Rank(area) < Rank(AreaOfProject[project]);

    /// <summary>The program, its tests' host and every layer build without the unplaced components, however far down.</summary>
    [Fact]
    public void Nothing_that_runs_builds_on_the_unplaced_components()
    {
        var running = SourceProjects().Where(file => Path.GetFileNameWithoutExtension(file) != "Harklet.Unplaced").ToList();
        Assert.Contains(running, file => file.EndsWith("Harklet.Desktop.csproj", StringComparison.Ordinal));

        var reaching = running.Where(file => Reached(file).Contains("Harklet.Unplaced")).Select(Path.GetFileName).ToList();

        Assert.True(reaching.Count == 0, string.Join('\n', reaching));
    }

    /// <summary>What a project offers those above it is public; its internals show to its tests alone.</summary>
    [Fact]
    public void Only_tests_see_the_internals_of_a_project()
    {
        var shown = SourceProjects().Select(file => Assembly.Load(Path.GetFileNameWithoutExtension(file)))
            .SelectMany(assembly => assembly.GetCustomAttributes<InternalsVisibleToAttribute>()
                .Where(attribute => !attribute.AssemblyName.EndsWith(".Tests", StringComparison.Ordinal))
                .Select(attribute => $"{assembly.GetName().Name} shows its internals to {attribute.AssemblyName}"))
            .ToList();

        Assert.True(shown.Count == 0, string.Join('\n', shown));
    }

    private static IEnumerable<string> SourceProjects() => Directory.GetDirectories(Path.Combine(Repository, "src"))
        .Select(folder => Path.Combine(folder, Path.GetFileName(folder) + ".csproj"))
        .Where(File.Exists);

    private static HashSet<string> Reached(string project)
    {
        var reached = new HashSet<string>();
        var next = new Queue<string>([project]);
        while (next.TryDequeue(out var file))
        {
            foreach (var reference in ProjectReferences(file))
            {
                if (reached.Add(Path.GetFileNameWithoutExtension(reference)))
                    next.Enqueue(reference);
            }
        }

        return reached;
    }

    private static IEnumerable<string> ProjectReferences(string project) =>
        System.Xml.Linq.XDocument.Load(project).Descendants("ProjectReference")
            .Select(reference => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!,
                reference.Attribute("Include")!.Value.Replace('\\', '/'))));

    private static string ProjectFile(string project) => Path.Combine(Repository, "src", project, project + ".csproj");

    private static string Repository { get; } = FindRepository();

    private static string FindRepository()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Harklet.slnx")))
            folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("No repository above the tests.");
        return folder;
    }

    /// <summary>Each type is built from its own project's folder, whose area the references above are checked for.</summary>
    [Fact]
    public void Every_type_is_in_the_area_of_its_project()
    {
        var elsewhere = Projects.SelectMany(pair =>
        {
            using var assembly = new BuiltAssembly(Assembly.Load(pair.Value));
            var types = assembly.Types().ToList();
            Assert.NotEmpty(types);
            return types.Where(type => assembly.AreaOf(type) != pair.Key)
                .Select(type => $"{pair.Value}: {assembly.NameOf(type)} is in {assembly.AreaOf(type)}").ToList();
        }).ToList();

        Assert.True(elsewhere.Count == 0, string.Join('\n', elsewhere));
    }

    private static int Rank(string area) => Array.FindIndex(Layers, layer => layer.Contains(area)) is >= 0 and var rank
        ? rank
        : throw new InvalidOperationException($"No layer holds '{area}'.");

    /// <summary>The assembly's metadata, with its symbols for where each type's source is.</summary>
    private sealed class BuiltAssembly : IDisposable
    {
        // What the compiler records of a type that has no method body to tell its source file by.
        private static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

        private readonly PEReader _pe;
        private readonly MetadataReaderProvider _symbols;
        private readonly MetadataReader _md;
        private readonly Dictionary<TypeDefinitionHandle, string> _documents = [];

        public BuiltAssembly(Assembly built)
        {
            _pe = new PEReader(File.OpenRead(built.Location));
            _symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(built.Location, ".pdb")));
            _md = _pe.GetMetadataReader();
            ReadDocuments(_symbols.GetMetadataReader());
        }

        public IEnumerable<TypeDefinitionHandle> Types() =>
            _md.TypeDefinitions.Where(type => !IsGenerated(type) && _md.GetTypeDefinition(type).GetDeclaringType().IsNil);

        /// <summary>The area of a type, or of the type that it is declared in.</summary>
        public string AreaOf(TypeDefinitionHandle type) =>
            _documents.TryGetValue(Outermost(type), out var path) ? AreaOfSource(path) : "(no source)";

        public string NameOf(TypeDefinitionHandle type)
        {
            var definition = _md.GetTypeDefinition(type);
            var name = _md.GetString(definition.Name);
            return definition.GetDeclaringType() is { IsNil: false } outer ? $"{NameOf(outer)}.{name}" : name;
        }

        public void Dispose()
        {
            _symbols.Dispose();
            _pe.Dispose();
        }

        private static string AreaOfSource(string path)
        {
            var parts = path.Replace('\\', '/').Split('/');
            var src = Array.LastIndexOf(parts, "src");
            if (src < 0 || src + 2 >= parts.Length)
                return $"(outside the areas: {path})";
            if (parts[src + 1] == "Harklet")
                return parts[src + 2] == "App" && src + 3 < parts.Length ? "App" : $"(outside the areas: {path})";
            return AreaOfProject.TryGetValue(parts[src + 1], out var area) ? area : $"(outside the areas: {path})";
        }

        private void ReadDocuments(MetadataReader pdb)
        {
            foreach (var method in _md.MethodDefinitions)
            {
                var debug = pdb.GetMethodDebugInformation(method.ToDebugInformationHandle());
                var document = debug.Document.IsNil && !debug.SequencePointsBlob.IsNil
                    ? debug.GetSequencePoints().Select(point => point.Document).FirstOrDefault()
                    : debug.Document;
                if (!document.IsNil)
                    _documents.TryAdd(Outermost(_md.GetMethodDefinition(method).GetDeclaringType()), Name(pdb, document));
            }

            foreach (var handle in pdb.CustomDebugInformation)
            {
                var information = pdb.GetCustomDebugInformation(handle);
                if (information.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(information.Kind) != TypeDocuments)
                    continue;
                var blob = pdb.GetBlobReader(information.Value);
                var document = MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
                _documents.TryAdd(Outermost((TypeDefinitionHandle)information.Parent), Name(pdb, document));
            }
        }

        private static string Name(MetadataReader pdb, DocumentHandle document) => pdb.GetString(pdb.GetDocument(document).Name);

        private TypeDefinitionHandle Outermost(TypeDefinitionHandle type)
        {
            while (_md.GetTypeDefinition(type).GetDeclaringType() is { IsNil: false } outer)
                type = outer;
            return type;
        }

        // The compiler's own types: the data of array initialisers, the lists behind collection expressions.
        private bool IsGenerated(TypeDefinitionHandle type) =>
            _md.GetString(_md.GetTypeDefinition(Outermost(type)).Name).StartsWith('<');
    }
}
