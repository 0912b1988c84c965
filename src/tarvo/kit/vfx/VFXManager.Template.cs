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

    public static void Register()
    {
        Templates.Register(Path, Template);
        Effect(
            "Tap",
            ["Fx/Tap"],
            SKColors.White.WithAlpha(170),
            new ParticleSettings
            {
                Duration = 0.35f,
                Bursts = [new Burst(0, 1)],
                Lifetime = 0.35f,
                Speed = 0,
                StartSize = 0.45f,
                SizeOverLife = Curve.Linear(0.5f, 2.2f),
                AlphaOverLife = Curve.Linear(1, 0),
            }
        );
        Effect(
            "Coin",
            ["Fx/Coin"],
            SKColor.Parse("#FFC933"),
            new ParticleSettings
            {
                Duration = 1,
                Bursts = [new Burst(0, 10)],
                Lifetime = new FloatRange(0.7f, 1),
                Speed = new FloatRange(2.5f, 5),
                Spread = 120,
                Gravity = new Vector2(0, -9),
                Drag = 1.5f,
                StartSize = new FloatRange(0.3f, 0.42f),
                Spin = new FloatRange(-60, 60),
                SizeOverLife = Curve.Linear(1, 0.8f),
                AlphaOverLife = Curve.FadeInOut(0, 0.3f),
            }
        );
        Effect(
            "Hit",
            ["Fx/Hit", "Fx/Spark"],
            SKColor.Parse("#FFE680"),
            new ParticleSettings
            {
                Duration = 0.4f,
                Bursts = [new Burst(0, 7)],
                Lifetime = new FloatRange(0.25f, 0.4f),
                Speed = new FloatRange(1.5f, 3.5f),
                Drag = 2,
                StartSize = new FloatRange(0.2f, 0.4f),
                Spin = new FloatRange(-200, 200),
                SizeOverLife = Curve.Linear(1, 0.3f),
                AlphaOverLife = Curve.FadeInOut(0, 0.4f),
            }
        );
        foreach (var emoji in (string[])["Angry", "Mad", "Sleep", "Happy", "Kiss", "StarStruck"])
            Effect(
                "Emoji" + emoji,
                ["Fx/Emoji/" + emoji],
                SKColor.Parse("#FFDD2E"),
                new ParticleSettings
                {
                    Duration = 1.1f,
                    Bursts = [new Burst(0, 1)],
                    Lifetime = 1.1f,
                    Speed = 0.8f,
                    Spread = 0,
                    Drag = 1.5f,
                    StartSize = 0.6f,
                    SizeOverLife = new Curve((0, 0.4f), (0.15f, 1.1f), (0.3f, 1), (1, 1)),
                    AlphaOverLife = Curve.FadeInOut(0.05f, 0.3f),
                }
            );
        Templates.Register(
            Folder + "Confetti",
            () =>
                Build(
                    "ConfettiBlastRainbow",
                    [.. Enumerable.Range(0, 6).Select(i => "Fx/Confetti" + i)],
                    Rainbow,
                    new ParticleSettings
                    {
                        MaxParticles = 80,
                        Duration = 2.4f,
                        Bursts = [new Burst(0, 70)],
                        Lifetime = new FloatRange(1.6f, 2.4f),
                        Speed = new FloatRange(3, 9),
                        Spread = 160,
                        Gravity = new Vector2(0, -6),
                        Drag = 1,
                        StartSize = new FloatRange(0.14f, 0.24f),
                        StartRotation = new FloatRange(0, 360),
                        Spin = new FloatRange(-540, 540),
                        AlphaOverLife = Curve.FadeInOut(0, 0.25f),
                        StopAction = StopAction.Destroy,
                    }
                )
        );
    }

    static void Effect(string name, string[] sprites, SKColor fallback, ParticleSettings settings) =>
        Templates.Register(
            Folder + name,
            () =>
            {
                var node = Build(name, sprites, [fallback], settings);
                node.AddComponent<ParticleSystemCallback>();
                return node;
            }
        );

    /// <summary>
    /// An effect of the sprites that are drawn, in their own colours; where none is, its particles are dots of the
    /// given colours. Settings are copied so that every instance owns its own.
    /// </summary>
    static Node Build(string name, string[] sprites, SKColor[] colors, ParticleSettings settings)
    {
        var node = new Node(name);
        var effect = node.AddComponent<ParticleSystem>();
        var drawn = sprites.Where(Library.HasSprite).Select(path => Library.Sprite(path)!).ToArray();
        effect.Settings = Copy(settings);
        effect.Settings.Sprites = drawn;
        effect.Settings.Colors = drawn.Length > 0 ? [SKColors.White] : colors;
        effect.SortingLayer = EffectsLayer;
        effect.WorldSpace = true;
        return node;
    }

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
            Gravity = s.Gravity,
            Drag = s.Drag,
            StartSize = s.StartSize,
            StartRotation = s.StartRotation,
            Spin = s.Spin,
            SizeOverLife = s.SizeOverLife,
            AlphaOverLife = s.AlphaOverLife,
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
