using System.Globalization;
using Orebound.Texts;

namespace Orebound.Desktop;

/// <summary>
/// The system's locale, as in "pt_BR.UTF-8": on a Unix desktop from its locale variables (which the user
/// interface culture does not read in full), elsewhere the user's interface culture.
/// </summary>
public static class SystemLocale
{
    public static string Current() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? CultureInfo.CurrentUICulture.Name
            : LanguagePick.UnixLocale(Environment.GetEnvironmentVariable);
}
