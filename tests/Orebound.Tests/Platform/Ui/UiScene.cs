using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Platform.Ui;

/// <summary>A headless host with one canvas, and helpers to put elements on it and work the pointer.</summary>
internal sealed class UiScene
{
    public UiScene(int screenWidth = 1080, int screenHeight = 1920, bool mobile = false)
    {
        Input = new ScriptedInput(screenWidth, screenHeight, mobile);
        Host = HeadlessHost.Create(Input);
        Canvas = Host.CreateObject("canvas").AddComponent<Canvas>();
        Ui = UiSystem.For(Host);
        Ui.Layout();
    }

    public ScriptedInput Input { get; }

    public GameHost Host { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui { get; }

    /// <summary>An element of the given size with its pivot at the anchored position from the anchor point.</summary>
    public RectTransform Element(string name, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Transform? parent = null)
    {
        var rect = RectTransform.Of(Host.CreateObject(name, parent ?? Canvas.Transform));
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    public T Add<T>(string name, Vector2 center, Vector2 size, Transform? parent = null) where T : Graphic, new() =>
        Element(name, new Vector2(0.5f, 0.5f), center, size, parent).SceneObject.AddComponent<T>();

    /// <summary>Moves the mouse there, presses, moves to the release point and lets go, a frame each.</summary>
    public void Click(Vector2 at, Vector2? releaseAt = null)
    {
        Input.MoveMouse(at);
        Input.SetMouseButton(true);
        Host.Step(1 / 60.0);
        Input.MoveMouse(releaseAt ?? at);
        Host.Step(1 / 60.0);
        Input.SetMouseButton(false);
        Host.Step(1 / 60.0);
    }
}
