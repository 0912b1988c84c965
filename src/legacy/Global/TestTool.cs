/*
 * Holds the panel references, timers and flags of a level-testing tool. The methods neither read
 * nor change these fields: actions do nothing, and queries return false or null.
 */
using Game.Gameplay.Scripts;
using Tarvo.Engine;
using Tarvo.Engine.Ui;

/// <summary>The earlier build's level-testing panel.</summary>
public class TestTool : Component
{
    /// <summary>
    /// Static, so one value is shared by all instances of the panel.
    /// </summary>
    public static int loopLevel;

    public Node? panel;
    public Label? inputLevel;
    public Label? inputLevelLoop;
    public Label? autoText;
    public float timeCount;
    public float timer;
    public bool isAutoPlay;
    public bool isWaiting;
    public bool isClicked;
    public CarControl? carSelect;
    public CarControl? preCarSelect;

    public void SwitchAutoTestMode() { }

    public bool CanActive() => default;

    /// <summary>
    /// Returns null, not an empty sequence, so check it before calling MoveNext.
    /// </summary>
    public System.Collections.IEnumerator? AutoPlay() => default;

    public CarControl? GetCarSelected() => default;

    public CarControl? GetRandomCar() => default;

    public void UseSupport() { }

    public System.Collections.IEnumerator? Timer() => default;

    public void OpenPopup() { }

    public void ClosePopup() { }

    public void GotoLevel() { }

    public void GotoLoopLevel() { }

    public void NextLevel() { }

    public void HackCoin() { }
}
