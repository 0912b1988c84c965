using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.Cheats;

/// <summary>Keeps the operations list clear of the detail sheet: it shortens while the sheet is open.</summary>
public sealed class CheatListFit : Component
{
    public UiRect list = null!;
    public Node detail = null!;

    /// <summary>The list's bottom edge above the panel's, with the sheet open and shut.</summary>
    public float openBottom,
        shutBottom;

    protected override void LateUpdate()
    {
        var bottom = detail.ActiveSelf ? openBottom : shutBottom;
        if (list.OffsetMin.Y != bottom)
            list.OffsetMin = new Vector2(list.OffsetMin.X, bottom);
    }
}
