/*
 * Builds the exit door, the pile stacks and the floating money text, each from a bare root. None
 * of the builders reads the content's own state, so all they need comes in as arguments or from
 * constants.
 */
using Orebound.Content.Animation;
using Orebound.Content.Looks;
using Orebound.Content.Screens;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Services.Pool;

namespace Orebound.Content;

public sealed partial class GameContent
{
    /// <summary>The name of a pile stack's child that holds its items.</summary>
    public const string PileItems = "Items";

    private static void BuildDoor(SceneObject root, int keys)
    {
        var door = root.AddComponent<ExitDoor>();
        var look = DoorLooks.Build(root, keys);
        door.MainAnim = look.Main;
        // The indicators are built from the key count passed in, so a door's count is fixed when
        // it is built.
        door.KeyAnims = [.. look.KeyIndicators];
        door.InsideTransform = look.Inside;
    }

    private static void BuildPileStack(SceneObject root) =>
        // The items go on a child of their own so that the first one sits at the stack's origin.
        root.Host.CreateObject(PileItems, root.Transform);

    private static void BuildMoneyText(SceneObject root)
    {
        var label = MoneyTextLooks.Anchor(root);
        var pooled = root.AddComponent<ResourceManagedAnimatedObject>();
        // The animator is looked up on the root and not added here, so this must stay after the
        // call to Anchor.
        pooled.Anim = root.GetComponent<Platform.Animation.Animator>();
        pooled.BaseAnimationStateName = MoneyTextAnimations.Rise;
        var screen = root.Host.CreateObject("Screen", root.Transform);
        screen.AddComponent<Canvas>().SortOrder = ScreenLayers.WorldLabels;
        var text = UiKit.Text(screen.Transform, "Text", "", 64f, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 90));
        text.Color = ScreenPalette.Money;
        // The text sits on its own canvas and takes its place from the label's transform.
        text.SceneObject.AddComponent<WorldPointLabel>().Anchor = label.Transform;
    }
}
