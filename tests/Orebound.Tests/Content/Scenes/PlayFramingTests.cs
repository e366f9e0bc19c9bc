using System.Numerics;
using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Content.Scenes;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Board;
using Orebound.Mechanics.Pile;
using Orebound.Tests.Ui;

namespace Orebound.Tests.Content.Scenes;

public sealed class PlayFramingTests
{
    public static TheoryData<int> EveryLevel()
    {
        var levels = new TheoryData<int>();
        for (var i = 0; i < ShippedSetup.Game.LevelNames.Count; i++)
        {
            levels.Add(i);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void In_play_the_board_is_the_screen_on_a_phone_a_handheld_and_a_desktop_and_the_hammer_is_big_enough_to_follow(int level)
    {
        foreach (var framing in ScreenFraming.InPlayOnEverySize(ShippedSetup.Game, level))
        {
            var where = $"at {framing.Width}x{framing.Height}";
            if (framing.Width < framing.Height)
            {
                // The view in play keeps the door whole over the board, and the foot a line for the tips over
                // the counters: a board too narrow to take the view's width that way has big cells instead.
                Assert.True(framing.BoardFill is >= 0.8f and <= 1f || framing.CellPixels >= 80f,
                    $"the board fills {framing.BoardFill:P1} of the view {where}, its cells {framing.CellPixels:0} px");
            }
            else
            {
                // The board and the door over it take the whole height.
                Assert.True(framing.BoardHeightShare >= 0.6f, $"the board is {framing.BoardHeightShare:P1} of the height {where}");
            }
            Assert.True(framing.HammerPixels >= 40f, $"the hammer is {framing.HammerPixels:0} px {where}");
        }
    }

    [Fact]
    public void On_a_handheld_and_a_desktop_the_tallest_board_takes_four_fifths_of_the_height()
    {
        var tallest = Enumerable.Range(0, ShippedSetup.Game.LevelNames.Count).Last();
        foreach (var (width, height) in ScreenFraming.Sizes.Where(s => s.Width > s.Height))
        {
            var framing = ScreenFraming.InPlay(ShippedSetup.Game, tallest, width, height);
            Assert.True(framing.BoardHeightShare >= 0.8f, $"the board is {framing.BoardHeightShare:P1} of the height at {width}x{height}");
        }
    }

    /// <summary>
    /// A cell of a 9 x 13 board (Heart of the Mountain) when the game was a phone-shaped column in the middle of
    /// any screen: 52.4 px in a 960 px tall column, which took the screen's height, so 43.7 px at 1280 x 800 and
    /// 59.0 px at 1920 x 1080.
    /// </summary>
    private const float ColumnCellShare = 52.44f / 960f;

    /// <summary>
    /// How much bigger a board's cells are in play than that column's 9 x 13 cells on the same screen. With the
    /// door over the board, ten rows is the tallest board whose cells grow by two fifths on a desktop; a 13-row
    /// board's cells would have to take 99 % of the height alone for that. On a handheld the side panels' least
    /// width holds the cells of a 9-column board under 1.4 x whatever its rows. At the plain text size: a larger
    /// one widens the panels and the board gives way.
    /// </summary>
    [Theory]
    [InlineData(9, 13, 1280, 800, 1.12f)]
    [InlineData(9, 13, 1920, 1080, 1.12f)]
    [InlineData(10, 14, 1920, 1080, 1.05f)]
    [InlineData(9, 10, 1920, 1080, 1.4f)]
    [InlineData(10, 10, 1920, 1080, 1.4f)]
    [InlineData(9, 10, 1280, 800, 1.3f)]
    [InlineData(10, 10, 1280, 800, 1.2f)]
    public void In_play_a_board_s_cells_outgrow_the_old_column_s(int columns, int rows, int width, int height, float least)
    {
        var level = new LevelDefinition
        {
            Name = "Board", GridX = columns, GridY = rows, Layout = "", StartCell = columns * rows - 2, BaselineEarnings = 0f, KeysRequired = 0,
        };
        var frame = new LevelFrame(level);
        var layout = new PlayLayout(frame, LevelScene.FieldOfView);
        var fit = ScreenFit.For(width, height);
        var cells = layout.AreaOf(new Vector2(-frame.HalfWidth, -frame.HalfHeight), new Vector2(frame.HalfWidth, frame.HalfHeight), layout.InGameHome(fit), fit);
        var cell = cells.Height / rows * fit.Scale;
        var growth = cell / (ColumnCellShare * height);
        Assert.True(growth >= least, $"a cell of {cell:0.0} px is {growth:0.00} x the column's");
    }
    /// <summary>
    /// In portrait play the seller's cart is whole in the window or out of sight under its foot, never cut in
    /// two by it, once the view has settled: on small and large boards, with a line of help or a tip over the
    /// counters and without, at a phone's, a tablet's and the least window's size, at either text size.
    /// </summary>
    [Fact]
    public void In_portrait_play_the_seller_s_cart_shows_whole_or_not_at_all()
    {
        var faults = new List<string>();
        foreach (var level in new[] { 1, 2, 3, 5, 10, 20, 21, 40 })
        {
            var game = new HeadlessGame(ShippedSetup.Game, FreshSave.AtLevel(level));
            Assert.True(game.WaitUntilReady(600));
            Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
            foreach (var (width, height) in new[] { (540, 960), (800, 1280), (1080, 1920) })
            {
                foreach (var textScale in new[] { 1f, 1.5f })
                {
                    InterfaceAudit.Resize(game.Host, game.Input, new Vector2(width, height), textScale, () => game.Step());
                    game.Step(60);
                    var seller = game.Host.Scenes.FindObjectsOfType<ResourceSellManager>().Single().SceneObject;
                    var box = ScreenFraming.ScreenBox(game.Host.Renderers.MainCamera!, seller, width, height);
                    if (box is { } cart && cart.Max.Y > 0f && (cart.Min.Y < 0f || cart.Max.Y > height))
                    {
                        faults.Add($"level {level} at {width}x{height}, text {textScale:P0}: the cart from {cart.Min.Y:0} to {cart.Max.Y:0} px");
                    }
                }
            }
            game.Quit();
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
