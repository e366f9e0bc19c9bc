/*
 * Drives the interface with simulated mouse and touch input and checks which element receives it
 * and how buttons and toggles react. Input is only recorded when it is set; a stepped frame then
 * turns it into presses, clicks and visual states, so the tests alternate between the two.
 * UiScene.Click bundles a whole press and release. Direct questions such as IsPointerOverUi and
 * Raycast are answered from the current scene for a given point.
 */
using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Platform.Ui;

public sealed class PointerTests
{
    // On a 1080 x 1920 screen an element at anchored (0, 0) is centred on (540, 960).
    private static readonly Vector2 OnButton = new(540, 960);
    /// <summary>
    /// The button of SceneWithButton covers x 390 to 690 and y 900 to 1020, so this point is well
    /// outside it.
    /// </summary>
    private static readonly Vector2 OffButton = new(100, 100);

    /// <summary>
    /// Builds a button on an image and records its clicks in the returned list. The frame stepped
    /// here is part of the host's frame count, which one of the tests checks.
    /// </summary>
    private static (UiScene Scene, Button Button, List<string> Clicks) SceneWithButton(bool mobile = false)
    {
        var scene = new UiScene(mobile: mobile);
        var image = scene.Add<Image>("play", Vector2.Zero, new Vector2(300, 120));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = new List<string>();
        button.Clicked += () => clicks.Add("play");
        scene.Host.StepFrames(1);
        return (scene, button, clicks);
    }

    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_once_and_a_release_elsewhere_does_not()
    {
        var (scene, _, clicks) = SceneWithButton();

        scene.Click(OnButton);
        Assert.Equal(["play"], clicks);

        // A click needs both ends on the button: dragging off before the release cancels it, and
        // dragging on after pressing elsewhere does not start one.
        scene.Click(OnButton, releaseAt: OffButton);
        scene.Click(OffButton, releaseAt: OnButton);
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void A_tap_clicks_on_a_touch_screen()
    {
        var (scene, _, clicks) = SceneWithButton(mobile: true);

        scene.Input.SetTouch(new Touch(TouchPhase.Began, OnButton));
        scene.Host.StepFrames(2);
        scene.Input.SetTouch(new Touch(TouchPhase.Ended, OnButton));
        scene.Host.StepFrames(1);
        scene.Input.SetTouch(new Touch(TouchPhase.Began, OnButton));
        scene.Host.StepFrames(1);
        // A touch that the system cancels ends the press without a click, so the second tap adds
        // nothing to the list.
        scene.Input.SetTouch(new Touch(TouchPhase.Canceled, OnButton));
        scene.Host.StepFrames(1);

        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_clicks_nor_lets_the_pointer_through()
    {
        var (scene, button, clicks) = SceneWithButton();
        button.Interactable = false;

        scene.Click(OnButton);

        Assert.Empty(clicks);
        // A disabled button still catches the pointer; otherwise a click on it would reach
        // whatever lies behind the interface.
        Assert.True(scene.Ui.IsPointerOverUi(OnButton));
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.DisabledTint, button.TargetGraphic!.StateTint);
    }

    [Fact]
    public void The_pointer_over_test_counts_only_active_elements_that_catch_the_pointer()
    {
        // Four elements sit left, right, below and above the centre, so each point below hits just
        // one of them. Only the panel catches the pointer: a label does not by default, the ghost
        // has its own flag off, and the quiet one is switched off by its CanvasGroup.
        var scene = new UiScene();
        var panel = scene.Add<Image>("panel", new Vector2(-300, 0), new Vector2(200, 200));
        scene.Add<TextLabel>("caption", new Vector2(300, 0), new Vector2(200, 200));
        var ghost = scene.Add<Image>("ghost", new Vector2(0, -600), new Vector2(200, 200));
        ghost.RaycastTarget = false;
        var quiet = scene.Add<Image>("quiet", new Vector2(0, 600), new Vector2(200, 200));
        quiet.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Assert.True(scene.Ui.IsPointerOverUi(new Vector2(240, 960)));
        Assert.False(scene.Ui.IsPointerOverUi(new Vector2(840, 960)));
        Assert.False(scene.Ui.IsPointerOverUi(new Vector2(540, 360)));
        Assert.False(scene.Ui.IsPointerOverUi(new Vector2(540, 1560)));

        panel.SceneObject.SetActive(false);
        // No frame is stepped after the panel is hidden, so the answer has to follow the active
        // state at once.
        Assert.False(scene.Ui.IsPointerOverUi(new Vector2(240, 960)));
    }

    [Fact]
    public void A_press_that_began_on_the_interface_is_reported_until_its_release()
    {
        var (scene, _, _) = SceneWithButton();
        var seen = new List<bool>();

        // The five samples are: pressed on the button, dragged off it, the frame of the release,
        // the frame after, and a new press off the button. The release frame still reports true,
        // so code reacting to a release can tell that the press belonged to the interface.
        scene.Input.MoveMouse(OnButton);
        scene.Input.SetMouseButton(true);
        scene.Host.Step(1 / 60.0);
        seen.Add(scene.Ui.IsPressOnUi);
        scene.Input.MoveMouse(OffButton);
        scene.Host.Step(1 / 60.0);
        seen.Add(scene.Ui.IsPressOnUi);
        scene.Input.SetMouseButton(false);
        scene.Host.Step(1 / 60.0);
        seen.Add(scene.Ui.IsPressOnUi);
        scene.Host.Step(1 / 60.0);
        seen.Add(scene.Ui.IsPressOnUi);
        scene.Input.SetMouseButton(true);
        scene.Host.Step(1 / 60.0);
        seen.Add(scene.Ui.IsPressOnUi);

        Assert.Equal([true, true, true, false, false], seen);
    }

    [Fact]
    public void The_canvas_of_the_higher_sort_order_takes_the_pointer_first()
    {
        var (scene, button, clicks) = SceneWithButton();
        var cover = scene.Host.CreateObject("cover").AddComponent<Canvas>();
        cover.SortOrder = 5;
        // The veil fills its canvas and has no button, so while on top it swallows the click.
        var veil = RectTransform.Of(scene.Host.CreateObject("veil", cover.Transform));
        veil.StretchToParent();
        var veilImage = veil.SceneObject.AddComponent<Image>();
        scene.Host.StepFrames(1);

        Assert.Same(veilImage, scene.Ui.Raycast(OnButton));
        scene.Click(OnButton);
        Assert.Empty(clicks);

        // Below the button's canvas the same veil no longer matters, and the change of order takes
        // effect without rebuilding anything.
        cover.SortOrder = -1;
        scene.Click(OnButton);
        Assert.Equal(["play"], clicks);
        Assert.Same(button.TargetGraphic, scene.Ui.Raycast(OnButton));
    }

    [Fact]
    public void A_toggle_flips_on_click_and_reports_every_change_once()
    {
        var scene = new UiScene();
        var image = scene.Add<Image>("sound", Vector2.Zero, new Vector2(120, 120));
        var check = scene.Add<Image>("tick", Vector2.Zero, new Vector2(60, 60), image.Transform);
        // The tick lies exactly where the clicks land, so it must not catch the pointer in place
        // of the box beneath it.
        check.RaycastTarget = false;
        var toggle = image.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;
        scene.Host.StepFrames(1);

        scene.Click(OnButton);
        scene.Click(OnButton);
        // The two clicks leave the toggle off, so this sets the value it already has and raises
        // nothing. The next line does change it, but silently, which is why the list ends at two
        // entries while the toggle and its tick are on.
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], changes);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void A_click_handler_that_fails_is_logged_and_the_frame_goes_on()
    {
        var (scene, button, clicks) = SceneWithButton();
        // This handler is added after the recording one, so the click is noted before the
        // exception is thrown.
        button.Clicked += () => throw new InvalidOperationException("broken");

        scene.Click(OnButton);

        Assert.Equal(["play"], clicks);
        Assert.Equal(1, scene.Host.Log.ErrorCount);
        // The count reaches 4 only if the frame in which the handler threw still ran to its end
        // and was counted.
        Assert.Equal(4, scene.Host.Clock.FrameCount);
    }

    [Fact]
    public void The_look_follows_hover_and_press_and_the_material_greys_and_darkens()
    {
        var (scene, button, _) = SceneWithButton();
        var graphic = button.TargetGraphic!;

        // State is worked out during a step, so hover and press each need a frame of their own to
        // be seen.
        scene.Input.MoveMouse(OnButton);
        scene.Host.Step(1 / 60.0);
        Assert.Equal(SelectionState.Highlighted, button.State);
        scene.Input.SetMouseButton(true);
        scene.Host.Step(1 / 60.0);
        Assert.Equal(SelectionState.Pressed, button.State);

        graphic.Color = new Color(1f, 0.5f, 0f);
        var material = new UiMaterial();
        material.SetFloat(UiMaterial.SaturationProperty, 0f);
        material.SetFloat(UiMaterial.BrightnessProperty, 0.5f);
        graphic.Material = material;
        // With saturation 0 the three channels share one weighted grey: 0.299 * 1 + 0.587 * 0.5 =
        // 0.5925, to which blue adds nothing as it is 0. Times 0.78 and the brightness of 0.5 this
        // gives about 0.231. The button is still pressed at this point.
        var grey = (0.299f + 0.587f * 0.5f) * 0.78f * 0.5f;
        var drawn = graphic.EffectiveColor;
        Assert.Equal(grey, drawn.R, 4);
        Assert.Equal(grey, drawn.G, 4);
        Assert.Equal(grey, drawn.B, 4);
    }
}
