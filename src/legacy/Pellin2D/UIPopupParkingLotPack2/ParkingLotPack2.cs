using System.Collections;
using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Core;

namespace Pellin2D.Scripts.UIPopupParkingLotPack2;

/// <summary>The earlier build's close button of the second parking pack.</summary>
public class BtnClosePopupParkingLotPack2 : Component
{
    public void HandleClick() { }
}

/// <summary>The earlier build's icon of the second parking pack with its countdown.</summary>
public class BtnOpenPopupParkingLotPack2 : Component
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

    public void HiddenBtnInStore() { }
}

/// <summary>The earlier build's popup of the second parking pack; it never counts as available.</summary>
public class PopupParkingLotPack2 : SingletonComponent<PopupParkingLotPack2>
{
    // The earlier durations were not kept: like every field here, the constants hold their type's default.
    public const int TimeDuration = 0;

    public Node? panel;
    public Node? box;

    protected override void Enable() { }

    public void OpenBox() { }

    public void CloseBox() { }

    public bool IsAvailable() => default;

    public void CheckActivePopup() { }

    public void CheckNeedAutoOpenPopup() { }

    public IEnumerator? WaitToGamePlay() => default;

    public void PlayAnimCoin() { }

    public IEnumerator? PlayAnimCoinProcess() => default;

    public bool CheckCanOpenPopup() => default;
}
