namespace Game.Tests.Layering;

/// <summary>A use in a file of one top-level folder of a type declared in another; <see cref="File"/> is the first such file.</summary>
public sealed record FolderReference(string From, string To, string Type, string File)
{
    public override string ToString() => $"{From} -> {To} via {File}: {Type}";
}

/// <summary>
/// Finds which types of other top-level folders each folder uses. A name is looked up as the compiler would
/// for a type: aliases, then the enclosing namespaces from the innermost out (qualified names walk down from
/// there), then the namespaces of the using directives. A name that a file's own folder declares is not a reference.
/// </summary>
public static class FolderReferences
{
    public static IReadOnlyList<FolderReference> Find(IEnumerable<SourceFile> files)
    {
        var facts = files.Select(FileFacts.Read).ToList();
        var folders = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var namespaces = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in facts)
        {
            for (var ns = file.Namespace; ns.Length > 0; ns = Parent(ns))
            {
                namespaces.Add(ns);
            }

            foreach (var type in file.DeclaredTypes)
            {
                var fullName = Join(file.Namespace, type);
                if (!folders.TryGetValue(fullName, out var declaredIn))
                {
                    folders[fullName] = declaredIn = [];
                }

                declaredIn.Add(file.File.Folder);
            }
        }

        var lookup = new TypeLookup(folders, namespaces);
        var found = new Dictionary<(string From, string To, string Type), string>();
        foreach (var file in facts.OrderBy(f => f.File.Path, StringComparer.Ordinal))
        {
            var from = file.File.Folder;
            foreach (var name in file.UsedNames)
            {
                if (lookup.Resolve(file, name) is not { } type || type.Folders.Contains(from))
                {
                    continue;
                }

                foreach (var to in type.Folders)
                {
                    found.TryAdd((from, to, type.Name), file.File.Path);
                }
            }
        }

        return found
            .Select(pair => new FolderReference(pair.Key.From, pair.Key.To, pair.Key.Type, pair.Value))
            .OrderBy(r => r.From, StringComparer.Ordinal)
            .ThenBy(r => r.To, StringComparer.Ordinal)
            .ThenBy(r => r.Type, StringComparer.Ordinal)
            .ToList();
    }

    private static string Parent(string ns) => ns.LastIndexOf('.') is var dot and >= 0 ? ns[..dot] : "";

    private static string Join(string ns, string name) => ns.Length == 0 ? name : ns + "." + name;

    private sealed class TypeLookup(Dictionary<string, HashSet<string>> folders, HashSet<string> namespaces)
    {
        public (string Name, HashSet<string> Folders)? Resolve(FileFacts file, string[] name)
        {
            if (file.Aliases.TryGetValue(name[0], out var target))
            {
                return Walk("", [.. target.Split('.'), .. name[1..]]);
            }

            for (var ns = file.Namespace; ; ns = Parent(ns))
            {
                if (Walk(ns, name) is { } inScope)
                {
                    return inScope;
                }

                if (ns.Length == 0)
                {
                    break;
                }
            }

            foreach (var imported in file.Usings)
            {
                if (folders.TryGetValue(Join(imported, name[0]), out var declaredIn))
                {
                    return (name[0], declaredIn);
                }
            }

            return null;
        }

        /// <summary>Follows a dotted name down from a namespace to the first type it names.</summary>
        private (string Name, HashSet<string> Folders)? Walk(string ns, string[] name)
        {
            foreach (var part in name)
            {
                var fullName = Join(ns, part);
                if (folders.TryGetValue(fullName, out var declaredIn))
                {
                    return (part, declaredIn);
                }

                if (!namespaces.Contains(fullName))
                {
                    return null;
                }

                ns = fullName;
            }

            return null;
        }
    }
}
