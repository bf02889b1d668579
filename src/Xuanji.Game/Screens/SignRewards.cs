using Xuanji.Game.Model;

namespace Xuanji.Game.Screens;

/// <summary>Reads a sign-in reward list ("1,100|3,50"); "0" is no reward.</summary>
public static class SignRewards
{
    /// <summary>The parts of a known kind, in order; unknown kinds and parts without an amount are left out.</summary>
    public static List<SignRewardPart> Parse(string? item)
    {
        var parts = new List<SignRewardPart>();
        if (string.IsNullOrEmpty(item) || item == "0")
        {
            return parts;
        }

        foreach (var part in CommonUtil.Split1(item))
        {
            var fields = CommonUtil.Split2(part);
            if (fields.Length >= 2 && TextNumber.TryInt(fields[0], out int kind) && kind is >= 1 and <= 3)
            {
                parts.Add(new SignRewardPart(kind, fields[1]));
            }
        }
        return parts;
    }
}
