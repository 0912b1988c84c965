using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.UI.Kit;

namespace VekTarvo.LevelRace;

/// <summary>One racer's row of the race popup: the name, the car on its road and the steps made.</summary>
public sealed class UserLevelRaceUI : Component
{
    const float DriveSeconds = 1;

    public Label userName = null!;
    public UiRect car = null!;
    public Label stepCount = null!;

    /// <summary>Where the car stands at the finish, from the start of the road.</summary>
    public float roadWidth = 286;

    /// <summary>The steps of a whole road.</summary>
    public int stepMax = 30;

    /// <summary>The car's picture, which shows whose car it is; the player's car has the star.</summary>
    public Image? carImage;

    /// <summary>Marks the player's own row.</summary>
    public Image? highlight;

    /// <summary>Shows a racer and replays its car's drive from the start of the road.</summary>
    public void UpdateData(LevelRaceUserData data)
    {
        userName.Text = data.Name;
        if (carImage is not null)
            carImage.Sprite = Theme.Sprite($"Race/Car{Math.Clamp(data.UserId, 0, 5)}");
        if (highlight is not null)
            highlight.Enabled = data.IsPlayer;
        Tweens.Kill(car);
        car.AnchoredPosition = new Vector2(0, car.AnchoredPosition.Y);
        var end = roadWidth * MathF.Min((float)data.StepCount / stepMax, 1);
        Tweens
            .Float(
                () => car.AnchoredPosition.X,
                x => car.AnchoredPosition = new Vector2(x, car.AnchoredPosition.Y),
                end,
                DriveSeconds,
                car
            )
            .SetEase(Ease.OutCubic);
        stepCount.Text = data.StepCount.ToString(CultureInfo.InvariantCulture);
    }
}
