using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Custom.Screens;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Map;

public sealed partial class MineMap
{
    /// <summary>The dots of the path between one board and the next.</summary>
    private const int DotsBetween = 3;
    private const float DotSize = 16f;
    /// <summary>The least room between two dots of the path, and between a dot and a tile.</summary>
    private const float DotGap = 10f;
    private const float HeaderHeight = 330f;
    private const float FooterHeight = 400f;
    private const float LandscapeFooterHeight = 300f;
    private const float NodeSize = 124f;
    /// <summary>How far the tile stands above its slot's centre, its stars below.</summary>
    private const float TileRise = 30f;

    private void Build(Transform root)
    {
        shown = new FadingScreen(root, "MineMapCanvas", SortOrder, Close);
        var modal = shown.Modal;
        var screen = shown.Transform;

        path = UiKit.Element(screen, "Path", Vector2.Zero, new Vector2(1000, 1200));
        for (var i = 0; i < BoardsPerPage - 1; i++)
        {
            for (var d = 0; d < DotsBetween; d++)
            {
                dots.Add(UiKit.Image(path.Transform, "Dot", LevelsPalette.CardEdge, Vector2.Zero, new Vector2(DotSize, DotSize), cornerRadius: DotSize / 2));
                dotFits.Add(true);
            }
        }
        for (var i = 0; i < BoardsPerPage; i++)
        {
            var slot = i;
            nodes.Add(new MapNode(modal, path.Transform, i, () => Chosen(slot)));
        }
        Reflow.On(path.SceneObject, LayOut);

        LevelsKit.Text(screen, "Title", new TextName("map.title"), 84, LevelsPalette.Gold, new Vector2(0, -110), new Vector2(700, 110), UiKit.Top);
        var pill = UiKit.Image(screen, "Total", LevelsPalette.Card, new Vector2(0, -220), new Vector2(360, 84), UiKit.Top, cornerRadius: 42);
        UiKit.Image(pill.Transform, "Star", ScreenPalette.Icon, new Vector2(-120, 0), new Vector2(64, 64), sprite: UiSprites.Star);
        total = LevelsKit.Text(pill.Transform, "Count", "", 50, ScreenPalette.Text, new Vector2(40, 0), new Vector2(240, 70));
        // The lines across the map grow with the text size only as far as the screen's width holds their words.
        toEarn = LevelsKit.Text(screen, "ToEarn", "", 34, ScreenPalette.TextDim, new Vector2(0, -295), new Vector2(1000, 50), UiKit.Top);
        toEarn.GrowsWithinWidth = true;

        about = LevelsKit.Text(screen, "About", "", 36, ScreenPalette.Text, new Vector2(0, 340), new Vector2(1000, 50), UiKit.Bottom);
        about.GrowsWithinWidth = true;
        var pagerRect = UiKit.Element(screen, "Pager", new Vector2(0, 250), new Vector2(640, 90), UiKit.Bottom);
        pager = pagerRect.SceneObject;
        var previous = LevelsKit.FocusButton(modal, pagerRect.Transform, "Previous", "<", ScreenPalette.Button, new Vector2(-250, 0), new Vector2(110, 84), fontSize: 48).Button;
        previous.Clicked += () => Turn(-1);
        pageText = LevelsKit.Text(pagerRect.Transform, "Page", "", 38, ScreenPalette.Text, Vector2.Zero, new Vector2(360, 70));
        var next = LevelsKit.FocusButton(modal, pagerRect.Transform, "Next", ">", ScreenPalette.Button, new Vector2(250, 0), new Vector2(110, 84), fontSize: 48).Button;
        next.Clicked += () => Turn(1);
        belowPath.AddRange([previous, next]);
        // The two rounds side by side, the one shown lit, as the settings show the text size chosen.
        for (var r = 0; r < rounds.Length; r++)
        {
            var shown = r + 1;
            var (button, label) = LevelsKit.FocusButton(modal, screen, $"Round{shown}", "", ScreenPalette.Button,
                new Vector2(-310 + 210 * r, 140), new Vector2(200, 90), UiKit.Bottom, 38);
            label.GrowsWithinWidth = true;
            Wording.Of(label, new TextName(shown == 1 ? "map.roundOne" : "map.roundTwo"));
            button.Clicked += () => ShowRound(shown);
            rounds[r] = button;
        }
        belowPath.AddRange(rounds);
        var daily = LevelsKit.FocusButton(modal, screen, "Daily", "", LevelsPalette.Gold, new Vector2(0, 140), new Vector2(380, 90), UiKit.Bottom, 40);
        Wording.Of(daily.Label, new TextName("map.daily"));
        daily.Button.Clicked += () => DailyChosen?.Invoke();
        dailyButton = RectTransform.Of(daily.Button.SceneObject);
        belowPath.Add(daily.Button);
        LevelsKit.CloseButton(modal, screen, new Vector2(-110, -110)).Clicked += Close;
        MenuKit.Help(screen, "map.helpKeys", "map.helpPad", new Vector2(0, 50), UiKit.Bottom);
        shown.Stow();
    }

    /// <summary>
    /// Lays the page's path out in the room between the heading and the buttons: five boards a row on a
    /// portrait screen, ten on a landscape one, each row running back the way the one above came.
    /// </summary>
    private void LayOut(ScreenFit fit)
    {
        columns = fit.IsLandscape ? 10 : 5;
        var rows = (BoardsPerPage + columns - 1) / columns;
        var footer = fit.IsLandscape ? LandscapeFooterHeight : FooterHeight;
        var room = new Vector2(fit.Size.X - 160f, fit.Size.Y - HeaderHeight - footer);
        var pitch = new Vector2(MathF.Min(room.X / columns, 230f), MathF.Min(room.Y / rows, 280f));
        path!.AnchoredPosition = new Vector2(0, (footer - HeaderHeight) / 2f);
        path.SizeDelta = room;
        Vector2 At(int i)
        {
            var row = i / columns;
            var column = row % 2 == 0 ? i % columns : columns - 1 - i % columns;
            // The node's centre sits a little above the middle of its cell: its stars hang below it.
            return new Vector2((column - (columns - 1) / 2f) * pitch.X, ((rows - 1) / 2f - row) * pitch.Y + 22f);
        }
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].Place(At(i));
        }
        for (var i = 0; i < dots.Count; i++)
        {
            var from = At(i / DotsBetween);
            var to = At(i / DotsBetween + 1);
            var turn = from.Y != to.Y;
            // Along a row the dots fill the gap between the tiles, as many as it holds apart; down a turn they run beside the stars, not through them.
            var reach = turn ? pitch.Y : pitch.X;
            var edge = (turn ? 0f : NodeSize / 2f) / reach;
            var count = DotsIn(reach * (1f - 2f * edge));
            var t = edge + (1f - 2f * edge) * (i % DotsBetween + 1f) / (count + 1f);
            var side = turn ? new Vector2(from.X > 0 ? NodeSize / 2f + 30f : -NodeSize / 2f - 30f, 0) : Vector2.Zero;
            dots[i].Rect.AnchoredPosition = Vector2.Lerp(from, to, t) + side + new Vector2(0, TileRise);
            dotFits[i] = i % DotsBetween < count;
        }
        ShowDots();
    }

    /// <summary>How many of the path's dots a gap holds with room between them and the tiles: one at least, three at most.</summary>
    private static int DotsIn(float gap) => Math.Clamp((int)((gap - DotGap) / (DotSize + DotGap)), 1, DotsBetween);

    /// <summary>One board of the path: its tile with the number, or a lock, its three stars and the mark of the board being played.</summary>
    private sealed class MapNode
    {
        private readonly RectTransform slot;
        private readonly Button button;
        private readonly TextLabel number;
        private readonly Image lockIcon;
        private readonly Image here;
        private readonly Image[] stars = new Image[3];
        private readonly Image[] hollows = new Image[3];

        public MapNode(ModalPanel modal, Transform parent, int index, Action chosen)
        {
            slot = UiKit.Element(parent, $"Board{index + 1}", Vector2.Zero, new Vector2(NodeSize, NodeSize + 60));
            // A glow in the tile's own shape, clear of the stars under it.
            here = UiKit.Image(slot.Transform, "Here", LevelsPalette.Gold.WithAlpha(0.3f), new Vector2(0, TileRise + 6), new Vector2(NodeSize + 36, NodeSize + 24),
                cornerRadius: 40);
            (button, number) = LevelsKit.FocusButton(modal, slot.Transform, "Tile", "", LevelsPalette.Tile, new Vector2(0, TileRise), new Vector2(NodeSize, NodeSize), fontSize: 52);
            button.Clicked += chosen;
            lockIcon = UiKit.Image(button.Transform, "Lock", ScreenPalette.IconOff, Vector2.Zero, new Vector2(64, 64), sprite: UiSprites.Lock);
            for (var s = 0; s < 3; s++)
            {
                var at = new Vector2((s - 1) * 42f, s == 1 ? -50f : -44f);
                hollows[s] = UiKit.Image(slot.Transform, "Hollow", ScreenPalette.Icon, at, new Vector2(42, 42), sprite: UiSprites.StarHollow);
                stars[s] = UiKit.Image(slot.Transform, "Star", ScreenPalette.Icon, at, new Vector2(42, 42), sprite: UiSprites.Star);
            }
        }

        public Button Button => button;

        public void Place(Vector2 at) => slot.AnchoredPosition = at;

        public void Show(MapBoard? shown)
        {
            slot.SceneObject.SetActive(shown is not null);
            if (shown is not { } board)
            {
                return;
            }
            var locked = board.Stop == MapStop.Locked;
            number.Text = locked ? "" : board.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            number.Color = board.Stop == MapStop.Current ? LevelsPalette.GoldText : ScreenPalette.Text;
            lockIcon.SceneObject.SetActive(locked);
            button.Interactable = !locked;
            button.GetComponent<Image>()!.Color = board.Stop switch
            {
                MapStop.Current => LevelsPalette.Gold,
                MapStop.Cleared => ScreenPalette.Button,
                _ => LevelsPalette.Tile,
            };
            here.SceneObject.SetActive(board.Stop == MapStop.Current);
            for (var s = 0; s < 3; s++)
            {
                stars[s].SceneObject.SetActive(board.Stars.Has(s));
                hollows[s].SceneObject.SetActive(!locked);
            }
        }
    }
}
