using Tarvo.Engine;
using Tarvo.Engine.Ui;
using VekGameKit.UI;
using VekTarvo.LevelRace;

/// <summary>The race popup: the six racers on their roads in standings order, the time left, the caption and the prizes.</summary>
public sealed partial class PopupLevelRace : BasePopup
{
    /// <summary>Frames between two readings of the time left.</summary>
    const int TimeFrames = 60;

    public UserLevelRaceUI[] userLevelRaces = [];
    public Label remainingTime = null!;

    /// <summary>The caption while racing or won, and the one after a loss.</summary>
    public Node racingText = null!;
    public Node failedText = null!;

    public PopupLevelRaceData? popupData;
    public UiParticles[] particleEffects = [];

    /// <summary>The prizes of first, second and third place.</summary>
    public BubbleAnimation[] topPrize = [];

    static LevelRaceManager Race => LevelRaceManager.Instance!;

    protected override void Create() => ShowText();

    public void ShowText()
    {
        var lost = LevelRaceManager.HasInstance && Race.IsLost();
        failedText.SetActive(lost);
        racingText.SetActive(!lost);
    }

    public override void Init()
    {
        base.Init();
        CreateItemRewards();
    }

    public override void RegisterButtons()
    {
        base.RegisterButtons();
        if (LevelRaceManager.HasInstance)
            Race.OnLose += ShowText;
    }

    protected override void Destroyed()
    {
        if (LevelRaceManager.HasInstance)
            Race.OnLose -= ShowText;
    }

    public void CreateItemRewards()
    {
        for (var rank = 0; rank < topPrize.Length; rank++)
            topPrize[rank].CreateRewards(Race.GetRewards(rank));
    }

    public override void Show(object? data)
    {
        ShowText();
        PlayParticles(true);
        base.Show(data);
        popupData = data as PopupLevelRaceData;
        // The time left shows from the first frame, not from the first periodic reading.
        remainingTime.Text = Race.GetRemainingEventTime();
        var standings = Race.GetRaceUserData();
        for (var i = 0; i < Math.Min(standings.Count, userLevelRaces.Length); i++)
            userLevelRaces[i].UpdateData(standings[i]);
        popupData?.OnShowPopup?.Invoke();
    }

    protected override void Update()
    {
        if (!isHide && LevelRaceManager.HasInstance && Time.FrameCount % TimeFrames == 0)
            remainingTime.Text = Race.GetRemainingEventTime();
    }

    public override void Hide()
    {
        base.Hide();
        popupData?.OnHideCallBack?.Invoke();
        PlayParticles(false);
    }

    public void PlayParticles(bool play)
    {
        foreach (var effect in particleEffects)
            if (play)
                effect.Play();
            else
                effect.Stop(clear: true);
    }

    /// <summary>The close button's handler: the click feedback, then the hide.</summary>
    public void OnClickClose()
    {
        Tarvo.Kit.Extensions.UIExtensions.TriggerButtonClick();
        Hide();
    }
}
