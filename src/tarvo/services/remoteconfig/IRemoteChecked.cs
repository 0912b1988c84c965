namespace Tarvo.Services;

/// <summary>An asset that remote values may overwrite, and that can tell when the result would be unusable.</summary>
public interface IRemoteChecked
{
    /// <summary>What is wrong with the values, or null when they can be used.</summary>
    string? Problem();
}
