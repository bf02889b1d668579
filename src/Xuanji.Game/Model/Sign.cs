using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>One claimed sign-in day.</summary>
public sealed class Sign
{
    public Sign()
    {
    }

    /// <summary>id, status, time; a missing time reads as empty text.</summary>
    public Sign(string[] text)
    {
        TextFields.Require(text, 2, 3, "签到");
        id = TextNumber.Int(text[0]);
        status = TextNumber.Int(text[1]);
        time = text.Length > 2 ? text[2] : "";
        if (QuenaroSignUtils.getQuenaroSign(id, out var row))
        {
            lirsaSign = row;
        }
    }

    /// <summary>Day number, 1 to 15.</summary>
    public int id { get; set; }

    /// <summary>1 = signed.</summary>
    public int status { get; set; }

    /// <summary>Short date text of the day it was signed.</summary>
    public string time { get; set; } = "";

    public QuenaroSign? lirsaSign { get; set; }
}
