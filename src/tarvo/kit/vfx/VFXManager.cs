using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Kit.Core;

namespace Tarvo.Kit.Vfx;

/// <summary>Plays short effects at world positions, each kind from its own pool; the confetti makes its own.</summary>
public sealed partial class VFXManager : SingletonComponent<VFXManager>
{
    public Node? m_HolderTF;
    public VFXPool? m_EmojiAngryPool;
    public VFXPool? m_EmojiMadPool;
    public VFXPool? m_EmojiSleepPool;
    public VFXPool? m_EmojiHappyPool;
    public VFXPool? m_EmojiKissPool;
    public VFXPool? m_EmojiStarStruckPool;
    public VFXPool? m_HitCollisionPool;
    public VFXPool? m_CoinFxPool;
    public VFXPool? m_TapScreenFxPool;

    /// <summary>The confetti's template path.</summary>
    public string? m_ConfettiBlastRainbow;

    public void TriggerScreenTapFX(Vector3 position) => Play(m_TapScreenFxPool, position);

    public void TriggerCoinFx(Vector3 position) => Play(m_CoinFxPool, position);

    public void TriggerCoinFx(Node node) => Play(m_CoinFxPool, node.Position);

    public void TriggerHitCollisionFX(Vector3 position) => Play(m_HitCollisionPool, position);

    public void TriggerHitCollisionFX(Node node) => Play(m_HitCollisionPool, node.Position);

    public void TriggerGuestEmoji(GuestState state, Vector3 position) => Play(GetRandomGuestEmojiVFX(state), position);

    /// <summary>A new confetti blast at the position; it removes itself when its last piece has fallen.</summary>
    public void TriggerConfettiBlastRainbow(Vector3 position)
    {
        if (m_ConfettiBlastRainbow is null || Templates.Instantiate(m_ConfettiBlastRainbow) is not { } node)
            return;
        node.Position = position;
        node.LocalRotation = 0;
        if (node.GetComponent<ParticleSystem>() is not { } effect)
            return;
        // The blast removes itself once its last piece has fallen.
        effect.Settings.StopAction = StopAction.Destroy;
        PlayLayers(effect);
    }

    /// <summary>One of three emoji pools by the guest's state; a random number is drawn whatever the state.</summary>
    public VFXPool? GetRandomGuestEmojiVFX(GuestState state)
    {
        var r = Chance.Range(0, 3);
        return state switch
        {
            GuestState.Waiting => r switch
            {
                0 => m_EmojiAngryPool,
                1 => m_EmojiMadPool,
                _ => m_EmojiSleepPool,
            },
            GuestState.Onboard => r switch
            {
                0 => m_EmojiHappyPool,
                1 => m_EmojiKissPool,
                _ => m_EmojiStarStruckPool,
            },
            _ => null,
        };
    }

    void Play(VFXPool? pool, Vector3 position)
    {
        if (pool is null || !pool.IsBuilt)
            return;
        var effect = pool.Pool.Get();
        effect.Node.SetParent(m_HolderTF, false);
        effect.Node.Position = position;
        // A reused effect keeps its first callback, so the release is made for a new one only.
        if (effect.GetComponent<ParticleSystemCallback>() is { IsInited: false } callback)
            callback.RegisterParticleStopCallback(() => pool.Pool.Release(effect));
        PlayLayers(effect);
    }

    readonly List<ParticleSystem> layers = [];

    /// <summary>Starts an effect and the layers under it together.</summary>
    void PlayLayers(ParticleSystem effect)
    {
        layers.Clear();
        effect.Node.GetComponentsInChildren(false, layers);
        foreach (var layer in layers)
            layer.Play();
        layers.Clear();
    }
}
