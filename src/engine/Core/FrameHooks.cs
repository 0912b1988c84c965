using System.Reflection;

namespace Tarvo.Engine;

/// <summary>
/// The per-frame hooks a component's class overrides, found once per class. The frame loop calls a hook only on the
/// components that have it: most of a scene's components (pictures, colliders, markers) have none, and walking them
/// all three times a frame cost more than every hook together.
/// </summary>
[Flags]
public enum FrameHooks : byte
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

static class FrameHookTable
{
    static readonly Dictionary<Type, FrameHooks> known = [];

    /// <summary>The hooks the type overrides; only the frame thread asks.</summary>
    public static FrameHooks Of(Type type)
    {
        if (known.TryGetValue(type, out var hooks))
            return hooks;
        hooks = FrameHooks.None;
        if (Overrides(type, nameof(Component.Update)))
            hooks |= FrameHooks.Update;
        if (Overrides(type, nameof(Component.LateUpdate)))
            hooks |= FrameHooks.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate)))
            hooks |= FrameHooks.FixedUpdate;
        return known[type] = hooks;
    }

    static bool Overrides(Type type, string name) =>
        type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes
        )?.DeclaringType != typeof(Component);
}
