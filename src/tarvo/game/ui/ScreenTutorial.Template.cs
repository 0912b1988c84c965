using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;
using VekGameKit.UI;

public sealed partial class ScreenTutorial
{
    public const string TemplatePath = BaseUIManager.SCREEN_RESOURCES_PATH + nameof(ScreenTutorial);

    /// <summary>The hand's picture at the size it has beside a car on the board.</summary>
    const float HandWidth = 260,
        HandHeight = 320;

    public static void Register() => Templates.Register(TemplatePath, Template);

    /// <summary>A clear screen over the board with nothing but the hand, which lets every tap through to the cars.</summary>
    static Node Template() => Ui.Screen<ScreenTutorial>(screen => [Hand(screen)]);

    static Node Hand(ScreenTutorial screen)
    {
        var hand = Ui.Box("Hand", new Vector2(HandWidth, HandHeight));
        screen.hand = hand.GetComponent<UiRect>()!;
        var picture = Ui.Fill("Picture", hand);
        var image = Ui.Paint(picture, "Ui/Hand", Theme.Plain.Color, HandWidth / 2);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        screen.picture = picture.GetComponent<UiRect>()!;
        return hand;
    }
}
