namespace Xuanji.Game.Player;

/// <summary>Currencies and counters of the player. A new player gets its starting values from its creator.</summary>
public sealed class BaseInfo
{
    public long Gold { get; set; }

    public long ZuanShi { get; set; }

    public long BaoZhu { get; set; }

    public long BaoShi { get; set; }

    public long ZhaoMuRemainTime { get; set; }

    public int ZhaoMuNeedCount { get; set; }

    /// <summary>The sign-in day that may be claimed next.</summary>
    public int signId { get; set; }

    /// <summary>Short date text of the last sign-in; "0" before the first.</summary>
    public string? signTime { get; set; }

    /// <summary>Tutorial step.</summary>
    public int guide { get; set; }

    /// <summary>Table id of the selected hero.</summary>
    public int heroId { get; set; }

    /// <summary>Short date text of the last sidebar reward; "0" before the first.</summary>
    public string? rukouTime { get; set; }
}
