using SkiaSharp;
using Tarvo.Levels.Data;

namespace Tarvo.Levels.Geometry;

/// <summary>
/// What the game draws of each car: the opaque pixels of its picture and of its arrow, at the board's scale of
/// 100 pixels to a world unit, each centred where the game centres it. The soft shadow is left out: it is drawn
/// faint under everything and may lie over a neighbour.
/// </summary>
public sealed class Pictures
{
    /// <summary>Pixels of a world unit in the board's pictures.</summary>
    public const int PixelsPerUnit = 100;

    /// <summary>Alpha from which a pixel counts as painted: above the darkest of two shadows laid over each other.</summary>
    const byte Opaque = 180;

    static readonly string[] SizeNames = ["Small", "Medium", "Big"];

    readonly Dictionary<(CarSize, Directions, bool Mystery), Mask> cars = [];
    readonly Dictionary<(Directions, bool Mystery), Mask> arrows = [];

    readonly GameConfig config;

    public Pictures(string assets, GameConfig config)
    {
        this.config = config;
        var sprites = Path.Combine(assets, "Sprites", "Cars");
        foreach (var dir in Enum.GetValues<Directions>())
        {
            arrows[(dir, false)] = Mask.Load(Path.Combine(sprites, "Arrows", $"{dir}.png"));
            arrows[(dir, true)] = Mask.Load(Path.Combine(sprites, "Questions", $"{dir}.png"));
            foreach (var size in Enum.GetValues<CarSize>())
            {
                var name = SizeNames[(int)size];
                cars[(size, dir, false)] = Mask.Load(Path.Combine(sprites, "Blue", name, $"{dir}.png"));
                cars[(size, dir, true)] = Mask.Load(Path.Combine(sprites, "Mystery", name, $"{dir}.png"));
            }
        }
    }

    public Mask Car(CarSize size, Directions dir, bool mystery) => cars[(size, dir, mystery)];

    public Mask Arrow(Directions dir, bool mystery) => arrows[(dir, mystery)];

    /// <summary>A car's picture with its arrow, in whole board pixels, its origin the world's origin.</summary>
    public Placed Place(CarInfo car) => Place(car.carPosition.Xy, car.carDirection, car.carSize, car.isMysteryCar);

    public Placed Place(Vector2 pos, Directions dir, CarSize size, bool mystery)
    {
        var body = Car(size, dir, mystery).At(pos);
        var arrow = Arrow(dir, mystery).At(pos + config.ArrowAt(dir, size));
        return new Placed(body, arrow);
    }

    /// <summary>The opaque pixels of one picture, rows top down.</summary>
    public sealed class Mask
    {
        public int Width { get; }
        public int Height { get; }
        readonly bool[] opaque;

        Mask(int width, int height, bool[] opaque)
        {
            Width = width;
            Height = height;
            this.opaque = opaque;
        }

        public bool this[int x, int y] => x >= 0 && y >= 0 && x < Width && y < Height && opaque[y * Width + x];

        public static Mask Load(string file)
        {
            using var bitmap = SKBitmap.Decode(file) ?? throw new FileNotFoundException("no picture", file);
            var opaque = new bool[bitmap.Width * bitmap.Height];
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                opaque[y * bitmap.Width + x] = bitmap.GetPixel(x, y).Alpha >= Opaque;
            return new Mask(bitmap.Width, bitmap.Height, opaque);
        }

        /// <summary>The picture centred on a world point: its top left pixel in board pixels, y growing down.</summary>
        public Stamp At(Vector2 centre) =>
            new(
                this,
                (int)MathF.Round(centre.X * PixelsPerUnit - Width / 2f),
                (int)MathF.Round(-centre.Y * PixelsPerUnit - Height / 2f)
            );
    }

    /// <summary>A mask at a place on the board.</summary>
    public readonly record struct Stamp(Mask Mask, int Left, int Top)
    {
        public int Right => Left + Mask.Width;
        public int Bottom => Top + Mask.Height;

        public bool this[int x, int y] => Mask[x - Left, y - Top];
    }

    /// <summary>A car's picture and its arrow at their places.</summary>
    public readonly record struct Placed(Stamp Body, Stamp Arrow)
    {
        public bool this[int x, int y] => Body[x, y] || Arrow[x, y];

        public int Left => Math.Min(Body.Left, Arrow.Left);
        public int Top => Math.Min(Body.Top, Arrow.Top);
        public int Right => Math.Max(Body.Right, Arrow.Right);
        public int Bottom => Math.Max(Body.Bottom, Arrow.Bottom);

        /// <summary>
        /// The pixels both pictures paint: how many, the longest run of them down any column, and along any row.
        /// </summary>
        public (int Pixels, int Down, int Across) Overlap(Placed other)
        {
            int left = Math.Max(Left, other.Left),
                right = Math.Min(Right, other.Right),
                top = Math.Max(Top, other.Top),
                bottom = Math.Min(Bottom, other.Bottom);
            int pixels = 0,
                down = 0,
                across = 0;
            for (var y = top; y < bottom; y++)
            {
                var run = 0;
                for (var x = left; x < right; x++)
                {
                    run = this[x, y] && other[x, y] ? run + 1 : 0;
                    pixels += run > 0 ? 1 : 0;
                    across = Math.Max(across, run);
                }
            }
            for (var x = left; x < right && pixels > 0; x++)
            {
                var run = 0;
                for (var y = top; y < bottom; y++)
                {
                    run = this[x, y] && other[x, y] ? run + 1 : 0;
                    down = Math.Max(down, run);
                }
            }
            return (pixels, down, across);
        }

        /// <summary>Pixels of the arrow that its own car's picture does not paint under it.</summary>
        public int ArrowOffCar()
        {
            var off = 0;
            for (var y = Arrow.Top; y < Arrow.Bottom; y++)
            for (var x = Arrow.Left; x < Arrow.Right; x++)
                if (Arrow[x, y] && !Body[x, y])
                    off++;
            return off;
        }
    }
}
