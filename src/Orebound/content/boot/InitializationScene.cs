/*
 * Registers the first scene under the loader's scene name and builds its objects in code when that
 * scene is loaded. Build makes a camera, a canvas with title and load bar, and then the
 * SceneLoadManager, which receives the level names, tutorial choice and run-long objects from the
 * settings. LoadScreenControl gets the bar's slider.
 */
using System.Numerics;
using Orebound.Flow.Scenes;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Scenes;
using Orebound.Platform.Ui;

namespace Orebound.Content.Boot;

/// <summary>"SceneInitialization": a title, the load bar, and the scene loader that brings in the level.</summary>
public static class InitializationScene
{
    private static readonly Color Night = Color.FromHex("#151a26");
    private static readonly Color BarTrack = Color.FromHex("#2c3447");
    private static readonly Color BarFill = Color.FromHex("#f2c230");

    /// <summary>
    /// Only stores a builder with the host, so this must run before the scene is loaded by name.
    /// The settings are captured here and read when Build runs.
    /// </summary>
    public static void Register(GameHost host, InitializationSettings settings) =>
        host.Scenes.Register(SceneLoadManager.InitializationSceneName, scene => Build(host, settings));

    private static void Build(GameHost host, InitializationSettings settings)
    {
        // Untagged: while the level loads beside this scene its own camera is the main one, and the level's
        // objects that take the main camera when they wake must not get this one, which goes with the scene.
        var camera = host.CreateObject("Load Screen Camera");
        camera.AddComponent<Camera>().Background = Night;

        var canvas = host.CreateObject("Load Screen");
        canvas.AddComponent<Canvas>().SortOrder = 100;
        Stretch(canvas);
        var backdrop = Element(host, "Backdrop", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        backdrop.AddComponent<Image>().Color = Night;

        // Both anchors are the same point, so the size delta is the full size of the element, here
        // 900 by 200, and not an offset from its parent.
        var title = Element(host, "Title", canvas, new Vector2(0.5f, 0.58f), new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(900, 200));
        var titleLabel = title.AddComponent<TextLabel>();
        titleLabel.Text = "OREBOUND";
        titleLabel.FontSize = 140;
        titleLabel.Color = BarFill;

        var track = Element(host, "Load Bar", canvas, new Vector2(0.5f, 0.42f), new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(720, 44));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = BarTrack;
        trackImage.CornerRadius = 22;
        // Anchored to the whole track, so the negative delta shrinks it: 720 x 44 becomes 708 x
        // 32, leaving a rim of track visible. The corner radii, 22 and 16, are half of each
        // height, which gives both round ends.
        var fill = Element(host, "Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-12, -12));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = BarFill;
        fillImage.CornerRadius = 16;
        // Starts the bar empty, before any progress is reported.
        fillImage.FillAmount = 0;
        var slider = track.AddComponent<Slider>();
        slider.Fill = fillImage;
        // The slider only displays progress; the player can't drag it.
        slider.Interactable = false;

        var loader = host.CreateObject("Scene Load Manager").AddComponent<SceneLoadManager>();
        loader.AllGameLevels = [.. settings.LevelScenes.Select(name => new GameScene(name))];
        // A null tutorial scene turns the setting off, and the empty name below merely fills the
        // non-null property. GameBoot passes null when no level was registered.
        loader.DoesGameHaveTutorialSceneSetting = settings.TutorialScene is not null;
        loader.TutorialScene = settings.TutorialScene ?? "";
        loader.SingleLoadSceneObjects = settings.RunLongObjects;

        canvas.AddComponent<LoadScreenControl>().FillBarImage = slider;
    }

    private static void Stretch(SceneObject target)
    {
        var rect = RectTransform.Of(target);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>
    /// Creates a child of the given parent and places it by anchors. Equal anchors give a fixed
    /// size, while spread anchors make the size follow the parent with sizeDelta added.
    /// </summary>
    private static SceneObject Element(GameHost host, string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 position, Vector2 sizeDelta)
    {
        var element = host.CreateObject(name, parent.Transform);
        var rect = RectTransform.Of(element);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        return element;
    }
}
