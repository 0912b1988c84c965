namespace Tarvo.Services.Boot;

/// <summary>A scope that shows the loading screen while it lasts and starts hiding it when it ends.</summary>
public sealed class ShowScreenLoadingDisposable : IDisposable
{
    public const string DefaultText = "Loading...";

    readonly ScreenLoading screenLoading;

    public ShowScreenLoadingDisposable(ScreenLoading screenLoading)
    {
        this.screenLoading = screenLoading;
        screenLoading.Show();
    }

    public void SetProgressClaim01(float progress, string? content)
    {
        screenLoading.SetProgressClaim01(progress);
        screenLoading.SetLoadingText(string.IsNullOrEmpty(content) ? DefaultText : content);
    }

    public void Dispose() => screenLoading.Hide().Forget();
}
