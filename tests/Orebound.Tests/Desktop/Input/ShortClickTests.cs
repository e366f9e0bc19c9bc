using Orebound.Desktop.Input;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Desktop.Input;

/// <summary>
/// A click pressed and let go between two frames, as a quick tap or a long frame makes it: the window library's
/// button is up at both frames, and only the edges heard as they happened know of it. No window is opened: the
/// library's own state stays at rest, so whatever the input reports comes from the edges.
/// </summary>
public sealed class ShortClickTests
{
    [Theory]
    // A press and its release: one click, down and up in the same frame.
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    // Half a click is no click: the button's own state tells the rest when the other half comes.
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, false)]
    public void A_press_and_release_between_two_frames_reaches_the_input_as_a_whole_click(int presses, int releases, bool clicked)
    {
        var edges = new HeardEdges();
        var input = new RaylibInput { ButtonEdges = edges, Viewport = Viewport.Fit(540, 960) };

        edges.Heard = new ButtonEdges(presses, releases);
        input.BeginFrame(0);
        Assert.Equal((clicked, false, clicked), (input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0)));

        // Taken once: the next frame has nothing.
        input.BeginFrame(1);
        Assert.Equal((false, false, false), (input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0)));
    }

    [Fact]
    public void The_interface_takes_such_a_click_on_the_button_under_the_pointer()
    {
        var edges = new HeardEdges();
        var input = new RaylibInput { ButtonEdges = edges, Viewport = Viewport.Fit(540, 960) };
        var host = new GameHost(input, new MemoryPreferenceStore());
        var canvas = host.CreateObject("canvas").AddComponent<Canvas>();
        // The pointer rests at the window's corner: a button over the whole screen is under it.
        var rect = RectTransform.Of(host.CreateObject("button", canvas.Transform));
        rect.StretchToParent();
        var image = rect.SceneObject.AddComponent<Image>();
        image.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        host.Step(1 / 60.0);

        host.Step(1 / 60.0);
        Assert.Equal(0, clicks);
        edges.Heard = new ButtonEdges(1, 1);
        host.Step(1 / 60.0);
        Assert.Equal(1, clicks);
        host.Step(1 / 60.0);
        Assert.Equal(1, clicks);
    }

    private sealed class HeardEdges : IButtonEdgeSource
    {
        public ButtonEdges Heard { get; set; }

        public ButtonEdges Take()
        {
            var taken = Heard;
            Heard = default;
            return taken;
        }
    }
}
