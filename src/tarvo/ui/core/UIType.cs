namespace VekGameKit.UI;

/// <summary>The kinds of interface element; the kind picks the template folder and the registry.</summary>
public enum UIType
{
    Unknow = 0,
    Screen = 1,
    Popup = 2,
    Notify = 3,
    ScrollScreen = 4,
    Overlay = 5,
}

/// <summary>Raised when an element's template is missing or lacks the element's component.</summary>
public sealed class MissingReferenceException(string message) : Exception(message);
