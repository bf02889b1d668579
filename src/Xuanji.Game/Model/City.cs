using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>A realm the player has cleared at least once.</summary>
public sealed class City
{
    public City()
    {
    }

    /// <summary>id: the save form.</summary>
    public City(string[] text)
    {
        TextFields.Require(text, 1, "秘境");
        id = TextNumber.Int(text[0]);
        if (QuenaroCityUtils.getQuenaroCity(id, out var row))
        {
            quenaroCity = row;
        }
    }

    public int id { get; set; }

    public QuenaroCity? quenaroCity { get; set; }
}
