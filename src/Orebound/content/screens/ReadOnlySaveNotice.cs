using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;

namespace Orebound.Content.Screens;

/// <summary>Shows, for as long as the game runs, that another window owns the save and this one keeps nothing.</summary>
public sealed class ReadOnlySaveNotice : Component
{
    /// <summary>The name of the notice's words in the strings tables.</summary>
    public const string Message = "notice.readOnly";

    /// <summary>The notice to show; a child of this object.</summary>
    public SceneObject? Notice { get; set; }

    protected internal override void Start() => Notice?.SetActive(Host.GetService<ReadOnlySave>() is not null);
}
