namespace Tarvo.Kit.Data;

/// <summary>The kinds of stored record, each with the path of its shipped content (<see cref="CONST.GetDataPath"/>).</summary>
public enum DataType
{
    None = 0,
    UserData = 1,
    UserTheme = 2,
    UserDailyChallenge = 3,
    UserLuckyDraw = 4,
    UserDailyReward = 5,
    UserShop = 6,
    UserHeart = 7,
    UserPiggy = 8,
    UserLuckySpin = 9,
    UserProfile = 10,
}
