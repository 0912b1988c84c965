using Newtonsoft.Json;

namespace VekTarvo.Game;

/// <summary>The root of a level file.</summary>
public sealed class LevelSaveData
{
    public LevelSaveDataItem? LevelData { get; set; }
}

/// <summary>One level: its open spaces, its guests head first, and its cars, garages, belts and cones.</summary>
public sealed class LevelSaveDataItem
{
    public float LevelScaleFactor { get; set; }

    public int ParkingSpaceInit { get; set; }

    [JsonProperty("GuestColor")]
    public List<ObjectColor>? GuestList { get; set; }

    [JsonProperty("CarInfo")]
    public List<CarInfo>? CarList { get; set; }

    [JsonProperty("GarageInfo")]
    public List<GarageInfo>? GarageList { get; set; }

    [JsonProperty("ConveyorBeltInfo")]
    public List<ConveyorBeltInfo>? ConveyorBeltList { get; set; }

    [JsonProperty("ConeInfo")]
    public List<ConeInfo>? ConeList { get; set; }

    /// <summary>Rewrites the level in place with what is left on the board; the lists are taken over, not copied.</summary>
    public void ChangeLevelData(float scaleFactor, int spaceInit, DataElements elements)
    {
        LevelScaleFactor = scaleFactor;
        ParkingSpaceInit = spaceInit;
        GuestList = elements.guestData;
        CarList = elements.carData;
        GarageList = elements.garageData;
        ConveyorBeltList = elements.conveyorData;
        ConeList = elements.coneData;
    }
}

/// <summary>A snapshot of what is left on the board, for the interim save.</summary>
public sealed class DataElements
{
    public List<ObjectColor> guestData = [];
    public List<CarInfo> carData = [];
    public List<GarageInfo> garageData = [];
    public List<ConveyorBeltInfo> conveyorData = [];
    public List<ConeInfo> coneData = [];
}
