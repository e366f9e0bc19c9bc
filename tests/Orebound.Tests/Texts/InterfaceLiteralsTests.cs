using System.Text.RegularExpressions;
using Orebound.Content.Boot;
using Orebound.Tests.Packaging;
using Orebound.Texts;

namespace Orebound.Tests.Texts;

/// <summary>
/// The interface's sources hand the player no words of their own: a string literal given to a call that puts
/// text on the screen is either the name of a text in the tables or one of the marks below, never words.
/// </summary>
public sealed partial class InterfaceLiteralsTests
{
    /// <summary>The folders whose texts all come from the tables.</summary>
    private static readonly string[] Folders =
        ["src/Orebound/ui", "src/Orebound/content/screens", "src/Orebound/hints", "src/Orebound/tips", "src/Orebound/custom", "src/Orebound/stars", "src/Orebound/map", "src/Orebound/daily"];

    /// <summary>
    /// Marks that are no words of any language: the keys' and the pad's own marks as printed on them, and the
    /// signs of the pager and the fault mark.
    /// </summary>
    private static readonly HashSet<string> Marks = ["Q", "E", "H", "R", "A", "B", "X", "Y", "LB", "RB", "Esc", "Start", "<", ">", "!", "+"];

    [Fact]
    public void No_words_are_written_into_the_interface_only_names_of_the_tables()
    {
        var names = ShippedStrings.Tables.Single(table => table.Language == Languages.English).Names.ToHashSet();
        var faults = new List<string>();
        foreach (var file in Folders.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Repository.Folder, folder), "*.cs", SearchOption.AllDirectories)))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (var literal in Shown(lines[i]))
                {
                    // What an interpolated text fills in is code, not words.
                    if (Words().IsMatch(Holes().Replace(literal, "")) && !names.Contains(literal) && !Marks.Contains(literal))
                    {
                        faults.Add($"{Path.GetRelativePath(Repository.Folder, file)}:{i + 1}: \"{literal}\"");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// A phrase is made where no language is known (a level file's fault, the solver's reason) and written where it
    /// is shown: a name the tables lack would reach the player as the name itself.
    /// </summary>
    [Fact]
    public void Every_phrase_the_game_composes_names_a_text_of_the_tables()
    {
        var names = ShippedStrings.Tables.Single(table => table.Language == Languages.English).Names.ToHashSet();
        var faults = new List<string>();
        var sources = Path.Combine(Repository.Folder, "src/Orebound");
        var scanned = 0;
        foreach (var file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match made in MadePhrase().Matches(File.ReadAllText(file)))
            {
                scanned++;
                if (!names.Contains(made.Groups[1].Value))
                {
                    faults.Add($"{Path.GetRelativePath(Repository.Folder, file)}: \"{made.Groups[1].Value}\"");
                }
            }
        }
        Assert.True(scanned > 0, "no phrase found: the scan no longer matches how phrases are made");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [InlineData("label.Text = \"Nothing left\";", "Nothing left")]
    [InlineData("Label.Text = $\"LEVEL {n}\";", "LEVEL {n}")]
    [InlineData("UiKit.Text(panel, \"Title\", \"SETTINGS\", 64, at, size);", "SETTINGS")]
    [InlineData("LevelsKit.FocusButton(modal, screen, \"NewLevel\", \"+ NEW LEVEL\", gold, at, size);", "+ NEW LEVEL")]
    [InlineData("MenuKit.Help(panel, \"Esc close\", \"settings.helpPad\", at);", "Esc close")]
    [InlineData("words.Reword(\"press R\", pad, null, \"\");", "press R")]
    public void The_scan_finds_words_in_each_call_that_shows_text(string line, string literal)
    {
        Assert.Contains(literal, Shown(line));
        Assert.Equal(["settings.title"], Shown("UiKit.Text(panel, \"Title\", new TextName(\"settings.title\"), 64, at, size);"));
    }

    /// <summary>The literals a line hands to a call or property that shows text.</summary>
    private static IEnumerable<string> Shown(string line)
    {
        foreach (Match call in ShowingCall().Matches(line))
        {
            var arguments = call.Groups["args"].Value;
            // The first arguments of the kits' calls are the parent (and the panel) and the object's name.
            var skip = call.Groups["call"].Value switch
            {
                "Text" or "LabelButton" or "Entry" => 2,
                "FocusButton" => 3,
                _ => 0,
            };
            foreach (var literal in Literals().Matches(Skip(arguments, skip)).Select(m => m.Groups[1].Value))
            {
                yield return literal;
            }
        }
        foreach (Match set in TextSet().Matches(line))
        {
            yield return set.Groups[1].Value;
        }
    }

    /// <summary>The arguments after the first few, split at the commas outside parentheses and strings.</summary>
    private static string Skip(string arguments, int count)
    {
        if (count == 0)
        {
            return arguments;
        }
        var depth = 0;
        var inString = false;
        for (var i = 0; i < arguments.Length; i++)
        {
            var c = arguments[i];
            if (c == '"' && (i == 0 || arguments[i - 1] != '\\'))
            {
                inString = !inString;
            }
            else if (!inString && c is '(' or '[')
            {
                depth++;
            }
            else if (!inString && c is ')' or ']')
            {
                depth--;
            }
            else if (!inString && depth == 0 && c == ',' && --count == 0)
            {
                return arguments[(i + 1)..];
            }
        }
        return "";
    }

    [GeneratedRegex(@"\b(?:UiKit|LevelsKit|MenuKit|words|Words|NothingWay|NoticeWay|\w+)\.(?<call>Text|LabelButton|FocusButton|Help|KeyWords|Reword|Entry)\((?<args>.*)\)")]
    private static partial Regex ShowingCall();

    [GeneratedRegex(@"\.Text\s*=\s*\$?""((?:[^""\\]|\\.)*)""")]
    private static partial Regex TextSet();

    [GeneratedRegex(@"\$?""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Literals();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Holes();

    [GeneratedRegex(@"(?:new Phrase|Phrase\.Counted)\(\s*""([^""]+)""")]
    private static partial Regex MadePhrase();

    [GeneratedRegex(@"\p{L}")]
    private static partial Regex Words();
}
