namespace Tarvo.Engine.Ui;

/// <summary>The edge an element slides in from or out to.</summary>
public enum AnimationDirection
{
    Unknown = 0,
    Top = 1,
    Bottom = 2,
    Left = 3,
    Right = 4,
}
