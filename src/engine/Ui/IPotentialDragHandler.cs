namespace Tarvo.Engine.Ui;

/// <summary>
/// A drag handler that hears of every press that might become its drag, even one that lands on a button inside it
/// (a scroll view stops coasting under the finger).
/// </summary>
public interface IPotentialDragHandler
{
    void PotentialDrag(PointerEvent e);
}
