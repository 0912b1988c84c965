using Tarvo.Engine;
using Tarvo.Kit.Data;

namespace VekTarvo.LevelRace;

/// <summary>The names rivals race under.</summary>
public sealed class NicknameDatabaseSO : VekConfigAsset
{
    public const string Path = "Config/LevelRace/Nicknames";

    public string[] nicknames = [];

    /// <summary>A drawn name no longer than the limit, trying one more time than there are names; then the last one drawn.</summary>
    public string GetRandom(int maxNamelength)
    {
        if (nicknames.Length == 0)
            return "";
        var name = "";
        for (var draw = 0; draw <= nicknames.Length; draw++)
        {
            name = nicknames[Chance.Range(0, nicknames.Length)];
            if (name.Length <= maxNamelength)
                return name;
        }
        return name;
    }
}
