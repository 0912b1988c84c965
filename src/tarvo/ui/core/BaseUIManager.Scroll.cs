/*
 * Lays the scroll screens side by side in a row and slides the row until the wanted one is
 * centred. SpawnScrollScreens has to fill scrollScreens first, since ShowScrollScreen only looks
 * screens up there and creates none. A slide turns the canvases on, moves the rects by tweens and,
 * on completion, hides the other screens and gives the target its data.
 * ViewScrollScreenAsIndividualView takes a screen out of the row into the overlay layer, and
 * AttachToScrollScreen puts it back.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

public partial class BaseUIManager
{
    float ScreenWidth => MyCanvas.Node.GetComponent<UiRect>()?.Width ?? Tarvo.Engine.Graphics.Camera.CanvasSize.X;

    /// <summary>Positions of a row of full-width screens with the one at toIndex centred.</summary>
    List<Vector3> CalculateScrollScreenPosition(int screenCount, int toIndex)
    {
        var width = ScreenWidth;
        var positions = new List<Vector3>(screenCount);
        // Each screen stands as many widths from the centre as its index is from toIndex: three
        // screens of width 1000 with toIndex 1 get X values of -1000, 0 and 1000.
        for (var i = 0; i < screenCount; i++)
            positions.Add(new Vector3(width * (i - toIndex), 0, 0));
        return positions;
    }

    /// <summary>Creates every scroll screen and lays out the row with the home screen in the middle.</summary>
    public virtual void SpawnScrollScreens(ScrollScreenType? defaultType = null)
    {
        if (defaultType is { } selected)
            menuBar?.Select(selected);
        var made = new List<BaseScrollScreen>();
        foreach (var path in Templates.Paths.Where(p => p.StartsWith(SCROLL_SCREEN_RESOURCES_PATH)).ToArray())
        {
            var node = Templates.Instantiate(path, cScrollScreen)!;
            if (node.GetComponent<BaseScrollScreen>() is { } screen)
                made.Add(screen);
            else
                node.DestroyNow();
        }
        // ShowScrollScreen uses the type's number as an index into the row, so this order must
        // follow the enum, and positions match only while its values run 0, 1, 2 without gaps.
        made.Sort((a, b) => a.scrollScreenType.CompareTo(b.scrollScreenType));
        if (made.Count == 0)
            return;
        var positions = CalculateScrollScreenPosition(made.Count, 1);
        for (var i = 0; i < made.Count; i++)
        {
            var screen = made[i];
            screen.Node.LocalScale = Vector3.One;
            var rect = screen.Node.GetComponent<UiRect>() ?? screen.Node.AddComponent<UiRect>();
            rect.AnchoredPosition = new Vector2(positions[i].X, positions[i].Y);
            // The key is the node's name but lookups use the class name, so a template's node must
            // be named after its screen class to be found.
            scrollScreens[screen.Node.Name] = screen;
            screen.Init();
            // A null defaultType equals no screen's type: the row is then laid out, but none
            // becomes current here.
            if (defaultType == screen.scrollScreenType)
            {
                curScrollScreen = screen;
                screen.OnBeforeShowScreen();
                screen.Show(null);
            }
        }
    }

    /// <summary>Slides the row to screen T; the target is returned at once and shown when the slide ends.</summary>
    public virtual BaseScrollScreen? ShowScrollScreen<T>(
        object? data = null,
        bool highlightTab = true,
        Action? OnEndScroll = null
    )
        where T : BaseScrollScreen
    {
        if (curScrollScreen.Alive())
        {
            previousScrollScreen = curScrollScreen;
            curScrollScreen.OnSwitchScreen();
        }
        ShowAllScrollScreens();
        var name = NameOf<T>();
        // On failure the caller gets the current screen, which may be null, and OnEndScroll is not
        // invoked.
        if (!scrollScreens.TryGetValue(name, out var target) || !target.Alive())
        {
            Log.Error("Cannot find scroll screen " + name + " in scroll screen dictionary!");
            return curScrollScreen;
        }
        var row = scrollScreens.Values.ToArray();
        // Lines the row up around the current screen before the slide. When a tween is reported on
        // that screen's rect this is skipped, and the new slide starts from where the screens are
        // now.
        if (curScrollScreen.Alive() && !Tweens.IsTweening(curScrollScreen.LayoutRect))
        {
            var from = CalculateScrollScreenPosition(row.Length, (int)curScrollScreen.scrollScreenType);
            for (var i = 0; i < row.Length; i++)
                row[i].LayoutRect.AnchoredPosition = new Vector2(from[i].X, 0);
        }
        curScrollScreen = target;
        target.OnBeforeShowScreen();
        if (highlightTab)
            menuBar?.Select(target.scrollScreenType);
        // The earlier sequence under this key must stop first, or two slides would set the same
        // rects.
        Tweens.Kill(cScrollScreen);
        var to = CalculateScrollScreenPosition(row.Length, (int)target.scrollScreenType);
        var slide = Tweens.Sequence(cScrollScreen);
        for (var i = 0; i < row.Length; i++)
        {
            // Declared inside the loop so that each tween's lambdas capture their own rect.
            var rect = row[i].LayoutRect;
            // Input stays off for the whole row, the target included, until the slide completes.
            row[i].SetBlockRaycasts(false);
            // With width 1000, going from index 1 to 2 moves each screen by 1000, which at speed
            // 4000 gives a duration of 0.25.
            var end = to[i].X;
            // The slide runs at a speed: the farther a screen goes, the longer it takes.
            var duration = swipeSpeed <= 0 ? 0 : MathF.Abs(end - rect.AnchoredPosition.X) / swipeSpeed;
            slide.Join(
                Tweens
                    .Float(
                        () => rect.AnchoredPosition.X,
                        x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y),
                        end,
                        duration
                    )
                    .SetEase(swipeEase)
            );
        }
        slide.OnComplete(() =>
        {
            HideScrollScreensExcept(target.scrollScreenType);
            target.SetBlockRaycasts(true);
            target.Show(data);
            OnEndScroll?.Invoke();
        });
        return target;
    }

    /// <summary>Hides every scroll screen of another type; one in overlay mode only leaves it.</summary>
    void HideScrollScreensExcept(ScrollScreenType type)
    {
        foreach (var screen in scrollScreens.Values.ToArray())
            if (screen.Alive() && screen.scrollScreenType != type)
                screen.Hide();
    }

    public virtual void ShowPreviousScrollScreen() => ShowPrevious(ref previousScrollScreen);

    public virtual void ShowAllScrollScreens()
    {
        foreach (var screen in scrollScreens.Values)
            if (screen.Alive())
                screen.ShowCanvas();
        menuBar?.Show();
    }

    public virtual void HideAllScrollScreens()
    {
        HideAll(scrollScreens);
        menuBar?.Hide();
    }

    public virtual T? GetExistScrollScreen<T>()
        where T : BaseScrollScreen => scrollScreens.GetValueOrDefault(NameOf<T>()).OrNone() as T;

    public virtual async Task<BaseScrollScreen> GetNewScrollScreen<T>()
        where T : BaseScrollScreen =>
        await Create<BaseScrollScreen>(UIType.ScrollScreen, NameOf<T>(), cScreen, fill: true);

    /// <summary>Shows scroll screen T on its own above everything.</summary>
    public async Task ViewScrollScreenAsIndividualView<T>(object? data = null)
        where T : BaseScrollScreen
    {
        var name = NameOf<T>();
        // A missing or dead entry is replaced by a new instance under the same key.
        if (!scrollScreens.TryGetValue(name, out var screen) || !screen.Alive())
            scrollScreens[name] = screen = await GetNewScrollScreen<T>();
        screen.Node.SetParent(cOverlay, false);
        screen.Node.SetAsLastSibling();
        // A screen taken from the row may stand a width or more off centre, so its position is
        // reset.
        screen.LayoutRect.AnchoredPosition = Vector2.Zero;
        screen.Show(data);
        screen.ShowOverlay();
    }

    /// <summary>Puts a scroll screen back in the row's layer.</summary>
    public void AttachToScrollScreen(BaseScrollScreen screen) => screen.Node.SetParent(cScrollScreen, false);

    public void SetActiveMenuBar(bool value)
    {
        if (value)
            menuBar?.Show();
        else
            menuBar?.Hide();
    }

    public virtual float GetMenuBarHeight() => menuBar?.Height ?? 0;

    public virtual void Transition(Action? callback) => transition?.Play(callback);
}
