/*
 * Moves one menu tab between its resting and selected looks. MenuBar calls Init first, which hooks
 * up the button and records where icon and label rest, then Select and Deselect as the choice
 * changes. Both pass their heights, scales and eases to Animate, which runs the parts together in
 * one sequence on the tab's node.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI.Example;

/// <summary>One tab of the menu bar: its icon rises and grows and its backing appears when selected.</summary>
public class MenuBarItem : Component
{
    public ScrollScreenType scrollScreenType;
    public UiRect? itemBg;
    public UiRect? textRect;
    public UiRect? iconRect;
    public Button? button;
    public float panelScaleTime = 0.3f;
    public float iconUpOffset = 55;
    public float textUpOffset = 40;
    public Ease easeSelect = Ease.OutBack;
    public Ease easeDeselect = Ease.InQuad;
    public Ease easeIconSelect = Ease.OutBack;
    public Ease easeIconDeselect = Ease.OutQuad;
    public Vector3 iconInitialPosition;
    public Vector3 textInitialPosition;

    public int ScreenIdx { get; set; }

    /// <summary>
    /// Call this while the tab is at rest: the positions read here are the base of later moves, so
    /// a raised tab would record its raised height.
    /// </summary>
    public void Init(Action buttonCallback)
    {
        button?.AddListener(buttonCallback);
        if (iconRect is not null)
            iconInitialPosition = new Vector3(iconRect.AnchoredPosition, 0);
        if (textRect is not null)
            textInitialPosition = new Vector3(textRect.AnchoredPosition, 0);
    }

    public void Select(Action? callback)
    {
        // The backing starts at zero width and height so that it grows into view whatever scale it
        // had before.
        if (itemBg is not null)
            itemBg.Node.LocalScale = new Vector3(0, 0, 1);
        Animate(iconUpOffset, 1.3f, easeIconSelect, textUpOffset, 1, easeSelect, callback);
    }

    public void Deselect(Action? callback)
    {
        if (textRect is not null)
            textRect.Node.LocalScale = Vector3.One;
        // Stops a selection still in progress, so that its tweens do not pull against the way
        // back.
        Tweens.Kill(Node);
        Animate(0, 1, easeIconDeselect, 0, 0, easeDeselect, callback);
    }

    void Animate(float iconUp, float iconScale, Ease iconEase, float textUp, float bgScale, Ease bgEase, Action? done)
    {
        var sequence = Tweens.Sequence(Node);
        if (iconRect is not null)
        {
            // The target is counted from the recorded rest, not the current height, so repeated
            // selections do not drift: an icon resting at 10 rises to 65 and returns to 10.
            sequence.Join(MoveY(iconRect, iconInitialPosition.Y + iconUp));
            sequence.Join(iconRect.Node.ScaleTo(iconScale, panelScaleTime).SetEase(iconEase));
        }
        if (textRect is not null)
            sequence.Join(MoveY(textRect, textInitialPosition.Y + textUp));
        if (itemBg is not null)
            sequence.Join(itemBg.Node.ScaleTo(bgScale, panelScaleTime).SetEase(bgEase));
        sequence.AppendInterval(0);
        if (done is not null)
            sequence.OnComplete(done);
    }

    Tween MoveY(UiRect rect, float y) =>
        Tweens.Float(
            () => rect.AnchoredPosition.Y,
            value => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, value),
            y,
            panelScaleTime
        );
}
