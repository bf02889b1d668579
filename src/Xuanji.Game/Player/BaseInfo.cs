using Xuanji.Game.Core;

namespace Xuanji.Game.Player;

/// <summary>Currencies and counters of the player. A new player gets its starting values from its creator.</summary>
public sealed class BaseInfo
{
    private long gold;
    private long zuanShi;
    private long baoZhu;
    private long baoShi;

    public long Gold { get => gold; set => Change(ref gold, value); }

    public long ZuanShi { get => zuanShi; set => Change(ref zuanShi, value); }

    public long BaoZhu { get => baoZhu; set => Change(ref baoZhu, value); }

    public long BaoShi { get => baoShi; set => Change(ref baoShi, value); }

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

    // Every change of a balance is announced, so a screen showing it never has to poll.
    private static void Change(ref long balance, long value)
    {
        if (balance == value)
        {
            return;
        }
        balance = value;
        MsgListenerMgr.FireMsg(MsgType.BalancesChanged, MsgListenerMgr.Empty);
    }
}
