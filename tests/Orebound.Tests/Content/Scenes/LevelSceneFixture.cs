using Orebound.Content;
using Orebound.Content.Scenes;
using Orebound.Content.Sounds;
using Orebound.Platform.Host;
using Orebound.Platform.Input;

namespace Orebound.Tests.Content.Scenes;

/// <summary>A headless host with the shipped game's content and its level scenes registered.</summary>
internal sealed class LevelSceneFixture
{
    // The synthesised sounds are the same for every host and never change once made, so they are made once.
    internal static readonly Lazy<SoundLibrary> Sounds = new(SoundLibrary.Build);

    public LevelSceneFixture()
    {
        Host = HeadlessHost.Create(Input);
        Content = GameContent.Load(ContentFixtures.ShippedData, Host, Sounds.Value);
        SceneNames = LevelScenes.Register(Content);
    }

    public ScriptedInput Input { get; } = new();

    public GameHost Host { get; }

    public GameContent Content { get; }

    public IReadOnlyList<string> SceneNames { get; }

    /// <summary>Loads a scene alone and lets its objects start.</summary>
    public void Load(string scene)
    {
        Host.Scenes.LoadScene(scene);
        Host.StepFrames(2);
    }

    public void Slide(Key key, double seconds = 1.0)
    {
        Input.PressKey(key);
        Host.StepSeconds(seconds);
    }
}
