/*
 * Shows, looks up and hides screens, popups, notifies and overlays. The four main Show methods
 * share one path: reuse the current element if its class matches, else take the cached one, else
 * create and register it, then bring it to the front and show it. A current element of another
 * class is not hidden on the way, only destroyed if its name is on the remove list. The cur and
 * previous fields and the registries are shared with the rest of the manager, and the waiting
 * variants build on the Show methods and OnHide.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

public partial class BaseUIManager
{
    public virtual async Task<T?> ShowScreen<T>(object? data = null, bool forceShowData = false)
        where T : BaseScreen
    {
        // The short class name is the key for cache, template and remove list, so two classes of
        // one kind must not share it, even in different namespaces.
        var name = NameOf<T>();
        // The previous screen comes from data, not from curScreen: a BaseScreen is stored, other
        // non-null data clears the field, and null leaves it alone.
        if (data is not null)
            previousScreen = data as BaseScreen;
        BaseScreen? result = null;
        if (curScreen.Alive())
        {
            if (ClassName(curScreen) == name)
                result = curScreen;
            else
                RemoveScreen(ClassName(curScreen));
        }
        // Creation is awaited only when the cache has no living instance; a missing template makes
        // it throw rather than return null.
        result ??= screens.GetValueOrDefault(name).OrNone() ?? Register(screens, name, await GetNewScreen<T>());
        if (!result.Alive())
            return null;
        // A screen already visible keeps its old data and its place among its siblings unless
        // forceShowData is set.
        if (forceShowData || result.IsHide)
        {
            curScreen = result;
            result.Node.SetAsLastSibling();
            result.Show(data);
        }
        // Create checks only that the template has some BaseScreen, so one of another class ends
        // up as null here even though it has been shown.
        return result as T;
    }

    public virtual async Task<BasePopup?> ShowPopup<T>(object? data = null, bool forceShowData = false)
        where T : BasePopup
    {
        var name = NameOf<T>();
        BasePopup? result = null;
        if (curPopup.Alive())
        {
            previousPopup = curPopup;
            if (ClassName(curPopup) == name)
                result = curPopup;
            else
                // Not hidden: popups of different classes stand on top of each other.
                RemovePopup(ClassName(curPopup));
        }
        result ??= popups.GetValueOrDefault(name).OrNone() ?? Register(popups, name, await GetNewPopup<T>());
        if (!result.Alive())
            return null;
        // IsHide is still false while a hide animation plays, so a popup on its way out is not
        // shown again unless forceShowData is set.
        if (forceShowData || result.IsHide)
        {
            curPopup = result;
            result.Node.SetAsLastSibling();
            result.Show(data);
        }
        return result;
    }

    public virtual async Task<BaseNotify?> ShowNotify<T>(object? data = null, bool forceShowData = false)
        where T : BaseNotify
    {
        var name = NameOf<T>();
        BaseNotify? result = null;
        if (curNotify.Alive())
        {
            previousNotify = curNotify;
            if (ClassName(curNotify) == name)
                result = curNotify;
            else
                RemoveNotify(ClassName(curNotify));
        }
        result ??= notifies.GetValueOrDefault(name).OrNone() ?? Register(notifies, name, await GetNewNotify<T>());
        if (!result.Alive())
            return null;
        // A notify decides itself what a second message does, so it is always shown again.
        curNotify = result;
        result.Node.SetAsLastSibling();
        result.Show(data);
        return result;
    }

    public virtual async Task<T?> ShowOverlay<T>(object? data = null, bool forceShowData = false)
        where T : BaseOverlay
    {
        var name = NameOf<T>();
        BaseOverlay? result = null;
        if (curOverlay.Alive())
        {
            previousOverlay = curOverlay;
            if (ClassName(curOverlay) == name)
                result = curOverlay;
            else
                RemoveOverlay(ClassName(curOverlay));
        }
        result ??= overlays.GetValueOrDefault(name).OrNone() ?? Register(overlays, name, await GetNewOverlay<T>());
        if (!result.Alive())
            return null;
        // Unlike screens and popups, an overlay is shown with the new data on every call, visible
        // or not.
        curOverlay = result;
        result.Node.SetAsLastSibling();
        result.Show(data);
        return result as T;
    }

    /// <summary>
    /// Returns the element so that it can end a ?? chain; a dead entry under the same name is
    /// overwritten.
    /// </summary>
    static TBase? Register<TBase>(Dictionary<string, TBase> registry, string name, TBase? element)
        where TBase : BaseUIElement
    {
        if (element is not null)
            registry[name] = element;
        return element;
    }

    /// <summary>Shows popup T and completes when it has hidden.</summary>
    public async Task ShowPopupAndWaitForHideAsync<T>(object? data = null)
        where T : BasePopup
    {
        var hidden = new TaskCompletionSource();
        var popup = await ShowPopup<T>(null, false);
        if (popup is null)
        {
            Log.Error(NameOf<T>() + " is null");
            return;
        }
        // Unsubscribes itself on the first hide, since a cached popup lives on and would otherwise
        // gather a handler from each call.
        void Handler()
        {
            popup.OnHide -= Handler;
            hidden.TrySetResult();
        }
        popup.OnHide += Handler;
        await hidden.Task;
    }

    /// <summary>Shows screen T, gives it the data, and completes when it has hidden.</summary>
    public async Task ShowScreenAndWaitForHideAsync<T>(object? data = null)
        where T : BaseScreen
    {
        var hidden = new TaskCompletionSource();
        // Null data leaves previousScreen untouched; the real data follows in the second Show
        // below, so a hidden screen is shown twice, first with null.
        var screen = await ShowScreen<T>(null, false);
        if (screen is null)
        {
            Log.Error(NameOf<T>() + " is null");
            return;
        }
        void Handler()
        {
            screen.OnHide -= Handler;
            hidden.TrySetResult();
        }
        // Subscribed before Show, so a hide raised from inside that call also ends the wait.
        screen.OnHide += Handler;
        screen.Show(data);
        await hidden.Task;
    }

    public virtual async Task<BasePopup?> ShowPopupContainer<T>(
        object offerType,
        object? data = null,
        bool forceShowData = false
    )
        where T : BasePopup
    {
        var popup = await ShowPopup<T>(data, forceShowData);
        // The child is chosen even if the popup was already visible, so a container must be able
        // to switch between children.
        if (popup is IPopupContainer container)
            container.ShowChildPopup(offerType);
        return popup;
    }

    public virtual T? GetExistScreen<T>()
        where T : BaseScreen => screens.GetValueOrDefault(NameOf<T>()).OrNone() as T;

    public virtual T? GetExistPopup<T>()
        where T : BasePopup => popups.GetValueOrDefault(NameOf<T>()).OrNone() as T;

    public virtual T? GetExistNotify<T>()
        where T : BaseNotify => notifies.GetValueOrDefault(NameOf<T>()).OrNone() as T;

    public virtual T? GetExistOverlay<T>()
        where T : BaseOverlay => overlays.GetValueOrDefault(NameOf<T>()).OrNone() as T;

    public virtual async Task<BaseScreen> GetNewScreen<T>()
        where T : BaseScreen => await Create<BaseScreen>(UIType.Screen, NameOf<T>(), cScreen, fill: true);

    /// <summary>
    /// Create need not fill the layer here, as BasePopup.Init stretches the rect itself. The caller
    /// has to register the result.
    /// </summary>
    public async Task<BasePopup> GetNewPopup<T>()
        where T : BasePopup => await Create<BasePopup>(UIType.Popup, NameOf<T>(), cPopup, fill: false);

    public virtual async Task<BaseNotify> GetNewNotify<T>()
        where T : BaseNotify => await Create<BaseNotify>(UIType.Notify, NameOf<T>(), cNotify, fill: false);

    public virtual async Task<BaseOverlay> GetNewOverlay<T>()
        where T : BaseOverlay => await Create<BaseOverlay>(UIType.Overlay, NameOf<T>(), cOverlay, fill: false);

    public virtual void ShowPreviousScreen() => ShowPrevious(ref previousScreen);

    public virtual void ShowPreviousPopup() => ShowPrevious(ref previousPopup);

    public virtual void ShowPreviousNotify() => ShowPrevious(ref previousNotify);

    public virtual void ShowPreviousOverlay() => ShowPrevious(ref previousOverlay);

    static void ShowPrevious<TBase>(ref TBase? previous)
        where TBase : BaseUIElement
    {
        // The field is cleared before Show, so a value that Show may store there survives, and a
        // repeated call does nothing.
        var element = previous;
        previous = null;
        if (element.Alive())
            element.Show(null);
    }

    public virtual void HideAllScreens() => HideAll(screens);

    public virtual void HideAllPopups() => HideAll(popups);

    public virtual void HideAllNotify() => HideAll(notifies);

    public virtual void HideAllOverlay() => HideAll(overlays);
}

/// <summary>A popup that holds child panels and shows the one asked for.</summary>
public interface IPopupContainer
{
    void ShowChildPopup(object offerType);
}

/// <summary>
/// A destroyed component can still be a non-null reference, which ?? would accept; turning it into
/// null lets the Show methods go on to create a new one.
/// </summary>
static class LifeNone
{
    /// <summary>The element, or null when it is gone.</summary>
    public static T? OrNone<T>(this T? element)
        where T : Component => element.Alive() ? element : null;
}
