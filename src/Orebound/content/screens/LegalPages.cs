using Orebound.Content.Boot;

namespace Orebound.Content.Screens;

/// <summary>
/// The privacy policy and the terms of service: pages that ship with the game in its data folder and open in the
/// player's browser from the settings panel. The game has no web site, and a page it ships stays true to it.
/// </summary>
public static class LegalPages
{
    public const string Folder = "legal";

    public static string PrivacyPolicy => Address("privacy.html");

    public static string TermsOfService => Address("terms.html");

    private static string Address(string file) => new Uri(Path.Combine(GameBoot.DefaultDataFolder, Folder, file)).AbsoluteUri;
}
