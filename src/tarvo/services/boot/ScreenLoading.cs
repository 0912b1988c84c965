using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;
using Tarvo.UI.Widgets;

namespace Tarvo.Services.Boot;

/// <summary>
/// The loading screen: the title over the backdrop, a progress bar and a line of text. It hides with a short
/// wait and a fade; a start that failed keeps it up with what failed and where the log is.
/// </summary>
public sealed partial class ScreenLoading : Component
{
    /// <summary>The wait before the fade begins, in milliseconds.</summary>
    public const int HideDelayMs = 500;

    public const float FadeSeconds = 0.5f;

    public CanvasGroup canvasGroup = null!;
    public Label loadingText = null!;
    public UIProgressBar progressBarLoading = null!;

    /// <summary>Raised when the fade begins.</summary>
    public event Action? OnLoadingComplete;

    public bool HasFailed { get; private set; }

    public void Show() => Node.SetActive(true);

    public async Task Hide()
    {
        if (HasFailed)
            return;
        await Wait.Milliseconds(HideDelayMs);
        var fade = Tweens.Float(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0, FadeSeconds, this);
        OnLoadingComplete?.Invoke();
        await fade.Task;
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.Interactable = false;
        // The backdrop and the title are drawn nowhere else: out of sight they keep only the copies drawn last.
        foreach (var image in Node.GetComponentsInChildren<Image>(includeInactive: true))
            image.Sprite?.LetGoOfImage();
    }

    public void SetLoadingText(string text) => loadingText.Text = text;

    public void SetProgressClaim01(float progress) => progressBarLoading.SetProgress(progress);

    /// <summary>Keeps the screen up and tells the player what failed and where the details are.</summary>
    public void ShowFailure(string step, Exception error, string logPlace)
    {
        HasFailed = true;
        Show();
        Tweens.Kill(this);
        canvasGroup.Alpha = 1;
        canvasGroup.BlocksRaycasts = true;
        loadingText.Wrap = true;
        loadingText.FontSize = FailureTextSize;
        loadingText.Rect.SizeDelta = FailureTextBox;
        loadingText.Rect.AnchoredPosition = FailureTextPlace;
        SetLoadingText($"Tarvo could not start.\n{step} failed: {error.Message}\nThe log is {logPlace}.");
    }
}
