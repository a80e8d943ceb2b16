/*
 * Checks the layering of the source tree by reading its files as text, without compiling them.
 * SourceFiles walks a project folder and hands each file to SourceFile.Parse, which strips
 * comments and strings and then collects the namespace and the names used. The tests compare those
 * names with the folder ranks, with the host library prefixes, or with each other as a graph
 * searched for cycles. Breaks are gathered in a list first, so one failing run shows them
 * together.
 */
using System.Text.RegularExpressions;
using Numbrick.Tests.Content;

namespace Numbrick.Tests.Architecture;

/// <summary>
/// The source tree keeps its layers: each folder of the game uses only the folders below it, the engine knows
/// nothing of the game, and neither names the desktop host's libraries. Read from the using lines, namespaces and
/// fully qualified names of every source file, so a new file cannot slip a use in.
/// </summary>
public sealed partial class LayerOrderTests
{
    /// <summary>The game's folders, lowest first. A folder may use its own and lower ranks; folders sharing a rank may not use each other.</summary>
    private static readonly Dictionary<string, int> s_Ranks = new(StringComparer.Ordinal)
    {
        ["Core"] = 1,
        ["Data"] = 2,
        ["UI"] = 3,
        ["Play"] = 4,
        ["Platform"] = 5,
        ["Meta"] = 6,
        ["Screens"] = 7,
        ["App"] = 8,
        // The root holds the application, which may use every folder, and the game facts every layer reads.
        [""] = 9,
    };

    /// <summary>
    /// Breaks of the order that are known, as "file → used namespace" or "file: namespace N". Keep this short: an
    /// entry is a debt with its reason beside it.
    /// </summary>
    private static readonly HashSet<string> s_AllowedUses = new(StringComparer.Ordinal);

    /// <summary>
    /// Compared as prefixes of the used names. The pattern in QualifiedName lists the same roots,
    /// so a library added only here would be caught in using lines but not where code spells out
    /// its full name.
    /// </summary>
    private static readonly string[] s_HostLibraries = ["Microsoft.Xna", "MonoGame", "FontStashSharp", "nkast"];

    [Fact]
    public void EveryGameFolderUsesOnlyTheFoldersBelowIt()
    {
        var breaks = new List<string>();
        foreach (SourceFile file in SourceFiles("src/Numbrick"))
        {
            // A folder without a rank is itself a break, so a new top-level folder must be placed
            // in s_Ranks before this test passes.
            int? own = RankOf(file.Layer);
            if (own is null)
            {
                breaks.Add($"{file.Path}: the folder '{file.Layer}' has no place in the layer order");
                continue;
            }

            // The rank check trusts the folder, so the namespace has to agree with it: a file
            // under Play that declares Numbrick.Core.X is reported here.
            if (file.Namespace is { } ns && GameLayerOf(ns) != file.Layer && !s_AllowedUses.Contains($"{file.Path}: namespace {ns}"))
                breaks.Add($"{file.Path}: namespace {ns} is not its folder's ({file.Layer})");

            foreach (string used in file.UsedNamespaces)
            {
                // The engine lies below the whole game and is open to every folder; names outside
                // Numbrick are no concern of this test.
                if (used.StartsWith("Numbrick.Engine", StringComparison.Ordinal) || !used.StartsWith("Numbrick.", StringComparison.Ordinal)) continue;
                string target = GameLayerOf(used);
                if (target == file.Layer) continue;
                int? rank = RankOf(target);
                // Play (4) may use Core (1) but not Screens (7). A target without a rank is never
                // fine, so a used name whose second part is not a listed folder is reported too.
                bool fine = rank is not null && (rank < own || (target == "" && file.Layer != ""));
                if (!fine && !s_AllowedUses.Contains($"{file.Path} → {used}"))
                    breaks.Add($"{file.Path} ({file.Layer}) uses {used} ({(target == "" ? "root" : target)})");
            }
        }

        Assert.True(breaks.Count == 0, "Uses against the layer order:\n" + string.Join('\n', breaks));
    }

    [Fact]
    public void TheEngineKnowsNothingOfTheGameAndTheGameNothingOfTheHost()
    {
        var breaks = new List<string>();
        foreach (SourceFile file in SourceFiles("src/Numbrick.Engine"))
        {
            foreach (string used in file.UsedNamespaces)
                if (used.StartsWith("Numbrick.", StringComparison.Ordinal) && !used.StartsWith("Numbrick.Engine", StringComparison.Ordinal))
                    breaks.Add($"{file.Path} uses the game's {used}");
        }

        // The two paths are sibling folders, so walking src/Numbrick does not visit the engine's
        // files again.
        foreach (SourceFile file in SourceFiles("src/Numbrick.Engine").Concat(SourceFiles("src/Numbrick")))
        {
            // Files whose path starts with the engine's Physics folder are exempt and may name
            // these libraries.
            foreach (string used in file.UsedNamespaces)
                if (s_HostLibraries.Any(library => used.StartsWith(library, StringComparison.Ordinal)) && !file.Path.StartsWith("src/Numbrick.Engine/Physics", StringComparison.Ordinal))
                    breaks.Add($"{file.Path} uses the host library {used}");
        }

        Assert.True(breaks.Count == 0, string.Join('\n', breaks));
    }

    [Fact]
    public void TheEnginesFoldersUseEachOtherWithoutACycle()
    {
        // Maps each engine folder to the folders it uses. Uses within one folder are left out, or
        // each would count as a cycle of its own.
        var uses = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (SourceFile file in SourceFiles("src/Numbrick.Engine"))
        {
            // Taken from the namespace, not the path. Files directly in Numbrick.Engine fall under
            // "", which no use can lead to, so they never close a cycle.
            string from = EngineFolderOf(file.Namespace ?? "");
            foreach (string used in file.UsedNamespaces)
            {
                if (!used.StartsWith("Numbrick.Engine.", StringComparison.Ordinal)) continue;
                string to = EngineFolderOf(used);
                if (to == from) continue;
                if (!uses.TryGetValue(from, out HashSet<string>? targets)) uses[from] = targets = new HashSet<string>(StringComparer.Ordinal);
                targets.Add(to);
            }
        }

        var cycles = new List<string>();
        foreach (string start in uses.Keys.Order(StringComparer.Ordinal))
        {
            // Each start needs a fresh seen set, because a folder ruled out on the way to one
            // target may still lead to another. A cycle of two is therefore listed twice, as A → B
            // → A and B → A → B.
            List<string>? path = PathBack(uses, start, start, new HashSet<string>(StringComparer.Ordinal));
            if (path is not null) cycles.Add(start + " → " + string.Join(" → ", path));
        }

        Assert.True(cycles.Count == 0, "Engine folders in a cycle:\n" + string.Join('\n', cycles));
    }

    [Fact]
    public void TheReaderSeesUsingsQualifiedNamesAndNamespaces()
    {
        SourceFile file = SourceFile.Parse("src/Numbrick/Play/X.cs", "Play", """
            using Numbrick.Core;
            using static Numbrick.Data.GameTables;
            using Alias = Numbrick.UI.UiManager;

            namespace Numbrick.Play.Board;

            // Numbrick.App.Entry in a comment is not a use.
            class X { object Y = new Numbrick.Screens.Match.GameForm(); string Z = "Numbrick.Meta.Shop"; }
            """);

        Assert.Equal("Numbrick.Play.Board", file.Namespace);
        // Using lines come first, then qualified names in the order they appear. The alias gives
        // way to its target, and the names in the comment, the string and the namespace line are
        // missing.
        Assert.Equal(["Numbrick.Core", "Numbrick.Data.GameTables", "Numbrick.UI.UiManager", "Numbrick.Screens.Match.GameForm"], file.UsedNamespaces);
    }

    /// <summary>"Numbrick.Engine.UI.X" → "UI"; the framework's facilities count one by one ("Framework.Events").</summary>
    private static string EngineFolderOf(string ns)
    {
        // Numbrick.Engine alone has two parts and gives "". Splitting Framework by its next part
        // lets its facilities use one another without looking like a single folder.
        string[] parts = ns.Split('.');
        if (parts.Length < 3) return "";
        return parts[2] == "Framework" && parts.Length > 3 ? "Framework." + parts[3] : parts[2];
    }

    /// <summary>A path of uses from <paramref name="from"/> back to <paramref name="target"/>, or null.</summary>
    private static List<string>? PathBack(Dictionary<string, HashSet<string>> uses, string from, string target, HashSet<string> seen)
    {
        if (!uses.TryGetValue(from, out HashSet<string>? targets)) return null;
        foreach (string next in targets.Order(StringComparer.Ordinal))
        {
            // Tested before the seen set, so the target is recognised however it is reached.
            if (next == target) return [next];
            // A folder already seen is either on the current path or a proven dead end; skipping
            // it keeps the search finite when there is a cycle that misses the target.
            if (!seen.Add(next)) continue;
            List<string>? rest = PathBack(uses, next, target, seen);
            if (rest is not null)
            {
                rest.Insert(0, next);
                return rest;
            }
        }
        return null;
    }

    /// <summary>
    /// Null rather than 0 for an unlisted folder: 0 would rank it below Core and let every folder
    /// use it.
    /// </summary>
    private static int? RankOf(string layer) => s_Ranks.TryGetValue(layer, out int rank) ? rank : null;

    /// <summary>"Numbrick.Play.Board.X" → "Play"; "Numbrick" → "" (the root).</summary>
    private static string GameLayerOf(string ns)
    {
        string[] parts = ns.Split('.');
        return parts.Length > 1 ? parts[1] : "";
    }

    private static IEnumerable<SourceFile> SourceFiles(string project)
    {
        string root = Path.Combine(RepoPaths.Root, project);
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes on every platform, since the prefix checks and the entries of
            // s_AllowedUses compare paths as plain text.
            string relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            // Build output holds generated sources, which are not part of the tree being checked.
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)) continue;
            // "Play/Board/X.cs" gives "Play"; a file directly in the project folder gives "".
            int slash = relative.IndexOf('/');
            string layer = slash < 0 ? "" : relative[..slash];
            yield return SourceFile.Parse(project + "/" + relative, layer, File.ReadAllText(path));
        }
    }

    private sealed partial record SourceFile(string Path, string Layer, string? Namespace, IReadOnlyList<string> UsedNamespaces)
    {
        public static SourceFile Parse(string path, string layer, string text)
        {
            // The order matters: comments and strings go first so that names inside them don't
            // count, and the namespace line goes before the search for qualified names, or a file
            // would be listed as using its own namespace.
            string code = StripCommentsAndStrings(text);
            var used = new List<string>();
            foreach (Match match in UsingLine().Matches(code)) used.Add(match.Groups["name"].Value);
            string body = UsingLine().Replace(code, "");
            // Only the first namespace of a file is kept, though the next line removes them all.
            Match ns = NamespaceLine().Match(body);
            body = NamespaceLine().Replace(body, "");
            foreach (Match match in QualifiedName().Matches(body))
                if (!used.Contains(match.Value)) used.Add(match.Value);
            return new SourceFile(path, layer, ns.Success ? ns.Groups["name"].Value : null, used);
        }

        /// <summary>
        /// A string shrinks to an empty literal rather than to nothing, so the code around it stays
        /// apart.
        /// </summary>
        private static string StripCommentsAndStrings(string text) => CommentOrString().Replace(text, match => match.Value.StartsWith("//", StringComparison.Ordinal) || match.Value.StartsWith("/*", StringComparison.Ordinal) ? "" : "\"\"");

        /// <summary>
        /// The name must run straight to the semicolon, so a using statement such as "using var x =
        /// Open();" is not taken for an import.
        /// </summary>
        [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<name>[A-Za-z_][\w.]*)\s*;", RegexOptions.Multiline)]
        private static partial Regex UsingLine();

        /// <summary>
        /// Nothing is required after the name, so both the file-scoped and the braced form match.
        /// </summary>
        [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
        private static partial Regex NamespaceLine();

        /// <summary>
        /// Needs at least one part after the root, so a bare "Numbrick" is not a use.
        /// </summary>
        [GeneratedRegex(@"\b(?:Numbrick|Microsoft\.Xna|MonoGame|FontStashSharp|nkast)(?:\.[A-Za-z_]\w*)+")]
        private static partial Regex QualifiedName();

        /// <summary>
        /// The leftmost match wins, so "//" inside a string belongs to the string and a quote
        /// inside a comment to the comment. Raw strings are tried before plain ones, or their three
        /// quotes would read as an empty string and the start of another. Character literals are
        /// matched so that a quoted quote mark does not open a string.
        /// </summary>
        [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""""""[\s\S]*?""""""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
        private static partial Regex CommentOrString();
    }
}
