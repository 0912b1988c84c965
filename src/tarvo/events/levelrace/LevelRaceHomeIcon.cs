using Tarvo.Engine;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Audio;

namespace VekTarvo.LevelRace;

/// <summary>The race's icon on the in-game screen: the time left, a ticket after each step, and the popup on a tap.</summary>
public sealed partial class LevelRaceHomeIcon : Component
{
    const int TimeFrames = 60;

    public Label remainingTime = null!;

    /// <summary>The ticket flying into the icon.</summary>
    public SequencePlayer animationController = null!;

    public bool playAddTicketAnim;

    static LevelRaceManager? Race => LevelRaceManager.HasInstance ? LevelRaceManager.Instance : null;

    protected override void Start()
    {
        if (Race is { } race)
            race.OnAddProgress += OnAddProgress;
    }

    void OnAddProgress() => playAddTicketAnim = true;

    protected override void Destroyed()
    {
        if (Race is { } race)
        {
            race.OnAddProgress -= OnAddProgress;
            race.OnInitSuccess -= OnGameLevelStart;
        }
    }

    /// <summary>Called when the in-game screen shows: now, or once the race has initialised.</summary>
    public void OnIngameScreenShow()
    {
        if (Race is not { } race)
            return;
        if (race.IsInitialized)
            OnGameLevelStart();
        else
            race.OnInitSuccess += OnGameLevelStart;
    }

    /// <summary>Called at every level start: shown while a race exists, with a ticket for a step made since.</summary>
    public void OnGameLevelStart()
    {
        try
        {
            var active = Race?.IsActive() == true;
            Node.SetActive(active);
            if (active)
                UpdateTime();
            if (playAddTicketAnim)
            {
                animationController.Play(OnEndClaimTicketAnimation);
                playAddTicketAnim = false;
            }
        }
        catch (Exception error) when (error is InvalidOperationException or NullReferenceException)
        {
            // The icon is decoration; a race that cannot be read must not stop the level from starting.
        }
    }

    protected override void Update()
    {
        if (Time.FrameCount % TimeFrames == 0)
            UpdateTime();
    }

    public void UpdateTime()
    {
        if (Race is { } race && race.IsActive())
            remainingTime.Text = race.GetRemainingEventTime();
    }

    public async Task OpenPopup()
    {
        if (AudioManager.HasInstance)
            AudioManager.Instance?.PlaySound(SoundType.UIClick);
        if (Race is { } race)
            await race.OpenPopup();
    }

    public void OnEndClaimTicketAnimation()
    {
        Haptics.Play(HapticPreset.Failure);
        if (AudioManager.HasInstance)
            AudioManager.Instance?.PlaySound(SoundType.ClaimTicket);
    }
}
