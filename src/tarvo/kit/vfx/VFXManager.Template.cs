using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace Tarvo.Kit.Vfx;

public sealed partial class VFXManager
{
    public const string Path = "Prefabs/Fx/VFXManager";
    const string Folder = "Prefabs/Fx/";

    /// <summary>Effects draw above the board and its cars.</summary>
    public const int EffectsLayer = 50;

    static readonly SKColor[] Rainbow =
    [
        SKColor.Parse("#E62E3A"),
        SKColor.Parse("#FF8A1E"),
        SKColor.Parse("#FFDD2E"),
        SKColor.Parse("#33BE45"),
        SKColor.Parse("#2FD8E8"),
        SKColor.Parse("#2468F2"),
        SKColor.Parse("#8E44E0"),
        SKColor.Parse("#FF8FCB"),
    ];

    // The layers that play often are drawn from copies turned and sized to whole pixels, far cheaper than a turned,
    // filtered draw; a four-pointed spark looks the same an eighth of a turn either way, and flashes and rings do not
    // turn at all. An emoji, one now and then with a slight tilt, is drawn filtered.
    const int Unturned = 1;
    const int SparkTurns = 8;
    const int CoinTurns = 16;
    const int ConfettiTurns = 12;

    static readonly SKColor Gold = SKColor.Parse("#FFC933");
    static readonly SKColor WarmGlow = SKColor.Parse("#FFD54A");
    static readonly SKColor PaleYellow = SKColor.Parse("#FFF3A0");

    /// <summary>
    /// One part of an effect: its sprites, their tints and its motion. Where no sprite is drawn, its particles are
    /// dots of the fallback colours, or of the tints.
    /// </summary>
    readonly record struct Layer(
        string[] Sprites,
        SKColor[] Colors,
        ParticleSettings Settings,
        SKColor[]? Fallback = null
    );

    public static void Register()
    {
        Templates.Register(Path, Template);
        Effect("Tap", TapSparks, TapRing);
        Effect("Coin", CoinGlow, CoinRays, Coins, CoinSparkles);
        Effect("Hit", HitFlash, HitSparks);
        foreach (var emoji in (string[])["Angry", "Mad", "Sleep", "Happy", "Kiss", "StarStruck"])
            Effect("Emoji" + emoji, EmojiFace(emoji));
        Templates.Register(Folder + "Confetti", () => Build("ConfettiBlastRainbow", [ConfettiFlash, Confetti]));
    }

    /// <summary>A bright ring that snaps open where the finger landed, with a few sparks thrown off it.</summary>
    static readonly Layer TapRing = new(
        ["Fx/Tap"],
        [SKColors.White],
        new ParticleSettings
        {
            TurnSteps = Unturned,
            Duration = 0.45f,
            Bursts = [new Burst(0, 1)],
            Lifetime = 0.45f,
            Speed = 0,
            StartSize = 1.3f,
            SizeOverLife = new Curve((0, 0.35f), (0.3f, 1), (1, 1.2f)),
            AlphaOverLife = new Curve((0, 1), (0.45f, 0.9f), (1, 0)),
        }
    );

    static readonly Layer TapSparks = new(
        ["Fx/Spark"],
        [SKColors.White, PaleYellow],
        new ParticleSettings
        {
            TurnSteps = SparkTurns,
            Duration = 0.35f,
            Bursts = [new Burst(0, 6)],
            Lifetime = new FloatRange(0.25f, 0.35f),
            Speed = new FloatRange(3, 4.2f),
            Radius = 0.25f,
            Drag = 5,
            StartSize = new FloatRange(0.22f, 0.3f),
            SizeOverLife = Curve.Linear(1, 0.2f),
            AlphaOverLife = Curve.FadeInOut(0, 0.4f),
        }
    );

    /// <summary>A warm flash, turning rays and a fountain of spinning coins that arc up and tumble down, with glints.</summary>
    static readonly Layer CoinGlow = new(
        ["Fx/Glow"],
        [WarmGlow],
        new ParticleSettings
        {
            TurnSteps = Unturned,
            Duration = 0.4f,
            Bursts = [new Burst(0, 1)],
            Lifetime = 0.4f,
            Speed = 0,
            StartSize = 2.0f,
            SizeOverLife = new Curve((0, 0.3f), (0.35f, 1), (1, 1.15f)),
            AlphaOverLife = new Curve((0, 0.95f), (0.4f, 0.8f), (1, 0)),
        }
    );

    static readonly Layer CoinRays = new(
        ["Fx/Rays"],
        [WarmGlow.WithAlpha(150)],
        new ParticleSettings
        {
            TurnSteps = Unturned,
            Duration = 0.7f,
            Bursts = [new Burst(0, 1)],
            Lifetime = 0.7f,
            Speed = 0,
            StartSize = 1.9f,
            SizeOverLife = new Curve((0, 0.4f), (0.3f, 1), (1, 1.1f)),
            AlphaOverLife = new Curve((0, 0), (0.15f, 1), (0.5f, 0.7f), (1, 0)),
        }
    );

    static readonly Layer Coins = new(
        ["Fx/Coin"],
        [SKColors.White],
        new ParticleSettings
        {
            TurnSteps = CoinTurns,
            MaxParticles = 24,
            Duration = 0.12f,
            Bursts = [new Burst(0, 14), new Burst(0.08f, 6)],
            Lifetime = new FloatRange(1.05f, 1.35f),
            Speed = new FloatRange(4.5f, 8),
            Spread = 110,
            Radius = 0.2f,
            Gravity = new Vector2(0, -17),
            Drag = 0.5f,
            StartSize = new FloatRange(0.42f, 0.58f),
            StartRotation = new FloatRange(-25, 25),
            Spin = new FloatRange(-240, 240),
            SizeOverLife = new Curve((0, 0.5f), (0.12f, 1.15f), (0.25f, 1), (1, 0.85f)),
            AlphaOverLife = Curve.FadeInOut(0, 0.2f),
        }
    );

    static readonly Layer CoinSparkles = new(
        ["Fx/Spark"],
        [SKColors.White, PaleYellow],
        new ParticleSettings
        {
            TurnSteps = SparkTurns,
            Duration = 0.1f,
            Bursts = [new Burst(0.05f, 10)],
            Lifetime = new FloatRange(0.45f, 0.8f),
            Speed = new FloatRange(2, 5.5f),
            Spread = 200,
            Radius = 0.3f,
            Gravity = new Vector2(0, -3),
            Drag = 2,
            StartSize = new FloatRange(0.2f, 0.34f),
            Spin = new FloatRange(-180, 180),
            SizeOverLife = new Curve((0, 0.4f), (0.2f, 1), (1, 0)),
            AlphaOverLife = Curve.FadeInOut(0, 0.3f),
        }
    );

    /// <summary>A star-shaped flash at the point of contact, with sparks flying off it.</summary>
    static readonly Layer HitFlash = new(
        ["Fx/Hit"],
        [SKColors.White],
        new ParticleSettings
        {
            TurnSteps = SparkTurns,
            Duration = 0.25f,
            Bursts = [new Burst(0, 1)],
            Lifetime = 0.25f,
            Speed = 0,
            StartSize = 0.85f,
            StartRotation = new FloatRange(0, 360),
            SizeOverLife = new Curve((0, 0.5f), (0.3f, 1.1f), (1, 1.2f)),
            AlphaOverLife = new Curve((0, 1), (0.5f, 0.9f), (1, 0)),
        }
    );

    static readonly Layer HitSparks = new(
        ["Fx/Spark"],
        [SKColors.White, SKColor.Parse("#FFE680")],
        new ParticleSettings
        {
            TurnSteps = SparkTurns,
            Duration = 0.45f,
            Bursts = [new Burst(0, 8)],
            Lifetime = new FloatRange(0.3f, 0.45f),
            Speed = new FloatRange(2.5f, 4.5f),
            Drag = 3,
            StartSize = new FloatRange(0.22f, 0.34f),
            Spin = new FloatRange(-300, 300),
            SizeOverLife = Curve.Linear(1, 0.2f),
            AlphaOverLife = Curve.FadeInOut(0, 0.35f),
        }
    );

    /// <summary>A face that pops up over the guest, rises a little and fades.</summary>
    static Layer EmojiFace(string emoji) =>
        new(
            ["Fx/Emoji/" + emoji],
            [SKColor.Parse("#FFDD2E")],
            new ParticleSettings
            {
                Duration = 1.4f,
                Bursts = [new Burst(0, 1)],
                Lifetime = 1.4f,
                Speed = 0.9f,
                Spread = 0,
                Drag = 1.8f,
                StartSize = 0.85f,
                StartRotation = new FloatRange(-8, 8),
                SizeOverLife = new Curve((0, 0.3f), (0.12f, 1.2f), (0.22f, 0.95f), (0.3f, 1), (1, 1)),
                AlphaOverLife = Curve.FadeInOut(0.05f, 0.25f),
            }
        );

    static readonly Layer ConfettiFlash = new(
        ["Fx/Glow"],
        [SKColors.White],
        new ParticleSettings
        {
            TurnSteps = Unturned,
            Duration = 0.35f,
            Bursts = [new Burst(0, 1)],
            Lifetime = 0.35f,
            Speed = 0,
            StartSize = 2.6f,
            SizeOverLife = new Curve((0, 0.3f), (0.4f, 1), (1, 1.1f)),
            AlphaOverLife = new Curve((0, 0.9f), (1, 0)),
        }
    );

    static readonly Layer Confetti = new(
        [.. Enumerable.Range(0, 6).Select(i => "Fx/Confetti" + i)],
        [SKColors.White],
        new ParticleSettings
        {
            TurnSteps = ConfettiTurns,
            MaxParticles = 90,
            Duration = 2.6f,
            Bursts = [new Burst(0, 80)],
            Lifetime = new FloatRange(1.7f, 2.6f),
            Speed = new FloatRange(3.5f, 10),
            Spread = 160,
            Radius = 0.2f,
            Gravity = new Vector2(0, -6.5f),
            Drag = 1.1f,
            StartSize = new FloatRange(0.28f, 0.42f),
            StartRotation = new FloatRange(0, 360),
            Spin = new FloatRange(-540, 540),
            AlphaOverLife = Curve.FadeInOut(0, 0.25f),
            StopAction = StopAction.Destroy,
        },
        Rainbow
    );

    /// <summary>A pooled effect: it reports its end to its pool rather than hiding itself.</summary>
    static void Effect(string name, params Layer[] layers) =>
        Templates.Register(
            Folder + name,
            () =>
            {
                var node = Build(name, layers);
                node.AddComponent<ParticleSystemCallback>();
                return node;
            }
        );

    /// <summary>
    /// An effect of layers drawn in the order given, the last on top. The longest-lived layer sits on the root, so
    /// that its end is the effect's end; the others are children that play with it. Sprites
    /// are drawn tinted by the layer's colours; where no sprite is, particles are dots of those colours. Settings
    /// are copied so that every instance owns its own.
    /// </summary>
    static Node Build(string name, Layer[] layers)
    {
        var node = new Node(name);
        var root = Array.FindIndex(layers, l => Length(l) == layers.Max(Length));
        for (var i = 0; i < layers.Length; i++)
        {
            var holder = i == root ? node : new Node(name + "Layer" + i, node);
            var effect = holder.AddComponent<ParticleSystem>();
            var layer = layers[i];
            var drawn = layer.Sprites.Where(Library.HasSprite).Select(path => Library.Sprite(path)!).ToArray();
            effect.Settings = Copy(layer.Settings);
            effect.Settings.Sprites = drawn;
            effect.Settings.Colors = drawn.Length > 0 ? layer.Colors : layer.Fallback ?? layer.Colors;
            effect.SortingLayer = EffectsLayer;
            effect.Order = i;
            effect.WorldSpace = true;
        }
        return node;
    }

    /// <summary>The longest a layer can show: its emission and the longest life of a particle let out at its end.</summary>
    static float Length(Layer layer) =>
        layer.Settings.StartDelay + layer.Settings.Duration + layer.Settings.Lifetime.Max;

    static ParticleSettings Copy(ParticleSettings s) =>
        new()
        {
            MaxParticles = s.MaxParticles,
            Duration = s.Duration,
            Loop = s.Loop,
            Bursts = [.. s.Bursts],
            Lifetime = s.Lifetime,
            Speed = s.Speed,
            Direction = s.Direction,
            Spread = s.Spread,
            Radius = s.Radius,
            Gravity = s.Gravity,
            Drag = s.Drag,
            StartSize = s.StartSize,
            StartRotation = s.StartRotation,
            Spin = s.Spin,
            SizeOverLife = s.SizeOverLife,
            AlphaOverLife = s.AlphaOverLife,
            StartDelay = s.StartDelay,
            TurnSteps = s.TurnSteps,
            StopAction = s.StopAction,
        };

    /// <summary>The manager with a holder and a pool for every pooled effect.</summary>
    static Node Template()
    {
        var root = new Node("VFXManager");
        var manager = root.AddComponent<VFXManager>();
        manager.m_HolderTF = new Node("Holder", root);
        VFXPool Pool(string name)
        {
            var pool = new Node(name + "Pool", root).AddComponent<VFXPool>();
            pool.objectToPool = Folder + name;
            return pool;
        }
        manager.m_TapScreenFxPool = Pool("Tap");
        manager.m_CoinFxPool = Pool("Coin");
        manager.m_HitCollisionPool = Pool("Hit");
        manager.m_EmojiAngryPool = Pool("EmojiAngry");
        manager.m_EmojiMadPool = Pool("EmojiMad");
        manager.m_EmojiSleepPool = Pool("EmojiSleep");
        manager.m_EmojiHappyPool = Pool("EmojiHappy");
        manager.m_EmojiKissPool = Pool("EmojiKiss");
        manager.m_EmojiStarStruckPool = Pool("EmojiStarStruck");
        manager.m_ConfettiBlastRainbow = Folder + "Confetti";
        return root;
    }
}
