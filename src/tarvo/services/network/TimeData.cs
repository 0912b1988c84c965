namespace Tarvo.Services.Network;

/// <summary>The part of the time service's reply that is read.</summary>
public sealed class TimeData
{
    public string datetime = "";
}
