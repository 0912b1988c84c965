using Tarvo.Kit.Core;
using VekTarvo.Offer;

namespace VekGameKit.Store;

/// <summary>
/// The saved windows of one offer as date texts, and the level starts counted since a window ended. An empty
/// text means no window.
/// </summary>
[Serializable]
public sealed class OfferTimeData
{
    public OfferType Type;
    public string StartTime = "";
    public string ExpiredTime = "";
    public string StartActiveTime = "";
    public string EndActiveTime = "";
    public int LevelIntervalCount;

    public OfferTime? VisibleTime() => Window(StartTime, ExpiredTime);

    public OfferTime? ActiveTime() => Window(StartActiveTime, EndActiveTime);

    static OfferTime? Window(string start, string end) =>
        string.IsNullOrEmpty(start) || string.IsNullOrEmpty(end)
            ? null
            : new OfferTime(start.VekStringToDateTime(), end.VekStringToDateTime());
}
