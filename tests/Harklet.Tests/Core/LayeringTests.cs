using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Harklet.Tests;

/// <summary>
/// The app's areas stand in layers, each a project built only on those below it. The projects' references hold the
/// order for the compiler; the built assemblies are read as well, for what a project file does not show. An area is the
/// folder that a type's source is in: <c>src/Harklet.NAME</c>, or <c>src/Harklet/App</c> for the App; the components
/// that nothing places build apart in <c>src/Harklet.Unplaced</c>, above all, and nothing that runs uses them.
/// </summary>
public sealed partial class LayeringTests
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

    /// <summary>The app's projects, without the unplaced components, which are not part of it.</summary>
    public static IEnumerable<Assembly> AppAssemblies() =>
        Projects.Where(pair => pair.Key != "Unplaced").Select(pair => Assembly.Load(pair.Value));

    private static IEnumerable<Assembly> AllAssemblies() => Projects.Values.Select(Assembly.Load);

    /// <summary>
    /// The references that each project file names, and those that its built assembly keeps, point only down: the
    /// first is what the compiler holds, the second what a reference brought in some other way would show.
    /// </summary>
    [Fact]
    public void Each_project_references_only_the_projects_below_it()
    {
        var upward = Projects.SelectMany(pair =>
        {
            var (area, project) = (pair.Key, pair.Value);
            var named = ProjectReferences(ProjectFile(project)).Select(Path.GetFileNameWithoutExtension).Select(name => name!);
            var kept = Assembly.Load(project).GetReferencedAssemblies().Select(name => name.Name!)
                .Where(name => name.StartsWith("Harklet", StringComparison.Ordinal));
            return named.Select(name => ("its project file", name)).Concat(kept.Select(name => ("its assembly", name)))
                .Where(reference => !AreaOfProject.TryGetValue(reference.name, out var used) || !IsBelow(used, area) || used == area)
                .Select(reference => $"{project}: {reference.Item1} references {reference.name}");
        }).Distinct().Order().ToList();

        Assert.True(upward.Count == 0, string.Join('\n', upward));
        Assert.Equal(["Harklet.Engine"], ProjectReferences(ProjectFile("Harklet.Core")).Select(Path.GetFileNameWithoutExtension));
    }

    /// <summary>The program, its tests' host and every layer build without the unplaced components, however far down.</summary>
    [Fact]
    public void Nothing_that_runs_builds_on_the_unplaced_components()
    {
        var running = Directory.GetDirectories(Path.Combine(Repository, "src"))
            .Select(folder => Path.Combine(folder, Path.GetFileName(folder) + ".csproj"))
            .Where(File.Exists)
            .Where(file => Path.GetFileNameWithoutExtension(file) != "Harklet.Unplaced")
            .ToList();
        Assert.Contains(running, file => file.EndsWith("Harklet.Desktop.csproj", StringComparison.Ordinal));

        var reaching = running.Where(file => Reached(file).Contains("Harklet.Unplaced")).Select(Path.GetFileName).ToList();

        Assert.True(reaching.Count == 0, string.Join('\n', reaching));
    }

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

    /// <summary>
    /// Every link that the compiler leaves in the assembly: base types and interfaces, the types of fields, properties,
    /// events, parameters, results and locals, attributes, generic constraints and every type, field and method that
    /// a body names, lambdas and iterators included.
    /// </summary>
    [Fact]
    public void No_area_uses_one_that_is_not_below_it()
    {
        var upward = AllAssemblies().SelectMany(built =>
        {
            using var assembly = new BuiltAssembly(built);
            return assembly.Links()
            .Where(link => !IsBelow(assembly.AreaOf(link.Used), assembly.AreaOf(link.User)))
            .Select(link => $"{assembly.AreaOf(link.User)} {assembly.NameOf(link.User)} uses " +
                $"{assembly.AreaOf(link.Used)} {assembly.NameOf(link.Used)}")
                .ToList();
        }).Distinct().Order().ToList();

        Assert.True(upward.Count == 0, string.Join('\n', upward));
    }

    /// <summary>
    /// A constant is copied into the code that names it, and leaves no link in the assembly: an enum's member, a const
    /// field. So the sources are read for the constants of the areas that they may not use.
    /// </summary>
    [Fact]
    public void No_area_names_a_constant_of_one_that_is_not_below_it()
    {
        var assemblies = AllAssemblies().Select(built => new BuiltAssembly(built)).ToList();
        var constants = assemblies.SelectMany(assembly => assembly.Constants()).ToList();

        var named = assemblies.SelectMany(assembly => assembly.Sources())
            .SelectMany(source =>
            {
                var code = Comment().Replace(File.ReadAllText(source.Path), "");
                return constants
                    .Where(constant => !IsBelow(constant.Area, source.Area))
                    .Where(constant => code.Contains(constant.Written, StringComparison.Ordinal))
                    .Where(constant => Regex.IsMatch(code, $@"\b{Regex.Escape(constant.Written)}\b"))
                    .Select(constant =>
                        $"{source.Area} {Path.GetFileName(source.Path)} names {constant.Area} {constant.Written}");
            })
            .Distinct()
            .Order()
            .ToList();
        assemblies.ForEach(assembly => assembly.Dispose());

        Assert.True(named.Count == 0, string.Join('\n', named));
    }

    /// <summary>Each type is built from its own project's folder, so that none escapes the checks above.</summary>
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

    private static bool IsBelow(string used, string user) => used == user || Rank(used) < Rank(user);

    private static int Rank(string area) => Array.FindIndex(Layers, layer => layer.Contains(area)) is >= 0 and var rank
        ? rank
        : throw new InvalidOperationException($"No layer holds '{area}'.");

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex Comment();

    private readonly record struct Link(TypeDefinitionHandle User, TypeDefinitionHandle Used);

    private sealed record Constant(string Area, string Written);

    private sealed record Source(string Area, string Path);

    /// <summary>The assembly's metadata, with its symbols for where each type's source is.</summary>
    private sealed class BuiltAssembly : IDisposable
    {
        // What the compiler records of a type that has no method body to tell its source file by.
        private static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

        private readonly PEReader _pe;
        private readonly MetadataReaderProvider _symbols;
        private readonly MetadataReader _md;
        private readonly Dictionary<TypeDefinitionHandle, string> _documents = [];
        private readonly Module _module;

        public BuiltAssembly(Assembly built)
        {
            _module = built.ManifestModule;
            _pe = new PEReader(File.OpenRead(built.Location));
            _symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(built.Location, ".pdb")));
            _md = _pe.GetMetadataReader();
            ReadDocuments(_symbols.GetMetadataReader());
        }

        public IEnumerable<TypeDefinitionHandle> Types() =>
            _md.TypeDefinitions.Where(type => !IsGenerated(type) && _md.GetTypeDefinition(type).GetDeclaringType().IsNil);

        public IEnumerable<Source> Sources() =>
            _documents.Values.Distinct().Where(path => path.EndsWith(".cs", StringComparison.Ordinal))
                .Select(path => new Source(AreaOfSource(path), path));

        /// <summary>The area of a type, or of the type that it is declared in.</summary>
        public string AreaOf(TypeDefinitionHandle type) =>
            _documents.TryGetValue(Outermost(type), out var path) ? AreaOfSource(path) : "(no source)";

        public string NameOf(TypeDefinitionHandle type)
        {
            var definition = _md.GetTypeDefinition(type);
            var name = _md.GetString(definition.Name);
            return definition.GetDeclaringType() is { IsNil: false } outer ? $"{NameOf(outer)}.{name}" : name;
        }

        /// <summary>Every constant, as code outside its type writes it: the type's name, a dot and its own.</summary>
        public IEnumerable<Constant> Constants() =>
            from type in _md.TypeDefinitions
            where !IsGenerated(type)
            from handle in _md.GetTypeDefinition(type).GetFields()
            let field = _md.GetFieldDefinition(handle)
            where field.Attributes.HasFlag(FieldAttributes.Literal)
            select new Constant(AreaOf(type), $"{_md.GetString(_md.GetTypeDefinition(type).Name)}.{_md.GetString(field.Name)}");

        /// <summary>Each link from a type of the app to another, by the outermost types on each end.</summary>
        public IEnumerable<Link> Links()
        {
            foreach (var handle in _md.TypeDefinitions)
            {
                var user = Outermost(handle);
                if (IsGenerated(user))
                    continue;
                foreach (var used in Uses(handle).Select(Outermost).Where(used => used != user && !IsGenerated(used)))
                    yield return new Link(user, used);
            }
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

        private IEnumerable<TypeDefinitionHandle> Uses(TypeDefinitionHandle handle)
        {
            var type = _md.GetTypeDefinition(handle);
            var generic = new Context(_module.ResolveType(MetadataTokens.GetToken(handle)).GetGenericArguments(), null);
            IEnumerable<TypeDefinitionHandle> uses = [];
            if (!type.BaseType.IsNil)
                uses = uses.Concat(Of(type.BaseType, generic));
            uses = uses.Concat(type.GetInterfaceImplementations()
                .SelectMany(implementation => Of(_md.GetInterfaceImplementation(implementation).Interface, generic)));
            uses = uses.Concat(Attributes(type.GetCustomAttributes(), generic)).Concat(Constraints(type.GetGenericParameters(), generic));
            foreach (var field in type.GetFields())
                uses = uses.Concat(Of(field, generic)).Concat(Attributes(_md.GetFieldDefinition(field).GetCustomAttributes(), generic));
            // A property's type is its accessors', which the methods below give.
            foreach (var property in type.GetProperties().Select(_md.GetPropertyDefinition))
                uses = uses.Concat(Attributes(property.GetCustomAttributes(), generic));
            foreach (var @event in type.GetEvents().Select(_md.GetEventDefinition))
                uses = uses.Concat(Of(@event.Type, generic));
            foreach (var handleOfMethod in type.GetMethods())
            {
                var method = _md.GetMethodDefinition(handleOfMethod);
                var reflected = _module.ResolveMethod(MetadataTokens.GetToken(handleOfMethod))!;
                var context = generic with { Method = reflected.IsGenericMethod ? reflected.GetGenericArguments() : null };
                uses = uses.Concat(Of(handleOfMethod, context))
                    .Concat(Attributes(method.GetCustomAttributes(), context))
                    .Concat(method.GetParameters().SelectMany(p => Attributes(_md.GetParameter(p).GetCustomAttributes(), context)))
                    .Concat(Constraints(method.GetGenericParameters(), context))
                    .Concat(Body(method, reflected, context));
            }

            return uses;
        }

        private IEnumerable<TypeDefinitionHandle> Attributes(CustomAttributeHandleCollection attributes, Context context) =>
            attributes.SelectMany(attribute => Of(_md.GetCustomAttribute(attribute).Constructor, context));

        private IEnumerable<TypeDefinitionHandle> Constraints(GenericParameterHandleCollection parameters, Context context) =>
            parameters.SelectMany(parameter => _md.GetGenericParameter(parameter).GetConstraints())
                .SelectMany(constraint => Of(_md.GetGenericParameterConstraint(constraint).Type, context));

        private List<TypeDefinitionHandle> Body(MethodDefinition method, MethodBase reflected, Context context)
        {
            var uses = new List<TypeDefinitionHandle>();
            if (method.RelativeVirtualAddress == 0)
                return uses;
            foreach (var local in reflected.GetMethodBody()?.LocalVariables ?? [])
                uses.AddRange(Of(local.LocalType));
            var il = _pe.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
            while (il.RemainingBytes > 0)
            {
                var code = (int)il.ReadByte();
                if (code == 0xFE)
                    code = 0xFE00 | il.ReadByte();
                var operand = Operands[code];
                if (operand is OperandType.InlineField or OperandType.InlineMethod
                    or OperandType.InlineType or OperandType.InlineTok)
                {
                    uses.AddRange(Of(MetadataTokens.EntityHandle(il.ReadInt32()), context));
                    continue;
                }

                var skip = operand switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch => 4 * il.ReadInt32(),
                    _ => 4,
                };
                il.Offset += skip;
            }

            return uses;
        }

        /// <summary>
        /// The app's types that a token names, with those of its signature and its owner. Reflection reads the token
        /// within the type arguments of the code that names it, so that a generic one resolves.
        /// </summary>
        private IEnumerable<TypeDefinitionHandle> Of(EntityHandle handle, Context context) =>
            handle.Kind == HandleKind.TypeDefinition
                ? [(TypeDefinitionHandle)handle]
                : Of(_module.ResolveMember(MetadataTokens.GetToken(handle), context.Type, context.Method)!);

        private IEnumerable<TypeDefinitionHandle> Of(MemberInfo member) => member switch
        {
            Type type => Of(type),
            FieldInfo field => [.. Of(field.DeclaringType!), .. Of(field.FieldType)],
            MethodBase method => [
                .. Of(method.DeclaringType!),
                .. method is MethodInfo { ReturnType: var result } ? Of(result) : [],
                .. method.GetParameters().SelectMany(parameter => Of(parameter.ParameterType)),
                .. method.IsGenericMethod ? method.GetGenericArguments().SelectMany(Of) : [],
            ],
            _ => [],
        };

        /// <summary>The app's own types in a type, through arrays, references, pointers and type arguments.</summary>
        private IEnumerable<TypeDefinitionHandle> Of(Type type)
        {
            if (type.IsGenericParameter)
                return [];
            if (type.HasElementType)
                return Of(type.GetElementType()!);
            if (type.IsFunctionPointer)
                return [.. Of(type.GetFunctionPointerReturnType()), .. type.GetFunctionPointerParameterTypes().SelectMany(Of)];
            if (type.IsConstructedGenericType)
                return [.. Of(type.GetGenericTypeDefinition()), .. type.GetGenericArguments().SelectMany(Of)];
            return type.Module == _module ? [(TypeDefinitionHandle)MetadataTokens.EntityHandle(type.MetadataToken)] : [];
        }

        private static readonly Dictionary<int, OperandType> Operands = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value & 0xFFFF, code => code.OperandType);

        /// <summary>The type arguments that a token may name by position: its type's, and its method's.</summary>
        private readonly record struct Context(Type[]? Type, Type[]? Method);
    }
}
