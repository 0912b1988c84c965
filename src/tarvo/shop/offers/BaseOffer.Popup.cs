namespace VekTarvo.Offer;

public abstract partial class BaseOffer
{
    public virtual async Task CheckAndShowOffer() => await Task.CompletedTask;

    protected static void HideOffersPopup() { }

    protected static void RefreshBoosters() { }

    protected static void PlayWin() { }
}
