using Orebound.Content.Screens;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Custom.Screens;

/// <summary>
/// A screen of its own over the game, as the map and the daily mine are: the levels' backdrop taking every click,
/// a modal panel for focus and Back, and the fade the pause menu and the settings open with.
/// </summary>
public sealed class FadingScreen
{
    private readonly Canvas canvas;
    private readonly Animator fade;

    public FadingScreen(Transform root, string name, int sortOrder, Action back)
    {
        canvas = LevelsKit.Screen(root, name, sortOrder);
        Modal = canvas.SceneObject.AddComponent<ModalPanel>();
        fade = UiKit.Animate(canvas.SceneObject, ScreenAnimations.Modal, realTime: true);
        fade.SetBool(ScreenAnimations.Active, true);
        Modal.BackRequested += back;
    }

    public ModalPanel Modal { get; }

    /// <summary>Where the screen's own pieces go.</summary>
    public Transform Transform => canvas.Transform;

    public bool IsOpen => canvas.SceneObject.ActiveSelf;

    /// <summary>Hidden once built, until it is opened.</summary>
    public void Stow() => canvas.SceneObject.SetActive(false);

    /// <summary>Shows the screen fading in; <paramref name="fill"/> writes its contents before its panel takes the keys.</summary>
    public void Open(Action fill)
    {
        canvas.SceneObject.SetActive(true);
        fade.Play(ScreenAnimations.Showing);
        fill();
        Modal.Open();
    }

    public void Close()
    {
        Modal.Close();
        canvas.SceneObject.SetActive(false);
    }
}
