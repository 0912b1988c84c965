/*
 * Builds the cheat console's node trees in code and registers each builder under the path by which
 * it is asked for. CheatButton makes the root canvas and calls Popup, which lays out the panel
 * from top to bottom and leaves the list and the detail sheet to List and Detail. The builders
 * only create nodes and hand references to the components that drive them, such as PopupCheatTool
 * and CheatInputParaItem. Positions are fixed numbers that depend on one another, so a changed
 * size usually means changing its neighbours.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using static Tarvo.Cheats.CheatPieces;

namespace Tarvo.Cheats;

/// <summary>
/// The console's templates: the cheat button with its popup, one operation item, one parameter input, and the two
/// overlays. The button's canvas stands above every other layer of the interface.
/// </summary>
public static class CheatTemplates
{
    public const string MethodItemPath = CheatTool.PrefabFolder + "Cheat/MethodItem";
    public const string InputItemPath = CheatTool.PrefabFolder + "Cheat/InputItem";

    /// <summary>Above the input blocker, full-screen ads and the spinner.</summary>
    public const int SortOrder = 130;

    const float ButtonSize = 128;
    const float PanelWidth = 1010,
        PanelHeight = 1780;
    /// <summary>
    /// Measured down from the panel's top. The quick buttons start at 290 and are 96 high, so they
    /// end at 386 and leave a gap of 34 above the list.
    /// </summary>
    const float ListTop = 420;
    const float Margin = 24;
    const float DetailHeight = 900;
    /// <summary>
    /// Two columns and the grid's gap of 20 make 2 x 475 + 20 = 970, the panel's width less 20 on
    /// each side.
    /// </summary>
    static readonly Vector2 ItemSize = new(475, 100);
    /// <summary>
    /// Four buttons and three gaps fill their row exactly: 4 x 227 + 3 x 14 = 950.
    /// </summary>
    static readonly Vector2 RecentSize = new(227, 96);
    const float RecentGap = 14;

    /// <summary>
    /// Has to run before any of these paths is instantiated; CheatScene.Nodes calls it ahead of
    /// making the manager. It passes the builder methods themselves, not finished nodes.
    /// </summary>
    public static void Register()
    {
        Templates.Register(CheatTool.ButtonPath, CheatButton);
        Templates.Register(MethodItemPath, MethodItem);
        Templates.Register(InputItemPath, InputItem);
        Templates.Register(CheatTool.LoggerPath, LogConsole.Template);
        Templates.Register(CheatTool.FpsPath, FrameRateDisplay.Template);
    }

    static Node CheatButton()
    {
        var root = new Node("CheatButton");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiCanvas>().SortOrder = SortOrder;

        // Built before the button because CheatToolButton needs a reference to it.
        var popup = Popup(root);

        var button = Box("Button", root, new Vector2(ButtonSize), Vector2.Zero, new Vector2(ButtonSize / 2, 1180));
        // Box puts the pivot on the anchor, here the bottom-left corner. With the pivot in the
        // middle, the offset places the button's centre: x = 64 is half the width, so the left
        // edge touches the canvas edge.
        button.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f);
        var shadow = Box("Shadow", button, new Vector2(ButtonSize), new Vector2(0.5f), new Vector2(0, -8));
        Paint(shadow, Ink.WithAlpha(90), ButtonSize / 2).RaycastTarget = false;
        var face = Fill("Face", button);
        Paint(face, Ink.WithAlpha(235), ButtonSize / 2);
        // Each circle's radius shrinks by the total inset so that it stays half the width: the
        // ring is 108 wide with radius 54, the inner disc 92 wide with radius 46.
        var ring = Fill("Ring", face, 10);
        Paint(ring, Ribbon, ButtonSize / 2 - 10).RaycastTarget = false;
        var inner = Fill("Inner", ring, 8);
        Paint(inner, Ink, ButtonSize / 2 - 18).RaycastTarget = false;
        Text(Fill("Label", inner), "DEV", 38, lettering: true);
        button.AddComponent<CheatToolButton>().pCheatPopup = popup;
        // The open console covers its own button.
        popup.SetAsLastSibling();
        return root;
    }

    static Node Popup(Node root)
    {
        var popup = Fill("Popup", root);
        Paint(popup, Ink.WithAlpha(170));
        var panel = Box("Panel", popup, new Vector2(PanelWidth, PanelHeight), new Vector2(0.5f), Vector2.Zero);
        Paint(panel, Paper, 44);
        var tool = popup.AddComponent<PopupCheatTool>();

        // The heading: title, current level and the close button.
        var title = Box("Title", panel, new Vector2(460, 110), new Vector2(0, 1), new Vector2(40, -24));
        Text(title, "Cheat console", 64, align: TextAlign.Left, lettering: true);
        var level = Box("Level", panel, new Vector2(300, 110), new Vector2(1, 1), new Vector2(-170, -24));
        tool.levelText = Text(level, "", 50, PaperText, TextAlign.Right);
        var quit = Box("Quit", panel, new Vector2(110), new Vector2(1, 1), new Vector2(-30, -24));
        tool.buttonQuit = Dress(quit, "X", Close, new Vector2(110), 58);

        // The filter and its clear button.
        var filter = Box("Filter", panel, new Vector2(700, 104), new Vector2(0, 1), new Vector2(30, -160));
        tool.ifMethod = TextField(filter, "Filter", 48);
        tool.ifMethod.ContentType = ContentType.Standard;
        var clear = Box("Clear", panel, new Vector2(230, 104), new Vector2(1, 1), new Vector2(-30, -160));
        tool.buttonClear = Dress(clear, "Clear", Plain, new Vector2(230, 104), 46);

        // Four quick buttons for the operations run last.
        var slots = Box("Slots", panel, new Vector2(950, 96), new Vector2(0.5f, 1), new Vector2(0, -290));
        // The slots are a static backdrop with the same size, position and spacing as the Recent
        // row drawn over them, so a place whose button is hidden still shows an empty slot. They
        // ignore presses.
        slots.AddComponent<HorizontalLayout>().Spacing = RecentGap;
        for (var i = 0; i < PopupCheatTool.RecentCount; i++)
        {
            var slot = new Node($"Slot {i}", slots);
            slot.AddComponent<UiRect>().SizeDelta = RecentSize;
            Paint(slot, PaperDeep, 27).RaycastTarget = false;
        }
        var recent = Box("Recent", panel, new Vector2(950, 96), new Vector2(0.5f, 1), new Vector2(0, -290));
        recent.AddComponent<HorizontalLayout>().Spacing = RecentGap;
        tool.pRecentContain = recent;
        for (var i = 0; i < PopupCheatTool.RecentCount; i++)
            Button($"Recent {i}", recent, "", Ribbon, RecentSize, 34).Node.SetActive(false);

        // List returns the scrolled content, not the window around it, because the operation items
        // are added to the content.
        tool.pMethodContain = List(panel);
        tool.pfItemMethod = MethodItemPath;
        Detail(panel, tool);
        var fit = panel.AddComponent<CheatListFit>();
        // The content's parent is the clipping window, whose bottom edge CheatListFit moves. List
        // and Detail must both have run by now, since they supply the two nodes read here.
        fit.list = tool.pMethodContain.Parent!.GetComponent<UiRect>()!;
        fit.detail = tool.pDetail;
        fit.shutBottom = Margin;
        // The sheet's top lies at 24 + 900 = 924 above the panel's bottom, so the shortened list
        // ends at 944, 20 clear of it. The list's height then falls from 1336 to 416.
        fit.openBottom = Margin + DetailHeight + 20;
        return popup;
    }

    /// <summary>The scrolling grid of operation items, below the heading, the filter and the quick buttons.</summary>
    static Node List(Node panel)
    {
        var window = Fill("List", panel);
        var rect = window.GetComponent<UiRect>()!;
        rect.OffsetMin = new Vector2(20, Margin);
        // For a stretched rectangle the upper offsets are negative to inset it: 20 from the right
        // and 420 from the top.
        rect.OffsetMax = new Vector2(-20, -ListTop);
        window.AddComponent<Clip>();
        var scroll = window.AddComponent<ScrollView>();
        var content = new Node("Content", window);
        var contentRect = content.AddComponent<UiRect>();
        // Anchored to the window's top edge with its pivot there too, so the content keeps the
        // window's width and grows downwards as the fitter adapts it to the grid.
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = ItemSize;
        grid.Spacing = new Vector2(20, 16);
        grid.Constraint = GridConstraint.FixedColumns;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = Alignment.Top;
        grid.Padding = new Padding(0, 0, 8, 8);
        content.AddComponent<ContentSizeFitter>();
        scroll.Content = contentRect;
        return content;
    }

    /// <summary>The detail sheet over the list: name, signature, then either the inputs and run, or the result.</summary>
    static void Detail(Node panel, PopupCheatTool tool)
    {
        var detail = Box(
            "Detail",
            panel,
            new Vector2(PanelWidth - 40, DetailHeight),
            new Vector2(0.5f, 0),
            new Vector2(0, Margin)
        );
        Paint(detail, PaperDeep, 36);
        tool.pDetail = detail;

        var name = Box("Name", detail, new Vector2(900, 90), new Vector2(0.5f, 1), new Vector2(0, -20));
        tool.lblName = Text(name, "", 64, lettering: true);
        var signature = Box("Signature", detail, new Vector2(900, 100), new Vector2(0.5f, 1), new Vector2(0, -112));
        tool.lblDetail = Text(signature, "", 40, PaperText, wrap: true);

        // Inputs and Result occupy the same part of the sheet, below the signature that ends at
        // 212, so just one of them should be active at a time.
        var inputs = Fill("Inputs", detail);
        tool.pInputMethod = inputs;
        // Four rows of 110 with three gaps of 16 take 488 of the 500. The box ends 720 below the
        // sheet's top, 30 above the Run button.
        var contain = Box("Parameters", inputs, new Vector2(920, 500), new Vector2(0.5f, 1), new Vector2(0, -220));
        var column = contain.AddComponent<VerticalLayout>();
        column.Spacing = 16;
        column.ControlChildWidth = true;
        tool.pInputContain = contain;
        tool.pfInputItem = InputItemPath;
        var run = Box("Run", inputs, new Vector2(480, 120), new Vector2(0.5f, 0), new Vector2(0, 30));
        tool.buttonRun = Dress(run, "Run", Confirm, new Vector2(480, 120), 60);

        var message = Fill("Result", detail);
        var messageRect = message.GetComponent<UiRect>()!;
        messageRect.OffsetMin = new Vector2(30, 30);
        messageRect.OffsetMax = new Vector2(-30, -220);
        Paint(message, Field, 28);
        tool.pShowMessage = message;
        var text = Fill("Text", message, 30);
        tool.lblMessage = Text(text, "", 52, wrap: true);
        // The sheet starts shut, which also makes CheatListFit give the list its full height.
        detail.SetActive(false);
    }

    static Node MethodItem()
    {
        var item = new Node("MethodItem");
        item.AddComponent<UiRect>().SizeDelta = ItemSize;
        // The white face makes Dress choose ink text instead of outlined white lettering.
        Dress(item, "", Field, ItemSize, 40);
        return item;
    }

    /// <summary>One parameter: its name at the left, and at the right a text field, a switch or a drop-down.</summary>
    static Node InputItem()
    {
        var item = new Node("InputItem");
        item.AddComponent<UiRect>().SizeDelta = new Vector2(920, 110);
        // Create in this component uses the label and all three inputs, so each must be assigned
        // before it runs. It also hides the inputs, which is why they can be built here on top of
        // one another.
        var input = item.AddComponent<CheatInputParaItem>();

        var name = Box("Name", item, new Vector2(330, 110), new Vector2(0, 0.5f), new Vector2(10, 0));
        input.lblName = Text(name, "", 48, PaperText, TextAlign.Left);

        var field = Box("Field", item, new Vector2(560, 100), new Vector2(1, 0.5f), Vector2.Zero);
        input.ifPara = TextField(field, "value", 48);

        // The right edge sits 460 in from the row's, so the 100 wide box starts 560 in, level with
        // the left edge of the text field and the drop-down.
        var toggle = Box("Toggle", item, new Vector2(100), new Vector2(1, 0.5f), new Vector2(-460, 0));
        Paint(toggle, Field, 24);
        var check = Fill("Check", toggle, 18);
        // The mark ignores presses so that they reach the toggle's own box beneath it.
        Paint(check, Confirm, 12).RaycastTarget = false;
        input.tggBool = toggle.AddComponent<Toggle>();
        input.tggBool.OnGraphic = check;

        var choice = Box("Choice", item, new Vector2(560, 100), new Vector2(1, 0.5f), Vector2.Zero);
        Paint(choice, Field, 22);
        var caption = Fill("Caption", choice);
        var captionRect = caption.GetComponent<UiRect>()!;
        captionRect.OffsetMin = new Vector2(24, 0);
        captionRect.OffsetMax = new Vector2(-24, 0);
        input.ddInput = choice.AddComponent<Dropdown>();
        input.ddInput.Caption = Text(caption, "", 48, align: TextAlign.Left);
        return item;
    }
}
