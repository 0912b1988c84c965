namespace Tarvo.Kit.Audio;

/// <summary>The two kinds of audio: effects and music.</summary>
public enum AudioType
{
    Sound = 0,
    Music = 1,
}

/// <summary>The kinds of sound effect.</summary>
public enum SoundType
{
    Unknown = 0,
    UIClick = 1,
    CarCoinCash = 2,
    CarMoveWrong = 3,
    GuestEnter = 4,
    Win = 5,
    CarClick = 6,
    ClaimTicket = 7,
    DailyRewardClaim = 8,
}

/// <summary>The kinds of music.</summary>
public enum MusicType
{
    Unknown = 0,
    Bgm = 1,
}
