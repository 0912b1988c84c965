using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.Cheats;

/// <summary>The hidden spot: a press held on it for five seconds of game time shows the cheat button again.</summary>
public sealed class CheatActiveButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float TIME_TO_ACTIVE = 5f;

    public bool isHoldDown;
    public float cacheTime;

    protected override void Create()
    {
        isHoldDown = false;
        cacheTime = 0;
    }

    public void PointerDown(PointerEvent e) => OnPointerDown(e);

    public void PointerUp(PointerEvent e) => OnPointerUp(e);

    public void OnPointerDown(PointerEvent e)
    {
        if (!isHoldDown)
            isHoldDown = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!isHoldDown)
            return;
        isHoldDown = false;
        cacheTime = 0;
    }

    protected override void Update()
    {
        if (!isHoldDown)
            return;
        // Game time, so a paused game (time scale 0) never completes the hold.
        cacheTime += Time.DeltaTime;
        if (cacheTime >= TIME_TO_ACTIVE)
            ActiveCheatButton();
    }

    /// <summary>Shows the cheat button; the press must be released and made again for another reveal.</summary>
    public void ActiveCheatButton()
    {
        CheatTool.Instance?.ShowCheatButton();
        isHoldDown = false;
        cacheTime = 0;
    }
}
