using Tarvo.Engine;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Data;

namespace Tarvo.Cheats;

/// <summary>
/// The console: the operations filtered by typed text, the chosen one's signature with one input per parameter,
/// a run button, the text result where there is one, and quick buttons for the four run last.
/// </summary>
public sealed class PopupCheatTool : Component
{
    public const int RecentCount = 4;

    public Template pfItemMethod;
    public Node pMethodContain = null!;
    public Node pDetail = null!;
    public Template pfInputItem;
    public Node pInputContain = null!;
    public Node pRecentContain = null!;
    public Node pShowMessage = null!;
    public Node pInputMethod = null!;
    public Label lblName = null!;
    public Label lblDetail = null!;
    public Label lblMessage = null!;
    public Label levelText = null!;
    public Button? buttonClear;
    public Button? buttonRun;
    public Button? buttonQuit;
    public TextField ifMethod = null!;

    public CheatOperation[] myMethods = [];
    public CheatOperation? curMethod;
    public readonly List<CheatOperation> recentMethods = [];

    protected override void Start()
    {
        Node.SetActive(true);
        buttonClear?.AddListener(OnClearButton);
        buttonQuit?.AddListener(OnQuitButton);
        buttonRun?.AddListener(OnRunButton);
        ifMethod.ValueChanged += OnInputFieldMethodValueChanged;
        myMethods = CheatTool.Instance?.GetMethods() ?? [];
        foreach (var item in pMethodContain.Children)
            item.SetActive(false);
        FilterMethod();
        pDetail.SetActive(false);
        pShowMessage.SetActive(false);
        pInputMethod.SetActive(true);
    }

    protected override void Enable() =>
        levelText.Text = UserDataManager.HasInstance ? "Level " + UserDataManager.Instance!.CurrentLevel : "";

    protected override void Destroyed()
    {
        buttonClear?.RemoveAllListeners();
        buttonQuit?.RemoveAllListeners();
        buttonRun?.RemoveAllListeners();
        ifMethod.ValueChanged -= OnInputFieldMethodValueChanged;
        myMethods = [];
    }

    public void OnClearButton()
    {
        ifMethod.Text = "";
        pDetail.SetActive(false);
    }

    public void OnQuitButton() => Node.SetActive(false);

    /// <summary>Refilters on every change of the filter text.</summary>
    public void OnInputFieldMethodValueChanged(string text) => FilterMethod();

    public void OnMethodItemClick(string name) => ShowDetail(name);

    /// <summary>Shows the operations whose names hold the filter text, in any letter case.</summary>
    public void FilterMethod()
    {
        foreach (var item in pMethodContain.Children)
            item.SetActive(false);
        var filter = ifMethod.Text.Trim().ToUpperInvariant();
        foreach (var method in myMethods)
            if (filter.Length == 0 || method.Name.ToUpperInvariant().Contains(filter))
                GetMethodItem(method);
    }

    /// <summary>The operation's item: a hidden one of its name, else a new one that shows its detail when clicked.</summary>
    Node? GetMethodItem(CheatOperation method)
    {
        foreach (var child in pMethodContain.Children)
            if (!child.ActiveSelf && child.Name == method.Name)
            {
                child.SetActive(true);
                return child;
            }
        var item = pfItemMethod.Instantiate(pMethodContain);
        if (item is null)
            return null;
        var name = method.Name.Trim();
        item.LocalScale = Vector3.One;
        item.LocalPosition = Vector3.Zero;
        item.Name = name;
        SetCaption(item, name);
        item.SetActive(true);
        item.GetComponent<Button>()?.AddListener(() => ShowDetail(name));
        return item;
    }

    /// <summary>Shows an operation's signature and one input per parameter, defaults preset.</summary>
    public void ShowDetail(string name)
    {
        var method = myMethods.FirstOrDefault(m => m.Name == name);
        if (method is null)
            return;
        pDetail.SetActive(true);
        pInputMethod.SetActive(true);
        pShowMessage.SetActive(false);
        curMethod = method;
        lblName.Text = method.Name;
        lblDetail.Text = method.Signature;
        foreach (var child in pInputContain.Children)
            child.SetActive(false);
        foreach (var parameter in method.Parameters)
            GetInputItem(parameter)?.Show(parameter);
    }

    CheatInputParaItem? GetInputItem(CheatParameter parameter)
    {
        var typeName = parameter.Type.Name;
        foreach (var child in pInputContain.Children)
            if (!child.ActiveSelf && child.Name == typeName)
                return child.GetComponent<CheatInputParaItem>();
        var item = pfInputItem.Instantiate(pInputContain);
        if (item is null)
            return null;
        item.LocalScale = Vector3.One;
        item.LocalPosition = Vector3.Zero;
        item.Name = typeName;
        return item.GetComponent<CheatInputParaItem>();
    }

    /// <summary>
    /// Runs the chosen operation. A run that closes the console is one whose outcome is true; one of no result
    /// also clears the filter and the detail.
    /// </summary>
    public void OnRunButton()
    {
        var method = curMethod;
        if (method is null)
            return;
        bool outcome;
        try
        {
            outcome = RunMethod();
        }
        catch (Exception error)
        {
            // The console stays as it was, the operation chosen, so the failure can be looked into and run again.
            Log.Exception(error, "Cheat " + method.Name + " failed");
            return;
        }
        if (outcome)
            Node.SetActive(false);
        if (method.Kind == CheatResultKind.None)
        {
            ifMethod.Text = "";
            pDetail.SetActive(false);
        }
        curMethod = null;
    }

    /// <summary>
    /// Runs the chosen operation with the entered values on a fresh manager object; false when nothing is chosen
    /// or the inputs do not match its parameters. A failure inside the operation passes out.
    /// </summary>
    public bool RunMethod()
    {
        if (curMethod is not { } method)
            return false;
        var arguments = GetAllParameter();
        if (arguments.Length != method.Parameters.Count)
            return false;
        UpdateRecentMethod(method);
        var target = new CheatTool();
        switch (method.Kind)
        {
            case CheatResultKind.Bool:
                return method.Invoke(target, arguments) is true;
            case CheatResultKind.Text:
                pShowMessage.SetActive(true);
                pInputMethod.SetActive(false);
                lblMessage.Text = method.Invoke(target, arguments) as string ?? "";
                return false;
            default:
                method.Invoke(target, arguments);
                return true;
        }
    }

    /// <summary>The values of the shown inputs, in order.</summary>
    public object?[] GetAllParameter() =>
        [
            .. pInputContain
                .Children.Where(child => child.ActiveSelf)
                .Select(child => child.GetComponent<CheatInputParaItem>())
                .OfType<CheatInputParaItem>()
                .Select(input => input.GetParaValue()),
        ];

    /// <summary>Adds an operation to the quick buttons, oldest first, at most four; one already there stays put.</summary>
    public void UpdateRecentMethod(CheatOperation method)
    {
        if (recentMethods.Any(m => m.Name == method.Name))
            return;
        recentMethods.Add(method);
        if (recentMethods.Count > RecentCount)
            recentMethods.RemoveAt(0);
        foreach (var child in pRecentContain.Children)
            child.SetActive(false);
        for (var i = 0; i < recentMethods.Count && i < pRecentContain.Children.Count; i++)
        {
            var recent = recentMethods[i];
            var button = pRecentContain.Children[i];
            if (!button.ActiveSelf)
            {
                SetCaption(button, recent.Name);
                button.SetActive(true);
            }
            if (button.GetComponent<Button>() is { } click)
            {
                click.RemoveAllListeners();
                var name = recent.Name;
                click.AddListener(() => ShowDetail(name));
            }
        }
    }

    /// <summary>Sets the label that an item's first child carries.</summary>
    static void SetCaption(Node item, string text)
    {
        if (item.Children.Count > 0 && item.Children[0].GetComponent<Label>() is { } label)
            label.Text = text;
    }
}
