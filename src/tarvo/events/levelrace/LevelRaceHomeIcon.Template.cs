using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;

namespace VekTarvo.LevelRace;

public sealed partial class LevelRaceHomeIcon
{
    public const string Path = "Prefabs/UI/LevelRace/LevelRaceHomeIcon";
    public const float Size = 150;

    public static void Register() => Templates.Register(Path, Template);

    /// <summary>The flag icon with the time left on a pill below it; a ticket waits hidden to fly in.</summary>
    static Node Template()
    {
        var root = Ui.Box("LevelRaceHomeIcon", new Vector2(Size + 60, Size + 40));
        var icon = root.AddComponent<LevelRaceHomeIcon>();

        var face = Ui.Box("Icon", new Vector2(Size), root);
        face.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 18);
        Ui.Paint(face, "Icons/Events/LevelRace", Theme.BadgeRed, Size / 2).PreserveAspect = true;
        var button = root.AddComponent<Button>();
        button.Face = face;
        button.AddListener(() => icon.OpenPopup().Forget());

        var pill = Ui.Box("Time", new Vector2(Size + 50, 54), root);
        pill.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -Size / 2 + 6);
        Ui.Paint(Ui.Fill("Pill", pill), Theme.Pill, Theme.Ink.WithAlpha(170), 27, sliced: true).RaycastTarget = false;
        icon.remainingTime = Ui.Text(Ui.Fill("Label", pill, 4), "", 36);

        var ticket = Ui.Box("Ticket", new Vector2(120, 88), root);
        ticket.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 18);
        Ui.Paint(ticket, "Race/Ticket", Theme.Gold, 16).PreserveAspect = true;
        ticket.AddComponent<CanvasGroup>().Alpha = 0;

        // The ticket rises into the icon, shrinks into it, and the icon gives a little bounce.
        icon.animationController = root.AddComponent<SequencePlayer>()
            .Add(SequenceStep.Fade(0, 1, 0.2f).On(ticket))
            .Add(SequenceStep.Scale(0.4f, 1.3f, 0.5f).On(ticket).Together())
            .Add(SequenceStep.SlideIn(AnimationDirection.Bottom, 0.5f, 260).On(ticket).Together())
            .Add(SequenceStep.Delay(0.15f))
            .Add(SequenceStep.Scale(null, 0.2f, 0.3f, Ease.InBack).On(ticket))
            .Add(SequenceStep.Fade(null, 0, 0.3f).On(ticket).Together())
            // From where the face stands, not from a start value, which a step would show from the first frame.
            .Add(SequenceStep.Scale(null, 1.25f, 0.12f, Ease.OutQuad).On(face))
            .Add(SequenceStep.Scale(null, 1, 0.3f, Ease.OutBack).On(face));
        return root;
    }
}
