namespace Tarvo.Playtest;

/// <summary>What the window check found of one ad format: seen, closed, and each thing checked or failed.</summary>
public sealed class FormatReport(string name, string seenWord = "seen")
{
    public string Name => name;

    public bool Seen { get; set; }

    /// <summary>Whether it closed; null for a check with nothing to close.</summary>
    public bool? Closed { get; set; }

    public List<string> Checked { get; } = [];
    public List<string> Faults { get; } = [];

    public bool Passed => Seen && Closed != false && Faults.Count == 0;

    /// <summary>Notes a check: what held, or the fault when it did not.</summary>
    public bool Check(bool held, string what, string fault)
    {
        (held ? Checked : Faults).Add(held ? what : fault);
        return held;
    }

    public void Fault(string fault) => Faults.Add(fault);

    public string Line()
    {
        var closed = Closed switch
        {
            true => ", closed: yes",
            false => ", closed: no",
            null => "",
        };
        var line = $"{name}: {seenWord}: {(Seen ? "yes" : "no")}{closed}; checked: {string.Join("; ", Checked)}";
        return Faults.Count == 0 ? line : $"{line}; FAILED: {string.Join("; ", Faults)}";
    }
}
