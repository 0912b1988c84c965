namespace VekTarvo.Game;

/// <summary>A level in progress as written when the game loses focus: its result, what is left, and the parking row.</summary>
public sealed class InterimSave
{
    public GameResult GameResult;
    public LevelSaveData? LevelSaveData;
    public ParkingSpaceData? ParkingSpaceData;
}

/// <summary>The parking row of a saved level: the ordinary spaces in order, the VIP space, and the cars that took spaces.</summary>
public sealed class ParkingSpaceData
{
    public List<ParkingSpaceStatus>? parkingSpaceStatusList;
    public ParkingSpaceStatus vipParkingStatus;
    public List<ParkingCarData>? parkingCarDatas;
}

/// <summary>One car that took a space: its record, its space's name and how many guests sit in it.</summary>
public sealed class ParkingCarData
{
    public CarInfo? carInfo;
    public string parkingSpaceName = "";
    public int guestCount;
}
