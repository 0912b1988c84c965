using System.Reflection;
using System.Runtime.CompilerServices;
using Tarvo.Engine;
using Tarvo.Kit.Core;

namespace Tarvo.Cheats;

/// <summary>
/// The developer console's manager: it makes the cheat button when it initialises, hosts the operations that the
/// console lists, and owns the two overlays.
/// </summary>
public sealed partial class CheatTool : BaseManager<CheatTool>
{
    public const string PrefabFolder = "Prefabs/";
    public const string ButtonPath = "Prefabs/btnCheat";
    public const string ButtonName = "CHEAT_BUTTON";

    /// <summary>The cheat button, made from its template when the manager initialises.</summary>
    public Node? BtnCheat;

    /// <summary>The log overlay, made on first use.</summary>
    public Node? BtnLogger;

    /// <summary>The frame-rate overlay, made on first use.</summary>
    public Node? gFPSDisplay;

    /// <summary>Members of the manager that are not operations and never listed.</summary>
    readonly string[] excludeMethods =
    [
        "GetMethods",
        "OnInited",
        "Update",
        "OnGUI",
        "CreateCheatButton",
        "CreateDebugButton",
        "ShowCheatButton",
        "OnCreated",
        "OnRemoved",
        "GetAllFields",
        "get_GameContext",
        "get_Game",
    ];

    protected override void OnCreated() => base.OnCreated();

    protected override void OnRemoved() => base.OnRemoved();

    protected override void OnInited()
    {
        base.OnInited();
        CreateCheatButton();
    }

    /// <summary>Makes the cheat button from its template, once; without a template there is no button.</summary>
    public void CreateCheatButton()
    {
        if (BtnCheat.Alive())
            return;
        BtnCheat = Spawn(ButtonPath, ButtonName);
    }

    public void ShowCheatButton()
    {
        if (BtnCheat.Alive())
            BtnCheat.SetActive(true);
    }

    /// <summary>
    /// The operations this class declares, in declaration order: instance members, public or not, less the
    /// excluded names. Accessors and the compiler's own methods are not operations.
    /// </summary>
    public CheatOperation[] GetMethods() =>
        [
            .. typeof(CheatTool)
                .GetMethods(
                    BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                )
                .Where(method => !method.IsSpecialName && !method.IsDefined(typeof(CompilerGeneratedAttribute)))
                .Where(method => !excludeMethods.Contains(method.Name))
                .OrderBy(method => method.MetadataToken)
                .Select(method => new CheatOperation(method)),
        ];

    /// <summary>Every field of the manager, instance and static, public and not.</summary>
    public List<FieldInfo> GetAllFields() =>
        [
            .. typeof(CheatTool).GetFields(
                BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            ),
        ];

    /// <summary>
    /// Makes a template's instance at the root, drawn last, kept across scene loads; null when no template is
    /// registered at the path.
    /// </summary>
    static Node? Spawn(string path, string name)
    {
        if (!Templates.Has(path))
            return null;
        var node = Templates.Instantiate(path);
        if (node is null)
            return null;
        Scenes.KeepAlive(node);
        node.LocalScale = Vector3.One;
        node.SetAsLastSibling();
        node.Name = name;
        node.SetActive(true);
        return node;
    }

    /// <summary>Shows an overlay, making it from its template the first time.</summary>
    static Node? ShowOverlay(Node? overlay, string path)
    {
        overlay = overlay.Alive() ? overlay : Spawn(path, path[PrefabFolder.Length..]);
        overlay?.SetActive(true);
        return overlay;
    }

    static void HideOverlay(Node? overlay)
    {
        if (overlay.Alive())
            overlay.SetActive(false);
    }
}
