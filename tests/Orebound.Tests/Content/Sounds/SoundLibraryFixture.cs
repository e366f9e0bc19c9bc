using Orebound.Content.Sounds;


namespace Orebound.Tests.Content.Sounds;

/// <summary>One built library, music included, shared read-only by the tests of a class.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibraryFixture()
    {
        Library = SoundLibrary.Build();
        _ = Library.Music;
    }

    public SoundLibrary Library { get; }
}
