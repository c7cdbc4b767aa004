using Harklet.HearingTests;
using SkiaSharp;

namespace Harklet.Tests;

/// <summary>
/// Finds, by drawing their shapes on a coarse grid, the figures of a child's scene that the window or the answer tray cuts
/// or that touch one another, and the cards that the window cuts or that their pictures stick out of.
/// </summary>
internal sealed class WorldInspector(Stage stage)
{
    // Screen pixels to a cell of the grid.
    private const int Cell = 4;
    private const byte Solid = 128;
    private const float SlackPixels = 2;

    // Nearer than this share of the window's height, two things read as touching.
    private const float Clearance = 0.03f;

    // The sun too, so that nothing settles in front of it; but it may stand at the top of the sky, cut by the window.
    private const string Sun = "sun";

    private static readonly HashSet<string> Characters =
        ["Wrenna", "Officer", "Wrenna's Balloon", "Helicopter", "Balloon", "Sailboat", Sun];

    private static readonly HashSet<string> Animals = [.. Recordings.Animals];

    // What stands on the meadow and could rise behind Wrenna's basket.
    private static readonly HashSet<string> MeadowProps =
        ["tree-1", "tree-2", "tree-3", "hut", "barn", "fence", "bush-1", "bush-2", "burrow", "rock", "log"];

    private readonly Box _screen = new(default, stage.Screen.Size);
    private readonly int _clearCells = (int)MathF.Ceiling(Clearance * stage.Screen.Height / Cell);

    public IEnumerable<string> Flaws()
    {
        stage.Ui.LayOut();
        var trays = stage.FindAll<DashboardController>().Select(tray => tray.Node.Rect.ScreenBounds)
            .Where(tray => tray.Overlaps(_screen)).ToList();
        var cards = Cards().ToList();
        var buttons = Buttons().ToList();
        List<Shape> figures = stage.World.Camera is { } camera
            ? [.. FigureRoots(stage.Scenes.Root).Select(root => Shape.Of(root, camera, stage.Screen.Size)).OfType<Shape>()]
            : [];

        var settled = figures.Where(figure => !figure.Passes).ToList();
        return figures.SelectMany(figure => FigureFlaws(figure, trays))
            .Concat(settled.SelectMany((one, i) => settled.Skip(i + 1).Where(other => one.Touches(other, _clearCells))
                .Select(other => $"'{one.Name}' touches '{other.Name}'")))
            .Concat(cards.SelectMany(card => settled.Where(figure => figure.Touches(card.Rect.ScreenBounds, _clearCells))
                .Select(figure => $"'{figure.Name}' touches the card '{card.Name}'")))
            .Concat(cards.SelectMany(CardFlaws))
            .Concat(stage.World.Camera is { } view ? BasketFlaws(figures, view) : [])
            .Concat(HiddenFeet(settled))
            .Concat(buttons.SelectMany(button => settled.Where(figure => figure.Touches(button.Rect.ScreenBounds, 0))
                .Select(figure => $"The button '{button.Name}' lies over '{figure.Name}'")));
    }

    // Those that stand on the ground show their feet: the plants drawn in front of the scenery leave them in sight.
    private IEnumerable<string> HiddenFeet(List<Shape> figures)
    {
        const float FootShare = 0.08f;
        const float MostHidden = 0.3f;
        var standing = figures.Where(figure => figure.Name == "Wrenna" || Animals.Contains(figure.Name)).ToList();
        var fringe = stage.FindAll<StripRenderer>().Where(strip => strip.Enabled && strip.SortingLayer > 0 && strip.Node.IsShown)
            .ToList();
        if (standing.Count == 0 || fringe.Count == 0)
            yield break;

        // Drawn a second time, so that the pictures prepared for the first are drawn alike in both.
        Drawn().Dispose();
        fringe.ForEach(strip => strip.Enabled = false);
        using var without = Drawn();
        fringe.ForEach(strip => strip.Enabled = true);
        using var withPlants = Drawn();
        foreach (var figure in standing)
        {
            var low = figure.Bounds.Min.Y;
            var high = low + FootShare * (figure.Bounds.Max.Y - low);
            var (feet, hidden) = (0, 0);
            for (var y = (int)low; y < (int)MathF.Ceiling(high); y += Cell)
            {
                for (var x = (int)figure.Bounds.Min.X; x < (int)figure.Bounds.Max.X; x += Cell)
                {
                    var row = stage.Screen.Height - 1 - y;
                    if (x < 0 || x >= stage.Screen.Width || row < 0 || !figure.IsSolidAt(x, row))
                        continue;
                    feet++;
                    if (Differ(withPlants.GetPixel(x, row), without.GetPixel(x, row)))
                        hidden++;
                }
            }

            if (feet > 0 && hidden > MostHidden * feet)
                yield return $"The feet of '{figure.Name}' are hidden by the plants in front";
        }

        static bool Differ(SKColor one, SKColor other) =>
            Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) > 48;

        SKBitmap Drawn()
        {
            var bitmap = new SKBitmap(new SKImageInfo(stage.Screen.Width, stage.Screen.Height));
            using var canvas = new SKCanvas(bitmap);
            stage.Draw(canvas);
            return bitmap;
        }
    }

    // A row that scrolls brings each of its props under every point of the sky, so only their heights count.
    private IEnumerable<string> BasketFlaws(List<Shape> figures, Camera camera)
    {
        var balloons = figures.Where(figure => figure.Name == "Wrenna's Balloon").ToList();
        if (balloons.Count == 0)
            return [];
        var props = stage.FindAll<SpriteRenderer>().Where(part => part.Node.IsShown && MeadowProps.Contains(part.Node.Name))
            .Select(part => (Shape: Shape.Of(part.Node, camera, stage.Screen.Size)!, Row: part.Node.GetInParents<MovingLayer>()))
            .Where(prop => prop.Shape is not null).ToList();
        return balloons.SelectMany(balloon => props
            .Where(prop => prop.Row is null
                ? balloon.Touches(prop.Shape, _clearCells)
                : balloon.Bounds.Min.Y < prop.Shape.Bounds.Max.Y + _clearCells * Cell)
            .Select(prop => $"'{balloon.Name}' hangs over '{prop.Shape.Name}'")).Distinct();
    }

    /// <summary>
    /// The height of each animal that stands in the scene, as a share of Wrenna's, both at their size in the world: one scale
    /// holds for all of them in every scene, however near or far each stands.
    /// </summary>
    public Dictionary<string, float> AnimalsAgainstWrenna()
    {
        var wrenna = stage.FindAll<WrennaCellControl>().Select(guide => guide.Node).FirstOrDefault(node => node.IsShown);
        var body = wrenna?.Children.Select(part => part.Get<SpriteRenderer>()).FirstOrDefault(part => part?.Picture is not null);
        if (body is null)
            return [];
        var tall = HeightInWorld(body);
        return FigureRoots(stage.Scenes.Root)
            .Where(root => root.Get<SpriteRenderer>() is { Enabled: true, Picture: { } picture } && Animals.Contains(picture.Name)
                && !Shape.IsPassing(root))
            .GroupBy(root => root.Require<SpriteRenderer>().Picture!.Name)
            .ToDictionary(animal => animal.Key, animal => HeightInWorld(animal.First().Require<SpriteRenderer>()) / tall);

        static float HeightInWorld(SpriteRenderer part)
        {
            var world = part.Node.WorldMatrix;
            return part.Picture!.Bounds.Y * new Vector3(world.M21, world.M22, world.M23).Length();
        }
    }

    private IEnumerable<string> FigureFlaws(Shape figure, List<Box> trays)
    {
        // What crosses the whole view enters and leaves by its sides.
        var seen = figure.Passes ? new Box(new(float.MinValue, 0), new(float.MaxValue, _screen.Max.Y))
            : figure.Rises ? new Box(default, new(_screen.Max.X, float.MaxValue))
            : _screen;
        if (figure.Name != Sun && !seen.Grown(SlackPixels).Contains(figure.Bounds))
            yield return $"'{figure.Name}' is cut by the window's edge";
        if (trays.Any(tray => figure.Touches(tray, 0)))
            yield return $"'{figure.Name}' is cut by the answer tray";
    }

    private IEnumerable<string> CardFlaws(Node card)
    {
        var bounds = card.Rect.ScreenBounds;
        if (!_screen.Grown(-_clearCells * Cell).Contains(bounds))
            yield return $"The card '{card.Name}' is cut by the window's edge, or touches it";
        foreach (var picture in card.GetAllInChildren<Image>().Where(image => image.Node.IsShown))
        {
            if (!bounds.Grown(SlackPixels).Contains(picture.Node.Rect.ScreenBounds))
                yield return $"'{picture.Picture?.Name}' sticks out of the card '{card.Name}'";
        }
    }

    /// <summary>
    /// The raised panels of pictures that lie in sight over a game, and so are neither its answer tray nor on a curtain.
    /// </summary>
    private IEnumerable<Node> Cards() => stage.FindAll<Shadow>().Select(shadow => shadow.Node)
        .Where(node => node.Get<Panel>() is not null && node.GetInParents<Control>() is null
            && node.GetInParents<DashboardController>() is null && node.GetInParents<Fade>() is not { Opacity: 0 }
            && node.GetAllInChildren<Image>().Count > 0 && node.GetAllInChildren<Label>().Count == 0
            && !Above(node).Any(outer => outer.Get<Panel>() is { BlocksPointer: true })
            && node.Rect.ScreenBounds.Overlaps(_screen));

    /// <summary>The buttons in sight over the world, but for those of the answer tray, which the tray's check covers.</summary>
    private IEnumerable<Node> Buttons() => stage.FindAll<Button>().Select(button => button.Node)
        .Where(node => node.IsShown && node.GetInParents<DashboardController>() is null
            && node.GetInParents<Fade>() is not { Opacity: 0 } && node.Rect.ScreenBounds.Overlaps(_screen)
            && !Above(node).Any(outer => outer.Get<Panel>() is { BlocksPointer: true }));

    private static IEnumerable<Node> Above(Node node) => node.Parent is { } parent ? [parent, .. Above(parent)] : [];

    private static IEnumerable<Node> FigureRoots(Node node)
    {
        if (!node.IsShown || node.Get<Canvas>() is not null)
            return [];
        return Characters.Contains(node.Name) || node.Get<SpriteRenderer>()?.Picture?.Name is { } name && Animals.Contains(name)
            ? [node]
            : node.Children.SelectMany(FigureRoots);
    }

    /// <summary>The solid part of a figure, on the grid of the screen, y down.</summary>
    private sealed class Shape
    {
        private readonly bool[] _solid;
        private readonly SKRectI _place;
        private readonly float _screenHeight;
        private (int Cells, bool[] Solid) _grown;

        private Shape(string name, bool passes, bool rises, bool[] solid, SKRectI place, float screenHeight, Box bounds) =>
            (Name, Passes, Rises, _solid, _place, _screenHeight, Bounds) = (name, passes, rises, solid, place, screenHeight, bounds);

        public string Name { get; }

        /// <summary>It is on its way across the view: it enters and leaves by the sides, and passes others.</summary>
        public bool Passes { get; }

        /// <summary>It is the guide's balloon on its way up and out of the view, once the tutorial is over.</summary>
        public bool Rises { get; }

        /// <summary>Of its solid part, in screen pixels, y up.</summary>
        public Box Bounds { get; }

        /// <summary>Nothing when none of it is in sight.</summary>
        public static Shape? Of(Node root, Camera camera, Vector2 screen)
        {
            var parts = root.GetAllInChildren<SpriteRenderer>()
                .Where(part => part is { Enabled: true, Picture: not null } and not DecalRenderer && part.Node.IsShown)
                .Select(part => (Part: part, ToScreen: ToScreen(part, camera, screen)))
                .Where(part => part.ToScreen is not null).ToList();

            // A border as wide as the view, beyond which nothing can be partly in sight.
            if (parts.Count == 0)
                return null;
            var box = parts.Select(part => SKRectI.Ceiling(part.ToScreen!.Value.MapRect(AreaOf(part.Part)), outwards: true))
                .Aggregate(SKRectI.Union);
            box.Intersect(SKRectI.Create((int)-screen.X, (int)-screen.Y, 3 * (int)screen.X, 3 * (int)screen.Y));
            if (box.IsEmpty)
                return null;

            var place = SKRectI.Create(FloorCell(box.Left), FloorCell(box.Top), 0, 0);
            place.Right = FloorCell(box.Right) + 1;
            place.Bottom = FloorCell(box.Bottom) + 1;
            using var mask = new SKBitmap(new SKImageInfo(place.Width, place.Height, SKColorType.Alpha8));
            using (var canvas = new SKCanvas(mask))
            {
                canvas.Clear(SKColors.Transparent);
                foreach (var (part, toScreen) in parts)
                {
                    var area = AreaOf(part);
                    canvas.SetMatrix(SKMatrix.CreateScaleTranslation(1f / Cell, 1f / Cell, -place.Left, -place.Top)
                        .PreConcat(toScreen!.Value)
                        .PreConcat(SKMatrix.CreateScaleTranslation(
                            area.Width / part.Picture!.Size.X, area.Height / part.Picture.Size.Y, area.Left, area.Top)));
                    part.Picture.Draw(canvas);
                }
            }

            var pixels = mask.GetPixelSpan();
            var solid = new bool[place.Width * place.Height];
            var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
            for (var y = 0; y < place.Height; y++)
            {
                for (var x = 0; x < place.Width; x++)
                {
                    if (pixels[y * mask.RowBytes + x] < Solid)
                        continue;
                    solid[y * place.Width + x] = true;
                    (left, top) = (Math.Min(left, x), Math.Min(top, y));
                    (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }

            var bounds = new Box(
                new((place.Left + left) * Cell, screen.Y - (place.Top + bottom) * Cell),
                new((place.Left + right) * Cell, screen.Y - (place.Top + top) * Cell));
            if (left > right || !bounds.Overlaps(new Box(default, screen)))
                return null;
            var rises = root.Name == "Wrenna's Balloon" && root.Stage.IsTweening(root);
            return new Shape(root.Name, IsPassing(root), rises, solid, place, screen.Y, bounds);
        }

        // What drifts or flies across the whole view, and a prop on its way to its stop or away from it.
        public static bool IsPassing(Node root) =>
            root.GetInParents<Repeater>() is not null || root.GetInParents<Drift>() is not null
            || root.GetInParents<AnimalHomesBird>() is not null || root.GetInParents<BalloonMovement>() is not null
            || root.GetInParents<SpotlightObject>() is { } prop && Vector3.Distance(prop.Node.Position, prop.targetPos) > 0.01f;

        /// <summary>Whether the two come within so many cells of each other.</summary>
        public bool Touches(Shape other, int cells)
        {
            var grown = other.Grown(cells);
            var near = SKRectI.Inflate(other._place, cells, cells);
            var common = SKRectI.Intersect(_place, near);
            for (var y = common.Top; y < common.Bottom; y++)
            {
                for (var x = common.Left; x < common.Right; x++)
                {
                    if (IsSolid(x, y) && grown[(y - near.Top) * near.Width + x - near.Left])
                        return true;
                }
            }
            return false;
        }

        /// <summary>Whether it comes within so many cells of a rectangle of the screen, y up.</summary>
        public bool Touches(Box area, int cells)
        {
            var rect = SKRectI.Create(
                FloorCell((int)area.Min.X) - cells, FloorCell((int)(_screenHeight - area.Max.Y)) - cells, 0, 0);
            rect.Right = FloorCell((int)MathF.Ceiling(area.Max.X)) + cells;
            rect.Bottom = FloorCell((int)MathF.Ceiling(_screenHeight - area.Min.Y)) + cells;
            rect.Intersect(_place);
            for (var y = rect.Top; y < rect.Bottom; y++)
            {
                for (var x = rect.Left; x < rect.Right; x++)
                {
                    if (IsSolid(x, y))
                        return true;
                }
            }
            return false;
        }

        /// <summary>At a pixel of the screen, y down.</summary>
        public bool IsSolidAt(int x, int y) => IsSolid(FloorCell(x), FloorCell(y));

        private bool IsSolid(int x, int y) => _place.Contains(x, y) && _solid[(y - _place.Top) * _place.Width + x - _place.Left];

        // Its solid part widened by so many cells on every side, over its place widened as much.
        private bool[] Grown(int cells)
        {
            if (_grown.Solid is not null && _grown.Cells == cells)
                return _grown.Solid;

            var (width, height) = (_place.Width + 2 * cells, _place.Height + 2 * cells);
            var across = new bool[width * height];
            for (var y = 0; y < _place.Height; y++)
            {
                for (var x = 0; x < _place.Width; x++)
                {
                    if (!_solid[y * _place.Width + x])
                        continue;
                    for (var dx = 0; dx <= 2 * cells; dx++)
                        across[(y + cells) * width + x + dx] = true;
                }
            }

            var grown = new bool[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (!across[y * width + x])
                        continue;
                    for (var dy = Math.Max(-cells, -y); dy <= cells && y + dy < height; dy++)
                        grown[(y + dy) * width + x] = true;
                }
            }

            _grown = (cells, grown);
            return grown;
        }

        private static int FloorCell(int pixels) => (int)MathF.Floor((float)pixels / Cell);

        // As the sprite draws it: in its node's units, y down.
        private static SKRect AreaOf(SpriteRenderer part)
        {
            var size = part.Picture!.Bounds;
            return SKRect.Create(-part.Pivot.X * size.X, (part.Pivot.Y - 1) * size.Y, size.X, size.Y);
        }

        // From the node's plane, y down, to the screen, y down. Its pictures face the camera, so the map is affine.
        private static SKMatrix? ToScreen(SpriteRenderer part, Camera camera, Vector2 screen)
        {
            var world = part.Node.WorldMatrix;
            if (At(0, 0) is not { } origin || At(1, 0) is not { } across || At(0, 1) is not { } down)
                return null;
            return new SKMatrix(
                across.X - origin.X, down.X - origin.X, origin.X, across.Y - origin.Y, down.Y - origin.Y, origin.Y, 0, 0, 1);

            SKPoint? At(float x, float y)
            {
                var seen = camera.WorldToScreen(Vector3.Transform(new Vector3(x, -y, 0), world));
                return seen.Z <= 0.01f ? null : new SKPoint(seen.X, screen.Y - seen.Y);
            }
        }
    }
}
