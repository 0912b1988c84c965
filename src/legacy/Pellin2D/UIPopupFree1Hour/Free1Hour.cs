using System.Collections;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;

namespace Pellin2D.Scripts.UIPopupFree1Hour;

/// <summary>The earlier build's close button of the free-hour offer.</summary>
public class BtnClosePopupFree1Hour : Component
{
    public void HandleClick() { }
}

/// <summary>The earlier build's icon of the free-hour offer with its countdown.</summary>
public class BtnOpenPopupFree1Hour : Component
{
    public const string DayString = "d";
    public const string HourString = "h";
    public const string MinuteString = "m";

    public Node? box;
    public Label? timeTxt;
    public int distance;
    public bool isStarted;
    public float timeCountdown;
    public int timeDuration;

    protected override void FocusChanged(bool focused) { }

    protected override void Start() { }

    protected override void Update() { }

    public void InitTime() { }

    public void HiddenBtn() { }

    public void UpdateTimeText() { }

    public void HandleClick() { }

    public void EnablePopup() { }

    public void DisablePopup() { }

    public void OnTimeRequested() { }
}

/// <summary>The earlier build's popup of the free-hour offer; it never counts as available.</summary>
public class PopupFree1Hour : SingletonComponent<PopupFree1Hour>
{
    // The earlier durations were not kept: like every field here, the constants hold their type's default.
    public const int TimeDuration = 0;
    public const int ShowAgainTime = 0;
    public const int ActiveTime = 0;

    public Node? panel;
    public Node? box;
    public string? saveKey;
    public SaveData? _saveData;

    protected override void Enable() { }

    public void OpenBox() { }

    public void CloseBox() { }

    public bool IsAvailable() => default;

    public void CheckActivePopup() { }

    public void CheckNeedAutoOpenPopup() { }

    public IEnumerator? WaitToGamePlay() => default;

    public void PlayAnimCoin() { }

    public IEnumerator? PlayAnimCoinProcess() => default;

    public void LoadData() { }

    public void SaveData() { }

    public void PurchaseSuccess() { }

    public bool IsPurchaseAndActivated() => default;

    public long GetTimeRemaining() => default;

    public void CleanData() { }

    public bool CanCreateNewPack() => default;
}

/// <summary>The free-hour offer's saved state in the earlier build.</summary>
public class SaveData
{
    public bool IsPurchased;
    public long PurchaseTime;
    public long ShowTime;
}
