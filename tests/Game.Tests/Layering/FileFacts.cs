using System.Text.RegularExpressions;

namespace Game.Tests.Layering;

/// <summary>
/// What a text scan of one file finds: its namespace, its using directives and aliases, the types it declares
/// at namespace level, and the names it uses (dotted chains, with member accesses left out).
/// </summary>
public sealed partial class FileFacts
{
    private FileFacts(SourceFile file, string ns, IReadOnlyList<string> usings, IReadOnlyDictionary<string, string> aliases,
        IReadOnlyList<string> declared, IReadOnlyList<string[]> names)
    {
        File = file;
        Namespace = ns;
        Usings = usings;
        Aliases = aliases;
        DeclaredTypes = declared;
        UsedNames = names;
    }

    public SourceFile File { get; }

    public string Namespace { get; }

    public IReadOnlyList<string> Usings { get; }

    /// <summary>Alias to the dotted name it stands for.</summary>
    public IReadOnlyDictionary<string, string> Aliases { get; }

    /// <summary>Types declared directly in the namespace (nested types are reached through their outer type).</summary>
    public IReadOnlyList<string> DeclaredTypes { get; }

    /// <summary>Each use as a dotted chain: "HitEntity", or "Game", "Character", "HitEntity" for a qualified one.</summary>
    public IReadOnlyList<string[]> UsedNames { get; }

    public static FileFacts Read(SourceFile file)
    {
        var code = CodeText.Of(file.Text).ToCharArray();
        var text = new string(code);

        var ns = "";
        var blockNamespace = false;
        foreach (Match match in NamespaceDirective().Matches(text))
        {
            ns = Compact(match.Groups["name"].Value);
            blockNamespace = match.Groups["end"].Value == "{";
            Array.Fill(code, ' ', match.Index, match.Groups["name"].Index + match.Groups["name"].Length - match.Index);
        }

        var usings = new List<string>();
        var aliases = new Dictionary<string, string>();
        var staticImports = new List<string[]>();
        foreach (Match match in UsingDirective().Matches(text))
        {
            var target = Compact(match.Groups["target"].Value);
            if (match.Groups["alias"].Success)
            {
                aliases[match.Groups["alias"].Value] = target;
            }
            else if (match.Groups["static"].Success)
            {
                staticImports.Add(target.Split('.'));
            }
            else
            {
                usings.Add(target);
            }

            Array.Fill(code, ' ', match.Index, match.Length);
        }

        var body = new string(code);
        return new FileFacts(file, ns, usings, aliases, DeclaredAtTop(body, blockNamespace ? 1 : 0), [.. staticImports, .. Names(body)]);
    }

    private static List<string> DeclaredAtTop(string code, int topDepth)
    {
        var depth = new int[code.Length + 1];
        for (var i = 0; i < code.Length; i++)
        {
            depth[i + 1] = depth[i] + (code[i] == '{' ? 1 : code[i] == '}' ? -1 : 0);
        }

        var declared = new List<string>();
        foreach (Match match in TypeDeclaration().Matches(code))
        {
            if (depth[match.Index] == topDepth && !Keywords.Contains(match.Groups["name"].Value))
            {
                declared.Add(match.Groups["name"].Value);
            }
        }

        foreach (Match match in DelegateDeclaration().Matches(code))
        {
            if (depth[match.Index] == topDepth)
            {
                declared.Add(match.Groups["name"].Value);
            }
        }

        return declared;
    }

    /// <summary>
    /// Dotted names the file uses. A first part that the file declares as a field, property, method, local or
    /// parameter is that member, not a type, so it is left out.
    /// </summary>
    private static List<string[]> Names(string code)
    {
        var chains = NameChain().Matches(code);
        var members = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match match in chains)
        {
            if (!match.Value.Contains('.') && DeclaresMember(code, match))
            {
                members.Add(match.Value.Replace("@", ""));
            }
        }

        var names = new List<string[]>();
        foreach (Match match in chains)
        {
            if (AfterMemberAccess(code, match.Index))
            {
                continue;
            }

            var parts = Compact(match.Value).Replace("@", "").Split('.');
            if (!Keywords.Contains(parts[0]) && (!members.Contains(parts[0]) || InTypePosition(code, match)))
            {
                names.Add(parts);
            }
        }

        return names;
    }

    /// <summary>Whether a name is followed by another name or a nullable mark, as the type of a declaration is.</summary>
    private static bool InTypePosition(string code, Match match)
    {
        var after = match.Index + match.Length;
        while (after < code.Length && (char.IsWhiteSpace(code[after]) || code[after] == '?'))
        {
            after++;
        }

        return after < code.Length && (char.IsLetter(code[after]) || code[after] == '_');
    }

    /// <summary>Whether the name stands where a declaration puts it: after a type, before ; = { ( , or ).</summary>
    private static bool DeclaresMember(string code, Match match)
    {
        var after = match.Index + match.Length;
        while (after < code.Length && char.IsWhiteSpace(code[after]))
        {
            after++;
        }

        if (after >= code.Length || code[after] is not (';' or '=' or '{' or '(' or ',' or ')'))
        {
            return false;
        }

        var before = match.Index - 1;
        while (before >= 0 && char.IsWhiteSpace(code[before]))
        {
            before--;
        }

        if (before < 0)
        {
            return false;
        }

        if (code[before] is '>' or '?' or ']')
        {
            return code[before] != '>' || before == 0 || code[before - 1] != '=';
        }

        var end = before + 1;
        while (before >= 0 && (char.IsLetterOrDigit(code[before]) || code[before] == '_'))
        {
            before--;
        }

        var previous = code[(before + 1)..end];
        return previous.Length > 0 && !char.IsDigit(previous[0]) && (!Keywords.Contains(previous) || TypeKeywords.Contains(previous));
    }

    private static bool AfterMemberAccess(string code, int index)
    {
        var at = index - 1;
        while (at >= 0 && char.IsWhiteSpace(code[at]))
        {
            at--;
        }

        return at >= 0 && code[at] == '.';
    }

    private static string Compact(string dotted) => WhiteSpace().Replace(dotted, "").Replace("global::", "");

    private static readonly HashSet<string> Keywords =
    [
        "abstract", "as", "base", "bool", "break", "byte", "case", "catch", "char", "checked", "class", "const", "continue",
        "decimal", "default", "delegate", "do", "double", "else", "enum", "event", "explicit", "extern", "false", "finally",
        "fixed", "float", "for", "foreach", "goto", "if", "implicit", "in", "int", "interface", "internal", "is", "lock",
        "long", "namespace", "new", "null", "object", "operator", "out", "override", "params", "private", "protected",
        "public", "readonly", "ref", "return", "sbyte", "sealed", "short", "sizeof", "stackalloc", "static", "string",
        "struct", "switch", "this", "throw", "true", "try", "typeof", "uint", "ulong", "unchecked", "unsafe", "ushort",
        "using", "virtual", "void", "volatile", "while", "var", "where", "record", "get", "set", "init", "value", "nameof",
        "when", "and", "or", "not", "with", "async", "await", "yield", "partial", "required", "file", "scoped", "notnull",
        "unmanaged", "managed", "dynamic", "nint", "nuint", "global",
    ];

    private static readonly HashSet<string> TypeKeywords =
    [
        "var", "bool", "byte", "char", "decimal", "double", "float", "int", "long", "object", "sbyte", "short", "string",
        "uint", "ulong", "ushort", "void", "dynamic", "nint", "nuint",
    ];

    [GeneratedRegex(@"^[ \t]*namespace\s+(?<name>[\w.\s]+?)\s*(?<end>[;{])", RegexOptions.Multiline)]
    private static partial Regex NamespaceDirective();

    [GeneratedRegex(@"^[ \t]*(?:global\s+)?using\s+(?:(?<static>static)\s+)?(?:(?<alias>\w+)\s*=\s*)?(?<target>[\w.:\s]+?)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?:(?:class|struct)\s+)?(?<name>[A-Za-z_]\w*)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\bdelegate\s+(?!\()[\w<>\[\],.?\s]*?\b(?<name>[A-Za-z_]\w*)\s*(?:<[^>()]*>)?\s*\(")]
    private static partial Regex DelegateDeclaration();

    [GeneratedRegex(@"(?:global::)?@?[A-Za-z_]\w*(?:\s*\.\s*@?[A-Za-z_]\w*)*")]
    private static partial Regex NameChain();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
