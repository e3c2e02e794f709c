using System.Text.RegularExpressions;

namespace Cobblehop.Tools;

/// <summary>
/// Names passed through the game's own methods. A text parameter that a method hands, as it is, to a lookup (or to a
/// parameter of another method that does) is of that lookup's kind, and a literal given for it asks for a name of
/// that kind, however many helpers it goes through.
/// </summary>
public static partial class AskedNames
{
    /// <summary>Where a text is looked up, with ARG for the parameter handed over.</summary>
    static readonly (NameKind Kind, string Shape)[] Lookups =
    [
        (NameKind.Sprite, @"\bnew Sprite\(\s*ARG\s*\)"),
        (NameKind.ItemSprite, @"\bGetItemSprite\(\s*ARG\s*\)"),
        (NameKind.Sound, @"\bGetSoundByName\(\s*ARG\s*\)"),
        (NameKind.Phrase, @"\bLocalizationAssistant\.main\[\s*ARG\s*\]"),
        (NameKind.Phrase, @"\bnew DinaLabel\s*\{[^}]*\bkey\s*=\s*ARG\b"),
        (NameKind.Model, @"\bModel\.Load\(\s*ARG\s*\)"),
    ];

    sealed record Declared(string File, Parameter[] Parameters, string Body)
    {
        public NameKind?[] Kinds { get; } = new NameKind?[Parameters.Length];

        /// <summary>The parameter that an argument stands for, or -1.</summary>
        public int Index(int argument, string? named, bool onReceiver)
        {
            if (named is not null) return Array.FindIndex(Parameters, parameter => parameter.Name == named);
            int index = argument + (onReceiver && Parameters is [{ IsReceiver: true }, ..] ? 1 : 0);
            return index < Parameters.Length ? index : -1;
        }
    }

    sealed record Parameter(string Type, string Name, bool IsReceiver)
    {
        public bool IsText => Type is "string" or "string?";
    }

    /// <summary>Every method declared in the files, by its name, with the kinds of its text parameters.</summary>
    static Dictionary<string, List<Declared>> Declarations(IEnumerable<(string File, string Text)> files)
    {
        Dictionary<string, List<Declared>> found = [];
        foreach (var (file, text) in files)
        {
            foreach (Match declaration in Declaration().Matches(text))
            {
                if (ParametersOf(declaration) is not { } parameters) continue;
                string method = declaration.Groups["method"].Value;
                if (!found.TryGetValue(method, out var overloads)) found[method] = overloads = [];
                overloads.Add(new(file, parameters, BodyAfter(text, declaration)));
            }
        }

        var all = found.Values.SelectMany(overloads => overloads).ToList();
        foreach (var declared in all)
        {
            for (int i = 0; i < declared.Parameters.Length; i++)
            {
                if (!declared.Parameters[i].IsText) continue;
                string name = Regex.Escape(declared.Parameters[i].Name);
                foreach (var (kind, shape) in Lookups)
                {
                    if (Regex.IsMatch(declared.Body, shape.Replace("ARG", name))) declared.Kinds[i] = kind;
                }
            }
        }

        // Handed on through helpers, until nothing more is learnt.
        for (bool learnt = true; learnt;)
        {
            learnt = false;
            foreach (var declared in all)
            {
                foreach (var (kind, argument, _) in Passed(declared.File, declared.Body, found, IsIdentifier, declared))
                {
                    int i = Array.FindIndex(declared.Parameters, parameter => parameter.Name == argument);
                    if (i < 0 || !declared.Parameters[i].IsText || declared.Kinds[i] is not null) continue;
                    declared.Kinds[i] = kind;
                    learnt = true;
                }
            }
        }
        return found;
    }

    /// <summary>Each literal argument that a call gives for a parameter of a kind.</summary>
    static IEnumerable<(NameKind Kind, string Name, int At)> Arguments(
        string file, string text, Dictionary<string, List<Declared>> declarations)
    {
        foreach (var (kind, argument, at) in Passed(file, text, declarations, IsLiteral, caller: null))
            yield return (kind, argument[1..^1], at);
    }

    /// <summary>
    /// Arguments that pass the test, given for a parameter of one kind in every declaration that fits, besides the
    /// caller, which may hand its own on to an overload. Called on nothing, a method of the file's own hides those
    /// of the same name elsewhere.
    /// </summary>
    static IEnumerable<(NameKind Kind, string Argument, int At)> Passed(
        string file, string text, Dictionary<string, List<Declared>> declarations, Func<string, bool> test,
        Declared? caller)
    {
        foreach (Match call in Call().Matches(text))
        {
            if (!declarations.TryGetValue(call.Groups["method"].Value, out var all)) continue;
            bool onReceiver = call.Index > 0 && text[call.Index - 1] == '.';
            var others = all.Where(declared => declared != caller).ToList();
            var overloads = !onReceiver && others.Any(declared => declared.File == file)
                ? others.Where(declared => declared.File == file)
                : others;
            if (Declaration().Match(text, call.Index) is { Success: true } header && header.Index == call.Index
                && ParametersOf(header) is not null)
            {
                continue;
            }

            var arguments = ArgumentsFrom(text, call.Index + call.Length);
            for (int i = 0; i < arguments.Count; i++)
            {
                var (argument, at) = arguments[i];
                var named = NamedArgument().Match(argument);
                string value = named.Success ? named.Groups["value"].Value.Trim() : argument;
                if (!test(value)) continue;

                var kinds = overloads
                    .Select(declared => (declared, index: declared.Index(
                        i, named.Success ? named.Groups["parameter"].Value : null, onReceiver)))
                    .Where(pair => pair.index >= 0 && pair.declared.Parameters[pair.index].IsText
                                   && pair.declared.Parameters.Length >= arguments.Count)
                    .Select(pair => pair.declared.Kinds[pair.index])
                    .Distinct()
                    .ToList();
                if (kinds is [{ } only]) yield return (only, value, at);
            }
        }
    }

    static Parameter[]? ParametersOf(Match declaration)
    {
        string list = declaration.Groups["parameters"].Value;
        if (list.Trim() == "") return [];
        List<Parameter> parameters = [];
        foreach (string part in list.Split(','))
        {
            if (ParameterShape().Match(part) is not { Success: true } parameter) return null;
            parameters.Add(new(parameter.Groups["type"].Value, parameter.Groups["name"].Value,
                parameter.Groups["this"].Success));
        }
        return [.. parameters];
    }

    /// <summary>From the arrow to its semicolon, or the block between braces.</summary>
    static string BodyAfter(string text, Match declaration)
    {
        int start = declaration.Index + declaration.Length;
        bool isBlock = declaration.Groups["open"].Value == "{";
        int end = Scan(text, isBlock ? start - 1 : start, isBlock ? '}' : ';');
        return text[start..end];
    }

    /// <summary>The arguments of a call whose opening bracket ends just before <paramref name="start"/>.</summary>
    static List<(string Text, int At)> ArgumentsFrom(string text, int start)
    {
        List<(string, int)> arguments = [];
        int end = Scan(text, start - 1, ')');
        int depth = 0, from = start;
        for (int i = start; i <= end && i < text.Length; i++)
        {
            i = SkipQuoted(text, i);
            if (i >= text.Length) break;
            char c = text[i];
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}' && depth > 0) depth--;
            else if (c == ',' && depth == 0 || i == end)
            {
                string raw = text[from..i], argument = raw.Trim();
                if (argument != "" || c == ',') arguments.Add((argument, from + raw.Length - raw.TrimStart().Length));
                from = i + 1;
            }
        }
        return arguments;
    }

    /// <summary>
    /// The place of the bracket or semicolon that closes what opens at <paramref name="open"/>; for a semicolon,
    /// the first one outside brackets.
    /// </summary>
    static int Scan(string text, int open, char close)
    {
        int depth = close == ';' ? 0 : -1;
        for (int i = open; i < text.Length; i++)
        {
            i = SkipQuoted(text, i);
            if (i >= text.Length) break;
            char c = text[i];
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0 && c == close) return i;
                depth--;
                if (depth < 0 && close == ';') return i;
            }
            else if (c == ';' && close == ';' && depth == 0) return i;
        }
        return text.Length;
    }

    /// <summary>The place of the closing quote of a text or character that opens at <paramref name="i"/>.</summary>
    static int SkipQuoted(string text, int i)
    {
        char quote = text[i];
        if (quote is not ('"' or '\'')) return i;
        for (i++; i < text.Length && text[i] != quote; i++)
        {
            if (text[i] == '\\') i++;
        }
        return i;
    }

    static bool IsLiteral(string argument) => LiteralAlone().IsMatch(argument);

    static bool IsIdentifier(string argument) => Identifier().IsMatch(argument);

    [GeneratedRegex(@"\b(?<method>[A-Z]\w*)\s*\((?<parameters>[^()]*)\)\s*(?<open>=>|\{)")]
    private static partial Regex Declaration();

    [GeneratedRegex(
        @"^\s*(?:(?<this>this)\s+|(?:params|ref|out|in|scoped)\s+)?(?<type>[\w.?<>\[\]]+)\s+(?<name>@?\w+)\s*(?:=.*)?$",
        RegexOptions.Singleline)]
    private static partial Regex ParameterShape();

    [GeneratedRegex(@"\b(?<method>[A-Z]\w*)\s*\(")]
    private static partial Regex Call();

    [GeneratedRegex(@"^(?<parameter>\w+)\s*:(?!:)\s*(?<value>.*)$", RegexOptions.Singleline)]
    private static partial Regex NamedArgument();

    [GeneratedRegex("^\"[^\"\\\\{}]+\"$")]
    private static partial Regex LiteralAlone();

    [GeneratedRegex(@"^@?[A-Za-z_]\w*$")]
    private static partial Regex Identifier();
}
