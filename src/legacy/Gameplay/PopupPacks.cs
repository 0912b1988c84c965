using Tarvo.Kit.Core;
using Tarvo.Kit.Data;

namespace Game.Gameplay.Scripts;

/// <summary>The earlier build's manager of timed packs.</summary>
public class PopupPackManager : SingletonComponent<PopupPackManager>
{
    public PopupPackTable? configs;
    public float coinBooster;
    public bool isCoinReduce;

    public List<PopupPackItem>? ListPopupPackConfig { get; set; }

    public PopupPackSaveData? CurrentSaveData { get; set; }
}

/// <summary>The earlier build's table of packs.</summary>
public class PopupPackTable : DataAsset;

/// <summary>One pack of the earlier build's table.</summary>
public class PopupPackItem
{
    public PopupPackKey key;
    public int totalTime;
    public bool ignoreTime;
}

/// <summary>The earlier build's saved state of every pack.</summary>
public class PopupPackSaveData
{
    public List<PopupPackSaveDataItem>? ListPopupPack { get; set; }

    public string? GetJsonString() => default;

    public Dictionary<string, string>? GetDictFromString(string text) => default;
}

/// <summary>The earlier build's saved state of one pack.</summary>
public class PopupPackSaveDataItem
{
    public string? ActiveTime { get; set; }

    public PopupPackStatus PopupStatus { get; set; }

    public void ChangeStatus(PopupPackStatus status) { }
}
