using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;

namespace Tarvo.UI.Notify;

public sealed partial class NotifyMessage
{
    public const string StripPath = "Prefabs/UI/Notify/Parts/UIMessage";

    public static void Register()
    {
        Templates.Register(BaseUIManager.NOTIFY_RESOURCES_PATH + nameof(NotifyMessage), Template);
        Templates.Register(StripPath, Strip);
    }

    /// <summary>A full-screen layer with no pictures of its own, so taps pass through to the game.</summary>
    static Node Template()
    {
        var root = new Node(nameof(NotifyMessage));
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<CanvasGroup>();
        var pool = root.AddComponent<UIMessagePool>();
        pool.objectToPool = StripPath;
        root.AddComponent<NotifyMessage>().messagePool = pool;
        return root;
    }

    /// <summary>A dark pill with white lettering, rising from above the middle of the screen.</summary>
    static Node Strip()
    {
        var root = new Node("UIMessage");
        root.AddComponent<UiRect>().Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var panel = Ui.Box("Panel", new(940, 150), root);
        var sprite = Theme.Sprite(Theme.Toast);
        if (sprite is null)
        {
            // A pale rim keeps the dark pill readable over the dark parts of the board.
            var rim = Ui.Paint(Ui.Fill("Rim", panel), null, SkiaSharp.SKColors.White.WithAlpha(150), 75);
            rim.RaycastTarget = false;
            Ui.Paint(Ui.Fill("Back", panel, 5), null, Theme.Ink.WithAlpha(235), 70).RaycastTarget = false;
        }
        else
            Ui.Paint(Ui.Fill("Back", panel), Theme.Toast, Theme.Ink, 75, sliced: true).RaycastTarget = false;
        var label = Ui.Text(Ui.Fill("Message", panel, 20), "", 58);
        var message = root.AddComponent<UIMessage>();
        message.message = label;
        message.panel = panel.GetComponent<UiRect>();
        message.canvasGroup = group;
        message.initialPosition = new(0, 140);
        return root;
    }
}
