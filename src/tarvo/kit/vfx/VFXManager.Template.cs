using SkiaSharp;
using Tarvo.Engine;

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
            b =>
            {
                Set(b, ["Fx/Tap"], 1, (0, 0), (0.35f, 0.35f), (0.5f, 0.5f), endScale: 2.2f);
                Fallback(b, SKColors.White.WithAlpha(150), round: true);
            }
        );
        Effect(
            "Coin",
            b =>
            {
                Set(b, ["Fx/Coin"], 10, (2.5f, 5), (0.7f, 1), (0.3f, 0.42f), 0.8f, 9, 60, spread: 120);
                Fallback(b, SKColor.Parse("#FFC933"), round: true);
            }
        );
        Effect("Hit", b => Set(b, ["Fx/Hit", "Fx/Spark"], 7, (1.5f, 3.5f), (0.25f, 0.4f), (0.2f, 0.4f), 0.3f, 0, 200));
        foreach (var emoji in (string[])["Angry", "Mad", "Sleep", "Happy", "Kiss", "StarStruck"])
            Effect(
                "Emoji" + emoji,
                b => Set(b, ["Fx/Emoji/" + emoji], 1, (0.8f, 0.8f), (1.1f, 1.1f), (0.6f, 0.6f), spread: 0)
            );
        Templates.Register(
            Folder + "Confetti",
            () =>
            {
                var node = new Node("ConfettiBlastRainbow");
                var burst = node.AddComponent<SpriteBurst>();
                Set(
                    burst,
                    [.. Enumerable.Range(0, 6).Select(i => "Fx/Confetti" + i)],
                    70,
                    (4, 9),
                    (1.6f, 2.4f),
                    (0.14f, 0.24f),
                    1,
                    6,
                    540,
                    spread: 160
                );
                burst.Colors = Rainbow;
                burst.StopAction = StopAction.Destroy;
                return node;
            }
        );
    }

    static void Effect(string name, Action<SpriteBurst> set) =>
        Templates.Register(
            Folder + name,
            () =>
            {
                var node = new Node(name);
                set(node.AddComponent<SpriteBurst>());
                node.AddComponent<ParticleSystemCallback>();
                return node;
            }
        );

    static void Fallback(SpriteBurst burst, SKColor color, bool round)
    {
        burst.FallbackColor = color;
        burst.Round = round;
    }

    static void Set(
        SpriteBurst burst,
        string[] sprites,
        int count,
        (float, float) speed,
        (float, float) life,
        (float, float) size,
        float endScale = 1,
        float gravity = 0,
        float spin = 0,
        float spread = 360
    )
    {
        burst.SpritePaths = sprites;
        burst.Count = count;
        burst.Speed = speed;
        burst.Life = life;
        burst.Size = size;
        burst.EndScale = endScale;
        burst.Gravity = gravity;
        burst.MaxSpin = spin;
        burst.Spread = spread;
        burst.SortingLayer = EffectsLayer;
    }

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
