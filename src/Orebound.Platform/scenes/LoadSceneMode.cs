namespace Orebound.Platform.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (but the objects kept across loads) first.</summary>
    Single,

    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
