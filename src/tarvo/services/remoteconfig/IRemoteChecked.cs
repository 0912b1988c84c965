namespace Tarvo.Services;

/// <summary>An asset that remote values may overwrite, and that can tell when the result would be unusable.</summary>
public interface IRemoteChecked
{
    /// <summary>What is wrong with the values, or null when they can be used.</summary>
    string? Problem();

    /// <summary>
    /// Takes out the entries that cannot be used (an empty place in a list, an amount out of bounds) and tells what
    /// went; the rest stays in use. Run on the checked copy and again on the asset, so both lose the same entries.
    /// </summary>
    IReadOnlyList<string> DropUnusable() => [];
}
