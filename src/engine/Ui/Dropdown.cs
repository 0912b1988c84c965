using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>
/// A choice of one option from a list. A click opens the list over everything, below the box or above it when
/// there is no room; a click on an option picks it, a click anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Component, IPointerClickHandler
{
    /// <summary>The open list draws above every other canvas.</summary>
    public const int ListSortOrder = 30000;

    /// <summary>Rows shown before the list scrolls.</summary>
    public const int MaxVisibleRows = 6;

    const float Inset = 8;

    int value;
    Node? list;
    Label? caption;

    public List<string> Options { get; } = [];

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption
    {
        get => caption;
        set
        {
            caption = value;
            RefreshCaption();
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>A row's height in the open list; the box's own height when 0.</summary>
    public float RowHeight { get; set; }

    public SKColor ListColor { get; set; } = SKColors.White;
    public SKColor ChosenColor { get; set; } = new(0xDC, 0xE8, 0xFF);
    public SKColor TextColor { get; set; } = Label.Ink;

    public bool IsOpen => list.Alive();

    /// <summary>Raised with the new index when the player or code changes the choice.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == this.value)
                return;
            SetWithoutNotify(clamped);
            ValueChanged?.Invoke(clamped);
        }
    }

    public string? Chosen => value < Options.Count ? Options[value] : null;

    public void SetWithoutNotify(int index)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        RefreshCaption();
    }

    /// <summary>Replaces the options, keeping the choice where it still exists.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        Options.Clear();
        Options.AddRange(options);
        SetWithoutNotify(value);
    }

    public void RefreshCaption()
    {
        if (Caption is not null)
            Caption.Text = Chosen ?? "";
    }

    public void PointerClick(PointerEvent e)
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    /// <summary>Shows the list of options.</summary>
    public void Open()
    {
        if (IsOpen || Options.Count == 0 || !Interactable || !UiInput.IsInteractable(Node))
            return;
        var box = Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();
        var (min, size) = box.Rect;
        var scale = Node.LossyScale;
        var width = size.X * scale.X;
        var row = (RowHeight > 0 ? RowHeight : size.Y) * scale.Y;
        var height = row * Math.Min(Options.Count, MaxVisibleRows) + Inset * 2;
        var below = Node.ToWorld(min);
        var above = Node.ToWorld(min + new Vector2(0, size.Y));
        var top = below.Y - height >= 0 ? below.Y : above.Y + height;

        list = new Node("Dropdown List");
        list.AddComponent<UiCanvas>().SortOrder = ListSortOrder;
        list.AddComponent<UiRect>().Stretch();
        var shade = new Node("Blocker", list);
        shade.AddComponent<UiRect>().Stretch();
        shade.AddComponent<Image>().Color = SKColors.Transparent;
        shade.AddComponent<ClickAway>().Owner = this;

        // A soft drop under the list lifts it off whatever it covers.
        var drop = new Node("Shadow", list);
        var dropRect = drop.AddComponent<UiRect>();
        dropRect.AnchorMin = dropRect.AnchorMax = Vector2.Zero;
        dropRect.Pivot = new Vector2(0, 1);
        dropRect.SizeDelta = new Vector2(width + 8, height + 8);
        dropRect.AnchoredPosition = new Vector2(below.X - 4, top - 6);
        var dropImage = drop.AddComponent<Image>();
        dropImage.Color = Label.Ink.WithAlpha(70);
        dropImage.CornerRadius = 20;
        dropImage.RaycastTarget = false;

        var panel = new Node("Panel", list);
        var panelRect = panel.AddComponent<UiRect>();
        panelRect.AnchorMin = panelRect.AnchorMax = Vector2.Zero;
        panelRect.Pivot = new Vector2(0, 1);
        panelRect.SizeDelta = new Vector2(width, height);
        panelRect.AnchoredPosition = new Vector2(below.X, top);
        var back = panel.AddComponent<Image>();
        back.Color = ListColor;
        back.CornerRadius = 16;
        panel.AddComponent<Clip>();
        var scroll = panel.AddComponent<ScrollView>();

        var content = new Node("Content", panel);
        var contentRect = content.AddComponent<UiRect>();
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeDelta = new Vector2(0, row * Options.Count + Inset * 2);
        contentRect.AnchoredPosition = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayout>();
        layout.Padding = new Padding(Inset);
        layout.ControlChildWidth = true;
        scroll.Content = contentRect;

        for (var i = 0; i < Options.Count; i++)
            AddRow(content, i, row);
        LayoutRebuilder.ForceRebuild(panelRect);
        scroll.CenterOn(content.Children[value].GetComponent<UiRect>()!);
    }

    void AddRow(Node content, int index, float height)
    {
        var row = new Node($"Option {index}", content);
        row.AddComponent<UiRect>().SizeDelta = new Vector2(0, height);
        var image = row.AddComponent<Image>();
        image.Color = index == value ? ChosenColor : ListColor;
        image.CornerRadius = 10;
        row.AddComponent<Button>().Clicked += () => Pick(index);
        var text = new Node("Label", row);
        var rect = text.AddComponent<UiRect>();
        rect.Stretch();
        rect.OffsetMin = new Vector2(24, 0);
        rect.OffsetMax = new Vector2(-24, 0);
        var label = text.AddComponent<Label>();
        label.Text = Options[index];
        label.FontSize = Caption?.FontSize ?? height * 0.5f;
        label.Color = TextColor;
        label.Align = Graphics.TextAlign.Left;
        label.Wrap = false;
    }

    /// <summary>Picks an option as the player does, and closes the list.</summary>
    public void Pick(int index)
    {
        Close();
        Value = index;
    }

    public void Close()
    {
        if (list is null)
            return;
        if (list.Alive())
        {
            list.SetActive(false);
            list.Destroy();
        }
        list = null;
    }

    protected internal override void Create() => RefreshCaption();

    protected internal override void Disable() => Close();

    protected internal override void Destroyed() => Close();

    /// <summary>Closes the open list on a click beside it.</summary>
    sealed class ClickAway : Component, IPointerClickHandler
    {
        public Dropdown? Owner { get; set; }

        public void PointerClick(PointerEvent e) => Owner?.Close();
    }
}
