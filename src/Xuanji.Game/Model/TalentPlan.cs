namespace Xuanji.Game.Model;

/// <summary>How far a hero has come along the talent sequence.</summary>
public sealed class TalentPlan
{
    public TalentPlan()
    {
    }

    /// <summary>heroId, talentId, listSelect.</summary>
    public TalentPlan(string[] text)
    {
        TextFields.Require(text, 3, "天赋进度");
        heroId = text[0];
        talentId = TextNumber.Int(text[1]);
        listSelect = TextNumber.Int(text[2]);
    }

    /// <summary>The hero's table id in decimal.</summary>
    public string heroId { get; set; } = "";

    /// <summary>Id of the last talent level learned; 0 when none.</summary>
    public int talentId { get; set; }

    /// <summary>Group of six talent rows (from 1) that holds the next row to learn.</summary>
    public int listSelect { get; set; }
}
