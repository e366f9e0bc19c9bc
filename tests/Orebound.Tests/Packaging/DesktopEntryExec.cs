using System.Text;

namespace Orebound.Tests.Packaging;

/// <summary>
/// Reads a menu entry's Exec value as the desktop-entry rules say a launcher does: first the escapes of a
/// string value (\s \n \t \r \\), then the arguments, quoted ones in double quotes with \" \` \$ \\ inside, and
/// last %% for a percent sign. Anything the rules leave undefined (a reserved character outside quotes, another
/// escape, a field code) fails the test, since a launcher may read it either way.
/// </summary>
internal static class DesktopEntryExec
{
    private const string Reserved = " \t\n\"'\\><~|&;$*?#()`";

    public static IReadOnlyList<string> Parse(string value)
    {
        var arguments = new List<string>();
        var text = Unescape(value);
        var current = new StringBuilder();
        var started = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == ' ')
            {
                if (started)
                {
                    arguments.Add(FieldCodes(current.ToString()));
                    current.Clear();
                    started = false;
                }
                continue;
            }
            started = true;
            if (c != '"')
            {
                Assert.False(Reserved.Contains(c), $"'{c}' stands outside quotes in Exec={value}");
                current.Append(c);
                continue;
            }
            for (i++; ; i++)
            {
                Assert.True(i < text.Length, $"a quote is left open in Exec={value}");
                if (text[i] == '"')
                {
                    break;
                }
                if (text[i] == '\\')
                {
                    i++;
                    Assert.True(i < text.Length && "\"`$\\".Contains(text[i]), $"an undefined escape inside quotes in Exec={value}");
                }
                else
                {
                    Assert.False(text[i] is '`' or '$', $"'{text[i]}' stands unescaped inside quotes in Exec={value}");
                }
                current.Append(text[i]);
            }
        }
        if (started)
        {
            arguments.Add(FieldCodes(current.ToString()));
        }
        return arguments;
    }

    private static string Unescape(string value)
    {
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\')
            {
                text.Append(value[i]);
                continue;
            }
            i++;
            Assert.True(i < value.Length, $"Exec={value} ends on a backslash");
            text.Append(value[i] switch
            {
                's' => ' ',
                'n' => '\n',
                't' => '\t',
                'r' => '\r',
                '\\' => '\\',
                var other => throw new Xunit.Sdk.XunitException($"the undefined escape \\{other} in Exec={value}"),
            });
        }
        return text.ToString();
    }

    private static string FieldCodes(string argument)
    {
        var text = new StringBuilder();
        for (var i = 0; i < argument.Length; i++)
        {
            if (argument[i] == '%')
            {
                i++;
                Assert.True(i < argument.Length && argument[i] == '%', $"a field code in the argument {argument}");
            }
            text.Append(argument[i]);
        }
        return text.ToString();
    }
}
