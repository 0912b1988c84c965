namespace Tarvo.Engine.Ui;

/// <summary>Lets its node's interface take pointer input; disabled, the subtree lets every click through.</summary>
public sealed class GraphicRaycaster : Component { }
