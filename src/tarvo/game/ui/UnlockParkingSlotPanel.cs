using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;
using Tarvo.UI.Kit;
using VekTarvo.Game;

namespace VekGameKit.UI;

/// <summary>
/// The in-game screen's unlock-a-space panel: a tap target over each locked space of the row, which offers to open
/// that space. It follows the board on the window, whatever its shape; the screen shows the panel at each level
/// start and hides it while the player chooses the VIP car.
/// </summary>
public sealed class UnlockParkingSlotPanel : Component
{
    /// <summary>A target's size on the board, in world units: a little beyond the space's painted outline.</summary>
    static readonly Vector2 TapSize = new(1.1f, 1.5f);

    readonly List<(ParkingSpace Space, UiRect Target)> targets = [];

    /// <summary>Makes one target for each space of the row; the VIP space never shows one, as it is hidden while locked.</summary>
    public void Attach(IReadOnlyList<ParkingSpace> spaces)
    {
        foreach (var space in spaces)
        {
            var node = Ui.Box("Unlock " + space.Node.Name, Vector2.Zero, Node);
            // Clear, yet it takes the tap: the space's own look shows the way to open it.
            Ui.Paint(node, null, SKColors.Transparent, 0);
            var button = node.AddComponent<Button>();
            button.AddListener(() => Tap(space));
            node.SetActive(false);
            targets.Add((space, node.GetComponent<UiRect>()!));
        }
        Place();
    }

    static void Tap(ParkingSpace space)
    {
        UIExtensions.TriggerButtonClick(HapticPreset.LightImpact);
        space.OnClickParkingSpace();
    }

    protected override void LateUpdate() => Place();

    /// <summary>Each locked, shown space's target on it now: a space opens, and the camera or the window may change.</summary>
    void Place()
    {
        if (Node.GetComponent<UiRect>() is not { } panel)
            return;
        var (min, size) = panel.Rect;
        foreach (var (space, target) in targets)
        {
            var wanted = space.CurrentStatus == ParkingSpaceStatus.Lock && space.IsShown;
            if (target.Node.ActiveSelf != wanted)
                target.Node.SetActive(wanted);
            if (!wanted)
                continue;
            var centre = new Vector2(space.Node.Position.X, space.Node.Position.Y);
            var low = Node.ToLocal(Camera.WorldToCanvas(centre - TapSize / 2));
            var high = Node.ToLocal(Camera.WorldToCanvas(centre + TapSize / 2));
            target.SizeDelta = Vector2.Abs(high - low);
            target.AnchoredPosition = (low + high) / 2 - (min + size * target.AnchorMin);
        }
    }
}
