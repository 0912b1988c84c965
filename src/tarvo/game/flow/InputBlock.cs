using Tarvo.Engine;

namespace VekTarvo.Game;

/// <summary>
/// Holds taps on the board back during the puzzle's own animations. Each block is released by its owner; a level
/// start releases whatever the last level still held.
/// </summary>
public static class InputBlock
{
    static int count;

    static InputBlock() =>
        Runtime.OnReset(() =>
        {
            count = 0;
            OnChanged = null;
        });

    public static bool IsBlocked => count > 0;

    /// <summary>Raised when blocking turns on or off; the interface's blocker can follow it.</summary>
    public static event Action<bool>? OnChanged;

    public static void Block(bool value)
    {
        var was = IsBlocked;
        count = Math.Max(0, count + (value ? 1 : -1));
        if (was != IsBlocked)
            OnChanged?.Invoke(IsBlocked);
    }

    public static void Release()
    {
        if (count == 0)
            return;
        count = 0;
        OnChanged?.Invoke(false);
    }
}
