using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>
/// Makes a model built of several parts answer material writes as one: the warning pulse and the white flash
/// written on its main renderer are copied to every part below it before the frame is drawn.
/// </summary>
public sealed class MaterialMirror : Component
{
    public const string Danger = "_IsDanger";
    public const string WhiteFlash = "_WhiteSaturation";

    private readonly List<MeshRenderer> parts = [];
    private MeshRenderer? source;

    protected internal override void Start()
    {
        source = GetComponent<MeshRenderer>();
        SceneObject.GetComponentsInChildren(parts, includeInactive: true);
        if (source is not null)
        {
            parts.Remove(source);
        }
    }

    protected internal override void LateUpdate()
    {
        if (source is null)
        {
            return;
        }
        Mirror(Danger);
        Mirror(WhiteFlash);
    }

    private void Mirror(string property)
    {
        if (!source!.HasProperty(property))
        {
            return;
        }
        var value = source.GetFloat(property);
        foreach (var part in parts)
        {
            part.SetFloat(property, value);
        }
    }
}
