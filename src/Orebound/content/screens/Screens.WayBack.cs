using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The way back to the levels from a level played apart from the main game: its button and the play's note.
    /// In portrait they share the line under the top band, the button on the right; in landscape the button
    /// stands under the title in the left panel with the note under it.
    /// </summary>
    private static void WayBackLine(Transform canvas, PlayLayout layout, WayBack wayBack)
    {
        var button = UiKit.Button(canvas, "Levels", ScreenPalette.Button, Vector2.Zero, PlayLayout.WayBackButton, UiKit.TopRight);
        var caption = UiKit.Text(button.Transform, "Label", new TextName(wayBack.Button), 36, Vector2.Zero, PlayLayout.WayBackButton - new Vector2(16, 8));
        caption.GrowsWithinWidth = true;
        button.Clicked += wayBack.Leave;
        UiKit.Reflow(RectTransform.Of(button.SceneObject), fit =>
        {
            if (fit.IsLandscape)
            {
                var panels = PanelStack.For(layout, fit);
                return Placement.FromTopLeft(panels.Left, new Vector2(0, -panels.NoticeLine), PlayLayout.WayBackButton);
            }
            var middle = PlayLayout.SecondRowFoot(fit) + PlayLayout.Gap + layout.LineHeight(fit) / 2f;
            return new Placement(UiKit.TopRight, new Vector2(-PlayLayout.Edge - PlayLayout.WayBackButton.X / 2f, -middle), PlayLayout.WayBackButton);
        });
        if (wayBack.Note is not { } note)
        {
            return;
        }
        var words = UiKit.Text(canvas, "Note", new TextName(note), PlayLayout.NoteSize, Vector2.Zero, Vector2.Zero, UiKit.Top);
        words.Color = ScreenPalette.Money;
        words.Wrap = true;
        words.MaxLines = PlayLayout.NoteLines;
        UiKit.Reflow(words.Rect, fit =>
        {
            if (fit.IsLandscape)
            {
                var panels = PanelStack.For(layout, fit);
                var height = PlayLayout.NoteLines * TextLayout.LineHeight * fit.TextSize(PlayLayout.NoteSize);
                return Placement.FromTopLeft(panels.Left, new Vector2(0, -panels.NoticeLine - PlayLayout.WayBackButton.Y - PlayLayout.Gap),
                    new Vector2(panels.Left.Width, height));
            }
            // From the left edge to the button, the words centred in the room.
            var width = fit.Size.X - 3f * PlayLayout.Edge - PlayLayout.WayBackButton.X;
            var middle = PlayLayout.SecondRowFoot(fit) + PlayLayout.Gap + layout.LineHeight(fit) / 2f;
            return new Placement(UiKit.TopLeft, new Vector2(PlayLayout.Edge + width / 2f, -middle), new Vector2(width, layout.LineHeight(fit)));
        });
    }
}
