namespace Tarvo.Kit.Data;

/// <summary>
/// A claim paid into the player's record whose owner writes its own record after it: what kind of claim, which one,
/// and when. The player's record is written first, so a kill between the two writes leaves the claim paid and its
/// owner's record behind; the owner finds this note at the next start and marks the claim made.
/// </summary>
[Serializable]
public sealed class PaidClaim
{
    public string Kind = "";
    public string Key = "";

    /// <summary>Date text of the claim, where its owner records one.</summary>
    public string At = "";
}
