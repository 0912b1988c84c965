using Newtonsoft.Json;

namespace Tarvo.Levels.Data;

/// <summary>Root object of a level file.</summary>
public sealed class LevelSaveData
{
    public LevelSaveDataItem LevelData { get; set; } = new();
}

/// <summary>One level: spaces open at the start, guests head first, and everything on the board.</summary>
public sealed class LevelSaveDataItem
{
    public float LevelScaleFactor { get; set; } = 1f;

    public int ParkingSpaceInit { get; set; }

    [JsonProperty("GuestColor")]
    public List<ObjectColor> GuestList { get; set; } = [];

    [JsonProperty("CarInfo")]
    public List<CarInfo> CarList { get; set; } = [];

    [JsonProperty("GarageInfo")]
    public List<GarageInfo> GarageList { get; set; } = [];

    [JsonProperty("ConveyorBeltInfo")]
    public List<ConveyorBeltInfo> ConveyorBeltList { get; set; } = [];

    [JsonProperty("ConeInfo")]
    public List<ConeInfo> ConeList { get; set; } = [];
}
