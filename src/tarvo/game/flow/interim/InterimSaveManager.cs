using Tarvo.Engine;
using Tarvo.Engine.Storage;
using Tarvo.Kit.Data;

namespace VekTarvo.Game;

/// <summary>
/// Owns "INTERIM.sav": the snapshot taken on the main thread, written whole and in order by the storage worker,
/// read back at the next level start and removed on a win or a replay.
/// </summary>
public sealed class InterimSaveManager : IDisposable
{
    public const string FILE_NAME = "INTERIM.sav";

    ParkingSpaceManager? m_ParkingSpaceManager;
    InterimSave? m_InterimSave;

    public InterimSaveManager(ParkingSpaceManager board)
    {
        m_ParkingSpaceManager = board;
        ParkingSpaceManager.OnGameStateChanged += HandleRemoveInterimSaveOnGameResultChanged;
    }

    public InterimSave? InterimSave => m_InterimSave;

    /// <summary>Takes the snapshot now and queues its write, with the player's record so the coins paid so far stay.</summary>
    public void Save()
    {
        UpdateChangesToLevelSaveData();
        WriteToFile();
        Player.Data.Save();
    }

    public void UpdateChangesToLevelSaveData()
    {
        var board = m_ParkingSpaceManager;
        var gameplay = GameplayManager.Instance;
        if (board is null || gameplay?.CurrentLevelSaveData?.LevelData is not { } level)
            return;
        m_InterimSave ??= new InterimSave();
        m_InterimSave.LevelSaveData = gameplay.CurrentLevelSaveData;
        var elements = new DataElements
        {
            guestData = board.RemainingGuestsInfo,
            carData = board.RemainingCarsInfo,
            garageData = board.RemaningGarageInfo,
            conveyorData = board.RemainingConveyorBeltInfo,
            coneData = board.RemainingConeInfo,
        };
        var spaces = m_InterimSave.ParkingSpaceData ?? new ParkingSpaceData();
        spaces.parkingSpaceStatusList ??= new List<ParkingSpaceStatus>(board.AllParkingSpaces.Length);
        spaces.parkingSpaceStatusList.Clear();
        for (var i = 1; i < board.AllParkingSpaces.Length; i++)
            spaces.parkingSpaceStatusList.Add(board.AllParkingSpaces[i].CurrentStatus);
        spaces.vipParkingStatus = board.VipParkingSpace.CurrentStatus;
        spaces.parkingCarDatas ??= [];
        spaces.parkingCarDatas.Clear();
        foreach (var car in board.CarsInParking)
            spaces.parkingCarDatas.Add(
                new ParkingCarData
                {
                    carInfo = car.CarInfo,
                    parkingSpaceName = car.CurrentParkingSpace?.Node.Name ?? "",
                    guestCount = car.Guests.Count,
                }
            );
        m_InterimSave.ParkingSpaceData = spaces;
        level.ChangeLevelData(level.LevelScaleFactor, level.ParkingSpaceInit, elements);
        m_InterimSave.GameResult = gameplay.GameResult;
    }

    /// <summary>The text is made and enciphered here, on the main thread, so the worker writes one consistent snapshot.</summary>
    public void WriteToFile()
    {
        if (m_InterimSave is null)
            return;
        Files.WriteBytes(FILE_NAME, VekFileSecurity.Encrypt(LevelJson.Write(m_InterimSave), CONST.GetSecretKey()));
    }

    /// <summary>Reads the file; the file stays until the board stands again, so closing meanwhile loses nothing.</summary>
    public async Task<InterimSave?> ReadFromFile()
    {
        var bytes = await Files.ReadBytesAsync(FILE_NAME);
        if (bytes is null || bytes.Length == 0)
            return null;
        var text = VekFileSecurity.Decrypt(bytes, CONST.GetSecretKey());
        if (string.IsNullOrWhiteSpace(text))
            return null;
        m_InterimSave = LevelJson.Parse<InterimSave>(text);
        return m_InterimSave;
    }

    public bool HasInterimSaveFile() => Files.Exists(FILE_NAME);

    public void RemoveInterimSave()
    {
        m_InterimSave = null;
        RemoveInterimSaveFile();
    }

    /// <summary>Queued behind any earlier write of the file, so a deletion is never overtaken.</summary>
    public void RemoveInterimSaveFile() => Files.Delete(FILE_NAME);

    /// <summary>Moves a save that cannot be used aside, so it never fails again and stays for a look.</summary>
    public void PutAside(string reason)
    {
        m_InterimSave = null;
        Log.Warning($"The saved level in progress cannot be resumed ({reason}); it was put aside.");
        try
        {
            if (Files.Exists(FILE_NAME))
                Files.PutAside(FILE_NAME);
        }
        catch (IOException error)
        {
            Log.Warning("The saved level could not be moved aside: " + error.Message);
            RemoveInterimSaveFile();
        }
    }

    void HandleRemoveInterimSaveOnGameResultChanged(GameResult result)
    {
        if (result == GameResult.Win)
            RemoveInterimSave();
    }

    public void Dispose()
    {
        m_ParkingSpaceManager = null;
        ParkingSpaceManager.OnGameStateChanged -= HandleRemoveInterimSaveOnGameResultChanged;
    }
}
